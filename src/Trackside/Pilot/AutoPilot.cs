using System.Numerics;
using Platform;
using Trackside.Player;
using Trackside.UI;

namespace Trackside.Pilot;

/// <summary>
/// The built-in pilot for demos, soak runs and benchmarks. It plays through the same input a
/// person uses: Enter on the menus, the boost and the revival offer, and the move and board keys
/// in a run, chosen by reading each lane ahead: it jumps and rolls what it can, changes to the
/// lane that stays free longest, runs up ramps onto the roofs, steps over to power-ups and takes
/// the board out before a crash it cannot dodge. Now and then it reacts late, so runs end. It
/// draws on random numbers of its own, seeded with the game's seed, so a seed plays the same run
/// every time and a recording of its run replays without it.
/// </summary>
public sealed class AutoPilot : IInputSource
{
    /// <summary>Chance, per obstacle met, that the pilot reacts late to it.</summary>
    public const float DefaultSlipChance = 0.015f;

    private const float MenuPressSeconds = 1.2f;
    private const float ReviveChance = 0.5f;
    private const float RevivePressSeconds = 0.5f;
    // The offer counts down in under two seconds; a panel left up longer is behind another screen, which Enter answers.
    private const float RevivalOfferSeconds = 2.5f;
    private const float RunnerFeetBelowCentre = 0.965f;
    // In game seconds of running: how far ahead a lane is read, and when a wall in it makes the pilot move.
    private const float SightSeconds = 3f;
    private const float DodgeSeconds = 1.3f;
    private const float LastDodgeSeconds = 0.3f;
    private const float LaneChangeGameSeconds = 0.2f;
    private const int Lanes = 3;
    // Real seconds: a second press of a key too soon would start the same move again.
    private const float PressCooldown = 0.22f;
    // A lane change refused or bounced back never arrives: the pilot looks again after this long.
    private const float LaneChangeSeconds = 0.6f;
    // Lane changes are refused at this forward speed or below.
    private const float LaneChangeMinSpeed = 10f;

    private readonly IInputSource inner;
    private readonly System.Random random;
    private readonly float slipChance;
    private readonly TrackSight sight = new();
    // How far each lane stays free of walls, from the left.
    private readonly float[] walls = new float[Lanes];
    // The obstacle met now, along the track (see TrackProgress.TrackZ), and how late the pilot sees it, in game seconds.
    private SceneObject? encounterFace;
    private double encounterAt;
    private float lateness;
    private float menuTimer;
    private float cooldown;
    private float targetLane = float.NaN;
    private float laneChangeTimer;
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
        menuTimer += dt;
        if (menuTimer < MenuPressSeconds)
            return;
        menuTimer = 0f;
        state.TapKey(Key.Enter);
        MenuPresses++;
    }

    // Keys are spent on a revival now and then, when there are enough: otherwise the countdown runs out.
    private void AnswerRevival(InputState state, GameUi ui, float dt)
    {
        targetLane = float.NaN;
        if (!revivalSeen)
        {
            revivalSeen = true;
            revivalTaken = random.NextDouble() < ReviveChance;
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
        float sightRange = speed * SightSeconds;
        bool threatened = sight.NearestThreat(lane, p.Z, feet, sightRange, out PilotThreat threat);
        if (threatened)
            MeetEncounter(session, threat);
        else
            encounterFace = null;
        if (threatened && JumpOrRoll(state, runner, threat, p.Z, feet, speed))
            return;
        if (changing || session.Run.Speed <= LaneChangeMinSpeed)
            return;
        // A late pilot sees the wall farther off than it is.
        float wall = sight.ClearAhead(lane, p.Z, feet, sightRange) + lateness * speed;
        if (wall < speed * DodgeSeconds)
        {
            Dodge(state, session, lane, p, feet, speed, wall);
            return;
        }
        if (Engine.Current.Clock.FrameCount % 6 == 0)
            SeekPickup(state, lane, p, feet, speed);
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
    }

    private bool JumpOrRoll(InputState state, Runner runner, in PilotThreat threat, float z, float feet, float speed)
    {
        bool roll = TrackSight.NeedsRoll(threat, feet);
        if (!roll && !TrackSight.NeedsJump(threat, feet))
            return false;
        // An oncoming train closes faster than the runner runs.
        float closing = speed - threat.Approach;
        float distance = threat.Near - z + lateness * closing;
        if (cooldown > 0f)
            return true;
        if (roll && distance < closing * 0.25f + 0.8f)
            Press(state, Key.Down);
        else if (!roll && runner.canJump && distance < closing * 0.3f + 0.7f)
            Press(state, Key.Up);
        return true;
    }

    // A wall ahead: toward the lane that stays free longest, if every lane on the way stays open
    // until the runner is across it; at the last moment with no way out, the board if there is one.
    private void Dodge(InputState state, GameSession session, float lane, Vector3 p, float feet, float speed, float wall)
    {
        int here = LaneIndex(lane);
        for (int i = 0; i < Lanes; i++)
            walls[i] = i == here ? wall : sight.ClearAhead(LaneX(i), p.Z, feet, speed * SightSeconds);
        int best = here;
        for (int goal = 0; goal < Lanes; goal++)
        {
            if (walls[goal] > walls[best] + 2f && CanReach(here, goal, p, feet, speed))
                best = goal;
        }
        if (best != here)
        {
            ChangeLane(state, lane, LaneX(here + Math.Sign(best - here)));
            return;
        }
        if (wall >= speed * LastDodgeSeconds + 1f)
            return;
        if (!session.PowerUps.Board && session.SaveData is { } data && data.GetBoardCount() > 0)
            Press(state, Key.B);
    }

    private bool CanReach(int here, int goal, Vector3 p, float feet, float speed)
    {
        int step = Math.Sign(goal - here);
        float first = LaneX(here + step);
        if (!sight.CanCross(p.X, first, p.Z, feet) || !CanLandIn(first, p.Z, feet, speed))
            return false;
        for (int k = 1; here + k * step != goal + step; k++)
        {
            if (walls[here + k * step] < speed * LaneChangeGameSeconds * (k + 1) + 2f)
                return false;
        }
        return true;
    }

    // A jump pressed while a lane change ends loses its lift, so a barrier to jump must leave time to arrive first.
    private bool CanLandIn(float next, float z, float feet, float speed)
    {
        if (!sight.NearestThreat(next, z - 1f, feet, speed * (LaneChangeGameSeconds + 0.5f) + 1f, out PilotThreat threat))
            return true;
        float distance = threat.Near - z;
        return TrackSight.NeedsRoll(threat, feet) ? distance > speed * 0.15f + 1.5f : distance > speed * (LaneChangeGameSeconds + 0.45f) + 1f;
    }

    private static int LaneIndex(float x) => x < -1f ? 0 : x > 1f ? 2 : 1;

    private static float LaneX(int index) => (index - 1) * TrackSight.LaneWidth;

    // With nothing in the way, a power-up in another lane is worth stepping toward, if its lane is free up to it.
    private void SeekPickup(InputState state, float lane, Vector3 p, float feet, float speed)
    {
        if (!sight.NearestPickup(p.Z, feet, speed * 2.5f, out Vector3 at))
            return;
        float goal = Runner.NearestLane(at.X);
        if (MathF.Abs(goal - lane) < 0.1f)
            return;
        float next = lane + MathF.Sign(goal - lane) * TrackSight.LaneWidth;
        float range = speed * SightSeconds;
        if (sight.ClearAhead(next, p.Z, feet, range) < MathF.Min(at.Z - p.Z + 2f, range) || !sight.CanCross(p.X, next, p.Z, feet))
            return;
        if (!CanLandIn(next, p.Z, feet, speed))
            return;
        ChangeLane(state, lane, next);
    }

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
