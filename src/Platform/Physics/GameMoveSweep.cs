using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform;

/// <summary>
/// Keeps a body's move within one step from passing through what it would hit. Contacts are
/// found at the start of a step, so a body moving a unit per step could end up past a thin
/// barrier before any contact exists. The move is swept against the static and kinematic
/// colliders ahead and cut short just inside the first one hit, along that hit's normal only,
/// so the body still slides along walls and up slopes; the contact of the next step stops it.
/// </summary>
internal sealed class GameMoveSweep
{
    // How deep the cut move may enter an obstacle, so the next step surely finds the contact.
    private const float Skin = 0.02f;

    private readonly World world;
    private readonly List<IDynamicTreeProxy> found = new();

    public GameMoveSweep(World world)
    {
        this.world = world;
    }

    /// <summary>The move (world units) that <paramref name="body"/> may make in this step, from <paramref name="move"/>.</summary>
    public JVector Limit(JBody body, JVector move, float dt)
    {
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            if (shapes[i] is ColliderShape { Owner.IsTrigger: false } shape)
                move = LimitShape(body, shape, move, dt);
        }
        return move;
    }

    private JVector LimitShape(JBody body, ColliderShape shape, JVector move, float dt)
    {
        JBoundingBox box = shape.WorldBoundingBox;
        JBoundingBox swept = box;
        JBoundingBox.AddPointInPlace(ref swept, box.Min + move);
        JBoundingBox.AddPointInPlace(ref swept, box.Max + move);
        found.Clear();
        var sink = new ProxySink(found);
        world.DynamicTree.Query(ref sink, swept);
        float feet = FlatGroundFilter.LowestPoint(shape).Y;
        for (int i = 0; i < found.Count; i++)
        {
            if (found[i] is ColliderShape other && Blocks(body, other, feet))
                move = CutAt(body, shape, other, move, dt);
        }
        return move;
    }

    // Only solid static or kinematic colliders that rise above the body's feet by more than a
    // floor's step can block; lower ones are floors the body glides over (seams, roofs).
    private static bool Blocks(JBody body, ColliderShape other, float feet) =>
        other.RigidBody != body
        && !other.Owner.IsTrigger
        && other.RigidBody.MotionType != MotionType.Dynamic
        && other.WorldBoundingBox.Max.Y > feet + FlatGroundFilter.SideHitMargin;

    private static JVector CutAt(JBody body, ColliderShape shape, ColliderShape other, JVector move, float dt)
    {
        JBody otherBody = other.RigidBody;
        JVector otherMove = otherBody.Velocity * dt;
        JVector relative = move - otherMove;
        bool hit = NarrowPhase.Sweep(shape, other, body.Orientation, otherBody.Orientation, body.Position, otherBody.Position,
            relative, JVector.Zero, out _, out _, out JVector normal, out float lambda);
        // lambda 0: already touching, so this step's contact handles it.
        if (!hit || lambda <= 0f || lambda >= 1f)
            return move;
        float beyond = (1f - lambda) * JVector.Dot(relative, normal) - Skin;
        return beyond > 0f ? move - normal * beyond : move;
    }
}
