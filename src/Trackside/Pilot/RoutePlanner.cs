using System.Numerics;
using Platform;

namespace Trackside.Pilot;

/// <summary>
/// Plans the pilot's lane changes a few seconds ahead. The track ahead is laid out on a grid of
/// short cells per lane: walls, faces to jump or roll, roofs and ramps, pickups, and between lanes
/// the sides and poles a lane change bounces off. The pilot's choices (change now or a little
/// later, then once more or not) are run along the grid, with the runner up on the roofs from a
/// ramp's foot until the roofs end; the choice that gets farthest wins, the earliest among equals.
/// </summary>
internal sealed class RoutePlanner
{
    /// <summary>Length of a cell along the track.</summary>
    public const float Cell = 0.5f;

    private const int Cells = 240;
    private const int Lanes = 3;
    private const float RunnerRadius = 0.46f;
    // A lane change crosses 2.5 at 15 a second; the next press waits for it and for the key to be let go.
    private const float CrossSeconds = 2.5f / 15f;
    private const float NextPressSeconds = 0.25f;
    // A jump pressed while a lane change ends loses its lift; a roll keeps its shape whenever it is pressed.
    private const float SettleSeconds = 0.45f;
    // A jump takes 0.75 s to come back to the height it left; the pilot jumps this close to the edge.
    private const float LeapSeconds = 0.6f;
    private const float LeapEdgeSeconds = 0.06f;
    private const float PickupWorth = 12f;
    private const float ChangeCost = 0.3f;
    private const float RoofAboveGround = 3.2f;
    private static readonly float[] FirstDelays = { 0f, 0.1f, 0.2f, 0.35f, 0.5f, 0.75f, 1f, 1.4f };
    private static readonly float[] SecondDelays = { 0f, 0.1f, 0.25f, 0.5f, 0.8f };

    private readonly bool[,] wall = new bool[Lanes, Cells];
    private readonly bool[,] hop = new bool[Lanes, Cells];
    private readonly bool[,] roll = new bool[Lanes, Cells];
    private readonly bool[,] roof = new bool[Lanes, Cells];
    private readonly bool[,] ramp = new bool[Lanes, Cells];
    private readonly bool[,] rampFoot = new bool[Lanes, Cells];
    private readonly bool[,] pickupLow = new bool[Lanes, Cells];
    private readonly bool[,] pickupHigh = new bool[Lanes, Cells];
    private readonly bool[,] sideLow = new bool[Lanes - 1, Cells];
    private readonly bool[,] sideHigh = new bool[Lanes - 1, Cells];
    private float originZ;
    private float ground;
    private float speed;

    /// <summary>What the best plan asks for now: a step to the left (-1), to the right (+1), or nothing (0).</summary>
    public int Step { get; private set; }

    /// <summary>How far the best plan gets before it meets something, capped at the grid's reach.</summary>
    public float Reach { get; private set; }

    /// <summary>Lays out the grid from what the pilot sees, from the runner's place along the track.</summary>
    public void Survey(TrackSight sight, float z, float groundFeet, float runSpeed)
    {
        originZ = z;
        ground = groundFeet;
        speed = runSpeed;
        Array.Clear(wall);
        Array.Clear(hop);
        Array.Clear(roll);
        Array.Clear(roof);
        Array.Clear(ramp);
        Array.Clear(rampFoot);
        Array.Clear(pickupLow);
        Array.Clear(pickupHigh);
        Array.Clear(sideLow);
        Array.Clear(sideHigh);
        for (int i = 0; i < sight.Deadly.Count; i++)
            MarkDeadly(sight.Deadly[i]);
        for (int i = 0; i < sight.Sides.Count; i++)
            MarkSide(sight.Sides[i]);
        for (int i = 0; i < sight.Roofs.Count; i++)
            MarkSupport(sight.Roofs[i], roof, null);
        for (int i = 0; i < sight.Ramps.Count; i++)
            MarkSupport(sight.Ramps[i], ramp, rampFoot);
        for (int i = 0; i < sight.Pickups.Count; i++)
            MarkPickup(sight.Pickups[i]);
    }

    /// <summary>Chooses among the plans from a lane, with the runner's feet at this height.</summary>
    public void Choose(int lane, float feet)
    {
        // Up on a roof or ramp, or in the air at roof height (leaping from one roof to the next).
        bool high = (feet > ground + 0.4f && (roof[lane, 0] || ramp[lane, 0] || roof[lane, 1] || ramp[lane, 1])) || feet > ground + RoofAboveGround + 0.2f;
        int cross = Math.Max(1, (int)MathF.Ceiling(speed * CrossSeconds / Cell));
        int next = Math.Max(cross, (int)MathF.Ceiling(speed * NextPressSeconds / Cell));
        float bestScore = Score(lane, high, -1, 0, 0, 0, cross, next);
        float stayScore = bestScore;
        int bestDelay = int.MaxValue;
        Step = 0;
        for (int dir = -1; dir <= 1; dir += 2)
        {
            if (lane + dir < 0 || lane + dir >= Lanes)
                continue;
            for (int d = 0; d < FirstDelays.Length; d++)
            {
                int delay = CellsOf(FirstDelays[d]);
                Consider(Score(lane, high, delay, dir, 0, 0, cross, next), delay, dir, ref bestScore, ref bestDelay);
                for (int s = 0; s < SecondDelays.Length; s++)
                {
                    int after = CellsOf(SecondDelays[s]);
                    Consider(Score(lane, high, delay, dir, after, -dir, cross, next), delay, dir, ref bestScore, ref bestDelay);
                    if (lane + 2 * dir >= 0 && lane + 2 * dir < Lanes)
                        Consider(Score(lane, high, delay, dir, after, dir, cross, next), delay, dir, ref bestScore, ref bestDelay);
                }
            }
        }
        // Staying put wins while it does as well; otherwise the earliest step of the best plans.
        if (stayScore >= bestScore - 0.25f || bestDelay > 0)
            Step = 0;
        Reach = MathF.Min(bestScore, Cells * Cell);
    }

    /// <summary>Whether the runner is on a ramp's deck in its lane.</summary>
    public bool OnRamp(int lane) => ramp[lane, 0] && !roof[lane, 0];

    /// <summary>Whether the roof or ramp under the runner in its lane ends just ahead with another roof near enough to leap to.</summary>
    public bool LeapNow(int lane)
    {
        int edge = Math.Max(1, CellsOf(LeapEdgeSeconds));
        for (int c = 0; c <= edge; c++)
        {
            if (!Held(lane, c))
                return c > 0 && LeapLands(lane, c);
        }
        return false;
    }

    private bool Held(int lane, int c) => roof[lane, c] || ramp[lane, c];

    // A jump off a roof's end carries the runner this far before it sinks below the next roof.
    private bool LeapLands(int lane, int c)
    {
        int reach = Math.Min(Cells - 1, c + CellsOf(LeapSeconds));
        for (int k = c + 1; k <= reach; k++)
        {
            if (roof[lane, k])
                return true;
        }
        return false;
    }

    private void Consider(float score, int delay, int dir, ref float bestScore, ref int bestDelay)
    {
        if (score > bestScore + 0.25f || (score > bestScore - 0.25f && delay < bestDelay))
        {
            if (score > bestScore)
                bestScore = score;
            bestDelay = delay;
            Step = dir;
        }
    }

    private int CellsOf(float seconds) => (int)MathF.Round(speed * seconds / Cell);

    // Runs one plan along the grid: a first change after some cells (none when negative), then maybe a second after it arrives.
    private float Score(int lane, bool high, int first, int dir1, int after, int dir2, int cross, int next)
    {
        int second = dir2 == 0 || first < 0 ? -1 : first + next + after;
        int settledAt = -Cells;
        bool got = false;
        int c = 0;
        for (; c < Cells; c++)
        {
            int from = lane, to = lane;
            int start = -1;
            if (first >= 0 && c >= first && c < first + cross)
            {
                to = lane + dir1;
                start = first;
            }
            else if (second >= 0 && c >= second && c < second + cross)
            {
                from = lane + dir1;
                to = from + dir2;
                start = second;
            }
            else if (first >= 0 && c >= first + cross)
            {
                from = to = lane + dir1 + (second >= 0 && c >= second + cross ? dir2 : 0);
            }
            bool moving = from != to;
            int here = moving && c - start < cross / 2 ? from : to;
            if (moving)
            {
                settledAt = start + cross;
                bool[,] sides = high && !ramp[from, c] ? sideHigh : sideLow;
                if (sides[Math.Min(from, to), c])
                    break;
            }
            if (high && !Held(here, c))
                high = !moving && LeapLands(here, c);
            else if (!high && !moving && rampFoot[here, c])
                high = true;
            if (!high && wall[here, c])
                break;
            if (!high && hop[here, c] && (moving || c - settledAt < CellsOf(SettleSeconds)))
                break;
            if (!high && roll[here, c] && moving)
                break;
            if (!moving && (high ? pickupHigh[here, c] : pickupLow[here, c]))
                got = true;
        }
        int changes = (first >= 0 ? 1 : 0) + (second >= 0 ? 1 : 0);
        return c * Cell + (got ? PickupWorth : 0f) - changes * ChangeCost;
    }

    private void MarkDeadly(in SightBox face)
    {
        if (!Extent(face, out Vector3 min, out Vector3 max) || max.Y < ground + 0.1f)
            return;
        var threat = new PilotThreat(face.Face, min.Z, min.Y, max.Y, 0f);
        bool under = TrackSight.NeedsRoll(threat, ground);
        bool passable = under || TrackSight.NeedsJump(threat, ground);
        for (int l = 0; l < Lanes; l++)
        {
            if (!TrackSight.InLane(min, max, TrackSight.LaneX(l)))
                continue;
            if (passable)
                Mark(under ? roll : hop, l, min.Z - RunnerRadius, min.Z);
            else
                Mark(wall, l, min.Z - RunnerRadius, max.Z + RunnerRadius);
        }
    }

    // A side, pole or barrier leg between two lanes' centres bounces a change between them.
    private void MarkSide(in SightBox side)
    {
        if (!Extent(side, out Vector3 min, out Vector3 max) || max.Y < ground + 0.1f)
            return;
        bool tall = max.Y > ground + RoofAboveGround + 0.1f;
        for (int g = 0; g < Lanes - 1; g++)
        {
            float left = TrackSight.LaneX(g) + 0.5f, right = TrackSight.LaneX(g + 1) - 0.5f;
            if (min.X > right || max.X < left)
                continue;
            Mark(sideLow, g, min.Z - RunnerRadius, max.Z + RunnerRadius);
            if (tall)
                Mark(sideHigh, g, min.Z - RunnerRadius, max.Z + RunnerRadius);
        }
    }

    private void MarkSupport(in SightBox deck, bool[,] into, bool[,]? foot)
    {
        if (!Extent(deck, out Vector3 min, out Vector3 max))
            return;
        for (int l = 0; l < Lanes; l++)
        {
            if (!TrackSight.InLane(min, max, TrackSight.LaneX(l)))
                continue;
            Mark(into, l, min.Z, max.Z + 0.5f);
            if (foot is not null)
                Mark(foot, l, min.Z - 1f, min.Z + 1f);
        }
    }

    private void MarkPickup(SceneObject pickup)
    {
        if (!pickup.ActiveInHierarchy)
            return;
        Vector3 p = pickup.Transform.Position;
        int l = (int)MathF.Round(p.X / TrackSight.LaneWidth) + 1;
        if (l < 0 || l >= Lanes || MathF.Abs(p.X - TrackSight.LaneX(l)) > 0.6f)
            return;
        bool[,]? into = p.Y < ground + TrackSight.PickupReach ? pickupLow : p.Y < ground + RoofAboveGround + TrackSight.PickupReach ? pickupHigh : null;
        if (into is not null)
            Mark(into, l, p.Z - 0.5f, p.Z + 0.5f);
    }

    // Faces of an oncoming train are laid where the runner will meet them, not where they are now.
    private bool Extent(in SightBox face, out Vector3 min, out Vector3 max)
    {
        min = face.Min;
        max = face.Max;
        float approach = -face.Approach;
        if (approach > 0f)
        {
            float k = speed / (speed + approach);
            min.Z = originZ + (min.Z - originZ) * k;
            max.Z = originZ + (max.Z - originZ) * k;
        }
        return max.Z > originZ - 1f && min.Z < originZ + Cells * Cell;
    }

    private void Mark(bool[,] grid, int row, float fromZ, float toZ)
    {
        int a = Math.Max(0, (int)MathF.Floor((fromZ - originZ) / Cell));
        int b = Math.Min(Cells - 1, (int)MathF.Floor((toZ - originZ) / Cell));
        for (int c = a; c <= b; c++)
            grid[row, c] = true;
    }
}
