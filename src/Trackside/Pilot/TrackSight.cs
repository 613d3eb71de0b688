using System.Numerics;
using Platform;
using Trackside.Track;

namespace Trackside.Pilot;

/// <summary>
/// What the pilot sees of the track ahead, read once a frame: the deadly faces, the sides a lane
/// change bounces off, the ramps up to the roofs and the pickups. It answers the pilot's questions
/// lane by lane; it only reads the world.
/// </summary>
internal sealed class TrackSight
{
    public const float LaneWidth = 2.5f;

    /// <summary>A face the runner passes by rolling starts this high above its feet.</summary>
    public const float RollClearance = 1.05f;

    /// <summary>A face the runner passes by jumping reaches no higher than this above its feet.</summary>
    public const float JumpClearance = 1.35f;

    /// <summary>How high above the feet the runner takes a pickup, a jump included.</summary>
    public const float PickupReach = 3.5f;

    /// <summary>How high above the feet a standing runner takes a pickup.</summary>
    public const float StandingReach = 2f;

    private const int MaxCarsInTrain = 9;

    private static readonly string[] DeadlyTags = { Tags.Deadly };
    private static readonly string[] SideTags = { Tags.TrainSide, Tags.Barrier, Tags.HarmlessTrain };
    private static readonly string[] RampTags = { Tags.Ramp };
    private static readonly string[] RoofTags = { Tags.TrainRoof };
    private static readonly string[] PickupTags = { Tags.Magnet, Tags.DoubleCoins, Tags.Sneakers, Tags.Board, Tags.MysteryBox, Tags.Key, Tags.Headstart, Tags.Jetpack };

    private readonly List<SightBox> deadly = new();
    private readonly List<SightBox> sides = new();
    private readonly List<SightBox> ramps = new();
    private readonly List<SightBox> roofs = new();
    private readonly List<SceneObject> pickups = new();
    private readonly List<SceneObject> found = new();

    private bool deadlySeen, sidesSeen, rampsSeen, roofsSeen;

    public IReadOnlyList<SightBox> Deadly => Seen(DeadlyTags, deadly, ref deadlySeen);

    public IReadOnlyList<SightBox> Sides => Seen(SideTags, sides, ref sidesSeen);

    public IReadOnlyList<SightBox> Ramps => Seen(RampTags, ramps, ref rampsSeen);

    public IReadOnlyList<SightBox> Roofs => Seen(RoofTags, roofs, ref roofsSeen);

    public IReadOnlyList<SceneObject> Pickups => pickups;

    /// <summary>Looks at the track again; the pickups only when asked, as they take a walk over the whole scene per kind.</summary>
    /// <remarks>Each kind of face has its boxes worked out once a frame, when first asked for, so the questions of the frame only compare numbers.</remarks>
    public void Look(bool pickupsToo)
    {
        deadlySeen = sidesSeen = rampsSeen = roofsSeen = false;
        if (pickupsToo)
            Gather(PickupTags, pickups);
    }

    // The boxes of every face with one of these tags, worked out on the frame's first question.
    private List<SightBox> Seen(string[] tags, List<SightBox> into, ref bool seen)
    {
        if (seen)
            return into;
        seen = true;
        into.Clear();
        for (int t = 0; t < tags.Length; t++)
        {
            found.Clear();
            SceneObject.FindObjectsWithTag(tags[t], found);
            for (int i = 0; i < found.Count; i++)
            {
                if (Bounds(found[i], out Vector3 min, out Vector3 max))
                    into.Add(new SightBox(found[i], min, max, Approach(found[i])));
            }
        }
        return into;
    }

    /// <summary>The nearest deadly face ahead in a lane within range, of any kind; faces under the feet and those met on a roof after a ramp do not count.</summary>
    public bool NearestThreat(float lane, float z, float feet, float range, out PilotThreat threat)
    {
        Seen(DeadlyTags, deadly, ref deadlySeen);
        threat = default;
        bool seen = false;
        for (int i = 0; i < deadly.Count; i++)
        {
            SightBox box = deadly[i];
            Vector3 min = box.Min, max = box.Max;
            if (!InLane(min, max, lane))
                continue;
            // Things below the feet (seen from a roof) and behind are no threat.
            if (max.Y < feet + 0.1f || max.Z < z || min.Z - z > range || (seen && min.Z >= threat.Near))
                continue;
            if (ClimbedOver(lane, z, min.Z, max.Y, feet))
                continue;
            threat = new PilotThreat(box.Face, min.Z, min.Y, max.Y, box.Approach);
            seen = true;
        }
        return seen;
    }

    /// <summary>The nearest pickup ahead in a lane within range that is over the head of a runner on these feet but within a jump.</summary>
    public bool PickupAbove(float lane, float z, float feet, float range, out Vector3 at)
    {
        at = default;
        bool seen = false;
        for (int i = 0; i < pickups.Count; i++)
        {
            if (!pickups[i].ActiveInHierarchy)
                continue;
            Vector3 p = pickups[i].Transform.Position;
            float ahead = p.Z - z;
            if (ahead < 0f || ahead > range || p.Y < feet + StandingReach || p.Y > feet + PickupReach + 1f || MathF.Abs(p.X - lane) > 0.6f)
                continue;
            if (!seen || p.Z < at.Z)
            {
                at = p;
                seen = true;
            }
        }
        return seen;
    }

    /// <summary>A threat passed by rolling under it.</summary>
    public static bool NeedsRoll(in PilotThreat threat, float feet) => threat.Bottom - feet >= RollClearance;

    /// <summary>A threat passed by jumping over it.</summary>
    public static bool NeedsJump(in PilotThreat threat, float feet) => threat.Top - feet <= JumpClearance;

    // The fronts of a train behind a ramp in the same lane are met on the roofs, not head on, as
    // long as the runner is still to come onto the ramp or on it: the roofs of one train join up.
    private bool ClimbedOver(float lane, float z, float near, float top, float feet)
    {
        if (feet + 0.5f >= top)
            return false;
        Seen(RampTags, ramps, ref rampsSeen);
        for (int i = 0; i < ramps.Count; i++)
        {
            Vector3 min = ramps[i].Min, max = ramps[i].Max;
            if (!InLane(min, max, lane) || min.Z < z - 3f || near < max.Z - 3f)
                continue;
            if (near < RoofsEnd(lane, max.Z) + 1f)
                return true;
        }
        return false;
    }

    // Where the run of joined roofs that starts at this point in a lane ends.
    private float RoofsEnd(float lane, float from)
    {
        Seen(RoofTags, roofs, ref roofsSeen);
        float end = from;
        for (int step = 0; step < MaxCarsInTrain; step++)
        {
            float next = end;
            for (int i = 0; i < roofs.Count; i++)
            {
                SightBox r = roofs[i];
                if (InLane(r.Min, r.Max, lane) && r.Min.Z < end + 1f && r.Max.Z > next)
                    next = r.Max.Z;
            }
            if (next == end)
                break;
            end = next;
        }
        return end;
    }

    // An oncoming train rolls toward the runner once the run is fast (see OncomingTrain).
    private static float Approach(SceneObject face)
    {
        if (GameSession.Current.Run.Speed <= 20f || face.Transform.Parent?.Parent?.SceneObject.GetComponent<OncomingTrain>() is null)
            return 0f;
        return -OncomingTrain.Speed;
    }

    private void Gather(string[] tags, List<SceneObject> into)
    {
        into.Clear();
        for (int t = 0; t < tags.Length; t++)
        {
            found.Clear();
            SceneObject.FindObjectsWithTag(tags[t], found);
            into.AddRange(found);
        }
    }

    /// <summary>The centre of a lane, counted from the left.</summary>
    public static float LaneX(int index) => (index - 1) * LaneWidth;

    internal static bool InLane(Vector3 min, Vector3 max, float lane) => min.X < lane + 0.6f && max.X > lane - 0.6f;

    internal static bool Bounds(SceneObject face, out Vector3 min, out Vector3 max)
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
