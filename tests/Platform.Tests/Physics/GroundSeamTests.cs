/*
 * Checks that a runner crossing the seams between ground boxes laid end to end is never bumped up
 * or dropped.
 */
using System.Numerics;

namespace Platform.Tests;

[Collection("Engine")]
public sealed class GroundSeamTests
{
    [Fact]
    public void Running_over_100_flush_ground_boxes_at_30_units_per_second_never_pops_up()
    {
        Engine engine = TestWorld.Create();
        for (int i = 0; i < 100; i++)
            PhysicsScene.Ground(i * 20f, (i + 1) * 20f, name: "ground " + i);
        SceneObject runner = PhysicsScene.Runner(new Vector3(0f, PhysicsScene.StandHeight, 1f));
        runner.AddComponent<Mover>().Speed = new Vector3(0f, 0f, 30f);
        RigidBody body = runner.GetComponent<RigidBody>()!;
        float highest = float.MinValue, lowest = float.MaxValue, fastestUp = 0f;
        // Extremes are taken after every step because a bump at a seam could be over before the
        // run ends.
        engine.PhysicsStep = _ =>
        {
            highest = MathF.Max(highest, PhysicsScene.Bottom(runner));
            lowest = MathF.Min(lowest, PhysicsScene.Bottom(runner));
            fastestUp = MathF.Max(fastestUp, body.Velocity.Y);
        };
        // 3960 frames of 0.5 cover 1980 units, from z = 1 to about 1981, just short of the
        // ground's end at 2000.
        engine.Run(60 * 66);

        Assert.True(runner.Transform.Position.Z > 1980f, $"stopped at {runner.Transform.Position.Z}");
        Assert.InRange(fastestUp, 0f, 0.05f);
        Assert.InRange(highest, -0.02f, 0.02f);
        Assert.InRange(lowest, -0.02f, 0.02f);
    }
}
