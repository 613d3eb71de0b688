using System.Numerics;
using Platform;

/// <summary>Sends every object the runner has passed by 50 units 2,000 units ahead, as the track's pools do.</summary>
internal sealed class Recycler : Component
{
    public List<Transform> Items { get; set; } = new();

    protected override void Update()
    {
        float behind = Transform.Position.Z - 50f;
        for (int i = 0; i < Items.Count; i++)
        {
            Transform item = Items[i];
            if (item.Position.Z < behind)
                item.Position += new Vector3(0f, 0f, 2000f);
        }
    }
}
