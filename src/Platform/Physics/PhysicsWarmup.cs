using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform;

/// <summary>
/// Runs the physics library for a moment on a throwaway world of its own, on a worker thread, so
/// its code is compiled before the first scene steps its physics: that first step otherwise holds
/// up the very frame a scene first shows in. The two worlds share nothing but the library's code
/// (each has its own bodies, the library's scratch space is per thread and its ids are handed out
/// atomically).
/// </summary>
public static class PhysicsWarmup
{
    private const int Steps = 30;

    public static Task Start() => Task.Run(Run);

    // Only a head start: should it fail, the first step compiles the code as before.
    private static void Run()
    {
        try
        {
            StepThrowawayWorld();
        }
        catch (Exception e)
        {
            Log.Warn($"the physics warm-up failed, the first physics step will be slower: {e.Message}");
        }
    }

    private static void StepThrowawayWorld()
    {
        using var world = new World();
        Body(world, new BoxShape(20f, 1f, 20f), new JVector(0f, -0.5f, 0f), MotionType.Static);
        Body(world, new SphereShape(0.5f), new JVector(0f, 0.6f, 0f), MotionType.Dynamic);
        Body(world, new CapsuleShape(0.4f, 1f), new JVector(0.3f, 2f, 0f), MotionType.Dynamic);
        JBody mover = Body(world, new BoxShape(1f), new JVector(-3f, 0.5f, 0f), MotionType.Kinematic);
        mover.Velocity = new JVector(6f, 0f, 0f);
        for (int i = 0; i < Steps; i++)
            world.Step(Clock.FixedStep, multiThread: false);
    }

    private static JBody Body(World world, RigidBodyShape shape, JVector position, MotionType motion)
    {
        JBody body = world.CreateRigidBody();
        body.AddShape(shape);
        body.Position = position;
        body.MotionType = motion;
        return body;
    }
}
