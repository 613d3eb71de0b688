using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform;

/// <summary>
/// The engine's physics: rigid bodies and colliders of active objects, stepped once per fixed
/// step. Each step: shapes follow their objects, game moves become velocity, the solver runs,
/// bodies write their place back to their transforms, then contact and trigger callbacks run.
/// <para>
/// Contacts: two solid colliders touching after the step, one of them on a rigid body (a
/// kinematic body gets none against static colliders). Triggers: an exact overlap of a trigger
/// with any collider, one of the two on a rigid body (dynamic or kinematic). Enter, stay and
/// exit follow per collider pair and step. A collider that leaves the world (hidden, disabled,
/// destroyed) ends its pairs: the other side, if still in the world, gets one exit at the next
/// step; the side that left gets nothing.
/// </para>
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World world = new();
    private readonly List<Collider> colliders = new();
    private readonly List<RigidBody> bodies = new();
    private readonly Dictionary<ulong, Collider> byShape = new();
    private readonly PairTracker pairs;
    private readonly GameMoveSweep sweep;
    private int nextColliderId;

    internal PhysicsWorld(Engine engine)
    {
        pairs = new PairTracker(engine, byShape);
        sweep = new GameMoveSweep(world);
        world.BroadPhaseFilter = new TriggerFilter(pairs);
        world.NarrowPhaseFilter = new FlatGroundFilter();
        world.Gravity = JitterConvert.ToJitter(new Vector3(0f, -9.81f, 0f));
    }

    /// <summary>Acceleration of every body that uses gravity; a change acts from the next step.</summary>
    public Vector3 Gravity
    {
        get => JitterConvert.ToVector3(world.Gravity);
        set
        {
            if (!PhysicsInput.IsFinite(value))
            {
                Log.Warn($"gravity {value} refused; keeping {Gravity}");
                return;
            }
            world.Gravity = JitterConvert.ToJitter(value);
        }
    }

    internal World World => world;

    /// <summary>Bodies in the library's world, static collider bodies included (tests check that scenes leave).</summary>
    internal int LibraryBodyCount => world.RigidBodies.Count;

    internal int ColliderCount => colliders.Count;

    internal int RigidBodyCount => bodies.Count;

    /// <summary>One physics step of <paramref name="dt"/> seconds, then the contact and trigger callbacks.</summary>
    internal void Step(float dt)
    {
        // An empty world skips the solver's fixed cost; pairs left over still get their exits.
        if (colliders.Count == 0 && bodies.Count == 0)
        {
            pairs.BeginStep();
            pairs.Dispatch();
            return;
        }
        for (int i = 0; i < colliders.Count; i++)
            colliders[i].Sync(this);
        for (int i = 0; i < bodies.Count; i++)
            bodies[i].BeforeStep(dt, sweep);
        pairs.BeginStep();
        world.Step(dt, multiThread: false);
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].AfterStep();
            pairs.AddContacts(bodies[i].Body!);
        }
        pairs.Dispatch();
    }

    /// <summary>
    /// The transforms moved by -<paramref name="offset"/>: the bodies move with them, and so does the
    /// place each compares its transform with, so the move is not taken for one of the game's; the
    /// static colliders follow their transforms at once. Saved contacts are relative to the bodies and
    /// the pairs are kept, so the next step finds the same pairs touching: no enter or exit comes of it.
    /// </summary>
    internal void ShiftOrigin(Vector3 offset)
    {
        for (int i = 0; i < bodies.Count; i++)
            bodies[i].ShiftOrigin(offset);
        for (int i = 0; i < colliders.Count; i++)
            colliders[i].Sync(this);
    }

    internal void Add(Collider collider)
    {
        if (collider.ListIndex >= 0)
            return;
        if (collider.Id == 0)
            collider.Id = ++nextColliderId;
        collider.ListIndex = colliders.Count;
        colliders.Add(collider);
        collider.Prepare(this);
    }

    internal void Remove(Collider collider)
    {
        collider.Detach();
        int index = collider.ListIndex;
        if (index < 0)
            return;
        Collider last = colliders[^1];
        colliders[index] = last;
        last.ListIndex = index;
        colliders.RemoveAt(colliders.Count - 1);
        collider.ListIndex = -1;
    }

    /// <summary>The collider's object is destroyed: its shape and static body leave for good.</summary>
    internal void Forget(Collider collider)
    {
        Remove(collider);
        collider.RemoveOwnBody(world);
        if (collider.Shape is not null)
            byShape.Remove(collider.Shape.ShapeId);
    }

    internal void Add(RigidBody body)
    {
        if (body.ListIndex >= 0)
            return;
        body.ListIndex = bodies.Count;
        bodies.Add(body);
        body.CreateBody(world);
        MarkColliders(body.Transform, body, detach: false);
    }

    internal void Remove(RigidBody body)
    {
        int index = body.ListIndex;
        if (index < 0)
            return;
        MarkColliders(body.Transform, body, detach: true);
        RigidBody last = bodies[^1];
        bodies[index] = last;
        last.ListIndex = index;
        bodies.RemoveAt(bodies.Count - 1);
        body.ListIndex = -1;
        body.ParkBody();
    }

    /// <summary>The body's object is destroyed: its library body leaves for good.</summary>
    internal void Forget(RigidBody body)
    {
        Remove(body);
        body.RemoveBody(world);
    }

    internal ColliderShape CreateShape(Collider collider)
    {
        var shape = new ColliderShape(collider, collider.CreateShape());
        byShape[shape.ShapeId] = collider;
        return shape;
    }

    internal JBody CreateStaticBody()
    {
        JBody body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Friction = 0f;
        body.Restitution = 0f;
        return body;
    }

    // A body came or went: the colliders below it find their body again at the next step.
    private static void MarkColliders(Transform root, RigidBody body, bool detach)
    {
        IReadOnlyList<Component> components = root.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider collider)
                continue;
            if (detach && collider.AttachedRigidBody == body)
                collider.Detach();
            collider.MarkForSync();
        }
        for (int i = 0; i < root.ChildCount; i++)
            MarkColliders(root.GetChild(i), body, detach);
    }
}
