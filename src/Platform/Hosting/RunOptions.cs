namespace Platform;

/// <summary>How long a host runs and what it leaves behind.</summary>
public sealed class RunOptions
{
    /// <summary>Stop after this many frames; 0 runs until the game quits or the window closes.</summary>
    public long MaxFrames { get; set; }

    /// <summary>Save the last frame here as PNG before stopping.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Frames left out of the allocation figure (start-up, first-time code paths).</summary>
    public long WarmupFrames { get; set; } = 120;

    /// <summary>Called after every frame (the built-in pilot, recorders, tests).</summary>
    public Action<Engine>? AfterFrame { get; set; }
}
