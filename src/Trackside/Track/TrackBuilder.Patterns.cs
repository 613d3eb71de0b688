using System.Numerics;
using Platform;
using Trackside.Data;

namespace Trackside.Track;

// The obstacle patterns: sixteen pools built once far behind the start, then moved ahead whole.
public sealed partial class TrackBuilder
{
    public ObjectTemplate? ParkedTrainTemplateA, ParkedTrainTemplateB, OncomingTrainTemplate, RampCarTemplate;
    public ObjectTemplate? LowBarrierTemplate, HighBarrierTemplate, FullBarrierTemplate, PowerPoleTemplate;

    public readonly List<SceneObject> mapemty1 = new(), mapemty2 = new(), mapemty3 = new(), mapemty4 = new();
    public readonly List<SceneObject> mapemty5 = new(), mapemty6 = new(), mapemty7 = new(), mapemty8 = new();
    public readonly List<SceneObject> mapemty9 = new(), mapemty10 = new(), mapemty11 = new(), mapemty12 = new();
    public readonly List<SceneObject> mapemty13 = new(), mapemty14 = new(), mapemty15 = new(), mapemty16 = new();

    internal ObjectTemplate? currentParkedTrainTemplate;
    internal Vector3 obstacleCursor;
    internal int parkedTrainCount;
    internal readonly float rowDelay = 0f;
    internal int lastPatternIndex;
    internal bool canPlacePattern = true;
    internal float patternMoveDistance;
    internal float startPatternMoveDistance;
    internal float startPatternAhead = 30f;

    /// <summary>Copies one obstacle of kind <paramref name="name"/> into the pool named <paramref name="namemap"/>.</summary>
    public void AddObstacle(string name, ObstacleLane style, string namemap)
    {
        List<SceneObject> pool = PoolByName(namemap) ?? new List<SceneObject>();
        if (name == "makeemtyshipdie")
        {
            parkedTrainCount += 1;
            currentParkedTrainTemplate = parkedTrainCount < 11 ? ParkedTrainTemplateA : ParkedTrainTemplateB;
            if (parkedTrainCount >= 20)
                parkedTrainCount = 0;
        }
        (ObjectTemplate? template, float height) = TemplateAndHeight(name);
        if (template is null)
            return;
        obstacleCursor.Y = height;
        obstacleCursor.X = LaneX(name, style, obstacleCursor.X);
        pool.Add(template.Instantiate(obstacleCursor, Transform.Rotation));
    }

    private (ObjectTemplate? Template, float Height) TemplateAndHeight(string name) => name switch
    {
        "makeemtyshipdie" => (currentParkedTrainTemplate, 1.6f),
        "makeemtyship" => (RampCarTemplate, 0.6f),
        "makeemtyshipdiemuving" => (OncomingTrainTemplate, 2f),
        "makeembars_smore" => (LowBarrierTemplate, 0.5f),
        "makeembars_big" => (HighBarrierTemplate, 1.4f),
        "makeembars_biger" => (FullBarrierTemplate, 2f),
        "powerpoles" => (PowerPoleTemplate, 2f),
        _ => (null, 0f),
    };

    // Power poles stand on the edge between two lanes; everything else in the lane's middle.
    private static float LaneX(string name, ObstacleLane style, float previous)
    {
        bool pole = name == "powerpoles";
        return style switch
        {
            ObstacleLane.Left => pole ? -1.25f : -2.5f,
            ObstacleLane.Center => pole ? 1.25f : 0f,
            ObstacleLane.Right => pole ? 1.25f : 2.5f,
            _ => previous,
        };
    }

    private List<SceneObject>? PoolByName(string namemap) => namemap switch
    {
        "mapemty1" => mapemty1,
        "mapemty2" => mapemty2,
        "mapemty3" => mapemty3,
        "mapemty4" => mapemty4,
        "mapemty5" => mapemty5,
        "mapemty6" => mapemty6,
        "mapemty7" => mapemty7,
        "mapemty8" => mapemty8,
        "mapemty9" => mapemty9,
        "mapemty10" => mapemty10,
        "mapemty11" => mapemty11,
        "mapemty12" => mapemty12,
        "mapemty13" => mapemty13,
        "mapemty14" => mapemty14,
        "mapemty15" => mapemty15,
        "mapemty16" => mapemty16,
        _ => null,
    };

    /// <summary>Pool number 1 to 16, or null.</summary>
    internal List<SceneObject>? Pool(int number) => number switch
    {
        1 => mapemty1,
        2 => mapemty2,
        3 => mapemty3,
        4 => mapemty4,
        5 => mapemty5,
        6 => mapemty6,
        7 => mapemty7,
        8 => mapemty8,
        9 => mapemty9,
        10 => mapemty10,
        11 => mapemty11,
        12 => mapemty12,
        13 => mapemty13,
        14 => mapemty14,
        15 => mapemty15,
        16 => mapemty16,
        _ => null,
    };

    private void StartPoolBuild(float z) => StartSequence(PoolSequence(PoolBuildOrder[0], z));

    private IEnumerator<Wait> PoolSequence(int pool, float z) => pool switch
    {
        1 => emty1(z),
        2 => emty2(z),
        3 => emty3(z),
        4 => emty4(z),
        5 => emty5(z),
        6 => emty6(z),
        7 => emty7(z),
        8 => emty8(z),
        9 => emty9(z),
        10 => emty10(z),
        11 => emty11(z),
        12 => emty12(z),
        13 => emty13(z),
        14 => emty14(z),
        15 => emty15(z),
        _ => emty16(z),
    };

    public IEnumerator<Wait> emty1(float z) => BuildPool(1, z);
    public IEnumerator<Wait> emty2(float z) => BuildPool(2, z);
    public IEnumerator<Wait> emty3(float z) => BuildPool(3, z);
    public IEnumerator<Wait> emty4(float z) => BuildPool(4, z);
    public IEnumerator<Wait> emty5(float z) => BuildPool(5, z);
    public IEnumerator<Wait> emty6(float z) => BuildPool(6, z);
    public IEnumerator<Wait> emty7(float z) => BuildPool(7, z);
    public IEnumerator<Wait> emty8(float z) => BuildPool(8, z);
    public IEnumerator<Wait> emty9(float z) => BuildPool(9, z);
    public IEnumerator<Wait> emty10(float z) => BuildPool(10, z);
    public IEnumerator<Wait> emty11(float z) => BuildPool(11, z);
    public IEnumerator<Wait> emty12(float z) => BuildPool(12, z);
    public IEnumerator<Wait> emty13(float z) => BuildPool(13, z);
    public IEnumerator<Wait> emty14(float z) => BuildPool(14, z);
    public IEnumerator<Wait> emty15(float z) => BuildPool(15, z);
    public IEnumerator<Wait> emty16(float z) => BuildPool(16, z);

    // One row per frame; then the next pool of the chain, or, after the last, the list of all.
    private IEnumerator<Wait> BuildPool(int pool, float z)
    {
        if (pool == 2)
            yield return Wait.Frame;
        string[] rows = PatternRows[pool - 1];
        string namemap = "mapemty" + pool;
        for (int i = 1; i <= rows.Length; i++)
        {
            obstacleCursor.Z = z + 8f * i;
            yield return Wait.Seconds(rowDelay);
            CreateRow(rows[i - 1], namemap);
        }
        // Hidden as soon as it is complete, so a slow start never shows a pool behind the track.
        HideAll(Pool(pool)!);
        int next = Array.IndexOf(PoolBuildOrder, pool) + 1;
        if (next < PoolBuildOrder.Length)
        {
            StartSequence(PoolSequence(PoolBuildOrder[next], segmentCursor.Z - 500f));
            yield break;
        }
        for (int n = 1; n <= 16; n++)
            AddPatternObjects(Pool(n)!);
    }

    private void CreateRow(string row, string namemap)
    {
        for (int k = 0; k + 1 < row.Length; k += 3)
            AddObstacle(KindOf(row[k]), Lane(row[k + 1]), namemap);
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
        if (!IsFirstRunEver)
        {
            PlaceStartPattern(a);
            startPatternAhead += 80f;
        }
        a = DrawIndex(17);
        if (IsFirstRunEver)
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
    public void MovePoolAheadAtOnce(List<SceneObject> list, int value)
    {
        for (int i = 0; i < list.Count; i++)
        {
            SceneObject obj = list[i];
            obj.SetActive(true);
            if (i == 0)
                startPatternMoveDistance = Vector3.Distance(obj.Transform.Position, Transform.Position) + startPatternAhead;
            obj.Transform.Translate(0f, 0f, startPatternMoveDistance);
            if (i == 0)
                StartSequence(LayPatternCoins(value, obj.Transform.Position.Z));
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
        if (PowerUpFlags.Headstart && Exists(headstartTrailEnd) && CurrentRunner() is { } runner
            && runner.Transform.Position.Z < headstartTrailEnd!.Transform.Position.Z - 120f)
            return;
        if (!canPlacePattern)
            return;
        canPlacePattern = false;
        StartSequence(ReopenPatternGateLater());
        int pool = PoolOfIndex(DrawIndex(15));
        StartSequence(MovePoolAheadOverFrames(Pool(pool)!, pool));
    }

    /// <summary>Allows the next pattern half a second after the last one.</summary>
    public IEnumerator<Wait> ReopenPatternGateLater()
    {
        yield return Wait.Seconds(0.5f);
        canPlacePattern = true;
    }

    /// <summary>Moves one pool so its first object lands 16 past the next step's threshold, one object per frame.</summary>
    public IEnumerator<Wait> MovePoolAheadOverFrames(List<SceneObject> list, int mapformake)
    {
        // Kept here too: another pattern placed meanwhile (at a low frame rate) rewrites the field.
        float distance = patternMoveDistance;
        for (int i = 0; i < list.Count; i++)
        {
            yield return Wait.Seconds(0f);
            SceneObject obj = list[i];
            obj.SetActive(true);
            if (i == 0)
            {
                patternMoveDistance = Vector3.Distance(obj.Transform.Position, new Vector3(0f, 0f, NextStepZ + 16f));
                distance = patternMoveDistance;
            }
            obj.Transform.Translate(0f, 0f, distance * PatternMoveSign);
            if (i == 0 && !PowerUpFlags.Headstart)
                StartSequence(LayPatternCoins(mapformake, obj.Transform.Position.Z));
        }
    }
}
