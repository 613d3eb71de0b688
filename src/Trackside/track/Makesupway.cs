using System.Numerics;
using Platform;

namespace Trackside;

/// <summary>
/// The endless railway: lays the first stretch, then keeps moving the same few segments from
/// behind the runner to the front, asking for an obstacle pattern at every step. Owns every list
/// of reusable track objects and the thresholds the rest of the track reads.
/// </summary>
public sealed partial class Makesupway : Component
{
    /// <summary>Length of a whole segment; the runner travels this far between two steps.</summary>
    public const float SegmentLength = 80f;

    /// <summary>Length of one piece of a two-piece group.</summary>
    public const float PieceLength = 40f;

    public static Makesupway? makemap;
    public static float checkshowx = 100f;
    public static bool isnewgame;
    public static float backtobehigh = 1f;

    // Scene references, set where the track is built.
    public SceneObject? makesupway;
    public ObjectTemplate? makesupwaymap3;
    public SceneObject? Map1, Map2, Map6hamcho, Map5, Map4;
    public SceneObject? MapHowToPlay;

    public readonly List<SceneObject> map2 = new();
    public readonly List<SceneObject> map21 = new();
    public readonly List<SceneObject> map22 = new();
    public readonly List<SceneObject> allemty = new();
    public readonly List<SceneObject> ManagerAllcoin = new();
    public readonly List<SceneObject> ManagerAllitem = new();
    public readonly List<SceneObject> hidecoin = new();

    internal Vector3 location;
    internal float addlocation;
    internal int valueofmap;
    internal bool isspeed;
    internal float checkshow;

    protected override void Start()
    {
        StartSequence(CheckshowGameOject(0));
        makemap = this;
        valueofmap = 0;
        checkshowx = 100f;
        AlowlcreatecoinforFly = true;
        if (!Settings.HasKey("hd"))
            isnewgame = true;
    }

    protected override void Update()
    {
        if (Runner() is not { } runner)
            return;
        checkshow = runner.Transform.Position.Z;
        if (checkshow >= checkshowx)
        {
            checkshowx += SegmentLength;
            StartSequence(randumallmap());
        }
    }

    /// <summary>Lays the starting track, builds the obstacle pools and places the first patterns.</summary>
    public IEnumerator<Wait> CheckshowGameOject(int value)
    {
        int m = 11;
        for (int r = value; r < 5; r++)
        {
            if (r >= 2)
                m = 3;
            for (int j = 1; j < m; j++)
            {
                yield return Wait.Seconds(0.01f);
                if (!Exists(makesupway))
                    continue;
                LayStartPiece(r);
                float step = r < 2 ? 8f : PieceLength;
                location = new Vector3(0f, 0f, addlocation + step * j);
            }
            if (r == 0)
            {
                StartPoolBuild(location.Z - 1000f);
                yield return Wait.Seconds(0.5f);
            }
            addlocation = location.Z;
        }
        yield return Wait.Seconds(3f);
        Enable();
        PlaceStartPatterns();
    }

    private void LayStartPiece(int pass)
    {
        switch (pass)
        {
            case 0:
                PlaceIfBehindStart(Map1);
                break;
            case 1:
                PlaceIfBehindStart(Map2);
                break;
            default:
                if (makesupwaymap3 is null)
                    break;
                List<SceneObject> group = pass == 2 ? map2 : pass == 3 ? map21 : map22;
                group.Add(makesupwaymap3.Instantiate(location, Transform.Rotation));
                break;
        }
    }

    // A segment already on the track (z 0 or more) is left for its first step to place.
    private void PlaceIfBehindStart(SceneObject? segment)
    {
        if (!Exists(segment) || segment!.Transform.Position.Z >= 0f)
            return;
        segment.SetActive(true);
        segment.Transform.Position = new Vector3(0f, 0f, location.Z);
    }

    /// <summary>One step of the cycle of eight: moves the step's segment to the cursor, then asks for a pattern.</summary>
    public IEnumerator<Wait> randumallmap()
    {
        // The step and the cursor are taken now, so a step still placing its pieces is never
        // overtaken by the next one (a runner moved far ahead starts a step every frame).
        int step = valueofmap;
        valueofmap = step + 1 < 8 ? step + 1 : 0;
        switch (step)
        {
            case 0:
                if (isspeed)
                    Playermuving.speedmuving += 5f;
                isspeed = false;
                PlaceSegment(Map1);
                break;
            case 1:
                PlaceSegment(Map2);
                break;
            case 2:
            case 3:
            case 4:
                List<SceneObject> group = step == 2 ? map2 : step == 3 ? map21 : map22;
                if (group.Count == 0 || !IsBehindRunner(group[0]))
                    break;
                float start = location.Z;
                location.Z += PieceLength * group.Count;
                for (int i = 0; i < group.Count; i++)
                {
                    group[i].SetActive(true);
                    group[i].Transform.Position = new Vector3(0f, 0f, start + PieceLength * i);
                    yield return Wait.Seconds(0.01f);
                }
                break;
            case 5:
                PlaceSegmentIfBehind(Map6hamcho);
                break;
            case 6:
                PlaceSegmentIfBehind(Map5);
                break;
            default:
                isspeed = true;
                PlaceSegmentIfBehind(Map4);
                break;
        }
        randumtheemty();
    }

    private void PlaceSegmentIfBehind(SceneObject? segment)
    {
        if (Exists(segment) && IsBehindRunner(segment!))
            PlaceSegment(segment);
    }

    private void PlaceSegment(SceneObject? segment)
    {
        if (!Exists(segment))
            return;
        segment!.SetActive(true);
        segment.Transform.Position = new Vector3(0f, 0f, location.Z);
        location.Z += SegmentLength;
    }

    private bool IsBehindRunner(SceneObject segment) => segment.Transform.Position.Z < checkshow - SegmentLength;

    /// <summary>Hides every object of every obstacle pool.</summary>
    public void Enable()
    {
        for (int i = 0; i < allemty.Count; i++)
            allemty[i].SetActive(false);
    }

    /// <summary>Adds every object of <paramref name="list"/> to the list of all pool objects.</summary>
    public void Addallitem(List<SceneObject> list)
    {
        for (int i = 0; i < list.Count; i++)
            allemty.Add(list[i]);
    }

    private static bool Exists(SceneObject? obj) => obj is { IsDestroyed: false };

    // The runner of this scene; a runner left over from a scene that was unloaded does not count.
    private static Playermuving? Runner() =>
        Playermuving.player is { } runner && !runner.SceneObject.IsDestroyed ? runner : null;
}
