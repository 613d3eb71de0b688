using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform;

/// <summary>
/// Makes an object move under physics: velocity, gravity and contacts with other colliders move
/// its transform. The colliders on the object and its descendants make up its shape. It turns
/// only when game code turns its transform, never from a hit. It never sleeps, has no friction,
/// no bounce and no damping.
/// <para>
/// Game code may also move it by writing its transform. A move of less than
/// <see cref="TeleportDistance"/> since the last step is carried out by the solver during the
/// next step (so walls stop it and slopes lift it); a longer one is a teleport.
/// </para>
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>A transform change of this length or more between two steps places the body there directly.</summary>
    public const float TeleportDistance = 2f;

    private JBody? body;
    // The library body kept while the component is disabled, so showing a pooled object again makes none.
    private JBody? parked;
    private Vector3 velocity;
    private float mass = 1f;
    private bool useGravity = true;
    private bool isKinematic;
    private bool placed;
    private Vector3 lastPosition;
    private Quaternion lastRotation;
    private Vector3 gameVelocity;
    private Vector3 moveVelocity;
    private Vector3 moveTarget;

    /// <summary>World units per second.</summary>
    public Vector3 Velocity
    {
        get => body is null ? velocity : JitterConvert.ToVector3(body.Velocity);
        set
        {
            if (!PhysicsInput.IsFinite(value))
            {
                Log.Warn($"rigid body on '{sceneObjectOrNull?.Name}': velocity {value} refused");
                return;
            }
            velocity = value;
            if (body is not null)
                body.Velocity = JitterConvert.ToJitter(value);
        }
    }

    /// <summary>1 by default. 0: contacts never push the body and gravity never pulls it; only game code moves it.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Warn($"rigid body on '{sceneObjectOrNull?.Name}': mass {value} refused; keeping {mass}");
                return;
            }
            mass = value;
            ApplyMass();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            ApplyMass();
        }
    }

    /// <summary>Moved only by its velocity and by game code; pushes dynamic bodies, is never pushed back.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (body is null)
                return;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            ApplyMass();
        }
    }

    /// <summary>The library body while this component is in the world.</summary>
    internal JBody? Body => body;

    /// <summary>Position in the world's list of bodies (-1: not registered).</summary>
    internal int ListIndex { get; set; } = -1;

    protected override void OnEnable() => SceneObject.Engine.Physics.Add(this);

    protected override void OnDisable() => SceneObject.Engine.Physics.Remove(this);

    protected override void OnDestroy() => SceneObject.Engine.Physics.Forget(this);

    internal void CreateBody(World world)
    {
        body = parked ?? world.CreateRigidBody();
        parked = null;
        Vector3 start = Transform.Position;
        body.Position = JitterConvert.ToJitter(PhysicsInput.IsFinite(start) ? start : Vector3.Zero);
        body.AllowedMotion = MotionAxes.Linear;
        body.Friction = 0f;
        body.Restitution = 0f;
        body.Damping = (0f, 0f);
        body.DeactivationTime = TimeSpan.MaxValue;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.Velocity = JitterConvert.ToJitter(velocity);
        body.SetActivationState(true);
        ApplyMass();
        placed = false;
    }

    /// <summary>Takes the body out of the simulation (a static body with no shapes) until <see cref="CreateBody"/> brings it back.</summary>
    internal void ParkBody()
    {
        if (body is null)
            return;
        velocity = JitterConvert.ToVector3(body.Velocity);
        body.MotionType = MotionType.Static;
        parked = body;
        body = null;
    }

    /// <summary>The world moved by -<paramref name="offset"/>: so does the body, and the place it compares the transform with.</summary>
    internal void ShiftOrigin(Vector3 offset)
    {
        if (body is not null)
            body.Position = JitterConvert.ToJitter(JitterConvert.ToVector3(body.Position) - offset);
        lastPosition -= offset;
        moveTarget -= offset;
    }

    /// <summary>Removes the library body for good (the object is destroyed).</summary>
    internal void RemoveBody(World world)
    {
        ParkBody();
        if (parked is not null)
            world.Remove(parked);
        parked = null;
    }

    /// <summary>Turns the game's transform move since the last step into velocity for this step.</summary>
    internal void BeforeStep(float dt, GameMoveSweep sweep)
    {
        JBody b = body!;
        Vector3 target = Transform.Position;
        if (!PhysicsInput.IsFinite(target))
        {
            Log.Warn($"rigid body on '{Name}': position {target} is not a finite point; the body stays where it was");
            target = JitterConvert.ToVector3(b.Position);
        }
        Quaternion rotation = Transform.Rotation;
        if (!placed || rotation != lastRotation)
            b.Orientation = JitterConvert.ToJitter(rotation);
        gameVelocity = JitterConvert.ToVector3(b.Velocity);
        moveVelocity = Vector3.Zero;
        Vector3 delta = target - lastPosition;
        if (!placed || delta.LengthSquared() >= TeleportDistance * TeleportDistance)
        {
            b.Position = JitterConvert.ToJitter(target);
            placed = true;
            return;
        }
        if (delta.LengthSquared() < 1e-12f)
            return;
        moveVelocity = delta / dt;
        moveTarget = target + gameVelocity * dt;
        if (b.MotionType == MotionType.Dynamic && mass > 0f)
            moveVelocity = LimitMove(dt, sweep);
        b.Velocity = JitterConvert.ToJitter(gameVelocity + moveVelocity);
    }

    /// <summary>
    /// Takes the game's move back out of the velocity, keeping what the contacts did with it
    /// except pushing against the move: a wall stops the body without sending it back, and a
    /// slope lifts it without leaving it any upward speed. Then the body's place goes to the transform.
    /// </summary>
    internal void AfterStep()
    {
        JBody b = body!;
        if (moveVelocity != Vector3.Zero)
        {
            Vector3 change = JitterConvert.ToVector3(b.Velocity) - (gameVelocity + moveVelocity);
            change = new Vector3(
                KeepUnlessAgainst(change.X, moveVelocity.X),
                KeepUnlessAgainst(change.Y, moveVelocity.Y),
                KeepUnlessAgainst(change.Z, moveVelocity.Z));
            Vector3 after = gameVelocity + change;
            // A slope lifts the body while the move pushes it, as a place, not as speed: running
            // off the top of a ramp must not launch it higher than it was already going.
            after.Y = MathF.Min(after.Y, MathF.Max(gameVelocity.Y, 0f));
            b.Velocity = JitterConvert.ToJitter(after);
            LandExactlyWhereMoved(b);
        }
        Vector3 position = JitterConvert.ToVector3(b.Position);
        if (position != Transform.Position)
            Transform.Position = position;
        lastPosition = Transform.Position;
        lastRotation = Transform.Rotation;
    }

    // Turning a move into a speed and back loses the last bits: where nothing got in the way, the
    // body ends exactly where the game put it (a lane centre stays -2.5, not -2.4999998).
    private void LandExactlyWhereMoved(JBody b)
    {
        Vector3 p = JitterConvert.ToVector3(b.Position);
        Vector3 exact = new(Near(p.X, moveTarget.X), Near(p.Y, moveTarget.Y), Near(p.Z, moveTarget.Z));
        if (exact != p)
            b.Position = JitterConvert.ToJitter(exact);
    }

    private static float Near(float actual, float wanted) => MathF.Abs(actual - wanted) < 1e-4f ? wanted : actual;

    private Vector3 LimitMove(float dt, GameMoveSweep sweep)
    {
        JVector planned = JitterConvert.ToJitter((gameVelocity + moveVelocity) * dt);
        JVector allowed = sweep.Limit(body!, planned, dt);
        return allowed == planned ? moveVelocity : JitterConvert.ToVector3(allowed) / dt - gameVelocity;
    }

    private static float KeepUnlessAgainst(float change, float move) =>
        (move > 0f && change < 0f) || (move < 0f && change > 0f) ? 0f : change;

    private void ApplyMass()
    {
        if (body is null || body.MotionType != MotionType.Dynamic)
            return;
        if (mass > 0f)
        {
            body.SetMassInertia(JSymmetricMatrix.Identity, mass);
            body.AffectedByGravity = useGravity;
        }
        else
        {
            // The library refuses a zero mass: an infinite one (inverse mass 0) is what "never pushed" means.
            body.SetMassInertia(JSymmetricMatrix.Zero, 0f, setAsInverse: true);
            body.AffectedByGravity = false;
        }
        if (!body.AffectedByGravity)
            body.Data.DeltaVelocity = JVector.Zero;   // else one more step of gravity still arrives
    }
}
