using Platform;
using Platform.Desktop;
using Trackside.Pilot;

/// <summary>
/// The bench window steered by the built-in pilot, one game step per drawn frame: the run view is
/// reached in the same number of frames however fast the machine draws, and each frame's figure
/// is one game step and one picture.
/// </summary>
internal sealed class PilotedWindow : IBackend
{
    private readonly DesktopBackend window;
    private readonly AutoPilot pilot;

    public PilotedWindow(DesktopBackend window, int seed)
    {
        this.window = window;
        pilot = new AutoPilot(window.Input, seed);
    }

    public IInputSource Input => pilot;

    public IRenderer? Renderer => window.Renderer;

    public bool CloseRequested => window.CloseRequested;

    // The desktop window shows with its first frame, so it is still asked for one.
    public float NextFrameSeconds()
    {
        window.NextFrameSeconds();
        return 1f / 60f;
    }

    public void KeepNextFrame() => window.KeepNextFrame();

    public bool SaveScreenshot(string path) => window.SaveScreenshot(path);

    public void Dispose() => window.Dispose();
}
