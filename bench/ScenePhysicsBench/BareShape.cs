using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

/// <summary>A copied collider's shape, placed on its bare body, with the flags the bare filters read.</summary>
internal sealed class BareShape : TransformedShape
{
    public BareShape(RigidBodyShape inner, JVector translation, JMatrix rotation, bool isTrigger, bool isGround)
        : base(inner, translation, rotation)
    {
        IsTrigger = isTrigger;
        IsGround = isGround;
    }

    public bool IsTrigger { get; }

    public bool IsGround { get; }
}
