using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>A box collider: <see cref="Size"/> is its full extent along each local axis.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;
    private bool isGround;
    private BoxShape? box;

    /// <summary>Full width, height and depth in the object's own units (times its scale).</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = PhysicsInput.Positive(value, this, "size");
            MarkForSync();
        }
    }

    /// <summary>
    /// Ground a runner runs on: on a static, level box the top acts as a one-sided floor, so a
    /// body crossing from one flush ground box to the next is never bumped by the seam. A body
    /// whose lowest point is more than 0.25 below the top hits the side as usual.
    /// </summary>
    public bool IsGround
    {
        get => isGround;
        set
        {
            isGround = value;
            MarkForSync();
        }
    }

    internal override bool IsGroundSurface => isGround;

    internal override RigidBodyShape CreateShape() => box = new BoxShape(size);

    internal override bool ApplySize(Vector3 scale)
    {
        var scaled = new Vector3(PhysicsInput.Scaled(size.X, scale.X), PhysicsInput.Scaled(size.Y, scale.Y), PhysicsInput.Scaled(size.Z, scale.Z));
        var wanted = JitterConvert.ToJitter(scaled);
        if (box!.Size == wanted)
            return false;
        box.Size = wanted;
        return true;
    }
}
