using System.Numerics;
using Platform;

namespace Trackside.Track;

/// <summary>Keeps its object a set distance ahead of a target along the track, at its own height and side (far scenery).</summary>
public sealed class DepthFollower : GameComponent
{
    public Transform? Target;

    /// <summary>How far ahead of the target the object stays.</summary>
    public float Ahead;

    protected override void LateUpdate()
    {
        if (Target is null)
            return;
        Vector3 at = Transform.Position;
        Transform.Position = new Vector3(at.X, at.Y, Target.Position.Z + Ahead);
    }
}
