namespace Platform;

/// <summary>How long a host runs and what it leaves behind.</summary>
public sealed class RunOptions
{
    /// <summary>Stop after this many drawn frames; 0 runs until the game quits or the window closes.</summary>
    public long MaxFrames { get; set; }

    /// <summary>Save the last drawn frame here as PNG before stopping (<see cref="RunStats.ScreenshotSaved"/> tells whether it was written).</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Drawn frames left out of the allocation figure (start-up, first-time code paths).</summary>
    public long WarmupFrames { get; set; } = 120;

    /// <summary>The scene whose first drawn frame is timed from the start of the process (see <see cref="RunStats.SceneShownMs"/>); null times none.</summary>
    public string? TimedScene { get; set; }

    /// <summary>Called after every drawn frame, once its game steps ran and it was drawn (the built-in pilot, recorders, tests).</summary>
    public Action<Engine>? AfterFrame { get; set; }
}
