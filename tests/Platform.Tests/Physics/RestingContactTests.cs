/*
 * Covers how a capsule settles on a box and which contact callbacks arrive, in which step and on
 * which objects. The tests build small scenes with PhysicsScene, attach ContactLog components and
 * read their lists after running the engine. Where step numbers matter, frames are exactly one
 * fixed step long, so frame counts and step counts agree. The later tests hide a touching body and
 * let a handler throw.
 */
using System.Numerics;

namespace Platform.Tests;

[Collection("Engine")]
public sealed class RestingContactTests
{
    private const float Step = Clock.FixedStep;

    [Fact]
    public void A_dropped_capsule_comes_to_rest_with_its_bottom_on_the_box_top()
    {
        Engine engine = TestWorld.Create();
        PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f));
        // The capsule's bottom starts at 3 - 0.965 = 2.035 above the box, and 120 frames give it
        // two seconds to fall and settle.
        SceneObject runner = PhysicsScene.Runner(new Vector3(0f, 3f, 0f));
        engine.Run(120);
        Assert.InRange(PhysicsScene.Bottom(runner), -0.02f, 0.02f);
        Assert.InRange(runner.GetComponent<RigidBody>()!.Velocity.Length(), 0f, 0.05f);
    }

    [Fact]
    public void Touching_gives_one_enter_then_a_stay_every_step_then_one_exit()
    {
        Engine engine = TestWorld.Create();
        PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f), "floor");
        SceneObject runner = PhysicsScene.Runner(new Vector3(0f, PhysicsScene.StandHeight + 0.3f, 0f));
        ContactLog log = runner.AddComponent<ContactLog>();
        engine.Run(50, Step);

        Heard enter = Assert.Single(log.Heard, h => h.Kind == "CollisionEnter");
        long[] stays = log.Heard.Where(h => h.Kind == "CollisionStay").Select(h => h.Step).ToArray();
        // The stays must run without a gap from the step after the enter up to step 50. With an
        // enter at step 12, that is 38 stays, 13 to 50.
        Assert.Equal(Enumerable.Range((int)enter.Step + 1, 50 - (int)enter.Step).Select(s => (long)s), stays);

        // Lifted away: contacts are known at the start of a step, so the exit may come one step later.
        runner.Transform.Position += new Vector3(0f, 5f, 0f);
        engine.Run(10, Step);
        Heard exit = Assert.Single(log.Heard, h => h.Kind == "CollisionExit");
        Assert.InRange(exit.Step, 51, 52);
        Assert.Equal("floor", exit.Other);
        Assert.Equal(exit, log.Heard[^1]);
        // The entry before the exit must be a stay from the step just before it, so no step is
        // silent and none has both.
        Assert.Equal(exit.Step - 1, log.Heard[^2].Step);
    }

    [Fact]
    public void Events_reach_the_collider_object_and_its_rigid_body_object_with_the_other_collider()
    {
        Engine engine = TestWorld.Create();
        SceneObject floor = PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f), "floor");
        var runner = new SceneObject("runner");
        runner.Transform.Position = new Vector3(0f, 1f, 0f);
        runner.AddComponent<RigidBody>();
        var feet = new SceneObject("feet", runner.Transform);
        feet.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        // The sphere's centre is at 1 - 0.5 = 0.5, so with this radius it touches the floor's top
        // at y = 0 from the start.
        feet.AddComponent<SphereCollider>().Radius = 0.5f;
        ContactLog onRunner = runner.AddComponent<ContactLog>();
        ContactLog onFeet = feet.AddComponent<ContactLog>();
        ContactLog onFloor = floor.AddComponent<ContactLog>();
        ContactLog switchedOff = runner.AddComponent<ContactLog>();
        switchedOff.Enabled = false;
        engine.Run(30);

        Assert.Equal(1, onRunner.Count("CollisionEnter", "floor"));
        Assert.Equal(1, onFeet.Count("CollisionEnter", "floor"));
        // The floor is told of the collider's object, feet, and not of the runner that carries the
        // rigid body.
        Assert.Equal(1, onFloor.Count("CollisionEnter", "feet"));
        Assert.Empty(switchedOff.Heard);
        Assert.Same(runner.GetComponent<RigidBody>(), feet.GetComponent<SphereCollider>()!.AttachedRigidBody);
        Assert.Null(floor.GetComponent<BoxCollider>()!.AttachedRigidBody);
    }

    [Fact]
    public void A_hidden_runner_leaves_the_world_and_comes_back_where_its_transform_is()
    {
        Engine engine = TestWorld.Create();
        SceneObject floor = PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f), "floor");
        PhysicsScene.Box(new Vector3(0f, 9.5f, 50f), new Vector3(4f, 1f, 4f), "ledge");
        SceneObject runner = PhysicsScene.Runner(new Vector3(0f, PhysicsScene.StandHeight, 0f));
        ContactLog onRunner = runner.AddComponent<ContactLog>();
        ContactLog onFloor = floor.AddComponent<ContactLog>();
        engine.Run(20);

        runner.SetActive(false);
        engine.Run(20);
        // Hiding ends the contact for the floor, which hears the exit, while the hidden runner
        // gets no callback.
        Assert.Equal(1, onFloor.Count("CollisionExit", "runner"));
        Assert.Equal(0, onRunner.Count("CollisionExit", "floor"));

        // The ledge's top is at 9.5 + 0.5 = 10, so the runner reappears half a unit above it. Had
        // the body kept its old place, it would come back on the floor.
        runner.Transform.Position = new Vector3(0f, 10f + PhysicsScene.StandHeight + 0.5f, 50f);
        runner.SetActive(true);
        engine.Run(60);
        Assert.Equal(1, onRunner.Count("CollisionEnter", "ledge"));
        Assert.InRange(PhysicsScene.Bottom(runner), 9.98f, 10.02f);
    }

    [Fact]
    public void A_throwing_handler_is_reported_and_the_step_and_other_handlers_go_on()
    {
        Engine engine = TestWorld.Create();
        // Lets the run go on after the handler's exception, which is then counted in ErrorCount.
        engine.RethrowErrors = false;
        PhysicsScene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f), "floor");
        SceneObject runner = PhysicsScene.Runner(new Vector3(0f, PhysicsScene.StandHeight + 0.2f, 0f));
        runner.AddComponent<ContactLog>().Then = (_, _) => throw new InvalidOperationException("handler fault");
        // Added after the throwing log on the same object, so it hears the enter only if the fault
        // does not cut off the remaining handlers.
        ContactLog after = runner.AddComponent<ContactLog>();
        engine.Run(60);

        Assert.True(engine.ErrorCount > 0);
        Assert.Equal(1, after.Count("CollisionEnter", "floor"));
        Assert.InRange(PhysicsScene.Bottom(runner), -0.02f, 0.02f);
    }
}
