using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform;

/// <summary>
/// A shape that takes part in physics while it is enabled on an active object. It belongs to the
/// nearest <see cref="RigidBody"/> on its object or an ancestor and moves with it; with none it is
/// static and follows its own transform (moving the transform moves it, at the next step).
/// Sizes are multiplied by the transform's scale. Changes take effect at the next physics step.
/// </summary>
public abstract class Collider : Component
{
    private const float Unchanged = 1e-6f;

    private Vector3 center;
    private bool isTrigger;
    private bool needsSync = true;
    private bool needsReattach;
    private int syncedVersion = -1;
    private ColliderShape? shape;
    private JBody? ownBody;
    private JBody? host;
    private RigidBody? attached;

    /// <summary>Centre of the shape in the object's own space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = PhysicsInput.Finite(value, this, "centre");
            needsSync = true;
        }
    }

    /// <summary>A trigger reports overlaps (OnTrigger...) and never blocks or pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            needsSync = true;
            needsReattach = true;
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public RigidBody? AttachedRigidBody => IsInWorld ? attached : sceneObjectOrNull?.GetComponentInParent<RigidBody>();

    /// <summary>Stable within one engine: orders pairs and events.</summary>
    internal int Id { get; set; }

    /// <summary>Position in the world's list of colliders (-1: not registered).</summary>
    internal int ListIndex { get; set; } = -1;

    /// <summary>True while the shape is in the physics world.</summary>
    internal bool IsInWorld => host is not null;

    internal ColliderShape? Shape => shape;

    /// <summary>A static box that acts as a one-sided floor (see <see cref="BoxCollider.IsGround"/>).</summary>
    internal virtual bool IsGroundSurface => false;

    protected override void OnEnable() => SceneObject.Engine.Physics.Add(this);

    protected override void OnDisable() => SceneObject.Engine.Physics.Remove(this);

    protected override void OnDestroy() => SceneObject.Engine.Physics.Forget(this);

    /// <summary>The library shape for this collider, made once.</summary>
    internal abstract RigidBodyShape CreateShape();

    /// <summary>Applies the size times <paramref name="scale"/> to the shape; true if it changed.</summary>
    internal abstract bool ApplySize(Vector3 scale);

    /// <summary>Marks the shape for a full update at the next step (its body was made or removed).</summary>
    internal void MarkForSync() => needsSync = true;

    /// <summary>
    /// Makes the library shape, and the static body of a collider with no rigid body above it, as
    /// the collider joins the world: a pooled object hidden before its first step and shown later
    /// makes nothing then. The next step places and sizes them.
    /// </summary>
    internal void Prepare(PhysicsWorld physics)
    {
        needsSync = true;
        shape ??= physics.CreateShape(this);
        if (SceneObject.GetComponentInParent<RigidBody>() is null)
            OwnBody(physics);
    }

    /// <summary>Brings the shape up to date with the object before a step: body, placement, size.</summary>
    internal void Sync(PhysicsWorld physics)
    {
        int version = Transform.Version;
        if (!needsSync && version == syncedVersion)
            return;
        needsSync = false;
        syncedVersion = version;
        if (!PhysicsInput.IsFinite(Transform.Position))
        {
            Log.Warn($"{GetType().Name} on '{Name}': position {Transform.Position} is not a finite point; the collider stays where it was");
            return;
        }
        shape ??= physics.CreateShape(this);
        RigidBody? owner = SceneObject.GetComponentInParent<RigidBody>();
        JBody? target = owner is null ? OwnBody(physics) : owner.Body;
        if (target is null || owner != attached || needsReattach)
            RemoveFromHost();
        attached = owner;
        needsReattach = false;
        if (target is null)
            return;
        shape.IsGround = owner is null && IsGroundSurface;
        bool changed = ApplySize(Transform.LossyScale) | Place(owner, target);
        if (host is null)
        {
            target.AddShape(shape, MassInertiaUpdateMode.Preserve);
            host = target;
        }
        else if (changed)
        {
            // The tree and the saved contacts still hold the old shape: a shrunk runner would stay stuck on a bar.
            shape.UpdateWorldBoundingBox();
            physics.World.DynamicTree.Update(shape);
            host.ClearContactCache();
        }
    }

    /// <summary>Takes the shape out of the world; it keeps its id and comes back at the next sync.</summary>
    internal void Detach()
    {
        RemoveFromHost();
        needsSync = true;
    }

    /// <summary>Removes the collider's own static body for good (the object is destroyed).</summary>
    internal void RemoveOwnBody(Jitter2.World world)
    {
        Detach();
        if (ownBody is not null)
            world.Remove(ownBody);
        ownBody = null;
    }

    private void RemoveFromHost()
    {
        if (host is null || shape is null)
            return;
        host.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        host = null;
    }

    private JBody OwnBody(PhysicsWorld physics) => ownBody ??= physics.CreateStaticBody();

    // Puts the shape where the object is, relative to the body that carries it; true if it moved.
    private bool Place(RigidBody? owner, JBody target)
    {
        Vector3 worldCenter = Vector3.Transform(center, Transform.LocalToWorld);
        Quaternion worldRotation = Transform.Rotation;
        Vector3 bodyPosition = owner is null ? Transform.Position : owner.Transform.Position;
        Quaternion bodyRotation = owner is null ? worldRotation : owner.Transform.Rotation;
        if (owner is null)
            PlaceStaticBody(target, bodyPosition, bodyRotation);
        Quaternion toBody = Quaternion.Conjugate(bodyRotation);
        JVector translation = JitterConvert.ToJitter(Vector3.Transform(worldCenter - bodyPosition, toBody));
        JMatrix rotation = JitterConvert.ToMatrix(toBody * worldRotation);
        ColliderShape s = shape!;
        if ((s.Translation - translation).LengthSquared() < Unchanged * Unchanged && SameMatrix(s.Transformation, rotation))
            return false;
        s.Translation = translation;
        s.Transformation = rotation;
        return true;
    }

    private static void PlaceStaticBody(JBody body, Vector3 position, Quaternion rotation)
    {
        JVector p = JitterConvert.ToJitter(position);
        if (body.Position != p)
            body.Position = p;
        JQuaternion q = JitterConvert.ToJitter(rotation);
        if (body.Orientation != q)
            body.Orientation = q;
    }

    private static bool SameMatrix(JMatrix a, JMatrix b)
    {
        JMatrix d = a - b;
        return MathF.Abs(d.M11) + MathF.Abs(d.M12) + MathF.Abs(d.M13)
            + MathF.Abs(d.M21) + MathF.Abs(d.M22) + MathF.Abs(d.M23)
            + MathF.Abs(d.M31) + MathF.Abs(d.M32) + MathF.Abs(d.M33) < Unchanged;
    }
}
