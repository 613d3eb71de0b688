namespace Platform;

/// <summary>What a timed sequence waits for before its next step.</summary>
public enum WaitKind : byte
{
    /// <summary>The next frame (runs even while the time scale is 0).</summary>
    Frame,
    /// <summary>Seconds of game time: stretches with the time scale, stops while it is 0.</summary>
    Seconds,
    /// <summary>Seconds of unscaled time: runs on while the game is paused.</summary>
    RealSeconds,
    /// <summary>The next fixed physics step (none runs while the time scale is 0).</summary>
    PhysicsStep,
}
