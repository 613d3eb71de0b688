/*
 * Rewrites a contact in place, through the ref parameters, when exactly one of the two shapes is
 * ground; other pairs keep the contact the library found.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

/// <summary>The engine's one-sided ground boxes on bare bodies: a body standing on one is pushed straight up by its top.</summary>
internal sealed class BareGroundFilter : INarrowPhaseFilter
{
    private const float SideHitMargin = 0.25f;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        bool groundA = shapeA is BareShape { IsGround: true };
        bool groundB = shapeB is BareShape { IsGround: true };
        if (groundA == groundB)
            return true;
        RigidBodyShape ground = groundA ? shapeA : shapeB;
        RigidBodyShape other = groundA ? shapeB : shapeA;
        JQuaternion orientation = other.RigidBody.Orientation;
        // SupportMap works in the shape's body frame, so world down is rotated in and the point
        // found is rotated back out.
        other.SupportMap(JVector.ConjugatedTransform(new JVector(0f, -1f, 0f), orientation), out JVector local);
        JVector low = JVector.Transform(local, orientation) + other.RigidBody.Position;
        float top = ground.WorldBoundingBox.Max.Y;
        // With the top at 0, a lowest point at -0.3 keeps its side contact, while -0.1 becomes an
        // upward push of 0.1.
        if (low.Y < top - SideHitMargin)
            return true;
        var floor = new JVector(low.X, top, low.Z);
        (pointA, pointB) = groundA ? (floor, low) : (low, floor);
        normal = new JVector(0f, groundA ? 1f : -1f, 0f);
        penetration = top - low.Y;
        return true;
    }
}
