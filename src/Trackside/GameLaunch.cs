using System.Globalization;
using Platform;
using Trackside.Pilot;
using Trackside.Scenes;

namespace Trackside;

/// <summary>
/// The game's side of a launch, whatever it runs on: reads the command line, plays headless or in
/// the window the launcher opens, prints the stats line, records and replays input.
/// </summary>
public static class GameLaunch
{
    /// <summary>Reads the command line; null when there is nothing to play, with the exit code (2 for a mistake, 0 after --help).</summary>
    public static LaunchOptions? ReadOptions(string[] args, out int exitCode)
    {
        exitCode = 0;
        LaunchOptions? options = LaunchOptions.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine($"Trackside: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            exitCode = 2;
            return null;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return null;
        }
        return options;
    }

    /// <summary>Plays as the options ask and returns the exit code; <paramref name="openWindow"/> is called only for a run in a window.</summary>
    public static int Run(LaunchOptions options, Func<IBackend> openWindow)
    {
        string dataDir = options.DataDir ?? StoredSettings.DefaultDirectory();
        StoredSettings settings = StoredSettings.Open(dataDir);
        IDevice device = options.Headless ? new HeadlessDevice() : new SystemDevice(dataDir);
        int seed = options.Seed ?? Environment.TickCount;
        var engine = new Engine(settings, seed, device);
        GameScenes.Register(engine.Scenes);

        using IBackend? backend = OpenBackend(options, seed, openWindow);
        if (backend is null)
            return 2;
        engine.Scenes.Load(MainScene.Name);
        int coinsBefore = settings.GetInt(SaveKeys.Coins);
        RunStats stats = GameHost.Run(engine, backend, new RunOptions
        {
            MaxFrames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            AfterFrame = static e =>
            {
                GameSession session = GameSession.Of(e);
                session.Tally.Observe(session.Run.Score);
            },
        });
        settings.Flush();
        // Saves run in the background: the last one must reach the disk before the process ends.
        settings.WaitForWrites();
        if (options.Stats)
        {
            SessionTally tally = GameSession.Of(engine).Tally;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"stats: {stats.ToLine()} runs={tally.RunsStarted} score={tally.BestScore} coins={settings.GetInt(SaveKeys.Coins) - coinsBefore} picked={tally.CoinsPicked} powerups={tally.PowerUpsPicked}"));
        }
        return engine.ErrorCount == 0 ? 0 : 3;
    }

    private static IBackend? OpenBackend(LaunchOptions options, int seed, Func<IBackend> openWindow)
    {
        InputReplay? replay = null;
        if (options.ReplayPath is { } replayPath && (replay = InputReplay.Load(replayPath)) is null)
            return null;
        IBackend inner = OpenDevice(options, openWindow);
        if (replay is not null)
            return new AdaptedBackend(inner, replay, replay.NextFrameSeconds);
        IInputSource input = options.Autoplay ? new AutoPilot(inner.Input, seed) : inner.Input;
        if (options.RecordPath is { } recordPath)
        {
            StreamWriter? file = OpenRecording(recordPath);
            if (file is null)
            {
                inner.Dispose();
                return null;
            }
            return new AdaptedBackend(inner, new InputRecorder(input, file), FixedFrame(options));
        }
        return new AdaptedBackend(inner, input, FixedFrame(options));
    }

    private static IBackend OpenDevice(LaunchOptions options, Func<IBackend> openWindow)
    {
        if (options.Headless)
        {
            if (options.ScreenshotPath is not null)
                Log.Warn("--screenshot needs a window; ignored with --headless");
            return new HeadlessBackend(options.FixedDt ?? 1f / 60f);
        }
        return openWindow();
    }

    // Window runs keep real frame times unless a fixed one was asked for (headless ones are fixed already).
    private static Func<float>? FixedFrame(LaunchOptions options) =>
        options.FixedDt is { } dt && !options.Headless ? () => dt : null;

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
