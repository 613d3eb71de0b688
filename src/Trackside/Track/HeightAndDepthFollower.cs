using System.Numerics;
using Platform;
using Trackside.Player;

namespace Trackside.Track;

/// <summary>Keeps its object level with a target in height and along the track while a run is on.</summary>
public sealed class HeightAndDepthFollower : GameComponent
{
    public Transform? Target;

    protected override void Update()
    {
        if (!Session.Run.IsRunning || Target is null)
            return;
        Vector3 p = Target.Position;
        Transform.Position = new Vector3(Transform.Position.X, p.Y, p.Z);
    }
}
