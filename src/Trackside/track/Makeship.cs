using System.Numerics;
using Platform;

namespace Trackside;

/// <summary>Lays groups of parked trains along the lanes near the start, once per scene load.</summary>
public sealed class Makeship : Component
{
    public static Makeship? makeshipinstan;

    public ObjectTemplate? ship;
    public Vector3 locationship;
    public int randumlocation;
    public int locationz;
    public float datalocation;

    protected override void Start()
    {
        makeshipinstan = this;
        StartSequence(inthecreate(30));
    }

    public IEnumerator<Wait> inthecreate(int value)
    {
        yield return Wait.Seconds(1f);
        locationship = new Vector3(0f, 1.6f, 60f);
        for (int i = 0; i < value; i++)
        {
            locationship.Z = datalocation + 8f * i;
            if (i is 0 or 5 or 10 or 15 or 20 or 25 or 29)
                randumship();
            yield return Wait.Seconds(0.01f);
        }
        datalocation = locationship.Z;
    }

    /// <summary>Lays one group of 1, 3 or 5 trains in one lane, 8 apart, from the current z.</summary>
    public void randumship()
    {
        randumlocation = Rng.Range(0, 3);
        int count = randumlocation switch { 2 => 5, 1 => 3, _ => 1 };
        locationz = Rng.Range(0, 3);
        float x = LaneX(locationz);
        for (int n = 0; n < count; n++)
        {
            ship?.Instantiate(new Vector3(x, 1.6f, locationship.Z), Transform.Rotation);
            if (count > 1)
                locationship.Z += 8f;
        }
    }

    public static float LaneX(int index) => index switch { 1 => -2.5f, 2 => 2.5f, _ => 0f };
}
