/*
 * Covers how the engine swaps scenes: at once, at the end of a frame, or built step by step in the
 * background. Each test registers scene definitions whose build code creates named objects, runs a
 * few frames, then looks those objects up by name. The background tests also share an event list
 * that Recorder components write to, which shows when each scene's callbacks ran and in what
 * order. The tests also pin down what is left after a load fails or is replaced.
 */
namespace Platform.Tests;

[Collection("Engine")]
public sealed class SceneTests
{
    [Fact]
    public void Loading_replaces_the_scene_but_keeps_objects_marked_to_stay()
    {
        Engine engine = TestWorld.Create();
        int builds = 0;
        engine.Scenes.Register(new SceneDefinition("main", () =>
        {
            builds++;
            new SceneObject("level");
        }));
        engine.Scenes.Load("main");
        var kept = new SceneObject("music");
        kept.KeepOnLoad();
        SceneObject first = SceneObject.Find("level")!;

        engine.Run(1);
        // Asked for between frames, the load takes effect before the call returns, so the second
        // build is counted with no further frame run.
        engine.Scenes.Load("main");
        Assert.Equal(2, builds);
        Assert.True(first.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.NotSame(first, SceneObject.Find("level"));
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end()
    {
        Engine engine = TestWorld.Create();
        engine.Scenes.Register(new SceneDefinition("a", () => new SceneObject("from-a")));
        engine.Scenes.Register(new SceneDefinition("b", () => new SceneObject("from-b")));
        engine.Scenes.Load("a");
        // Created while scene "a" is active and not marked to stay, so the asker must go when "b"
        // replaces it.
        var asker = new SceneObject("asker").AddComponent<LoadAsker>();
        engine.Run(1);
        Assert.True(asker.SawOldSceneAfterAsking);
        Assert.Equal("b", engine.Scenes.ActiveScene);
        Assert.NotNull(SceneObject.Find("from-b"));
        Assert.True(asker.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_background_load_builds_a_step_a_frame_asleep_while_the_current_scene_plays_then_takes_over()
    {
        Engine engine = TestWorld.Create();
        var events = new List<string>();
        engine.Scenes.Register(new SceneDefinition("old", () => Recorded("old", events)));
        engine.Scenes.Register(new SceneDefinition("big", () => TwoSteps(events)));
        engine.Scenes.Load("old");
        engine.Run(1);
        // Drops the events of the old scene's own start, so the list begins with the background
        // load.
        events.Clear();

        SceneLoad load = engine.Scenes.LoadAsync("big")!;
        var progress = new List<float>();
        // The cap of 10 makes a load that never finishes fail the assertions below instead of
        // hanging the test.
        while (!load.IsDone && progress.Count < 10)
        {
            engine.Run(1);
            progress.Add(load.Progress);
        }

        // Build progress fills the first nine tenths: the step at 0.5 shows as 0.45 and the
        // finished build as 0.9. The third frame makes the swap and reaches 1, which is why the
        // old scene gets three updates below.
        Assert.Equal(new[] { 0.9f * 0.5f, 0.9f, 1f }, progress);
        // Built over two frames, it wakes only once the old scene is gone: every Awake, then every OnEnable.
        Assert.Equal(new[]
        {
            "old.Update", "old.LateUpdate", "old.Update", "old.LateUpdate", "old.Update", "old.LateUpdate",
            "old.OnDisable", "old.OnDestroy",
            "a.Awake", "b.Awake", "a.OnEnable", "b.OnEnable",
        }, events);
        Assert.Equal("big", engine.Scenes.ActiveScene);
        Assert.False(engine.HasIncomingScene);
        // An unregistered name gives null rather than a load that fails later.
        Assert.Null(engine.Scenes.LoadAsync("missing"));

        static IEnumerable<float> TwoSteps(List<string> events)
        {
            Recorded("a", events);
            yield return 0.5f;
            Recorded("b", events);
            yield return 1f;
        }
    }

    [Fact]
    public void A_build_step_that_throws_ends_the_load_removes_what_it_built_and_keeps_the_current_scene()
    {
        Engine engine = TestWorld.Create();
        // With this off, the exception from the build step is logged and counted, and the engine
        // goes on running.
        engine.RethrowErrors = false;
        var events = new List<string>();
        engine.Scenes.Register(new SceneDefinition("old", () => Recorded("old", events)));
        engine.Scenes.Register(new SceneDefinition("broken", () => Broken(events)));
        engine.Scenes.Register(new SceneDefinition("fine", () => Recorded("fine", events)));
        engine.Scenes.Load("old");
        using var log = new LogCapture();

        SceneLoad load = engine.Scenes.LoadAsync("broken")!;
        // The first frame builds "half" and the second throws; the third gives a failed load the
        // chance to be tried again, which the error count of 1 rules out.
        engine.Run(3);

        Assert.True(load.Failed);
        Assert.False(load.IsDone);
        Assert.Equal("no rails", load.Error);
        Assert.Null(SceneObject.Find("half"));
        Assert.NotNull(SceneObject.Find("old"));
        Assert.Equal("old", engine.Scenes.ActiveScene);
        // The half-built object is removed without ever waking, so not even OnDestroy is recorded
        // for it.
        Assert.DoesNotContain(events, e => e.StartsWith("half.", StringComparison.Ordinal));
        Assert.Equal(1, engine.ErrorCount);
        Assert.Contains(log.Lines(LogLevel.Error), line => line.Contains("scene 'broken' could not be loaded") && line.Contains("no rails"));

        // Nothing of it lingers to trouble the next load.
        SceneLoad next = engine.Scenes.LoadAsync("fine")!;
        // Two frames are enough for a single-step build and its takeover.
        engine.Run(2);
        Assert.True(next.IsDone);
        Assert.NotNull(SceneObject.Find("fine"));
        Assert.Null(SceneObject.Find("old"));

        static IEnumerable<float> Broken(List<string> events)
        {
            Recorded("half", events);
            yield return 0.5f;
            throw new InvalidOperationException("no rails");
        }
    }

    [Fact]
    public void A_load_at_once_takes_the_place_of_one_under_way_in_the_background()
    {
        Engine engine = TestWorld.Create();
        var events = new List<string>();
        engine.Scenes.Register(new SceneDefinition("slow", () => Slow(events)));
        engine.Scenes.Register(new SceneDefinition("quick", () => Recorded("quick", events)));
        SceneLoad slow = engine.Scenes.LoadAsync("slow")!;
        // One frame lets the first step build "slow", so there is a partly built scene to discard.
        engine.Run(1);

        engine.Scenes.Load("quick");
        // Further frames would let the slow build go on, or take over, if it had survived.
        engine.Run(3);

        // A replaced load ends as failed, so code waiting on it must check Failed as well as
        // IsDone.
        Assert.True(slow.Failed);
        Assert.Null(SceneObject.Find("slow"));
        Assert.Equal("quick", engine.Scenes.ActiveScene);
        Assert.DoesNotContain(events, e => e.StartsWith("slow.", StringComparison.Ordinal));

        static IEnumerable<float> Slow(List<string> events)
        {
            Recorded("slow", events);
            // This build never completes, so the load cannot end by itself before "quick" takes
            // its place.
            while (true)
                yield return 0.5f;
        }
    }

    /// <summary>
    /// Builds an object that writes its callbacks to the list as "name.Callback", with a child
    /// beneath it. Label and Events are set after AddComponent returns, so a callback that ran
    /// during that call would not yet have them; in a background build, waking comes later and
    /// Awake is recorded with its label.
    /// </summary>
    private static void Recorded(string name, List<string> events)
    {
        var obj = new SceneObject(name);
        Recorder recorder = obj.AddComponent<Recorder>();
        recorder.Label = name;
        recorder.Events = events;
        new SceneObject(name + "-child", obj.Transform);
    }

    private sealed class LoadAsker : Component
    {
        public bool SawOldSceneAfterAsking;

        protected override void Update()
        {
            SceneObject.Engine.Scenes.Load("b");
            // Looked up straight after asking, within the same Update: the old object must still
            // be there, because a load asked for during a frame is put off until that frame ends.
            SawOldSceneAfterAsking = SceneObject.Find("from-a") is not null;
        }
    }
}
