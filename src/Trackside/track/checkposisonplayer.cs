using System.Numerics;
using Platform;

namespace Trackside;

/// <summary>Keeps its object level with a target in height and along the track while a run is on.</summary>
public sealed class checkposisonplayer : Component
{
    public Transform? taget;

    protected override void Update()
    {
        if (!Playermuving.isplay || taget is null)
            return;
        Vector3 p = taget.Position;
        Transform.Position = new Vector3(Transform.Position.X, p.Y, p.Z);
    }
}
