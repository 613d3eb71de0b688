namespace Platform.Tests;

/// <summary>A backend for host tests: drawn frames of scripted length, scripted input, and a renderer that counts its draws.</summary>
internal sealed class ScriptedBackend : IBackend
{
    private readonly Func<float> frameSeconds;

    public ScriptedBackend(Func<float> frameSeconds, IInputSource? input = null)
    {
        this.frameSeconds = frameSeconds;
        Input = input ?? new ScriptedInput();
    }

    public IInputSource Input { get; }

    public DrawLog Draws { get; } = new();

    public IRenderer? Renderer => Draws;

    public bool CloseRequested => false;

    public float NextFrameSeconds() => frameSeconds();

    public void KeepNextFrame()
    {
    }

    public bool SaveScreenshot(string path) => false;

    public void Dispose() => (Input as IDisposable)?.Dispose();
}
