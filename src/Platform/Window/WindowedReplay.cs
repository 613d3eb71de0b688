namespace Platform;

/// <summary>
/// A recording fed back in a real window: when the recorded screen size changes, the window itself is
/// resized, so the drawn frame and the interface laid out for it agree. The screen size the game then
/// sees is the one the window got (a size the monitor cannot hold is held to it).
/// </summary>
public sealed class WindowedReplay : IInputSource
{
    private readonly IInputSource recording;
    private readonly IWindow window;
    private int width, height;

    public WindowedReplay(IInputSource recording, IWindow window)
    {
        this.recording = recording;
        this.window = window;
    }

    public void Poll(InputState state)
    {
        recording.Poll(state);
        if (state.ScreenWidth == width && state.ScreenHeight == height)
            return;
        PixelRect got = window.Resize(state.ScreenWidth, state.ScreenHeight);
        if (got.Width != state.ScreenWidth || got.Height != state.ScreenHeight)
            Log.Info($"the recording's {state.ScreenWidth}x{state.ScreenHeight} screen does not fit this monitor: replaying at {got.Width}x{got.Height}");
        (width, height) = (got.Width, got.Height);
        (state.ScreenWidth, state.ScreenHeight) = (width, height);
    }
}
