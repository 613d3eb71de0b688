namespace Platform;

/// <summary>A backend whose frames all cover the same time, whatever the clock on the wall says (repeatable window runs).</summary>
public sealed class FixedFrameBackend : IBackend
{
    private readonly IBackend inner;
    private readonly float frameSeconds;

    public FixedFrameBackend(IBackend inner, float frameSeconds)
    {
        this.inner = inner;
        this.frameSeconds = frameSeconds;
    }

    public IInputSource Input => inner.Input;

    public IRenderer? Renderer => inner.Renderer;

    public bool CloseRequested => inner.CloseRequested;

    public float NextFrameSeconds()
    {
        inner.NextFrameSeconds();
        return frameSeconds;
    }

    public bool SaveScreenshot(string path) => inner.SaveScreenshot(path);

    public void Dispose() => inner.Dispose();
}
