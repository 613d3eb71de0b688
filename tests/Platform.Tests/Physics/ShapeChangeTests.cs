/*
 * Checks that a capsule's size and centre can be changed while the engine runs. A runner is
 * stopped by a bar, gets past it once the capsule is shrunk, and stands on the ground again at
 * full size.
 */
using System.Numerics;

namespace Platform.Tests;

[Collection("Engine")]
public sealed class ShapeChangeTests
{
    [Fact]
    public void Rolling_shrinks_the_capsule_so_the_runner_passes_under_a_bar_it_hit_standing()
    {
        Engine engine = TestWorld.Create();
        PhysicsScene.Ground(-10f, 60f);
        // The bar covers y 1.1 to 2.9 and its near face is at z = 10, so a blocked runner stops
        // just short of that.
        PhysicsScene.Box(new Vector3(0f, 2f, 10.5f), new Vector3(9f, 1.8f, 1f), "bar");
        SceneObject runner = PhysicsScene.Runner(new Vector3(0f, PhysicsScene.StandHeight, 0f));
        runner.AddComponent<Mover>().Speed = new Vector3(0f, 0f, 30f);
        ContactLog log = runner.AddComponent<ContactLog>();
        engine.Run(40);
        Assert.Equal(1, log.Count("CollisionEnter", "bar"));
        Assert.InRange(runner.Transform.Position.Z, 9f, 10.1f);

        CapsuleCollider capsule = runner.GetComponent<CapsuleCollider>()!;
        // Lowering the centre along with the height shrinks the capsule towards the feet instead
        // of the middle.
        capsule.Center = new Vector3(0f, -0.45f, 0f);
        capsule.Height = 1f;
        engine.Run(40);
        Assert.Equal(1, log.Count("CollisionExit", "bar"));
        Assert.True(runner.Transform.Position.Z > 20f, $"still held at {runner.Transform.Position.Z}");

        capsule.Center = PhysicsScene.StandingCenter;
        capsule.Height = PhysicsScene.Height;
        engine.Run(30);
        Assert.InRange(PhysicsScene.Bottom(runner), -0.02f, 0.02f);
    }
}
