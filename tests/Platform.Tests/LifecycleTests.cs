/*
 * Pins down the order in which scene objects and their components wake, start, update, hide and
 * die. Each test gives its components one shared list of strings, steps the engine by whole frames
 * and compares the list with the expected order. Recorder components write label and event name;
 * PlacementProbe adds the height-independent z position, and Spawner creates an object from inside
 * an update. The list has to be handed over before the first callback, or early events would go
 * elsewhere.
 */
namespace Platform.Tests;

[Collection("Engine")]
public sealed class LifecycleTests
{
    private static Recorder Add(SceneObject obj, string label, List<string> log)
    {
        var r = new Recorder { Label = label, Events = log };
        return obj.AddComponent(r);
    }

    [Fact]
    public void A_scene_wakes_every_object_before_enabling_any_and_starts_them_before_the_first_update()
    {
        Engine engine = TestWorld.Create();
        var log = new List<string>();
        engine.Scenes.Register(new SceneDefinition("s", () =>
        {
            Add(new SceneObject("a"), "a", log);
            Add(new SceneObject("b"), "b", log);
        }));

        // Load alone builds the scene and runs Awake and OnEnable, with no frame needed. Start
        // waits for the first frame.
        engine.Scenes.Load("s");
        Assert.Equal(new[] { "a.Awake", "b.Awake", "a.OnEnable", "b.OnEnable" }, log);

        engine.Run(1);
        // The first four entries are the wake-up calls checked above.
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, log.Skip(4).Take(6));
    }

    [Fact]
    public void Hidden_objects_wake_when_first_shown_and_get_enable_and_disable_each_time()
    {
        Engine engine = TestWorld.Create();
        var log = new List<string>();
        var parent = new SceneObject("parent");
        // The parent is hidden before the child exists, so adding the component to the child must
        // not wake it.
        parent.SetActive(false);
        var child = new SceneObject("child", parent.Transform);
        Add(child, "c", log);
        engine.Run(1);
        Assert.Empty(log);

        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, log);
        engine.Run(1);
        // Hiding and showing between frames takes effect at once, and the second showing repeats
        // neither Awake nor Start.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate", "c.OnDisable", "c.OnEnable" }, log);
    }

    [Fact]
    public void A_component_created_during_update_starts_next_frame_and_destroy_happens_at_frame_end()
    {
        Engine engine = TestWorld.Create();
        var log = new List<string>();
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        spawner.Log = log;
        engine.Run(1);
        // The component woke as it was added during Update, but it gets no Start or Update in the
        // frame that created it.
        Assert.Equal(new[] { "n.Awake", "n.OnEnable" }, log);

        engine.Run(1);
        Assert.Equal(new[] { "n.Start", "n.Update", "n.LateUpdate" }, log.Skip(2));

        log.Clear();
        // Destroy only marks the object here: it still gets a full Update and LateUpdate in the
        // next frame, and is taken apart at that frame's end.
        SceneObject.Destroy(spawner.Spawned);
        Assert.False(spawner.Spawned!.IsDestroyed);
        engine.Run(1);
        Assert.Equal(new[] { "n.Update", "n.LateUpdate", "n.OnDisable", "n.OnDestroy" }, log);
        Assert.True(spawner.Spawned.IsDestroyed);
    }

    [Fact]
    public void Disabled_component_gets_no_update_and_objects_with_a_delay_are_removed_after_it()
    {
        Engine engine = TestWorld.Create();
        var log = new List<string>();
        var obj = new SceneObject("o");
        Recorder r = Add(obj, "o", log);
        engine.Run(1);
        log.Clear();
        r.Enabled = false;
        engine.Run(3);
        // OnDisable must be the first entry since the list was cleared; the next check covers the
        // updates of all three frames.
        Assert.Equal(new[] { "o.OnDisable" }, log.Take(1));
        Assert.DoesNotContain("o.Update", log);

        SceneObject.Destroy(obj, 0.5f);
        // At 60 frames a second, 29 frames are 0.483 s, short of the 0.5 s delay, and 31 frames
        // are 0.517 s, past it.
        engine.Run(29);
        Assert.False(obj.IsDestroyed);
        engine.Run(2);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Finding_by_tag_sees_only_active_objects()
    {
        Engine engine = TestWorld.Create();
        var a = new SceneObject("a") { Tag = "coin" };
        var b = new SceneObject("b", a.Transform) { Tag = "coin" };
        var c = new SceneObject("c") { Tag = "coin" };
        c.SetActive(false);
        Assert.Equal(new[] { a, b }, SceneObject.FindObjectsWithTag("coin"));
        // Hiding the parent hides b as well, and c was hidden already, so no coin is left to find.
        a.SetActive(false);
        Assert.Null(SceneObject.FindWithTag("coin"));
    }

    [Fact]
    public void A_template_copy_is_built_fresh_and_wakes_once_placed()
    {
        TestWorld.Create();
        var log = new List<string>();
        var template = new ObjectTemplate("coin", () =>
        {
            var root = new SceneObject("coin") { Tag = "coin" };
            root.AddComponent(new PlacementProbe { Log = log });
            new SceneObject("CoinLook", root.Transform).AddComponent(new PlacementProbe { Log = log });
            return root;
        });

        SceneObject a = template.Instantiate(new System.Numerics.Vector3(2.5f, 1f, 40f));
        SceneObject b = template.Instantiate(new System.Numerics.Vector3(0f, 1f, 44f));
        Assert.NotSame(a.FindChild("CoinLook"), b.FindChild("CoinLook"));
        // A z of 40 in Awake shows that the root was placed before anything woke, and the child
        // reports it through its parent. The second copy repeats the whole sequence, so the
        // builder ran again.
        Assert.Equal(new[] { "Awake coin z=40", "Awake CoinLook z=40", "OnEnable coin", "OnEnable CoinLook",
            "Awake coin z=44", "Awake CoinLook z=44", "OnEnable coin", "OnEnable CoinLook" }, log);
    }

    private sealed class PlacementProbe : Component
    {
        public List<string> Log = new();

        protected override void Awake() => Log.Add($"Awake {Name} z={Transform.Position.Z}");

        protected override void OnEnable() => Log.Add($"OnEnable {Name}");
    }

    private sealed class Spawner : Component
    {
        public List<string> Log = new();
        public SceneObject? Spawned;

        protected override void Update()
        {
            // Update runs every frame, so this check keeps it to one spawned object.
            if (Spawned is not null)
                return;
            Spawned = new SceneObject("n");
            Spawned.AddComponent(new Recorder { Label = "n", Events = Log });
        }
    }
}
