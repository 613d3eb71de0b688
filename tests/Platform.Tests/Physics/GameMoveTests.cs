/*
 * Tests a body that the game pushes forward by writing its transform while the physics step
 * handles walls, ramps, roofs and falls. MovingRunner builds a runner with a Mover on it, and
 * Record hooks the engine's physics step to collect position and velocity after each one. The
 * scene and the hook must be set up before Run, since the list fills only while frames run. The
 * assertions then look at every step as well as the last, so a brief push back or sinking also
 * fails.
 */
using System.Numerics;

namespace Platform.Tests;

/// <summary>The game moves the runner by writing its transform (60 Hz frames, 50 Hz steps); walls, slopes and roofs must still work.</summary>
[Collection("Engine")]
public sealed class GameMoveTests
{
    /// <summary>
    /// This makes 0.5 units in a 60 Hz frame. With 1.2 frames to each 50 Hz step, a step finds the
    /// transform moved by one or two frames, 0.5 or 1 unit.
    /// </summary>
    private static readonly Vector3 Forward = new(0f, 0f, 30f);

    [Fact]
    public void A_wall_stops_the_runner_at_its_face_with_no_backward_velocity()
    {
        Engine engine = TestWorld.Create();
        PhysicsScene.Ground(-10f, 40f);
        // The near face is at 11 - 1 = 10. Position plus radius is the capsule's front, so the
        // checks below compare that with 10.
        PhysicsScene.Box(new Vector3(0f, 1.5f, 11f), new Vector3(9f, 3f, 2f), "wall");
        SceneObject runner = MovingRunner(0f);
        List<(Vector3 Position, Vector3 Velocity)> steps = Record(engine, runner);
        engine.Run(90);

        Assert.All(steps, s => Assert.True(s.Velocity.Z >= -1e-3f, $"pushed back at {s.Velocity.Z}"));
        Assert.All(steps, s => Assert.InRange(s.Position.Z + PhysicsScene.Radius, 0f, 10.03f));
        Assert.InRange(steps[^1].Position.Z + PhysicsScene.Radius, 9.97f, 10.03f);
        Assert.InRange(PhysicsScene.Bottom(runner), -0.02f, 0.02f);
    }

    /// <summary>
    /// The different starts change how far the front is from the face when the last move begins, so
    /// the hit falls at different points within a move.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.13f)]
    [InlineData(0.29f)]
    [InlineData(0.41f)]
    [InlineData(0.57f)]
    [InlineData(0.66f)]
    [InlineData(0.83f)]
    [InlineData(0.97f)]
    public void A_thin_barrier_stops_the_runner_at_its_face_at_30_units_per_second(float start)
    {
        Engine engine = TestWorld.Create();
        PhysicsScene.Ground(-10f, 40f);
        // Only 0.3 thick with its face at z = 10, less than the 0.5 moved in a single frame, so
        // testing only where a move ends could miss the face.
        PhysicsScene.Box(new Vector3(0f, 1f, 10.15f), new Vector3(9f, 2f, 0.3f), "barrier");
        SceneObject runner = MovingRunner(start);
        List<(Vector3 Position, Vector3 Velocity)> steps = Record(engine, runner);
        engine.Run(60);
        Assert.All(steps, s => Assert.InRange(s.Position.Z + PhysicsScene.Radius, 0f, 10.05f));
    }

    [Fact]
    public void A_ramp_carries_the_runner_up_without_pushing_it_back()
    {
        Engine engine = TestWorld.Create();
        PhysicsScene.Ground(-10f, 80f);
        const float Angle = 20f * MathF.PI / 180f;
        SceneObject ramp = PhysicsScene.Box(new Vector3(0f, 0f, 20f), new Vector3(9f, 0.5f, 10f), "ramp");
        // The negative angle about X raises the far end, so the runner meets the low end first.
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -Angle);
        // Height of the ramp's highest corner: half its length times the sine plus half its
        // thickness times the cosine, 1.71 + 0.23 = 1.94.
        float rampTop = 5f * MathF.Sin(Angle) + 0.25f * MathF.Cos(Angle);
        SceneObject runner = MovingRunner(0f);
        List<(Vector3 Position, Vector3 Velocity)> steps = Record(engine, runner);
        engine.Run(60);

        Assert.All(steps, s => Assert.True(s.Velocity.Z >= -1e-3f, $"pushed back at {s.Velocity.Z}"));
        for (int i = 1; i < steps.Count; i++)
            Assert.True(steps[i].Position.Z >= steps[i - 1].Position.Z - 1e-3f, $"moved back at step {i}");
        float peak = steps.Max(s => s.Position.Y) - PhysicsScene.StandHeight;
        Assert.True(peak >= rampTop - 0.05f, "not carried to the top of the ramp");
        Assert.True(peak <= rampTop + 0.3f, $"launched off the top of the ramp to {peak}");
        // Nothing was lost going up: the runner is as far as the game moved it.
        Assert.InRange(steps[^1].Position.Z, 28f, 30.5f);
    }

    [Fact]
    public void The_runner_lands_on_a_roof_while_moving_forward()
    {
        Engine engine = TestWorld.Create();
        PhysicsScene.Ground(-10f, 80f);
        // The top is at 1.25 + 1.25 = 2.5 and the near end at 40 - 35 = 5. The runner starts at z
        // = 0 with its feet at 4, so it is still above the roof when it gets there and lands on
        // top.
        PhysicsScene.Box(new Vector3(0f, 1.25f, 40f), new Vector3(3f, 2.5f, 70f), "roof");
        SceneObject runner = MovingRunner(0f, height: 4f);
        ContactLog log = runner.AddComponent<ContactLog>();
        List<(Vector3 Position, Vector3 Velocity)> steps = Record(engine, runner);
        engine.Run(90);

        // At touchdown it may sink by about one step of its fall (0.11 here), then is pushed out.
        Assert.All(steps, s => Assert.True(s.Position.Y - PhysicsScene.StandHeight > 2.5f - 0.15f, "sank into the roof"));
        Assert.InRange(PhysicsScene.Bottom(runner), 2.48f, 2.52f);
        Assert.InRange(steps[^1].Velocity.Y, -0.1f, 0.1f);
        // One enter and no exit show that it did not bounce or lose contact after landing.
        Assert.Equal(1, log.Count("CollisionEnter", "roof"));
        Assert.Equal(0, log.Count("CollisionExit", "roof"));
        Assert.InRange(steps[^1].Position.Z, 43f, 45.5f);
    }

    [Fact]
    public void A_long_move_is_a_teleport_that_passes_nothing_on_the_way()
    {
        Engine engine = TestWorld.Create();
        PhysicsScene.Ground(-10f, 400f);
        PhysicsScene.Box(new Vector3(0f, 1.5f, 100f), new Vector3(9f, 3f, 2f), "wall");
        SceneObject runner = PhysicsScene.Runner(new Vector3(0f, PhysicsScene.StandHeight, 0f));
        ContactLog log = runner.AddComponent<ContactLog>();
        engine.Run(10);
        runner.GetComponent<RigidBody>()!.Velocity = new Vector3(0f, 0f, 1f);
        // One write of 300 units crosses the wall at z = 100. It has to be taken as a jump, not
        // cut at the wall as the shorter moves are.
        runner.Transform.Position += new Vector3(0f, 0f, 300f);
        engine.Run(1, Clock.FixedStep);

        // The single step adds only the body's own velocity, 1 * 0.02 = 0.02, and the jump must
        // not turn into speed.
        Assert.Equal(300.02f, runner.Transform.Position.Z, 2);
        Assert.Equal(1f, runner.GetComponent<RigidBody>()!.Velocity.Z, 3);
        Assert.Equal(0, log.Count("CollisionEnter", "wall"));
    }

    [Theory]
    [InlineData(15f, 0f)]
    [InlineData(-15f, 0f)]
    [InlineData(0f, 15f)]
    public void The_games_own_velocity_writes_move_the_runner_as_usual(float sideways, float up)
    {
        Engine engine = TestWorld.Create();
        PhysicsScene.Ground(-10f, 40f);
        SceneObject runner = MovingRunner(0f);
        engine.Run(12);
        Vector3 before = runner.Transform.Position;
        runner.GetComponent<RigidBody>()!.Velocity = new Vector3(sideways, up, 0f);
        // Six frames of one fixed step each make 0.12 s, so a speed of 15 gives 1.8 units.
        engine.Run(6, Clock.FixedStep);

        Vector3 moved = runner.Transform.Position - before;
        Assert.Equal(sideways * 0.12f, moved.X, 1);
        // Gravity takes a little off the climb, so the height has a tolerance of 0.1 instead of a
        // number of decimals.
        Assert.Equal(up * 0.12f, moved.Y, 0.1);
        // The velocity written has no z part; these 3.6 units come from the Mover alone.
        Assert.Equal(30f * 0.12f, moved.Z, 1);
    }

    // A runner standing on ground with its top at y = 0 (or higher), moved forward by the game at 30 units per second.
    private static SceneObject MovingRunner(float z, float height = 0f)
    {
        SceneObject runner = PhysicsScene.Runner(new Vector3(0f, PhysicsScene.StandHeight + height, z));
        runner.AddComponent<Mover>().Speed = Forward;
        return runner;
    }

    // The runner's place and velocity after every physics step (the transform then shows the body, not the game's next move).
    private static List<(Vector3 Position, Vector3 Velocity)> Record(Engine engine, SceneObject runner)
    {
        var steps = new List<(Vector3, Vector3)>();
        RigidBody body = runner.GetComponent<RigidBody>()!;
        // The hook holds the runner and its body, so the list keeps growing through later calls to
        // Run.
        engine.PhysicsStep = _ => steps.Add((runner.Transform.Position, body.Velocity));
        return steps;
    }
}
