namespace Trackside.Player;

/// <summary>The state of the run in progress, shared by the runner, the interface and the track.</summary>
public sealed class RunState
{
    /// <summary>Forward speed, units per second.</summary>
    public float Speed = 15f;

    /// <summary>A run is in progress (not in the menu, not crashed).</summary>
    public bool IsRunning;

    /// <summary>Crashes that ended a run so far (a rewind under way must not start a run that has ended).</summary>
    public int Crashes;

    /// <summary>The run's score, as the HUD shows it and the run banks it; it only rises during a run.</summary>
    public int Score;

    /// <summary>Coins collected this run.</summary>
    public int Coins;

    /// <summary>The score the next speed-up waits for.</summary>
    public int NextSpeedUpScore = 5000;

    /// <summary>Use-keys was tapped during the revival countdown.</summary>
    public bool KeyReviveRequested;

    /// <summary>A stored board may be switched on now.</summary>
    public bool CanSwitchOnBoard;

    /// <summary>True while the revived runner is being put back into the run.</summary>
    public bool InRevivalRestart;

    /// <summary>How far the right hand reaches for the magnet or jetpack grip, 0 to 1.</summary>
    public float RightHandWeight;

    /// <summary>How far the left hand reaches for its grip, 0 to 1.</summary>
    public float LeftHandWeight;

    /// <summary>Pitch of the coin chime; it climbs while coins come in a stream.</summary>
    public float CoinBurstPitch = 0.75f;
}
