using System.Diagnostics;

namespace Platform;

/// <summary>
/// Runs the engine on a backend until the game quits, the window closes or the frame limit is
/// reached: each drawn frame runs the game steps of 1/60 s that are due (see <see cref="FrameStepper"/>), then draws once.
/// </summary>
public static class GameHost
{
    // Drawn-frame times kept for the percentiles: an hour at 60 frames a second, allocated once up front.
    private const int MaxTimedFrames = 216_000;

    public static RunStats Run(Engine engine, IBackend backend, RunOptions options)
    {
        engine.InputSource = backend.Input;
        engine.Renderer = backend.Renderer;
        var frameMs = new float[options.MaxFrames > 0 ? (int)Math.Min(options.MaxFrames, MaxTimedFrames) : MaxTimedFrames];
        var stepper = new FrameStepper();
        double startedMs = ProcessMilliseconds();
        var wall = Stopwatch.StartNew();
        long previous = 0;
        long frames = 0;
        long warmAllocated = 0;
        long warmFrame = -1;
        double shownMs = -1;
        float longestUntilShown = 0f;
        double audioStart = engine.Audio.DeviceSyncSeconds;
        double audioSoFar = audioStart;
        double audioLongest = 0;
        while (!engine.QuitRequested && !backend.CloseRequested && (options.MaxFrames <= 0 || frames < options.MaxFrames))
        {
            if (options.ScreenshotPath is not null && frames + 1 == options.MaxFrames)
                backend.KeepNextFrame();
            stepper.RunDrawnFrame(engine, backend.NextFrameSeconds());
            options.AfterFrame?.Invoke(engine);
            double audioNow = engine.Audio.DeviceSyncSeconds;
            audioLongest = Math.Max(audioLongest, audioNow - audioSoFar);
            audioSoFar = audioNow;
            long now = wall.ElapsedTicks;
            float ms = (float)((now - previous) * 1000.0 / Stopwatch.Frequency);
            if (frames < frameMs.Length)
                frameMs[frames] = ms;
            previous = now;
            if (shownMs < 0)
            {
                longestUntilShown = MathF.Max(longestUntilShown, ms);
                if (options.TimedScene is { } scene && engine.Scenes.ActiveScene == scene)
                    shownMs = startedMs + wall.Elapsed.TotalMilliseconds;
            }
            frames++;
            if (frames == options.WarmupFrames)
            {
                warmFrame = frames;
                warmAllocated = GC.GetAllocatedBytesForCurrentThread();
            }
        }
        engine.FinishStep();
        wall.Stop();
        double bytesPerFrame = 0;
        if (warmFrame > 0 && frames > warmFrame)
            bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - warmAllocated) / (double)(frames - warmFrame);
        bool stoppedAtLimit = options.MaxFrames > 0 && frames == options.MaxFrames;
        bool shotSaved = options.ScreenshotPath is { } shot && SaveLastFrame(engine, backend, shot, stoppedAtLimit);
        int timed = (int)Math.Min(frames, frameMs.Length);
        Array.Sort(frameMs, 0, timed);
        return new RunStats(frames, engine.Clock.GameTime, wall.Elapsed.TotalSeconds, bytesPerFrame)
        {
            MedianFrameMs = Percentile(frameMs, timed, 0.5),
            P99FrameMs = Percentile(frameMs, timed, 0.99),
            ScreenshotSaved = shotSaved,
            SceneShownMs = shownMs,
            LongestFrameUntilShownMs = longestUntilShown,
            AudioMsPerFrame = frames == 0 ? 0 : (audioSoFar - audioStart) * 1000.0 / frames,
            AudioLongestMs = audioLongest * 1000.0,
        };
    }

    // A run stopped by its frame limit kept the frame it showed last. One stopped otherwise (the game
    // quit, the window closed) could not know which frame would be the last: it draws the final
    // state once more, without a game step, and keeps that.
    private static bool SaveLastFrame(Engine engine, IBackend backend, string path, bool lastFrameKept)
    {
        if (!lastFrameKept)
        {
            backend.KeepNextFrame();
            engine.Render();
        }
        return backend.SaveScreenshot(path);
    }

    // How long the process had been running when the host started; 0 where the system cannot say.
    private static double ProcessMilliseconds()
    {
        try
        {
            using Process self = Process.GetCurrentProcess();
            return Math.Max(0.0, (DateTime.Now - self.StartTime).TotalMilliseconds);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return 0.0;
        }
    }

    private static double Percentile(float[] sorted, int count, double fraction) =>
        count == 0 ? 0 : sorted[Math.Min(count - 1, (int)(fraction * count))];
}
