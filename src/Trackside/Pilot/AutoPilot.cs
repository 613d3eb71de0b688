using System.Numerics;
using Platform;
using Trackside.Player;

namespace Trackside.Pilot;

/// <summary>
/// The built-in pilot for demos, soak runs and benchmarks. It plays through the same input a
/// person uses: Enter on the menus, and the move keys in a run, chosen by reading the obstacle
/// faces ahead in the three lanes. It misses now and then, so runs end. It draws on its own
/// random numbers, so a recording of its run replays without it.
/// </summary>
public sealed class AutoPilot : IInputSource
{
    private const float MenuPressSeconds = 1.2f;
    private const float ActionCooldown = 0.22f;
    private const float RunnerFeetBelowCentre = 0.965f;

    private readonly IInputSource inner;
    private readonly System.Random random;
    private readonly float skill;
    // Filled once a frame: every later question about lanes reads these instead of walking the scene again.
    private readonly List<SceneObject> deadlyFaces = new();
    private readonly List<SceneObject> trainSides = new();
    private readonly List<SceneObject> pickups = new();
    private SceneObject? missedFace;
    // Along the track (see TrackProgress.TrackZ), so that a recentring does not make the same encounter look new.
    private double missedAt;
    private float menuTimer;
    private float cooldown;
    private float targetLane = float.NaN;

    public AutoPilot(IInputSource inner, int seed, float skill = 0.96f)
    {
        this.inner = inner;
        random = new System.Random(seed);
        this.skill = skill;
    }

    /// <summary>Runs started by the pilot's presses so far.</summary>
    public int MenuPresses { get; private set; }

    public void Poll(InputState state)
    {
        inner.Poll(state);
        float dt = Engine.Current.Clock.DrawnFrameSeconds;
        cooldown -= dt;
        GameSession session = GameSession.Current;
        if (!session.Run.IsRunning || session.Runner is not { } runner)
        {
            PressThroughMenus(state, dt);
            return;
        }
        menuTimer = 0f;
        if (cooldown > 0f)
            return;
        deadlyFaces.Clear();
        SceneObject.FindObjectsWithTag(Tags.Deadly, deadlyFaces);
        trainSides.Clear();
        SceneObject.FindObjectsWithTag(Tags.TrainSide, trainSides);
        Steer(state, runner, session);
    }

    // Enter presses the focused control of whatever screen is in front: the policy notice's accept on a first launch, play, use keys, the mystery box and its continue, play again.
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

    private void Steer(InputState state, Runner runner, GameSession session)
    {
        Vector3 p = runner.Transform.Position;
        if (!float.IsNaN(targetLane) && MathF.Abs(p.X - targetLane) > 0.05f)
            return;
        targetLane = float.NaN;
        float speed = MathF.Max(session.Run.Speed * Time.TimeScale, 1f);
        float feet = p.Y - RunnerFeetBelowCentre;
        float lane = Runner.NearestLane(p.X);
        if (!NearestThreat(lane, p.Z, feet, speed * 2.2f, out PilotThreat threat))
        {
            // Looking for pickups walks the whole scene: a few times a second is plenty.
            if (Engine.Current.Clock.FrameCount % 6 == 0)
                SeekPickup(state, lane, p.Z, feet, speed);
            return;
        }
        // Obstacles are reused further on, so a miss is remembered for this encounter only.
        double near = session.Track.TrackZ(threat.Near);
        if (threat.Face == missedFace && Math.Abs(near - missedAt) < 1.0)
            return;
        if (random.NextDouble() > skill)
        {
            missedFace = threat.Face;
            missedAt = near;
            return;
        }
        Act(state, threat, lane, p.Z, feet, speed);
    }

    private void Act(InputState state, in PilotThreat threat, float lane, float z, float feet, float speed)
    {
        float distance = threat.Near - z;
        // An oncoming train closes faster than the runner runs.
        speed += MathF.Max(0f, -threat.Approach);
        if (threat.Bottom - feet >= 1.05f)
        {
            if (distance < speed * 0.28f + 1f)
                Press(state, Key.Down);
            return;
        }
        if (threat.Top - feet <= 1.35f)
        {
            if (distance < speed * 0.3f + 1.2f)
                Press(state, Key.Up);
            return;
        }
        if (distance > speed * 0.75f)
            return;
        float side = FreeSide(lane, z, feet, speed);
        if (!float.IsNaN(side))
        {
            targetLane = lane + side;
            Press(state, side < 0f ? Key.Left : Key.Right);
        }
        else if (distance < speed * 0.3f + 1.2f)
        {
            Press(state, Key.Up);
        }
    }

    private static readonly string[] PickupTags = { Tags.Magnet, Tags.DoubleCoins, Tags.Sneakers, Tags.Board, Tags.MysteryBox, Tags.Key, Tags.Headstart, Tags.Jetpack };

    // With nothing in the way, a power-up in the next lane is worth a step toward it.
    private void SeekPickup(InputState state, float lane, float z, float feet, float speed)
    {
        for (int t = 0; t < PickupTags.Length; t++)
        {
            pickups.Clear();
            SceneObject.FindObjectsWithTag(PickupTags[t], pickups);
            for (int i = 0; i < pickups.Count; i++)
            {
                Vector3 at = pickups[i].Transform.Position;
                float ahead = at.Z - z;
                if (ahead < 4f || ahead > 35f || at.Y > feet + 3f)
                    continue;
                float side = MathF.Abs(at.X - lane) < 1.2f ? 0f : MathF.Sign(at.X - lane) * 2.5f;
                if (side == 0f || !float.IsNaN(targetLane))
                    continue;
                if (LaneIsClear(lane + side, z, feet, speed))
                {
                    targetLane = lane + side;
                    Press(state, side < 0f ? Key.Left : Key.Right);
                    return;
                }
            }
        }
    }

    private bool LaneIsClear(float next, float z, float feet, float speed) =>
        next >= -2.6f && next <= 2.6f && !NearestThreat(next, z - 3f, feet, speed * 1.3f + 3f, out _) && !SideAlongside(next, z);

    private void Press(InputState state, Key key)
    {
        state.TapKey(key);
        cooldown = ActionCooldown;
    }

    // A neighbouring lane with nothing deadly soon and no train side alongside; the middle is tried first.
    private float FreeSide(float lane, float z, float feet, float speed)
    {
        float first = lane <= 0f ? 2.5f : -2.5f;
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? first : -first;
            float next = lane + side;
            if (LaneIsClear(next, z, feet, speed))
                return side;
        }
        return float.NaN;
    }

    private bool SideAlongside(float lane, float z)
    {
        for (int i = 0; i < trainSides.Count; i++)
        {
            if (Bounds(trainSides[i], out Vector3 min, out Vector3 max) && InLane(min, max, lane) && min.Z - 1f < z && max.Z + 1f > z)
                return true;
        }
        return false;
    }

    private bool NearestThreat(float lane, float z, float feet, float range, out PilotThreat threat)
    {
        threat = default;
        bool found = false;
        for (int i = 0; i < deadlyFaces.Count; i++)
        {
            if (!Bounds(deadlyFaces[i], out Vector3 min, out Vector3 max) || !InLane(min, max, lane))
                continue;
            // Things below the feet (seen from a roof) and behind are no threat.
            if (max.Y < feet + 0.1f || max.Z < z || min.Z - z > range)
                continue;
            if (!found || min.Z < threat.Near)
            {
                float approach = deadlyFaces[i].GetComponentInParent<RigidBody>()?.Velocity.Z ?? 0f;
                threat = new PilotThreat(deadlyFaces[i], min.Z, min.Y, max.Y, approach);
                found = true;
            }
        }
        return found;
    }

    private static bool InLane(Vector3 min, Vector3 max, float lane) => min.X < lane + 0.6f && max.X > lane - 0.6f;

    private static bool Bounds(SceneObject face, out Vector3 min, out Vector3 max)
    {
        min = max = default;
        if (face.GetComponent<BoxCollider>() is not { Enabled: true } box)
            return false;
        Vector3 centre = face.Transform.TransformPoint(box.Center);
        Vector3 half = box.Size * face.Transform.LossyScale * 0.5f;
        min = centre - half;
        max = centre + half;
        return true;
    }
}
