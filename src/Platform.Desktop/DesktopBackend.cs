using System.Diagnostics.CodeAnalysis;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// The game in a desktop window (raylib): drawing, keyboard, mouse and gamepad, the sound device.
/// One window at a time; dispose it before opening another.
/// </summary>
public sealed class DesktopBackend : IBackend
{
    private const string HiddenVariable = "TRACKSIDE_HIDDEN_WINDOW";
    private const float FirstFrameSeconds = 1f / 60f;

    // Closing the sound device normally takes under 2 s.
    private static readonly TimeSpan AudioCloseWait = TimeSpan.FromSeconds(5);

    private static bool windowOpen;

    // A sound device whose server went away mid-run never finishes closing; the next window must not open another meanwhile.
    private static Thread? audioStillClosing;

    private readonly DesktopRenderer renderer;
    private readonly DesktopInput input = new();
    private readonly DesktopWindow window = new();
    private readonly bool staysHidden;
    private bool firstFrameDone;
    private bool disposed;

    private DesktopBackend(bool audioAvailable, bool staysHidden)
    {
        AudioAvailable = audioAvailable;
        this.staysHidden = staysHidden;
        renderer = new DesktopRenderer(audioAvailable);
    }

    public IInputSource Input => input;

    public IRenderer? Renderer => renderer;

    public IWindow? Window => window;

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>False when there is no sound device: the game then plays silently.</summary>
    public bool AudioAvailable { get; }

    /// <summary>Sources with a voice on the sound device now (tests watch that they do not pile up).</summary>
    internal int AudioVoiceCount => renderer.AudioVoiceCount;

    /// <summary>
    /// False when no display server is reachable (no DISPLAY or WAYLAND_DISPLAY on Linux):
    /// opening a window then would crash inside raylib instead of failing.
    /// </summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    /// <summary>
    /// Connects to the display server and keeps the connection for the rest of the process (see
    /// <see cref="X11Display"/>); false, with the reason, when it cannot be reached. <see cref="Open"/> does this first.
    /// </summary>
    public static bool ReachDisplay([NotNullWhen(false)] out string? reason) => X11Display.Hold(out reason);

    /// <summary>
    /// Opens the game window (resizable, vsync, 60 frames a second) and the sound device. The window
    /// shows with the first drawn frame, so it can be placed on the desktop first (see <see cref="Window"/>).
    /// <paramref name="hidden"/> or TRACKSIDE_HIDDEN_WINDOW=1 keeps the window off screen (tests);
    /// <paramref name="uncapped"/> draws as fast as it can, without vsync or a frame cap (benchmarks);
    /// <paramref name="antiAliasing"/> asks the driver for 4x multisampling, which it may not offer.
    /// Check <see cref="HasDisplay"/> first.
    /// </summary>
    public static DesktopBackend Open(string title, int width = 1280, int height = 720, bool hidden = false, bool uncapped = false, bool antiAliasing = false)
    {
        if (windowOpen)
            throw new InvalidOperationException("a game window is already open: dispose it before opening another");
        // raylib does not stop when its window fails to open: it goes on into the graphics driver and crashes.
        if (!ReachDisplay(out string? unreachable))
            throw new InvalidOperationException($"the game window could not be opened: {unreachable}");
        hidden |= Environment.GetEnvironmentVariable(HiddenVariable) == "1";
        RaylibLog.Route();
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (!uncapped)
            flags |= ConfigFlags.VSyncHint;
        if (antiAliasing)
            flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("the game window could not be opened (see the raylib lines above)");
        windowOpen = true;
        Raylib.SetWindowMinSize(WindowFit.MinSide, WindowFit.MinSide);
        Raylib.SetTargetFPS(uncapped ? 0 : 60);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc pauses the game; it must not close the window
        return new DesktopBackend(OpenAudio(), hidden);
    }

    public float NextFrameSeconds()
    {
        float seconds = Raylib.GetFrameTime();
        if (!firstFrameDone || seconds <= 0f)
            seconds = FirstFrameSeconds;
        if (!firstFrameDone && !staysHidden)
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        firstFrameDone = true;
        return seconds;
    }

    public void KeepNextFrame() => renderer.KeepNextFrame();

    public bool SaveScreenshot(string path) => renderer.SaveScreenshot(path);

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        renderer.Dispose();
        if (AudioAvailable)
            CloseAudio();
        Raylib.CloseWindow();
        windowOpen = false;
    }

    private static bool OpenAudio()
    {
        if (audioStillClosing is { IsAlive: true })
        {
            Log.Warn("the last window's sound device has not finished closing: this window plays silently");
            return false;
        }
        // Without a device raylib warns twice and ALSA prints a screenful; the one line below says what it means for the player.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaQuiet.During(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        bool ready = Raylib.IsAudioDeviceReady();
        if (!ready)
            Log.Info("no sound device found: the game plays silently");
        return ready;
    }

    // Closed on a thread of its own, so a device that hangs (its sound server gone) cannot keep the game from quitting.
    private static void CloseAudio()
    {
        var closing = new Thread(Raylib.CloseAudioDevice) { IsBackground = true, Name = "sound device close" };
        closing.Start();
        if (closing.Join(AudioCloseWait))
            return;
        audioStillClosing = closing;
        Log.Warn($"the sound device did not close within {AudioCloseWait.TotalSeconds:0} s (did its sound server go away?): the game quits without it");
    }
}
