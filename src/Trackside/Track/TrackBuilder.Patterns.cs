using System.Numerics;
using Platform;
using Trackside.Data;

namespace Trackside.Track;

// The obstacle patterns: sixteen pools built once far behind the start, then moved ahead whole.
public sealed partial class TrackBuilder
{
    public ObjectTemplate? ParkedTrainTemplateA, ParkedTrainTemplateB, OncomingTrainTemplate, RampCarTemplate;
    public ObjectTemplate? LowBarrierTemplate, HighBarrierTemplate, FullBarrierTemplate, PowerPoleTemplate;

    /// <summary>The sixteen obstacle-pattern pools; pool number n is at index n - 1.</summary>
    public readonly List<SceneObject>[] PatternPools = NewPools();

    internal ObjectTemplate? currentParkedTrainTemplate;
    internal Vector3 obstacleCursor;
    internal int parkedTrainCount;
    internal readonly float rowDelay = 0f;
    internal int lastPatternIndex;
    internal bool canPlacePattern = true;
    internal float patternMoveDistance;
    internal float startPatternAhead = 30f;

    /// <summary>Copies one obstacle of <paramref name="kind"/> into pattern pool <paramref name="pool"/> (1 to 16).</summary>
    public void AddObstacle(ObstacleKind kind, ObstacleLane lane, int pool)
    {
        if (kind == ObstacleKind.ParkedTrain)
        {
            parkedTrainCount += 1;
            currentParkedTrainTemplate = parkedTrainCount < 11 ? ParkedTrainTemplateA : ParkedTrainTemplateB;
            if (parkedTrainCount >= 20)
                parkedTrainCount = 0;
        }
        (ObjectTemplate? template, float height) = TemplateAndHeight(kind);
        if (template is null || Pool(pool) is not { } list)
            return;
        obstacleCursor.Y = height;
        obstacleCursor.X = LaneX(kind, lane, obstacleCursor.X);
        list.Add(template.Instantiate(obstacleCursor, Transform.Rotation));
    }

    private (ObjectTemplate? Template, float Height) TemplateAndHeight(ObstacleKind kind) => kind switch
    {
        ObstacleKind.ParkedTrain => (currentParkedTrainTemplate, 1.6f),
        ObstacleKind.RampCar => (RampCarTemplate, 0.6f),
        ObstacleKind.OncomingTrain => (OncomingTrainTemplate, 2f),
        ObstacleKind.LowBarrier => (LowBarrierTemplate, 0.5f),
        ObstacleKind.HighBarrier => (HighBarrierTemplate, 1.4f),
        ObstacleKind.FullBarrier => (FullBarrierTemplate, 2f),
        ObstacleKind.PowerPole => (PowerPoleTemplate, 2f),
        _ => (null, 0f),
    };

    // Power poles stand on the edge between two lanes; everything else in the lane's middle.
    private static float LaneX(ObstacleKind kind, ObstacleLane lane, float previous)
    {
        bool pole = kind == ObstacleKind.PowerPole;
        return lane switch
        {
            ObstacleLane.Left => pole ? -1.25f : -2.5f,
            ObstacleLane.Center => pole ? 1.25f : 0f,
            ObstacleLane.Right => pole ? 1.25f : 2.5f,
            _ => previous,
        };
    }

    private static List<SceneObject>[] NewPools()
    {
        var pools = new List<SceneObject>[16];
        for (int i = 0; i < pools.Length; i++)
            pools[i] = new List<SceneObject>();
        return pools;
    }

    /// <summary>Pool number 1 to 16, or null.</summary>
    internal List<SceneObject>? Pool(int number) =>
        number >= 1 && number <= PatternPools.Length ? PatternPools[number - 1] : null;

    private void StartPoolBuild(float z) => StartSequence(BuildPatternPool(PoolBuildOrder[0], z));

    // One row per frame; then the next pool of the chain, or, after the last, the list of all.
    public IEnumerator<Wait> BuildPatternPool(int pool, float z)
    {
        double at = Session.Track.TrackZ(z);
        if (pool == 2)
            yield return Wait.Frame;
        string[] rows = PatternRows[pool - 1];
        for (int i = 1; i <= rows.Length; i++)
        {
            obstacleCursor.Z = Session.Track.WorldZ(at) + 8f * i;
            yield return Wait.Seconds(rowDelay);
            CreateRow(rows[i - 1], pool);
        }
        // Hidden as soon as it is complete, so a slow start never shows a pool behind the track.
        HideAll(Pool(pool)!);
        int next = Array.IndexOf(PoolBuildOrder, pool) + 1;
        if (next < PoolBuildOrder.Length)
        {
            StartSequence(BuildPatternPool(PoolBuildOrder[next], segmentCursor.Z - 500f));
            yield break;
        }
        for (int n = 1; n <= 16; n++)
            AddPatternObjects(Pool(n)!);
    }

    private void CreateRow(string row, int pool)
    {
        for (int k = 0; k + 1 < row.Length; k += 3)
            AddObstacle(KindOf(row[k]), Lane(row[k + 1]), pool);
    }

    private static void HideAll(List<SceneObject> list)
    {
        for (int i = 0; i < list.Count; i++)
            list[i].SetActive(false);
    }

    // Two patterns ahead of the start, or one a little farther for the first run ever (tutorial).
    private void PlaceStartPatterns()
    {
        int a = DrawIndex(17);
        if (!Session.Track.IsFirstRunEver)
        {
            PlaceStartPattern(a);
            startPatternAhead += 80f;
        }
        a = DrawIndex(17);
        if (Session.Track.IsFirstRunEver)
            startPatternAhead += 65f;
        PlaceStartPattern(a);
        startPatternAhead += 80f;
    }

    private void PlaceStartPattern(int index)
    {
        int pool = PoolOfIndex(index);
        if (Pool(pool) is { } list)
            MovePoolAheadAtOnce(list, pool);
    }

    // A pattern index in [0, count) other than the previous one.
    private int DrawIndex(int count)
    {
        int a;
        do
            a = Rng.Range(0, count);
        while (a == lastPatternIndex);
        lastPatternIndex = a;
        return a;
    }

    /// <summary>Moves one pool ahead of the builder in one go, with its coins.</summary>
    public void MovePoolAheadAtOnce(List<SceneObject> list, int pool)
    {
        float distance = 0f;
        for (int i = 0; i < list.Count; i++)
        {
            SceneObject obj = list[i];
            obj.SetActive(true);
            if (i == 0)
                distance = Vector3.Distance(obj.Transform.Position, Transform.Position) + startPatternAhead;
            obj.Transform.Translate(0f, 0f, distance);
            if (i == 0)
                LayPatternCoins(pool, obj.Transform.Position.Z);
        }
    }

    /// <summary>Chooses the next pattern and starts moving it ahead, unless it is not the time for one.</summary>
    public void RequestNextPattern()
    {
        if (Exists(TunnelSegment))
        {
            float z = TunnelSegment!.Transform.Position.Z;
            if (z - 120f < runnerZ && runnerZ < z + 10f)
                return;
        }
        if (Session.PowerUps.Headstart && Exists(headstartTrailEnd) && CurrentRunner() is { } runner
            && runner.Transform.Position.Z < headstartTrailEnd!.Transform.Position.Z - 120f)
            return;
        if (!canPlacePattern)
            return;
        ClosePatternGate();
        int pool = PoolOfIndex(DrawIndex(15));
        MovePoolAheadOverFrames(Pool(pool)!, pool);
    }
}
