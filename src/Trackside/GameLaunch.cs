using System.Globalization;
using Platform;
using Trackside.Pilot;
using Trackside.Scenes;
using Trackside.Sounds;
using Trackside.Window;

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
        exitCode = ExitCodes.Done;
        LaunchOptions? options = LaunchOptions.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine($"Trackside: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            exitCode = ExitCodes.Usage;
            return null;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return null;
        }
        return options;
    }

    private const int SunShadowMapSize = 1024;

    /// <summary>Plays as the options ask and returns the exit code; <paramref name="openWindow"/> is called only for a run in a window.</summary>
    public static int Run(LaunchOptions options, Func<IBackend> openWindow)
    {
        InputReplay? replay = null;
        if (options.ReplayPath is { } replayPath && (replay = LoadReplay(replayPath)) is null)
            return ExitCodes.Usage;
        // The sounds are made on worker threads while the window opens and the scene builds, and the
        // physics code is readied, so the main scene's first frame does not wait for either.
        SoundLibrary.StartMaking();
        PhysicsWarmup.Start();
        string dataDir = options.DataDir ?? StoredSettings.DefaultDirectory();
        StoredSettings settings = StoredSettings.Open(dataDir);
        IDevice device = options.Headless ? new HeadlessDevice() : new SystemDevice(dataDir);
        int seed = options.Seed ?? Environment.TickCount;
        var engine = new Engine(settings, seed, device);
        // The shadow map's second pass costs a software renderer about a third of its frame rate,
        // so it is the player's choice; without it the runner keeps its round shadow.
        engine.Rendering.Settings.ShadowMapSize = options.SunShadows ? SunShadowMapSize : 0;
        GameScenes.Register(engine.Scenes);

        // The start-up screen asks for the policy on a first launch, then builds the main scene while
        // its bar fills. It is built before the window opens, so the window shows it from its first frame.
        engine.Scenes.Load(StartupScene.Name);
        using IBackend? backend = OpenBackend(options, seed, replay, openWindow);
        if (backend is null)
            return ExitCodes.Usage;
        if (backend.Window is { } opened)
            WindowStart.Open(opened, settings, options.WindowSize);
        int coinsBefore = settings.GetInt(SaveKeys.Coins);
        RunStats stats = GameHost.Run(engine, backend, new RunOptions
        {
            MaxFrames = FrameLimit(options, replay),
            ScreenshotPath = options.ScreenshotPath,
            TimedScene = MainScene.Name,
        });
        LogStartup(stats);
        // A replay's window follows the recording, not the player: only the player's own window is remembered.
        if (backend.Window is { } shown && replay is null)
            WindowMemory.Save(settings, shown);
        settings.Flush();
        // Saves run in the background: the last one must reach the disk before the process ends.
        settings.WaitForWrites();
        if (options.Stats)
        {
            SessionTally tally = GameSession.Of(engine).Tally;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"stats: {stats.ToLine()} runs={tally.RunsStarted} score={tally.BestScore} coins={settings.GetInt(SaveKeys.Coins) - coinsBefore} picked={tally.CoinsPicked} powerups={tally.PowerUpsPicked} runs_with_powerup={tally.RunsWithPowerUp} median_run_s={tally.MedianRunSeconds():F1} menu_shown_ms={stats.SceneShownMs:F0} startup_longest_frame_ms={stats.LongestFrameUntilShownMs:F1}"));
        }
        if (engine.ErrorCount > 0)
            return ExitCodes.ComponentError;
        return options.ScreenshotPath is not null && !stats.ScreenshotSaved ? ExitCodes.ScreenshotNotSaved : ExitCodes.Done;
    }

    // How long the player waited for the main menu, and the worst stall of the window meanwhile.
    private static void LogStartup(RunStats stats)
    {
        if (stats.SceneShownMs < 0)
            return;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"main menu first shown {stats.SceneShownMs:F0} ms after the game started; longest frame until then {stats.LongestFrameUntilShownMs:F1} ms"));
    }

    private static InputReplay? LoadReplay(string path)
    {
        InputReplay? replay = InputReplay.Load(path);
        if (replay is { FrameCount: 0 })
        {
            Log.Error($"the recording '{path}' holds no frames: nothing to replay");
            return null;
        }
        return replay;
    }

    // A replay ends with its recording's last frame, or at --frames if that comes first.
    private static long FrameLimit(LaunchOptions options, InputReplay? replay)
    {
        if (replay is null)
            return options.Frames;
        return options.Frames > 0 ? Math.Min(options.Frames, replay.FrameCount) : replay.FrameCount;
    }

    private static IBackend? OpenBackend(LaunchOptions options, int seed, InputReplay? replay, Func<IBackend> openWindow)
    {
        IBackend inner = options.Headless ? new HeadlessBackend(options.FixedDt ?? 1f / 60f) : openWindow();
        if (replay is not null)
            return new AdaptedBackend(inner, inner.Window is { } window ? new WindowedReplay(replay, window) : replay, replay.NextFrameSeconds);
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
