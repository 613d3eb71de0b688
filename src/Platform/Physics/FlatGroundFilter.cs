using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// Makes ground boxes one-sided floors: a body resting on one is pushed straight up by its top,
/// never by the edge of the next box where two flush segments meet (which launched the runner).
/// A body whose lowest point is well below the top hits the box's side as usual.
/// </summary>
internal sealed class FlatGroundFilter : INarrowPhaseFilter
{
    /// <summary>How far below a ground top a body's lowest point may be and still stand on it.</summary>
    public const float SideHitMargin = 0.25f;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        bool groundA = shapeA is ColliderShape { IsGround: true };
        bool groundB = shapeB is ColliderShape { IsGround: true };
        if (groundA == groundB)
            return true;
        RigidBodyShape ground = groundA ? shapeA : shapeB;
        RigidBodyShape other = groundA ? shapeB : shapeA;
        JVector low = LowestPoint(other);
        float top = ground.WorldBoundingBox.Max.Y;
        if (low.Y < top - SideHitMargin)
            return true;
        var floor = new JVector(low.X, top, low.Z);
        if (groundA)
        {
            pointA = floor;
            pointB = low;
            normal = new JVector(0f, 1f, 0f);
        }
        else
        {
            pointA = low;
            pointB = floor;
            normal = new JVector(0f, -1f, 0f);
        }
        penetration = top - low.Y;
        return true;
    }

    /// <summary>The lowest point of a shape in world space.</summary>
    public static JVector LowestPoint(RigidBodyShape shape)
    {
        JQuaternion orientation = shape.RigidBody.Orientation;
        JVector down = JVector.ConjugatedTransform(new JVector(0f, -1f, 0f), orientation);
        shape.SupportMap(down, out JVector local);
        return JVector.Transform(local, orientation) + shape.RigidBody.Position;
    }
}
