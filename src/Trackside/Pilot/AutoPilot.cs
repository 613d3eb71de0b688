using System.Numerics;
using Platform;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.UI;

namespace Trackside.Pilot;

/// <summary>
/// The built-in pilot for demos, soak runs and benchmarks. It plays through the same input a
/// person uses: Enter on the menus, the boost and the revival offer, and the move and board keys
/// in a run, chosen by reading each lane ahead: it jumps and rolls what it can, changes to the
/// lane that stays free longest, runs up ramps onto the roofs, steps over to power-ups and takes
/// the board out before a crash it cannot dodge; between runs it buys boards with its banked coins
/// and it spends keys on every revival it can afford. Now and then it reacts late, so runs end. It
/// draws on random numbers of its own, seeded with the game's seed, so a seed plays the same run
/// every time and a recording of its run replays without it.
/// </summary>
public sealed partial class AutoPilot : IInputSource
{
    /// <summary>Chance, per obstacle met, that the pilot reacts late to it.</summary>
    public const float DefaultSlipChance = 0.015f;

    private const float MenuPressSeconds = 1.2f;
    private const float RevivePressSeconds = 0.5f;
    // The offer counts down in under two seconds; a panel left up longer is behind another screen, which Enter answers.
    private const float RevivalOfferSeconds = 2.5f;
    private const float RunnerFeetBelowCentre = 0.965f;
    // In game seconds of running: how far ahead a lane is read, and when a wall in it makes the pilot move.
    private const float SightSeconds = 3f;
    private const float LastDodgeSeconds = 0.3f;
    // A jump is near the top of its arc this long after the press.
    private const float JumpToPickupSeconds = 0.35f;
    // A face to jump or roll this close (in seconds of closing) holds the runner in its lane.
    private const float CommitSeconds = 0.32f;
    // Real seconds: a second press of a key too soon would start the same move again.
    private const float PressCooldown = 0.22f;
    // A lane change refused or bounced back never arrives: the pilot looks again after this long.
    private const float LaneChangeSeconds = 0.6f;
    // Lane changes are refused at this forward speed or below.
    private const float LaneChangeMinSpeed = 10f;
    // World gravity below this (before the run's first jump sets a jump's pull) lets a ramp throw the runner far.
    private const float WeakGravity = 20f;
    // Feet this far above the ground in the air: a leap off a roof or a ramp's throw.
    private const float LeapHeight = 2.5f;

    private readonly IInputSource inner;
    private readonly System.Random random;
    private readonly float slipChance;
    private readonly TrackSight sight = new();
    private readonly RoutePlanner planner = new();
    // The obstacle met now, along the track (see TrackProgress.TrackZ), and how late the pilot sees it, in game seconds.
    private SceneObject? encounterFace;
    private double encounterAt;
    private float lateness;
    // Game seconds the pilot still holds on to its lane in a late encounter.
    private float lateHold;
    private float menuTimer;
    private float cooldown;
    private float targetLane = float.NaN;
    private float laneChangeTimer;
    // The pilot bought on this visit to the menu and still has to bring the focus back to play.
    private bool shopped;
    private bool revivalSeen;
    private bool revivalTaken;
    private float revivalSeconds;

    public AutoPilot(IInputSource inner, int seed, float slipChance = DefaultSlipChance)
    {
        this.inner = inner;
        random = new System.Random(seed);
        this.slipChance = slipChance;
    }

    /// <summary>Runs started by the pilot's presses so far.</summary>
    public int MenuPresses { get; private set; }

    public void Poll(InputState state)
    {
        inner.Poll(state);
        float dt = Engine.Current.Clock.DrawnFrameSeconds;
        cooldown -= dt;
        laneChangeTimer -= dt;
        lateHold -= Engine.Current.Clock.FrameDeltaTime;
        GameSession session = GameSession.Current;
        if (session.GameUi is { } ui && ui.RevivalPanel is { ActiveInHierarchy: true } && revivalSeconds < RevivalOfferSeconds)
        {
            AnswerRevival(state, ui, dt);
            return;
        }
        if (session.GameUi?.RevivalPanel is not { ActiveInHierarchy: true })
        {
            revivalSeen = false;
            revivalSeconds = 0f;
        }
        if (!session.Run.IsRunning || session.Runner is not { } runner)
        {
            PressThroughMenus(state, dt);
            return;
        }
        menuTimer = 0f;
        if (session.GameUi is { BoostButton: { CanPress: true, SceneObject.ActiveInHierarchy: true } })
        {
            state.TapKey(Key.Enter);
            return;
        }
        // Looking for pickups walks the whole scene per kind: a few times a second is plenty.
        sight.Look(Engine.Current.Clock.FrameCount % 6 == 0);
        Steer(state, runner, session);
    }

    // Enter presses the focused control of whatever screen is in front: the policy notice's accept on a first launch, play, the mystery box and its continue, play again.
    private void PressThroughMenus(InputState state, float dt)
    {
        targetLane = float.NaN;
        if (Shop(state, GameSession.Current, dt))
        {
            menuTimer = 0f;
            return;
        }
        menuTimer += dt;
        if (menuTimer < MenuPressSeconds)
            return;
        menuTimer = 0f;
        state.TapKey(Key.Enter);
        MenuPresses++;
    }

    // Keys are spent on a revival whenever there are enough, as a player keen on a long run would: otherwise the countdown runs out.
    private void AnswerRevival(InputState state, GameUi ui, float dt)
    {
        targetLane = float.NaN;
        if (!revivalSeen)
        {
            revivalSeen = true;
            revivalTaken = true;
            menuTimer = 0f;
        }
        menuTimer += dt;
        revivalSeconds += dt;
        if (!revivalTaken || menuTimer < RevivePressSeconds || ui.RevivalCard?.DefaultButton != ui.UseKeysButton)
            return;
        revivalTaken = false;
        state.TapKey(Key.Enter);
    }

    private void Steer(InputState state, Runner runner, GameSession session)
    {
        Vector3 p = runner.Transform.Position;
        bool changing = !float.IsNaN(targetLane) && MathF.Abs(p.X - targetLane) > 0.05f && laneChangeTimer > 0f;
        if (!changing)
            targetLane = float.NaN;
        float lane = changing ? targetLane : Runner.NearestLane(p.X);
        float speed = MathF.Max(session.Run.Speed, 1f);
        float feet = p.Y - RunnerFeetBelowCentre;
        bool threatened = sight.NearestThreat(lane, p.Z, feet, speed * SightSeconds, out PilotThreat threat);
        if (threatened)
            MeetEncounter(session, threat);
        else
            encounterFace = null;
        if (threatened && JumpOrRoll(state, runner, threat, lane, p.Z, feet, speed))
            return;
        if (JumpForPickup(state, runner, lane, p.Z, feet, speed) || changing || session.Run.Speed <= LaneChangeMinSpeed)
            return;
        // High in the air between roofs a lane change would only stop the leap.
        if (!runner.canJump && feet > MainScene.GroundTop + LeapHeight)
            return;
        planner.Survey(sight, p.Z, MainScene.GroundTop, speed);
        planner.Choose(LaneIndex(lane), feet);
        // Under the weak pull a run starts with, a ramp throws the runner clean over the roofs behind
        // it; a hop on the deck brings the jump's stronger pull and lands it on them.
        if (planner.Step == 0 && feet > MainScene.GroundTop + 0.3f && runner.canJump && cooldown <= 0f && -Physics.Gravity.Y < WeakGravity && planner.OnRamp(LaneIndex(lane)))
        {
            Press(state, Key.Up);
            return;
        }
        if (planner.Step == 0 && feet > MainScene.GroundTop + 1f && runner.canJump && cooldown <= 0f && planner.LeapNow(LaneIndex(lane)))
        {
            Press(state, Key.Up);
            return;
        }
        // A late pilot holds on to its lane a moment too long.
        if (planner.Step != 0 && lateHold <= 0f)
        {
            ChangeLane(state, lane, lane + planner.Step * TrackSight.LaneWidth);
            return;
        }
        if (planner.Step == 0 && cooldown <= 0f && planner.Reach < speed * LastDodgeSeconds + 1f && !session.PowerUps.Board && session.SaveData is { } data && data.GetBoardCount() > 0)
            Press(state, Key.B);
    }

    // Each obstacle is met once: the chance of a late reaction is drawn when it becomes the nearest.
    // Obstacles are reused further on, so an encounter is told by the face and its place along the track.
    private void MeetEncounter(GameSession session, in PilotThreat threat)
    {
        double near = session.Track.TrackZ(threat.Near);
        if (threat.Face == encounterFace && Math.Abs(near - encounterAt) < 1.0)
            return;
        encounterFace = threat.Face;
        encounterAt = near;
        lateness = random.NextDouble() < slipChance ? 0.15f + 0.3f * (float)random.NextDouble() : 0f;
        lateHold = lateness;
    }

    // A power-up over the runner's head in its lane is taken with a jump timed to be high as it passes.
    private bool JumpForPickup(InputState state, Runner runner, float lane, float z, float feet, float speed)
    {
        if (!sight.PickupAbove(lane, z, feet, speed * JumpToPickupSeconds + 1f, out Vector3 at))
            return false;
        if (cooldown <= 0f && runner.canJump && at.Z - z < speed * JumpToPickupSeconds)
            Press(state, Key.Up);
        return true;
    }

    private bool JumpOrRoll(InputState state, Runner runner, in PilotThreat threat, float lane, float z, float feet, float speed)
    {
        bool roll = TrackSight.NeedsRoll(threat, feet);
        if (!roll && !TrackSight.NeedsJump(threat, feet))
            return false;
        // An oncoming train closes faster than the runner runs.
        float closing = speed - threat.Approach;
        float distance = threat.Near - z + lateness * closing;
        // Farther off the route planner may still take the runner round it.
        if (distance > closing * CommitSeconds + 1f)
            return false;
        if (cooldown > 0f)
            return true;
        if (roll && distance < closing * 0.25f + 0.8f)
            Press(state, Key.Down);
        else if (!roll && runner.canJump && distance < closing * JumpLead(threat, lane, feet, closing) + 0.7f)
            Press(state, Key.Up);
        return true;
    }

    // Seconds ahead of a face the jump is pressed: so its top passes over the face, or, with a second
    // low face close behind, early enough that one jump clears both.
    private float JumpLead(in PilotThreat threat, float lane, float feet, float closing)
    {
        if (!sight.NearestThreat(lane, threat.Near + 0.6f, feet, closing * 0.6f, out PilotThreat after) || !TrackSight.NeedsJump(after, feet))
            return 0.3f;
        float between = (after.Near - threat.Near) / closing;
        return MathF.Max(0.1f, MathF.Min(0.3f, 0.6f - between));
    }

    private static int LaneIndex(float x) => x < -1f ? 0 : x > 1f ? 2 : 1;

    private void ChangeLane(InputState state, float lane, float next)
    {
        targetLane = next;
        laneChangeTimer = LaneChangeSeconds;
        Press(state, next < lane ? Key.Left : Key.Right);
    }

    private void Press(InputState state, Key key)
    {
        state.TapKey(key);
        cooldown = PressCooldown;
    }
}
