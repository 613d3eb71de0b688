using System.Numerics;
using Platform;

namespace Trackside.Track;

/// <summary>Lays groups of parked trains along the lanes near the start, once per scene load.</summary>
public sealed class TrainSpawner : GameComponent
{

    public ObjectTemplate? ParkedTrainTemplate;
    public Vector3 TrainCursor;
    public int GroupSizeRoll;
    public int LaneRoll;
    public float BaseZ;

    /// <summary>Every train laid, for the wake window to hide once passed.</summary>
    public readonly List<SceneObject> LaidTrains = new();

    protected override void Start()
    {
        Session.TrainSpawner = this;
        StartSequence(LayTrainsNearStart(30));
    }

    public IEnumerator<Wait> LayTrainsNearStart(int steps)
    {
        yield return Wait.Seconds(1f);
        TrainCursor = new Vector3(0f, 1.6f, 60f);
        for (int i = 0; i < steps; i++)
        {
            TrainCursor.Z = BaseZ + 8f * i;
            if (i is 0 or 5 or 10 or 15 or 20 or 25 or 29)
                LayTrainGroup();
            yield return Wait.Seconds(0.01f);
        }
        BaseZ = TrainCursor.Z;
    }

    /// <summary>Lays one group of 1, 3 or 5 trains in one lane, 8 apart, from the current z.</summary>
    public void LayTrainGroup()
    {
        GroupSizeRoll = Rng.Range(0, 3);
        int count = GroupSizeRoll switch { 2 => 5, 1 => 3, _ => 1 };
        LaneRoll = Rng.Range(0, 3);
        float x = LaneX(LaneRoll);
        for (int n = 0; n < count; n++)
        {
            if (ParkedTrainTemplate is not null)
                LaidTrains.Add(ParkedTrainTemplate.Instantiate(new Vector3(x, 1.6f, TrainCursor.Z), Transform.Rotation));
            if (count > 1)
                TrainCursor.Z += 8f;
        }
    }

    protected override void OnOriginShift(Vector3 offset)
    {
        TrainCursor -= offset;
        BaseZ -= offset.Z;
    }

    public static float LaneX(int index) => index switch { 1 => -2.5f, 2 => 2.5f, _ => 0f };
}
