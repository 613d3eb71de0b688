namespace Trackside;

/// <summary>What the game's process returns; scripts and CI read these.</summary>
public static class ExitCodes
{
    public const int Done = 0;

    /// <summary>A window was wanted and no display server is reachable.</summary>
    public const int NoDisplay = 1;

    /// <summary>A mistake on the command line, or a recording that cannot be replayed.</summary>
    public const int Usage = 2;

    /// <summary>A game component raised an error during the run (it is in the log).</summary>
    public const int ComponentError = 3;

    /// <summary>The screenshot asked for could not be written (the log says why).</summary>
    public const int ScreenshotNotSaved = 4;
}
