using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>A collider's shape placed on its body, with a way back to the collider (the filters need it).</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider owner, RigidBodyShape inner)
        : base(inner, JVector.Zero)
    {
        Owner = owner;
    }

    public Collider Owner { get; }

    /// <summary>Acts as a one-sided floor: set for static boxes flagged as ground.</summary>
    public bool IsGround { get; set; }
}
