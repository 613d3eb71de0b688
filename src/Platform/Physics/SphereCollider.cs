/*
 * Keeps a ball shape in step with its radius: the setter only marks the collider for sync, and
 * ApplySize later writes the scaled radius into the shape.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>A ball collider.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;
    private bool warnedScale;
    private SphereShape? sphere;

    public float Radius
    {
        get => radius;
        set
        {
            radius = PhysicsInput.Positive(value, this, "radius");
            MarkForSync();
        }
    }

    internal override RigidBodyShape CreateShape() => sphere = new SphereShape(radius);

    /// <summary>
    /// Needs CreateShape to have run, which sets the sphere; returns true only when the radius
    /// changed.
    /// </summary>
    internal override bool ApplySize(Vector3 scale)
    {
        float r = PhysicsInput.Scaled(radius, PhysicsInput.UniformScale(scale, this, ref warnedScale));
        if (sphere!.Radius == r)
            return false;
        sphere.Radius = r;
        return true;
    }
}
