/*
 * Launches the game from the command line and turns the outcome into an exit code. Main settles
 * the cases that need no engine: bad options, help and a missing display. Run then builds
 * settings, device and engine, registers the scenes, opens a backend, loads the main scene and
 * hands control to GameHost until the run ends. The exit code is 0 for success or help, 1 for no
 * display, 2 for bad options or a replay or recording that cannot be opened, and 3 when the engine
 * counted errors.
 */
using System.Globalization;
using Platform;
using Platform.Desktop;
using Trackside.Pilot;
using Trackside.Scenes;
using Trackside.Pickups;

namespace Trackside;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions? options = LaunchOptions.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine($"Trackside: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        // Handled before the display check, so help also works on a machine without one.
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (!options.Headless && !DesktopBackend.HasDisplay())
        {
            Console.Error.WriteLine(
                "Trackside: no display found (DISPLAY and WAYLAND_DISPLAY are unset), so no window can open.\n" +
                "  Run without a window:      dotnet run --project src/Trackside -- --headless\n" +
                "  Or under a virtual display: xvfb-run -a dotnet run --project src/Trackside");
            return 1;
        }
        return Run(options);
    }

    private static int Run(LaunchOptions options)
    {
        string dataDir = options.DataDir ?? StoredSettings.DefaultDirectory();
        StoredSettings settings = StoredSettings.Open(dataDir);
        IDevice device = options.Headless ? new HeadlessDevice() : new SystemDevice(dataDir);
        // Without a given seed the tick count varies the run. The autopilot gets the same seed as
        // the engine.
        int seed = options.Seed ?? Environment.TickCount;
        var engine = new Engine(settings, seed, device);
        // Scenes are loaded by name, so registration has to come before Load.
        GameScenes.Register(engine.Scenes);

        using IBackend? backend = OpenBackend(options, seed);
        if (backend is null)
            return 2;
        engine.Scenes.Load(MainScene.Name);
        // Read before the run so that the stats show only the change: a balance going from 120 to
        // 150 prints 30.
        int coinsBefore = settings.GetInt(SaveKeys.Coins);
        RunStats stats = GameHost.Run(engine, backend, new RunOptions
        {
            MaxFrames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            AfterFrame = static _ => RunTally.Observe(),
        });
        settings.Flush();
        if (options.Stats)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"stats: {stats.ToLine()} runs={RunTally.Runs} score={RunTally.BestScore} coins={settings.GetInt(SaveKeys.Coins) - coinsBefore} picked={PickupTally.Coins} powerups={PickupTally.PowerUps}"));
        }
        return engine.ErrorCount == 0 ? 0 : 3;
    }

    private static IBackend? OpenBackend(LaunchOptions options, int seed)
    {
        InputReplay? replay = null;
        // The replay loads before any device opens, so a file that cannot be loaded never brings
        // up a window.
        if (options.ReplayPath is { } replayPath && (replay = InputReplay.Load(replayPath)) is null)
            return null;
        IBackend inner = OpenDevice(options);
        // A replay supplies both input and frame times, and takes precedence over autoplay and
        // recording.
        if (replay is not null)
            return new AdaptedBackend(inner, replay, replay.NextFrameSeconds);
        IInputSource input = options.Autoplay ? new AutoPilot(inner.Input, seed) : inner.Input;
        if (options.RecordPath is { } recordPath)
        {
            StreamWriter? file = OpenRecording(recordPath);
            if (file is null)
            {
                // No AdaptedBackend has taken over the device yet and the caller receives null, so
                // it must be released here.
                inner.Dispose();
                return null;
            }
            // The recorder wraps the chosen input, so autopilot moves are recorded too.
            return new AdaptedBackend(inner, new InputRecorder(input, file), FixedFrame(options));
        }
        return new AdaptedBackend(inner, input, FixedFrame(options));
    }

    private static IBackend OpenDevice(LaunchOptions options)
    {
        if (options.Headless)
        {
            if (options.ScreenshotPath is not null)
                Log.Warn("--screenshot needs a window; ignored with --headless");
            return new HeadlessBackend(options.FixedDt ?? 1f / 60f);
        }
        bool hidden = Environment.GetEnvironmentVariable("TRACKSIDE_HIDDEN_WINDOW") == "1";
        return DesktopBackend.Open("Trackside", 1280, 720, hidden);
    }

    // Window runs keep real frame times unless a fixed one was asked for (headless ones are fixed already).
    private static Func<float>? FixedFrame(LaunchOptions options) =>
        options.FixedDt is { } dt && !options.Headless ? () => dt : null;

    /// <summary>
    /// Overwrites an existing file. Expected path and access failures are reported and give null;
    /// other exceptions pass through.
    /// </summary>
    private static StreamWriter? OpenRecording(string path)
    {
        try
        {
            return new StreamWriter(path, append: false) { AutoFlush = false };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Trackside: cannot write the recording '{path}': {e.Message}");
            return null;
        }
    }
}
