/*
 * Checks what trigger colliders report, to whom and in which order. The tests place sphere
 * triggers and a runner without gravity, attach ContactLog components to both sides, run a fixed
 * number of steps and compare the logged kinds, names and step numbers. Coin and FloatingRunner
 * build the scenes, and both centre their collider on the object's position, so distances between
 * positions decide the overlaps. The logs have to be attached before the run, since they hold what
 * was dispatched to them from then on.
 */
using System.Numerics;

namespace Platform.Tests;

[Collection("Engine")]
public sealed class TriggerTests
{
    private const float Step = Clock.FixedStep;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sphere_trigger_reports_enter_stay_exit_as_a_body_passes_through(bool kinematic)
    {
        Engine engine = TestWorld.Create();
        SceneObject coin = Coin(new Vector3(0f, 0f, 5f));
        SceneObject runner = FloatingRunner(kinematic, new Vector3(0f, 0f, 10f));
        ContactLog onRunner = runner.AddComponent<ContactLog>();
        ContactLog onCoin = coin.AddComponent<ContactLog>();
        // At 10 units per second, 100 steps of 0.02 s carry the runner 20 units, well past the
        // coin at z = 5, so the exit falls inside the run.
        engine.Run(100, Step);

        // Distinct keeps the order of first appearance, so this checks the sequence of the kinds
        // as well as their presence.
        Assert.Equal(new[] { "TriggerEnter", "TriggerStay", "TriggerExit" }, onRunner.Heard.Select(h => h.Kind).Distinct());
        AssertOneUnbrokenVisit(onRunner.Heard);
        // Both sides must hear the same kind in the same step; the names differ, since each is
        // told about the other.
        Assert.Equal(onRunner.Heard.Select(h => (h.Step, h.Kind)), onCoin.Heard.Select(h => (h.Step, h.Kind)));
        Assert.All(onRunner.Heard, h => Assert.Equal("coin", h.Other));
        Assert.All(onCoin.Heard, h => Assert.Equal("runner", h.Other));
        // Fully through (3.54 to 6.46 along z) in about 15 steps, never slowed.
        Assert.InRange(onRunner.Heard.Count, 14, 17);
        // A trigger must not push or brake the body, so the speed is the one it was given.
        Assert.Equal(10f, runner.GetComponent<RigidBody>()!.Velocity.Z, 3);
    }

    [Theory]
    [InlineData("runner")]
    [InlineData("coin")]
    [InlineData("coin collider")]
    public void A_hidden_body_or_trigger_reports_nothing(string hidden)
    {
        Engine engine = TestWorld.Create();
        SceneObject coin = Coin(new Vector3(0f, 0f, 5f));
        SceneObject runner = FloatingRunner(false, new Vector3(0f, 0f, 10f));
        ContactLog onRunner = runner.AddComponent<ContactLog>();
        ContactLog onCoin = coin.AddComponent<ContactLog>();
        if (hidden == "coin collider")
            coin.GetComponent<SphereCollider>()!.Enabled = false;
        else
            (hidden == "runner" ? runner : coin).SetActive(false);
        // Puts the runner right on the coin, so an overlap is certain and silence can only come
        // from the hidden or disabled part.
        runner.Transform.Position = new Vector3(0f, 0f, 5f);
        engine.Run(60, Step);
        Assert.Empty(onRunner.Heard);
        Assert.Empty(onCoin.Heard);
    }

    [Fact]
    public void A_trigger_carried_on_a_child_of_the_runner_reports_to_the_child_and_the_runner()
    {
        Engine engine = TestWorld.Create();
        SceneObject coin = Coin(new Vector3(3f, 0f, 0f));
        SceneObject runner = FloatingRunner(false, Vector3.Zero);
        // The magnet sits at the runner's position with radius 3, and the coin 3 away has radius
        // 1. They overlap because 3 is less than 3 + 1, while the runner's own capsule does not
        // reach the coin.
        var magnet = new SceneObject("magnet", runner.Transform);
        SphereCollider volume = magnet.AddComponent<SphereCollider>();
        volume.Radius = 3f;
        volume.IsTrigger = true;
        ContactLog onRunner = runner.AddComponent<ContactLog>();
        ContactLog onMagnet = magnet.AddComponent<ContactLog>();
        ContactLog onCoin = coin.AddComponent<ContactLog>();
        engine.Run(5, Step);

        Assert.Equal(1, onMagnet.Count("TriggerEnter", "coin"));
        Assert.Equal(1, onRunner.Count("TriggerEnter", "coin"));
        // The coin is told of the object that holds the collider, not of the runner whose body
        // carries it. The runner still hears the event, as the line above checks.
        Assert.Equal(1, onCoin.Count("TriggerEnter", "magnet"));
        Assert.Equal(0, onCoin.Count("TriggerEnter", "runner"));
        // The magnet's overlap must not move the body that carries it.
        Assert.Equal(Vector3.Zero, runner.Transform.Position);
    }

    [Fact]
    public void A_trigger_hidden_by_a_handler_gets_no_more_events_and_the_runner_one_exit()
    {
        Engine engine = TestWorld.Create();
        SceneObject coin = Coin(new Vector3(0f, 0f, 0f));
        SceneObject runner = FloatingRunner(false, Vector3.Zero);
        var magnet = new SceneObject("magnet", runner.Transform);
        SphereCollider volume = magnet.AddComponent<SphereCollider>();
        volume.Radius = 3f;
        volume.IsTrigger = true;
        ContactLog onRunner = runner.AddComponent<ContactLog>();
        ContactLog onCoin = coin.AddComponent<ContactLog>();
        // Collecting: the first report hides the coin, so the second overlap (magnet or body) must not count it again.
        onRunner.Then = (kind, other) =>
        {
            if (kind == "TriggerEnter")
                other.SceneObject.SetActive(false);
        };
        engine.Run(10, Step);

        // Both the magnet and the capsule overlap the coin in the first step, yet the runner hears
        // a single enter, because the handler hides the coin during the first report.
        Assert.Equal(new[] { "TriggerEnter coin", "TriggerExit coin" }, onRunner.Heard.Select(h => h.ToString()));
        // The exit is not sent from inside the handler but by the following step.
        Assert.Equal(onRunner.Heard[0].Step + 1, onRunner.Heard[1].Step);
        // The coin is inactive when the exit is due, so its own components are not called.
        Assert.DoesNotContain(onCoin.Heard, h => h.Kind == "TriggerExit");
    }

    [Fact]
    public void A_step_reports_the_pairs_already_there_first_then_its_new_ones_in_the_order_their_colliders_were_made()
    {
        Engine engine = TestWorld.Create();
        // Made first, so the lowest id, but it arrives last.
        SceneObject early = Coin(new Vector3(0f, 0f, 40f), "early");
        // Made a, b, c but lying c, b, a along the runner.
        Coin(new Vector3(0f, 0f, 0.5f), "a");
        SceneObject b = Coin(new Vector3(0f, 0f, 0f), "b");
        Coin(new Vector3(0f, 0f, -0.5f), "c");
        SceneObject runner = FloatingRunner(false, Vector3.Zero);
        ContactLog log = runner.AddComponent<ContactLog>();
        // The first step gives the enters and the second the stays. Two steps are needed to tell
        // the order of new pairs from that of known ones.
        engine.Run(2, Step);
        // The coin with the lowest id joins now. It is still reported last in this step, because
        // pairs already known go before new ones.
        early.Transform.Position = Vector3.Zero;
        engine.Run(1, Step);
        // The exit of b takes the place its stay would have had, between a and c, and early, now a
        // known pair, stays behind them.
        b.Transform.Position = new Vector3(0f, 0f, 40f);
        engine.Run(1, Step);

        // GroupBy keeps the order of the steps and of the events inside each step, so every string
        // shows the exact order of dispatch.
        var byStep = log.Heard.GroupBy(h => h.Step).Select(g => string.Join(", ", g)).ToList();
        Assert.Equal(new[]
        {
            "TriggerEnter a, TriggerEnter b, TriggerEnter c",
            "TriggerStay a, TriggerStay b, TriggerStay c",
            "TriggerStay a, TriggerStay b, TriggerStay c, TriggerEnter early",
            "TriggerStay a, TriggerExit b, TriggerStay c, TriggerStay early",
        }, byStep);
    }

    /// <summary>
    /// Makes a trigger sphere of radius 1 with no body of its own, so events depend on the runner's
    /// body meeting it.
    /// </summary>
    private static SceneObject Coin(Vector3 position, string name = "coin")
    {
        var coin = new SceneObject(name);
        coin.Transform.Position = position;
        SphereCollider sphere = coin.AddComponent<SphereCollider>();
        sphere.Radius = 1f;
        sphere.IsTrigger = true;
        return coin;
    }

    // A runner with no gravity, moving along z at the given speed (by velocity).
    private static SceneObject FloatingRunner(bool kinematic, Vector3 velocity)
    {
        SceneObject runner = PhysicsScene.Runner(Vector3.Zero);
        RigidBody body = runner.GetComponent<RigidBody>()!;
        body.UseGravity = false;
        body.IsKinematic = kinematic;
        body.Velocity = velocity;
        // Moves the capsule's centre onto the object's position; otherwise the overlap distances
        // used above would be off by the standing offset.
        runner.GetComponent<CapsuleCollider>()!.Center = Vector3.Zero;
        return runner;
    }

    /// <summary>
    /// Requires one enter, then stays, then one exit, in consecutive steps. An empty list fails at
    /// the first index, so a visit that was never reported cannot pass.
    /// </summary>
    private static void AssertOneUnbrokenVisit(List<Heard> heard)
    {
        Assert.Equal("TriggerEnter", heard[0].Kind);
        Assert.Equal("TriggerExit", heard[^1].Kind);
        for (int i = 1; i < heard.Count; i++)
            Assert.Equal(heard[i - 1].Step + 1, heard[i].Step);
        Assert.All(heard.Skip(1).SkipLast(1), h => Assert.Equal("TriggerStay", h.Kind));
    }
}
