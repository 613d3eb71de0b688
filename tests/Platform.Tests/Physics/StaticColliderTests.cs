/*
 * Checks that the physics world follows colliders without a moving body when they are moved,
 * hidden, shown or unloaded. Each test builds a small scene, runs it until contacts exist, makes
 * one change and runs on. The results are read from contact logs, from the height of the runner's
 * bottom and from the engine's own counts.
 */
using System.Numerics;

namespace Platform.Tests;

[Collection("Engine")]
public sealed class StaticColliderTests
{
    [Fact]
    public void A_static_box_moved_300_units_collides_at_its_new_place_only()
    {
        Engine engine = TestWorld.Create();
        SceneObject box = PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f), "crate");
        SceneObject left = PhysicsScene.Runner(new Vector3(0f, PhysicsScene.StandHeight, 0f), "left");
        ContactLog leftLog = left.AddComponent<ContactLog>();
        engine.Run(30);
        SceneObject waiting = PhysicsScene.Runner(new Vector3(0f, 2f, 300f), "waiting");
        waiting.GetComponent<RigidBody>()!.UseGravity = false;

        // The top of the box stays at y = 0, so it leaves the left runner without support and
        // arrives under the waiting one at z = 300.
        box.Transform.Position += new Vector3(0f, 0f, 300f);
        waiting.GetComponent<RigidBody>()!.UseGravity = true;
        engine.Run(60);

        Assert.Equal(1, leftLog.Count("CollisionExit", "crate"));
        Assert.True(PhysicsScene.Bottom(left) < -1f, "still held up where the box was");
        Assert.InRange(PhysicsScene.Bottom(waiting), -0.02f, 0.02f);
    }

    [Fact]
    public void A_hidden_floor_lets_go_with_one_exit_and_holds_again_when_shown()
    {
        Engine engine = TestWorld.Create();
        SceneObject floor = PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f), "floor");
        SceneObject runner = PhysicsScene.Runner(new Vector3(0f, PhysicsScene.StandHeight, 0f));
        ContactLog onRunner = runner.AddComponent<ContactLog>();
        ContactLog onFloor = floor.AddComponent<ContactLog>();
        engine.Run(30);
        // Taken before hiding, because the floor's own log must not grow while it is inactive,
        // even though the runner hears an exit.
        int floorHeard = onFloor.Heard.Count;

        floor.SetActive(false);
        engine.Run(30);
        Assert.Equal(1, onRunner.Count("CollisionExit", "floor"));
        Assert.Equal(floorHeard, onFloor.Heard.Count);
        float fallen = PhysicsScene.Bottom(runner);
        Assert.True(fallen < -0.5f, "the hidden floor still held the runner");

        // Moved while hidden, so showing it must use the new place. The box is 1 high, which puts
        // its top at fallen - 1.5 + 0.5 = fallen - 1, where the runner has to land.
        floor.Transform.Position = new Vector3(0f, fallen - 1.5f, 0f);
        floor.SetActive(true);
        engine.Run(60);
        Assert.Equal(2, onRunner.Count("CollisionEnter", "floor"));
        Assert.InRange(PhysicsScene.Bottom(runner), fallen - 1.02f, fallen - 0.98f);
    }

    [Fact]
    public void Objects_of_an_unloaded_scene_leave_the_physics_world()
    {
        Engine engine = TestWorld.Create();
        // The count of a world without scene objects is the baseline, so the test does not depend
        // on what the library holds by itself.
        int empty = engine.Physics.LibraryBodyCount;
        engine.Scenes.Register(new SceneDefinition("track", () =>
        {
            PhysicsScene.Ground(0f, 20f);
            PhysicsScene.Runner(new Vector3(0f, PhysicsScene.StandHeight, 1f)).AddComponent<Mover>().Speed = new Vector3(0f, 0f, 30f);
            for (int i = 0; i < 10; i++)
                new SceneObject("coin").AddComponent<SphereCollider>().IsTrigger = true;
        }));
        engine.Scenes.Register(new SceneDefinition("menu", () => new SceneObject("title")));
        engine.Scenes.Load("track");
        engine.Run(10);
        // The 12 bodies are the ground, the runner and ten coins.
        Assert.Equal(empty + 12, engine.Physics.LibraryBodyCount);

        engine.Scenes.Load("menu");
        engine.Run(10);
        Assert.Equal(empty, engine.Physics.LibraryBodyCount);
        Assert.Equal(0, engine.Physics.ColliderCount);
        Assert.Equal(0, engine.Physics.RigidBodyCount);
    }
}
