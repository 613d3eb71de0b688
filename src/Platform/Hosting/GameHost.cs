using System.Diagnostics;

namespace Platform;

/// <summary>Runs the engine's frames on a backend until the game quits, the window closes or the frame limit is reached.</summary>
public static class GameHost
{
    public static RunStats Run(Engine engine, IBackend backend, RunOptions options)
    {
        engine.InputSource = backend.Input;
        engine.Renderer = backend.Renderer;
        var wall = Stopwatch.StartNew();
        long frames = 0;
        long warmAllocated = 0;
        long warmFrame = -1;
        while (!engine.QuitRequested && !backend.CloseRequested && (options.MaxFrames <= 0 || frames < options.MaxFrames))
        {
            engine.RunFrame(backend.NextFrameSeconds());
            options.AfterFrame?.Invoke(engine);
            frames++;
            if (frames == options.WarmupFrames)
            {
                warmFrame = frames;
                warmAllocated = GC.GetAllocatedBytesForCurrentThread();
            }
        }
        wall.Stop();
        double bytesPerFrame = 0;
        if (warmFrame > 0 && frames > warmFrame)
            bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - warmAllocated) / (double)(frames - warmFrame);
        if (options.ScreenshotPath is { } shot)
            backend.SaveScreenshot(shot);
        return new RunStats(frames, engine.Clock.GameTime, wall.Elapsed.TotalSeconds, bytesPerFrame);
    }
}
