namespace Platform;

/// <summary>
/// Another backend with its input or its drawn-frame times replaced: a recording fed back, input
/// written to a file, or a fixed frame time for repeatable window runs. Drawing stays the inner one's.
/// </summary>
public sealed class AdaptedBackend : IBackend
{
    private readonly IBackend inner;
    private readonly IInputSource? input;
    private readonly Func<float>? frameSeconds;

    public AdaptedBackend(IBackend inner, IInputSource? input = null, Func<float>? frameSeconds = null)
    {
        this.inner = inner;
        this.input = input;
        this.frameSeconds = frameSeconds;
    }

    public IInputSource Input => input ?? inner.Input;

    public IRenderer? Renderer => inner.Renderer;

    public IWindow? Window => inner.Window;

    public bool CloseRequested => inner.CloseRequested;

    public float NextFrameSeconds()
    {
        float real = inner.NextFrameSeconds();
        return frameSeconds is null ? real : frameSeconds();
    }

    public void KeepNextFrame() => inner.KeepNextFrame();

    public bool SaveScreenshot(string path) => inner.SaveScreenshot(path);

    public void Dispose()
    {
        (input as IDisposable)?.Dispose();
        inner.Dispose();
    }
}
