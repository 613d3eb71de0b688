/*
 * CopyFrom rebuilds the world from nothing: it walks the active objects and turns each enabled
 * collider into a shape, either on a new static body or on the one body shared by all colliders of
 * the same rigid body. Step then advances the copy alone; nothing goes back to the engine, so the
 * two drift apart until the next CopyFrom. Overlaps keeps growing across copies, so a caller
 * measures it as a difference.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Platform;
using JBody = Jitter2.Dynamics.RigidBody;
using RigidBody = Platform.RigidBody;

/// <summary>
/// The colliders of the engine's scene copied into a world of the library's own, as the engine
/// would build them: the same shapes, sizes and places, a static body per collider without a
/// rigid body, one body per rigid body, triggers as plain shapes under the same filters.
/// </summary>
internal sealed class BareScene : IDisposable
{
    private readonly World world = new();
    private readonly BareTriggerFilter triggers = new();
    private readonly Dictionary<RigidBody, JBody> moving = new();
    private Vector3 forward;
    private float runnerZ;

    public BareScene()
    {
        world.BroadPhaseFilter = triggers;
        world.NarrowPhaseFilter = new BareGroundFilter();
    }

    public int Colliders { get; private set; }

    public long Overlaps => triggers.Overlaps;

    /// <summary>
    /// Empties the world and copies <paramref name="engine"/>'s scene in. The runner and the bodies
    /// that travel with it get the run's speed along the track, which the game gives them by moving their transforms.
    /// </summary>
    public void CopyFrom(Engine engine, Transform runner, float speed)
    {
        world.Clear();
        // The mapped bodies belonged to the world just cleared, so keeping them would attach new
        // shapes to removed bodies.
        moving.Clear();
        Colliders = 0;
        world.Gravity = Bare(engine.Physics.Gravity);
        // This and runnerZ must be set before the walk below, because BodyOf reads both when it
        // first meets a rigid body.
        forward = new Vector3(0f, 0f, speed);
        runnerZ = runner.Position.Z;
        IReadOnlyList<SceneObject> roots = engine.Roots;
        for (int i = 0; i < roots.Count; i++)
            Copy(roots[i].Transform);
    }

    public void Step(float dt) => world.Step(dt, multiThread: false);

    public void Dispose() => world.Dispose();

    private void Copy(Transform at)
    {
        if (!at.SceneObject.ActiveInHierarchy)
            return;
        IReadOnlyList<Component> components = at.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { IsActiveAndEnabled: true } collider)
                Add(collider);
        }
        for (int i = 0; i < at.ChildCount; i++)
            Copy(at.GetChild(i));
    }

    private void Add(Collider collider)
    {
        RigidBody? owner = collider.AttachedRigidBody;
        Transform place = owner?.Transform ?? collider.Transform;
        JBody body = owner is null ? NewBody(place, MotionType.Static) : BodyOf(owner);
        // The centre goes to world space, then into the body's frame: for an unrotated body at z
        // 10, a collider centred at z 12 gets a translation of 2.
        Vector3 center = Vector3.Transform(collider.Center, collider.Transform.LocalToWorld);
        Quaternion toBody = Quaternion.Conjugate(place.Rotation);
        JVector translation = Bare(Vector3.Transform(center - place.Position, toBody));
        JMatrix rotation = JMatrix.CreateFromQuaternion(Bare(toBody * collider.Transform.Rotation));
        bool ground = owner is null && collider is BoxCollider { IsGround: true };
        // Preserve keeps the mass that BodyOf set; otherwise each added shape would have the mass
        // computed again from the shapes.
        body.AddShape(new BareShape(ShapeOf(collider), translation, rotation, collider.IsTrigger, ground), MassInertiaUpdateMode.Preserve);
        Colliders++;
    }

    private JBody BodyOf(RigidBody owner)
    {
        if (moving.TryGetValue(owner, out JBody? body))
            return body;
        body = NewBody(owner.Transform, owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic);
        body.AllowedMotion = MotionAxes.Linear;
        body.Damping = (0f, 0f);
        // The body never falls asleep, so a resting one still costs work in every step.
        body.DeactivationTime = TimeSpan.MaxValue;
        // Travelling with the runner means being less than 0.5 from its z at the moment of the
        // copy.
        bool follows = MathF.Abs(owner.Transform.Position.Z - runnerZ) < 0.5f;
        body.Velocity = Bare(owner.Velocity + (follows ? forward : Vector3.Zero));
        if (body.MotionType == MotionType.Dynamic && owner.Mass > 0f)
        {
            body.SetMassInertia(JSymmetricMatrix.Identity, owner.Mass);
            body.AffectedByGravity = owner.UseGravity;
        }
        else if (body.MotionType == MotionType.Dynamic)
        {
            // Read as inverses, zeros mean infinite mass and inertia: contacts cannot change this
            // body's velocity, yet it still moves by it.
            body.SetMassInertia(JSymmetricMatrix.Zero, 0f, setAsInverse: true);
            body.AffectedByGravity = false;
        }
        moving.Add(owner, body);
        return body;
    }

    private JBody NewBody(Transform place, MotionType motion)
    {
        JBody body = world.CreateRigidBody();
        body.Position = Bare(place.Position);
        body.Orientation = Bare(place.Rotation);
        body.MotionType = motion;
        body.Friction = 0f;
        body.Restitution = 0f;
        return body;
    }

    // Sizes times the object's scale, as the engine's colliders apply them.
    private static RigidBodyShape ShapeOf(Collider collider)
    {
        Vector3 scale = Vector3.Abs(collider.Transform.LossyScale);
        // Round shapes cannot stretch along one axis, so they take the largest scale: (1, 2, 1)
        // doubles the radius.
        float round = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        switch (collider)
        {
            case BoxCollider box:
                return new BoxShape(Bare(box.Size * scale));
            case SphereCollider sphere:
                return new SphereShape(sphere.Radius * round);
            case CapsuleCollider capsule:
                float r = capsule.Radius * round;
                // The library wants the length between the caps: height 1.77 and radius 0.46 at
                // scale 1 give 0.85. A capsule shorter than its caps gets 0, which is a sphere.
                return new CapsuleShape(r, MathF.Max(capsule.Height * round - 2f * r, 0f));
            default:
                throw new NotSupportedException(collider.GetType().Name);
        }
    }

    private static JVector Bare(Vector3 v) => new(v.X, v.Y, v.Z);

    private static JQuaternion Bare(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
