using System.Numerics;
using Platform;
using Trackside.Player;

namespace Trackside.Track;

/// <summary>
/// The endless railway: lays the first stretch, then keeps moving the same few segments from
/// behind the runner to the front, asking for an obstacle pattern at every step. Owns every list
/// of reusable track objects and the thresholds the rest of the track reads.
/// </summary>
public sealed partial class TrackBuilder : GameComponent
{
    /// <summary>Length of a whole segment; the runner travels this far between two steps.</summary>
    public const float SegmentLength = 80f;

    /// <summary>Length of one piece of a two-piece group.</summary>
    public const float PieceLength = 40f;

    /// <summary>Most segment steps one frame takes: a run at 4.8 million units a second.</summary>
    public const int MaxStepsPerFrame = 1000;

    // Scene references, set where the track is built.
    public SceneObject? BuilderObject;
    public ObjectTemplate? PieceTemplate;
    public SceneObject? FirstSegment, SecondSegment, ThirdSegment, FourthSegment, TunnelSegment;
    public SceneObject? TutorialStretch;

    public readonly List<SceneObject> FirstPieceGroup = new();
    public readonly List<SceneObject> SecondPieceGroup = new();
    public readonly List<SceneObject> ThirdPieceGroup = new();
    public readonly List<SceneObject> AllPatternObjects = new();
    public readonly List<SceneObject> LaidCoins = new();
    public readonly List<SceneObject> LaidPickups = new();
    public readonly List<SceneObject> HiddenByRewind = new();

    internal Vector3 segmentCursor;
    internal float passStartZ;
    internal int cycleStep;
    internal bool speedUpDue;
    internal float runnerZ;
    private bool warnedSkip;

    protected override void Start()
    {
        StartSequence(LayStartingTrack(0));
        Session.TrackBuilder = this;
        cycleStep = 0;
        Session.Track.NextStepZ = 100f;
        canLayHeadstartTrail = true;
        if (!Settings.HasKey(SaveKeys.TutorialDone))
            Session.Track.IsFirstRunEver = true;
    }

    protected override void Update()
    {
        if (CurrentRunner() is not { } runner)
            return;
        runnerZ = runner.Transform.Position.Z;
        if (!float.IsFinite(runnerZ))
            return;
        // Every step due is taken now, however fast the run: a cursor left behind would lay the
        // track, its patterns and their coins behind the runner.
        for (int steps = 0; runnerZ >= Session.Track.NextStepZ; steps++)
        {
            if (steps == MaxStepsPerFrame)
            {
                SkipStepsTo(runnerZ);
                break;
            }
            Session.Track.NextStepZ += SegmentLength;
            RunSegmentStep();
        }
    }

    // A runner thrown that far ahead in one frame has left the track: the track goes on from where it is.
    private void SkipStepsTo(float z)
    {
        if (!warnedSkip)
            Log.Warn($"the runner at z {z} is more than {MaxStepsPerFrame} segments past the track; the track goes on from there");
        warnedSkip = true;
        Session.Track.NextStepZ = z + SegmentLength;
        segmentCursor.Z = MathF.Max(segmentCursor.Z, z);
    }

    /// <summary>Lays the starting track, builds the obstacle pools and places the first patterns.</summary>
    public IEnumerator<Wait> LayStartingTrack(int firstPass)
    {
        int m = 11;
        for (int r = firstPass; r < 5; r++)
        {
            if (r >= 2)
                m = 3;
            for (int j = 1; j < m; j++)
            {
                yield return Wait.Seconds(0.01f);
                if (!Exists(BuilderObject))
                    continue;
                LayStartPiece(r);
                float step = r < 2 ? 8f : PieceLength;
                segmentCursor = new Vector3(0f, 0f, passStartZ + step * j);
            }
            if (r == 0)
            {
                StartPoolBuild(segmentCursor.Z - 1000f);
                yield return Wait.Seconds(0.5f);
            }
            passStartZ = segmentCursor.Z;
        }
        yield return Wait.Seconds(3f);
        HideAllPatterns();
        PlaceStartPatterns();
    }

    private void LayStartPiece(int pass)
    {
        switch (pass)
        {
            case 0:
                PlaceIfBehindStart(FirstSegment);
                break;
            case 1:
                PlaceIfBehindStart(SecondSegment);
                break;
            default:
                if (PieceTemplate is null)
                    break;
                List<SceneObject> group = pass == 2 ? FirstPieceGroup : pass == 3 ? SecondPieceGroup : ThirdPieceGroup;
                group.Add(PieceTemplate.Instantiate(segmentCursor, Transform.Rotation));
                break;
        }
    }

    // A segment already on the track (z 0 or more) is left for its first step to place.
    private void PlaceIfBehindStart(SceneObject? segment)
    {
        if (!Exists(segment) || segment!.Transform.Position.Z >= 0f)
            return;
        segment.SetActive(true);
        segment.Transform.Position = new Vector3(0f, 0f, segmentCursor.Z);
    }

    /// <summary>One step of the cycle of eight: moves the step's segment to the cursor, then asks for a pattern.</summary>
    public void RunSegmentStep()
    {
        // The step and the cursor are taken now, so a step still placing its pieces is never
        // overtaken by the next one (a runner far ahead takes several steps in one frame).
        int step = cycleStep;
        cycleStep = step + 1 < 8 ? step + 1 : 0;
        switch (step)
        {
            case 0:
                if (speedUpDue)
                    Session.Run.Speed += 5f;
                speedUpDue = false;
                PlaceSegment(FirstSegment);
                break;
            case 1:
                PlaceSegment(SecondSegment);
                break;
            case 2:
            case 3:
            case 4:
                List<SceneObject> group = PieceGroup(step);
                if (group.Count == 0 || !IsBehindRunner(group[0]))
                    break;
                double start = Session.Track.TrackZ(segmentCursor.Z);
                segmentCursor.Z += PieceLength * group.Count;
                // The pattern is asked for once the last piece is placed.
                StartPieces(step, group, start);
                return;
            case 5:
                PlaceSegmentIfBehind(ThirdSegment);
                break;
            case 6:
                PlaceSegmentIfBehind(FourthSegment);
                break;
            default:
                speedUpDue = true;
                PlaceSegmentIfBehind(TunnelSegment);
                break;
        }
        RequestNextPattern();
    }

    // The world moved back: so do the builder's cursors. A sequence holding a z across its waits
    // holds it as a distance along the track (Session.Track.TrackZ), which the move leaves alone.
    protected override void OnOriginShift(Vector3 offset)
    {
        segmentCursor -= offset;
        passStartZ -= offset.Z;
        runnerZ -= offset.Z;
        obstacleCursor -= offset;
        coinCursor -= offset;
        pickupCursor -= offset;
        skyCenterCursor -= offset;
        skyLeftCursor -= offset;
        skyRightCursor -= offset;
        headstartTrailCursor -= offset;
    }

    private List<SceneObject> PieceGroup(int step) => step == 2 ? FirstPieceGroup : step == 3 ? SecondPieceGroup : ThirdPieceGroup;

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
        segment.Transform.Position = new Vector3(0f, 0f, segmentCursor.Z);
        segmentCursor.Z += SegmentLength;
    }

    private bool IsBehindRunner(SceneObject segment) => segment.Transform.Position.Z < runnerZ - SegmentLength;

    /// <summary>Hides every object of every obstacle pool.</summary>
    public void HideAllPatterns()
    {
        for (int i = 0; i < AllPatternObjects.Count; i++)
            AllPatternObjects[i].SetActive(false);
    }

    /// <summary>Adds every object of <paramref name="list"/> to the list of all pool objects.</summary>
    public void AddPatternObjects(List<SceneObject> list)
    {
        for (int i = 0; i < list.Count; i++)
            AllPatternObjects.Add(list[i]);
    }

    private static bool Exists(SceneObject? obj) => obj is { IsDestroyed: false };

    // The runner of this scene; a runner left over from a scene that was unloaded does not count.
    private Runner? CurrentRunner() =>
        Session.Runner is { } runner && !runner.SceneObject.IsDestroyed ? runner : null;
}
