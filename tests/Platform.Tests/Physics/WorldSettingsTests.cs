/*
 * Checks the settings that act on the whole physics world or on a body's part in it: gravity,
 * mass, time scale, and the handling of sizes, places and velocities that make no sense. Each test
 * creates its own engine, changes a value and watches the movement that follows. The tests for bad
 * values also collect warnings through Log.Sink, which is static, so they set it back to null in a
 * finally block even when an assertion fails.
 */
using System.Numerics;

namespace Platform.Tests;

[Collection("Engine")]
public sealed class WorldSettingsTests
{
    private const float Step = Clock.FixedStep;

    [Fact]
    public void Gravity_changed_at_run_time_acts_from_the_next_step()
    {
        Engine engine = TestWorld.Create();
        RigidBody body = PhysicsScene.Runner(new Vector3(0f, 100f, 0f)).GetComponent<RigidBody>()!;
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics.Gravity);

        Assert.Equal(-9.81f * Step, FallPerStep(engine, body), 3);
        // Set through the static Physics class but acting on this engine's world. With a step of
        // 0.02 s the expected change is -40 * 0.02 = -0.8 per step.
        Physics.Gravity = new Vector3(0f, -40f, 0f);
        Assert.Equal(-40f * Step, FallPerStep(engine, body), 3);
        Physics.Gravity = new Vector3(0f, -9.8f, 0f);
        Assert.Equal(-9.8f * Step, FallPerStep(engine, body), 3);
        Assert.Equal(new Vector3(0f, -9.8f, 0f), engine.Physics.Gravity);
    }

    /// <summary>
    /// Either a mass of zero or gravity switched off is enough to keep the body in the air; it
    /// takes both to make it fall.
    /// </summary>
    [Theory]
    [InlineData(0f, true, false)]
    [InlineData(1f, false, false)]
    [InlineData(1f, true, true)]
    public void A_body_falls_only_with_mass_and_gravity(float mass, bool useGravity, bool falls)
    {
        Engine engine = TestWorld.Create();
        SceneObject hover = PhysicsScene.Runner(new Vector3(0f, 5f, 0f), "hover");
        RigidBody body = hover.GetComponent<RigidBody>()!;
        body.Mass = mass;
        body.UseGravity = useGravity;
        engine.Run(60);
        // Sixty frames are one second, in which a free fall covers about 4.9 units, so a falling
        // body is far below 4 by then.
        Assert.Equal(falls, hover.Transform.Position.Y < 4f);
        // Being above 4 would also fit a slow sinking, so a body that should hover is held to its
        // exact starting height.
        if (!falls)
            Assert.Equal(5f, hover.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_massless_body_is_not_pushed_by_what_hits_it()
    {
        Engine engine = TestWorld.Create();
        SceneObject post = PhysicsScene.Runner(new Vector3(0f, 5f, 2f), "post");
        // The post keeps UseGravity as the helper set it; the zero mass alone must hold it in the
        // air and against the ball.
        post.GetComponent<RigidBody>()!.Mass = 0f;
        SceneObject ball = PhysicsScene.Runner(new Vector3(0f, 5f, 0f), "ball");
        RigidBody thrown = ball.GetComponent<RigidBody>()!;
        thrown.UseGravity = false;
        thrown.Velocity = new Vector3(0f, 0f, 10f);
        ContactLog log = post.AddComponent<ContactLog>();
        engine.Run(30);
        // Compared without tolerance: the massless body may not shift at all, although the hit is
        // reported to it.
        Assert.Equal(new Vector3(0f, 5f, 2f), post.Transform.Position);
        Assert.Equal(1, log.Count("CollisionEnter", "ball"));
        // The ball came from z = 0, so it has to stay on the near side of the post at z = 2.
        Assert.True(ball.Transform.Position.Z < 2f - 0.9f, "passed through the massless body");
    }

    [Fact]
    public void No_physics_step_runs_at_time_scale_zero()
    {
        Engine engine = TestWorld.Create();
        SceneObject runner = PhysicsScene.Runner(new Vector3(0f, 5f, 0f));
        runner.GetComponent<RigidBody>()!.Velocity = new Vector3(0f, 0f, 10f);
        // One frame with time running comes first, so the position is taken from a body already in
        // motion.
        engine.Run(1);
        Vector3 frozen = runner.Transform.Position;
        engine.Clock.TimeScale = 0f;
        engine.Run(30);
        Assert.Equal(frozen, runner.Transform.Position);
        engine.Clock.TimeScale = 1f;
        // Three frames are 0.05 s, longer than one fixed step of 0.02 s, so at least one step is
        // due.
        engine.Run(3);
        Assert.True(runner.Transform.Position.Z > frozen.Z);
    }

    [Fact]
    public void Bad_sizes_are_logged_and_replaced_by_a_small_minimum()
    {
        Engine engine = TestWorld.Create();
        var warnings = new List<string>();
        Log.Sink = (level, line) => { if (level == LogLevel.Warning) warnings.Add(line); };
        try
        {
            var obj = new SceneObject("bad");
            CapsuleCollider capsule = obj.AddComponent<CapsuleCollider>();
            capsule.Radius = -1f;
            capsule.Height = float.NaN;
            SphereCollider sphere = obj.AddComponent<SphereCollider>();
            sphere.Radius = 0f;
            BoxCollider box = obj.AddComponent<BoxCollider>();
            box.Size = new Vector3(2f, 0f, -3f);
            // Stretches y to twice x and z, which a sphere or capsule cannot follow while staying
            // round. The box can, so it has nothing to report.
            obj.Transform.LocalScale = new Vector3(1f, 2f, 1f);
            engine.Run(10);

            Assert.Equal(0.01f, capsule.Radius);
            Assert.Equal(0.01f, capsule.Height);
            Assert.Equal(0.01f, sphere.Radius);
            // Replacement works per component: the good 2 is kept, while 0 and -3 each become
            // 0.01.
            Assert.Equal(new Vector3(2f, 0.01f, 0.01f), box.Size);
            // Four bad assignments give four warnings: capsule radius, capsule height, sphere
            // radius and box size. The box counts once although two of its components are bad.
            Assert.Equal(4, warnings.Count(w => w.Contains("'bad'") && w.Contains("not a positive size")));
            // The uneven scale is reported once per round collider, not once per step.
            Assert.Equal(2, warnings.Count(w => w.Contains("not uniform")));
        }
        finally
        {
            Log.Sink = null;
        }
    }

    [Fact]
    public void Non_finite_places_and_velocities_are_refused_and_the_world_keeps_running()
    {
        Engine engine = TestWorld.Create();
        var warnings = new List<string>();
        Log.Sink = (level, line) => { if (level == LogLevel.Warning) warnings.Add(line); };
        try
        {
            SceneObject floor = PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f), "floor");
            SceneObject runner = PhysicsScene.Runner(new Vector3(0f, PhysicsScene.StandHeight, 0f));
            engine.Run(10);
            // From here four values are spoilt while the runner is resting on the floor, so every
            // refusal has a good earlier value to fall back on.
            floor.Transform.Position = new Vector3(float.NaN, 0f, 0f);
            runner.Transform.Position = new Vector3(0f, float.PositiveInfinity, 0f);
            runner.GetComponent<RigidBody>()!.Velocity = new Vector3(float.NaN, 0f, 0f);
            Physics.Gravity = new Vector3(0f, float.NaN, 0f);
            engine.Run(30);

            // One each for the floor's place, the runner's place, the velocity and the gravity,
            // plus the one from the capsule.
            Assert.Equal(5, warnings.Count); // the runner's capsule reports its place too
            // The runner still stands at floor height, which shows that both objects kept their
            // last good places in the physics world.
            Assert.InRange(PhysicsScene.Bottom(runner), -0.02f, 0.02f);
            Assert.Equal(-9.81f, Physics.Gravity.Y);
        }
        finally
        {
            Log.Sink = null;
        }
    }

    // How much the body's vertical velocity changes per step, measured after a step of lag.
    private static float FallPerStep(Engine engine, RigidBody body)
    {
        // The first two steps let a gravity set just before the call take effect, so the
        // difference below covers one step under the new value alone.
        engine.Run(2, Step);
        float before = body.Velocity.Y;
        engine.Run(1, Step);
        return body.Velocity.Y - before;
    }
}
