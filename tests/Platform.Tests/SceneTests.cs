/*
 * Checks how scenes are loaded, replaced and prepared in the background. Each test registers
 * SceneDefinitions, whose build callback creates the objects, loads them by name and then looks
 * the objects up with SceneObject.Find. A load outside a frame takes effect at once, while one
 * requested from an Update waits for the end of that frame.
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
            // Creating the object is enough to put it in the scene; Find locates it below without
            // any further call.
            new SceneObject("level");
        }));
        engine.Scenes.Load("main");
        var kept = new SceneObject("music");
        kept.KeepOnLoad();
        SceneObject first = SceneObject.Find("level")!;

        engine.Run(1);
        engine.Scenes.Load("main");
        Assert.Equal(2, builds);
        Assert.True(first.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        // The name is found again, but on a new object from the second build.
        Assert.NotSame(first, SceneObject.Find("level"));
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end()
    {
        Engine engine = TestWorld.Create();
        engine.Scenes.Register(new SceneDefinition("a", () => new SceneObject("from-a")));
        engine.Scenes.Register(new SceneDefinition("b", () => new SceneObject("from-b")));
        engine.Scenes.Load("a");
        // Created after scene a was loaded and not marked to stay, so the asker itself goes away
        // when b replaces it.
        var asker = new SceneObject("asker").AddComponent<LoadAsker>();
        engine.Run(1);
        Assert.True(asker.SawOldSceneAfterAsking);
        Assert.Equal("b", engine.Scenes.ActiveScene);
        Assert.NotNull(SceneObject.Find("from-b"));
        Assert.True(asker.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_background_load_reports_progress_then_done()
    {
        Engine engine = TestWorld.Create();
        engine.Scenes.Register(new SceneDefinition("big", () => new SceneObject("big"), Prepare));
        SceneLoad load = engine.Scenes.LoadAsync("big")!;
        var progress = new List<float>();
        // The limit of 10 frames turns a load that never finishes into a failed comparison instead
        // of an endless loop.
        while (!load.IsDone && progress.Count < 10)
        {
            engine.Run(1);
            progress.Add(load.Progress);
        }
        // One value of Prepare is taken per frame, and the 1 comes from the frame that builds the
        // scene.
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f }, progress);
        Assert.NotNull(SceneObject.Find("big"));
        Assert.Null(engine.Scenes.LoadAsync("missing"));

        static IEnumerable<float> Prepare()
        {
            yield return 0.25f;
            yield return 0.5f;
            yield return 0.75f;
        }
    }

    private sealed class LoadAsker : Component
    {
        public bool SawOldSceneAfterAsking;

        protected override void Update()
        {
            SceneObject.Engine.Scenes.Load("b");
            // Read right after the request, in the same Update: the old scene's object must still
            // be there.
            SawOldSceneAfterAsking = SceneObject.Find("from-a") is not null;
        }
    }
}
