namespace Platform;

/// <summary>
/// No window, no sound: a fixed drawn-frame time and scripted input, as fast as the machine goes.
/// At the default 1/60 s every drawn frame runs exactly one game step.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly float frameSeconds;

    public HeadlessBackend(float frameSeconds = 1f / 60f, IInputSource? input = null)
    {
        this.frameSeconds = frameSeconds;
        Input = input ?? new ScriptedInput();
    }

    public IInputSource Input { get; }

    public IRenderer? Renderer => null;

    public bool CloseRequested => false;

    public float NextFrameSeconds() => frameSeconds;

    public void KeepNextFrame()
    {
    }

    public bool SaveScreenshot(string path)
    {
        Log.Error($"no screenshot written to '{path}': a headless run draws nothing");
        return false;
    }

    public void Dispose()
    {
    }
}
