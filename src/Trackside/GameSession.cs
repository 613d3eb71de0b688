using System.Numerics;
using Platform;
using Trackside.Audio;
using Trackside.Cameras;
using Trackside.Data;
using Trackside.Effects;
using Trackside.Ending;
using Trackside.Pickups;
using Trackside.Pilot;
using Trackside.Player;
using Trackside.Track;
using Trackside.UI;

namespace Trackside;

/// <summary>
/// What the game's parts share while the game runs: the state of the run, the power-ups, the
/// camera's follow rates, the track's progress and the one live object of each kind. Made afresh
/// with each engine (so every test starts clean) and kept when the scene reloads after a game over.
/// </summary>
public sealed class GameSession
{
    public readonly RunState Run = new();
    public readonly ActivePowerUps PowerUps = new();
    public readonly CameraTuning Camera = new();
    public readonly TrackProgress Track = new();
    public readonly PauseState Pause = new();
    public readonly SessionTally Tally = new();

    // The live object of each kind: each one registers itself as it wakes; a reload replaces them.
    public Runner? Runner;
    public HandReach? HandReach;
    public TrackBuilder? TrackBuilder;
    public WorldRecentring? Recentring;
    public TrainSpawner? TrainSpawner;
    public IntroScenery? IntroScenery;
    public WakeWindow? WakeWindow;
    public RunCamera? RunCamera;
    public CameraRig? CameraRig;
    public GameUi? GameUi;
    public PauseMenu? PauseMenu;
    public SoundManager? SoundManager;
    public SaveData? SaveData;
    public EnvironmentSelector? EnvironmentSelector;
    public RunEffects? Effects;

    // The ending at the end of the track.
    public EndingSequence? Ending;

    /// <summary>The world was moved by -<paramref name="offset"/>: the world positions kept here move with it.</summary>
    public void ShiftOrigin(Vector3 offset) => Track.ShiftOrigin(offset.Z);

    /// <summary>The session of <paramref name="engine"/>, made on first use.</summary>
    public static GameSession Of(Engine engine)
    {
        if (engine.GameState is GameSession session)
            return session;
        session = new GameSession();
        engine.GameState = session;
        return session;
    }

    /// <summary>The session of the running engine, for code that is not a component (the launcher, tests).</summary>
    public static GameSession Current => Of(Engine.Current);
}
