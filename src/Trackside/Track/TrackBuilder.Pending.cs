using System.Numerics;
using Platform;

namespace Trackside.Track;

// What the builder lays over several frames (coin lines, a pattern's coin layout, a pattern moved
// ahead, a group of pieces, the pause between patterns) waits in lists reserved once instead of a
// timed sequence each, so steady play lays its track without allocating. An entry is worked off in
// LateUpdate of a later frame than it was set in, once its time has come, as a sequence's wait would.
public sealed partial class TrackBuilder
{
    private const float PieceDelay = 0.01f;
    private const float PatternGateSeconds = 0.5f;

    private readonly List<PendingCoinLine> pendingLines = new(64);
    private readonly List<PendingPieces> pendingPieces = new(8);
    private readonly List<PendingPatternMove> pendingMoves = new(8);
    private readonly List<PendingPatternCoins> pendingPatternCoins = new(16);
    private double patternGateOpensAt = double.PositiveInfinity;
    private long patternGateClosedAtFrame;

    private Clock FrameClock => SceneObject.Engine.Clock;

    protected override void LateUpdate()
    {
        ReopenPatternGateIfDue();
        PlaceDuePieces();
        MoveDuePatternObjects();
        LayDuePatternCoins();
        LayDueLines();
    }

    // Due as a sequence's wait of game seconds is: never in the frame it was set, then once the time has come.
    private bool IsDue(long setAtFrame, double dueAt) =>
        FrameClock.FrameCount > setAtFrame && FrameClock.GameTime + 1e-6 >= dueAt;

    private void ClosePatternGate()
    {
        canPlacePattern = false;
        patternGateOpensAt = FrameClock.GameTime + PatternGateSeconds;
        patternGateClosedAtFrame = FrameClock.FrameCount;
    }

    private void ReopenPatternGateIfDue()
    {
        if (!IsDue(patternGateClosedAtFrame, patternGateOpensAt))
            return;
        canPlacePattern = true;
        patternGateOpensAt = double.PositiveInfinity;
    }

    /// <summary>Lays one line of coins in the next frame, all at once.</summary>
    public void QueueCoinLine(int count, float z, CoinLineShape shape, CoinLineStart start) =>
        pendingLines.Add(new PendingCoinLine(count, Session.Track.TrackZ(z), shape, start, FrameClock.FrameCount));

    private void LayDueLines()
    {
        long frame = FrameClock.FrameCount;
        int kept = 0;
        for (int i = 0; i < pendingLines.Count; i++)
        {
            PendingCoinLine line = pendingLines[i];
            if (frame > line.AskedAtFrame)
                LayCoinLine(line.Count, Session.Track.WorldZ(line.TrackZ), line.Shape, line.Start);
            else
                pendingLines[kept++] = line;
        }
        pendingLines.RemoveRange(kept, pendingLines.Count - kept);
    }

    // A group's first piece is placed at once, each next one a moment later; the pattern is asked for a moment after the last.
    private void StartPieces(int step, List<SceneObject> group, double startTrackZ)
    {
        PlacePiece(group, 0, startTrackZ);
        pendingPieces.Add(new PendingPieces(step, 1, startTrackZ, FrameClock.GameTime + PieceDelay, FrameClock.FrameCount));
    }

    private void PlaceDuePieces()
    {
        int kept = 0;
        for (int i = 0; i < pendingPieces.Count; i++)
        {
            PendingPieces p = pendingPieces[i];
            if (!IsDue(p.SetAtFrame, p.DueAt))
            {
                pendingPieces[kept++] = p;
                continue;
            }
            List<SceneObject> group = PieceGroup(p.Step);
            if (p.Next >= group.Count)
            {
                RequestNextPattern();
                continue;
            }
            PlacePiece(group, p.Next, p.StartTrackZ);
            pendingPieces[kept++] = p with { Next = p.Next + 1, DueAt = FrameClock.GameTime + PieceDelay, SetAtFrame = FrameClock.FrameCount };
        }
        pendingPieces.RemoveRange(kept, pendingPieces.Count - kept);
    }

    private void PlacePiece(List<SceneObject> group, int index, double startTrackZ)
    {
        group[index].SetActive(true);
        group[index].Transform.Position = new Vector3(0f, 0f, Session.Track.WorldZ(startTrackZ) + PieceLength * index);
    }

    /// <summary>Moves one pool so its first object lands 16 past the next step's threshold, one object per frame from the next.</summary>
    public void MovePoolAheadOverFrames(List<SceneObject> list, int pool)
    {
        // The distance is found when the first object moves.
        if (list.Count > 0)
            pendingMoves.Add(new PendingPatternMove(list, pool, 0, 0f, FrameClock.FrameCount));
    }

    private void MoveDuePatternObjects()
    {
        long frame = FrameClock.FrameCount;
        int kept = 0;
        for (int i = 0; i < pendingMoves.Count; i++)
        {
            PendingPatternMove m = pendingMoves[i];
            if (frame <= m.SetAtFrame)
            {
                pendingMoves[kept++] = m;
                continue;
            }
            // The distance is kept with the move: another pattern placed meanwhile rewrites the field.
            float distance = MovePatternObject(m);
            if (m.Next + 1 < m.Objects.Count)
                pendingMoves[kept++] = m with { Next = m.Next + 1, Distance = distance, SetAtFrame = frame };
        }
        pendingMoves.RemoveRange(kept, pendingMoves.Count - kept);
    }

    private float MovePatternObject(PendingPatternMove m)
    {
        SceneObject obj = m.Objects[m.Next];
        obj.SetActive(true);
        float distance = m.Distance;
        if (m.Next == 0)
        {
            patternMoveDistance = Vector3.Distance(obj.Transform.Position, new Vector3(0f, 0f, Session.Track.NextStepZ + 16f));
            distance = patternMoveDistance;
        }
        obj.Transform.Translate(0f, 0f, distance * Session.Track.PatternMoveSign);
        if (m.Next == 0 && !Session.PowerUps.Headstart)
            LayPatternCoins(m.Pool, obj.Transform.Position.Z);
        return distance;
    }

    /// <summary>Lays the coin layout of pattern pool <paramref name="pool"/> from the pattern's first obstacle at <paramref name="firstObstacleZ"/>.</summary>
    public void LayPatternCoins(int pool, float firstObstacleZ)
    {
        if (pool < 1 || pool > CoinLayouts.Length)
            return;
        double first = Session.Track.TrackZ(firstObstacleZ);
        int next = LayCoinStepsFrom(pool, 0, first);
        if (next < CoinLayouts[pool - 1].Length)
            pendingPatternCoins.Add(new PendingPatternCoins(pool, next, first, FrameClock.GameTime + lineDelay, FrameClock.FrameCount));
    }

    private void LayDuePatternCoins()
    {
        int kept = 0;
        for (int i = 0; i < pendingPatternCoins.Count; i++)
        {
            PendingPatternCoins c = pendingPatternCoins[i];
            if (!IsDue(c.SetAtFrame, c.DueAt))
            {
                pendingPatternCoins[kept++] = c;
                continue;
            }
            int next = LayCoinStepsFrom(c.Pool, c.Next, c.FirstTrackZ);
            if (next < CoinLayouts[c.Pool - 1].Length)
                pendingPatternCoins[kept++] = c with { Next = next, DueAt = FrameClock.GameTime + lineDelay, SetAtFrame = FrameClock.FrameCount };
        }
        pendingPatternCoins.RemoveRange(kept, pendingPatternCoins.Count - kept);
    }

    // Lays step `from` and the steps laid together with it; gives the next step, which waits a moment.
    private int LayCoinStepsFrom(int pool, int from, double firstTrackZ)
    {
        CoinStep[] steps = CoinLayouts[pool - 1];
        int i = from;
        do
        {
            LayStep(steps[i], Session.Track.WorldZ(firstTrackZ));
            i++;
        }
        while (i < steps.Length && steps[i].Together);
        return i;
    }
}
