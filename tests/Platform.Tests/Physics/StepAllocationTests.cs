/*
 * Measures that physics steps stop allocating managed memory once the engine is warm. Both tests
 * run 300 fixed steps first, so that lists and pools reach their working size, then read the
 * thread's allocation counter around 300 more. A PhysicsStep callback keeps changing the scene
 * during both runs, so the measured steps do the same kind of work as the warm-up. Further checks
 * make sure that the measured run really had work to do or kept its state.
 */
using System.Numerics;

namespace Platform.Tests;

[Collection("Engine")]
public sealed class StepAllocationTests
{
    [Fact]
    public void A_running_step_with_contacts_triggers_and_moved_statics_allocates_nothing_once_warm()
    {
        Engine engine = TestWorld.Create();
        PhysicsScene.Ground(-10f, 2000f);
        // The zone reaches from z = -10 to 2010, so the runner stays inside it for the whole run
        // and the overlap goes on in the measured steps.
        SceneObject zone = PhysicsScene.Box(new Vector3(0f, 1f, 1000f), new Vector3(9f, 2f, 2020f), "zone");
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var coins = new List<SceneObject>();
        for (int i = 0; i < 20; i++)
        {
            var coin = new SceneObject("coin");
            coin.Transform.Position = new Vector3(0f, 1f, 10f + i * 3f);
            SphereCollider sphere = coin.AddComponent<SphereCollider>();
            sphere.Radius = 0.5f;
            sphere.IsTrigger = true;
            coins.Add(coin);
        }
        SceneObject runner = PhysicsScene.Runner(new Vector3(0f, PhysicsScene.StandHeight, 0f));
        runner.AddComponent<Mover>().Speed = new Vector3(0f, 0f, 30f);
        // Counting needs no storage per event. A log that keeps what it hears would grow its list
        // and show up in the measurement.
        EventCounter counter = runner.AddComponent<EventCounter>();
        // Coins passed by are sent ahead again, as the game's pools do.
        engine.PhysicsStep = _ =>
        {
            for (int i = 0; i < coins.Count; i++)
            {
                Transform t = coins[i].Transform;
                // The 20 coins lie 3 apart, a row of 60, so a shift of 60 puts a passed coin
                // behind the last one with the spacing unchanged.
                if (t.Position.Z < runner.Transform.Position.Z - 5f)
                    t.Position += new Vector3(0f, 0f, 60f);
            }
        };
        engine.Run(300, Clock.FixedStep);

        int heard = counter.Count;
        // This counter covers the current thread, so work the engine did on another thread would
        // not be seen here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Run(300, Clock.FixedStep);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // More than two events per step on average, so a run in which nothing touched cannot pass
        // as free of allocations.
        Assert.True(counter.Count - heard > 600, "the measured steps had no events to dispatch");
    }

    [Fact]
    public void Pooled_objects_hidden_and_shown_again_keep_their_library_bodies_and_allocate_nothing_once_warm()
    {
        Engine engine = TestWorld.Create();
        PhysicsScene.Ground(-10f, 200f);
        SceneObject wall = PhysicsScene.Box(new Vector3(3f, 1f, 20f), new Vector3(1f, 2f, 4f), "wall");
        var train = new SceneObject("train");
        RigidBody body = train.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Velocity = new Vector3(0f, 0f, -5f);
        train.AddComponent<BoxCollider>().Size = new Vector3(2f, 3f, 10f);
        // Shown and hidden as the game's pools do, the hidden ones first made that way.
        var hiddenAtOnce = PhysicsScene.Box(new Vector3(-3f, 1f, 30f), Vector3.One, "spare");
        hiddenAtOnce.SetActive(false);
        engine.PhysicsStep = _ =>
        {
            // Toggles on every tenth step, 30 times in each run of 300. An even number brings the
            // three objects back to the state they began the run in.
            if (engine.Clock.FixedStepCount % 10 != 0)
                return;
            train.SetActive(!train.ActiveSelf);
            wall.SetActive(!wall.ActiveSelf);
            hiddenAtOnce.SetActive(!hiddenAtOnce.ActiveSelf);
        };
        engine.Run(300, Clock.FixedStep);
        int libraryBodies = engine.Physics.LibraryBodyCount;

        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Run(300, Clock.FixedStep);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(libraryBodies, engine.Physics.LibraryBodyCount);
        // The velocity set before the first run must outlast all the hiding and showing.
        Assert.Equal(-5f, body.Velocity.Z, 4);
    }
}
