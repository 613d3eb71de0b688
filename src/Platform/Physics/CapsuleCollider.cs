using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>An upright capsule: <see cref="Height"/> is its total height along local y, caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private bool warnedScale;
    private CapsuleShape? capsule;

    public float Radius
    {
        get => radius;
        set
        {
            radius = PhysicsInput.Positive(value, this, "radius");
            MarkForSync();
        }
    }

    /// <summary>Total height; below twice the radius the capsule is a ball.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = PhysicsInput.Positive(value, this, "height");
            MarkForSync();
        }
    }

    internal override RigidBodyShape CreateShape() => capsule = new CapsuleShape(radius, CylinderLength(radius, height));

    internal override bool ApplySize(Vector3 scale)
    {
        float s = PhysicsInput.UniformScale(scale, this, ref warnedScale);
        float r = PhysicsInput.Scaled(radius, s);
        float length = CylinderLength(r, height * s);
        if (capsule!.Radius == r && capsule.Length == length)
            return false;
        capsule.Radius = r;
        capsule.Length = length;
        return true;
    }

    // The library's capsule length is the straight part only, between the two caps.
    private static float CylinderLength(float r, float h) => MathF.Max(h - 2f * r, 0f);
}
