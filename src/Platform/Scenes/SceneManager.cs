namespace Platform;

/// <summary>
/// The scenes the game can load by name. Loading removes every root object that is not kept
/// across loads, then builds the new scene. Statics are untouched.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, SceneDefinition> scenes = new();
    private readonly Engine engine;
    private SceneDefinition? pendingLoad;
    private SceneLoad? background;
    private long steppedInDrawnFrame = -1;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
    }

    /// <summary>The scene built last, or "" before the first load.</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>Scene loads finished since the engine started.</summary>
    public int LoadCount { get; private set; }

    /// <summary>The load under way in the background, or null.</summary>
    public SceneLoad? Loading => background;

    public void Register(SceneDefinition scene) => scenes[scene.Name] = scene;

    public bool Has(string name) => scenes.ContainsKey(name);

    /// <summary>Loads at once: now when called between frames, else at the end of this frame. A load under way in the background gives way.</summary>
    public void Load(string name)
    {
        SceneDefinition? scene = Find(name);
        if (scene is null)
            return;
        if (engine.InFrame)
        {
            pendingLoad = scene;
            return;
        }
        LoadNow(scene);
    }

    /// <summary>
    /// Loads in the background: one build step at the end of each drawn frame, what it makes asleep
    /// until the last step is done; at the end of the frame after that step the new scene replaces
    /// the current one. A load asked for while another is under way takes its place. Null (and a
    /// log line) for a scene of no such name.
    /// </summary>
    public SceneLoad? LoadAsync(string name)
    {
        SceneDefinition? scene = Find(name);
        if (scene is null)
            return null;
        Abandon();
        background = new SceneLoad(scene);
        return background;
    }

    internal void EndOfFrame()
    {
        if (pendingLoad is { } now)
        {
            pendingLoad = null;
            LoadNow(now);
            return;
        }
        // One build step per drawn frame: when drawing falls behind and a frame runs several game
        // steps to catch up, more build steps would only make that frame longer still.
        if (background is { } load && steppedInDrawnFrame != engine.Clock.DrawnFrameCount)
        {
            steppedInDrawnFrame = engine.Clock.DrawnFrameCount;
            StepBackground(load);
        }
    }

    private SceneDefinition? Find(string name)
    {
        if (scenes.TryGetValue(name, out SceneDefinition? scene))
            return scene;
        Log.Error($"no scene named '{name}'");
        return null;
    }

    private void LoadNow(SceneDefinition scene)
    {
        Abandon();
        engine.DestroySceneObjects();
        ActiveScene = scene.Name;
        engine.BeginBatch();
        try
        {
            foreach (float _ in scene.Build())
            {
            }
        }
        catch (Exception e)
        {
            engine.ReportError(e, $"scene '{scene.Name}' could not be built in full");
        }
        finally
        {
            engine.EndBatch();
        }
        Loaded(scene);
    }

    private void StepBackground(SceneLoad load)
    {
        bool more;
        engine.BeginIncomingStep();
        try
        {
            load.Steps ??= load.Scene.Build().GetEnumerator();
            more = load.Steps.MoveNext();
        }
        catch (Exception e)
        {
            engine.EndIncomingStep();
            Fail(load, e);
            return;
        }
        engine.EndIncomingStep();
        if (more)
        {
            load.Progress = MathF.Max(load.Progress, SceneLoad.BuiltProgress * Share(load.Steps.Current));
            return;
        }
        background = null;
        load.Steps.Dispose();
        engine.DestroySceneObjects();
        ActiveScene = load.SceneName;
        engine.WakeIncoming();
        load.Progress = 1f;
        load.IsDone = true;
        Loaded(load.Scene);
    }

    private static float Share(float done) => float.IsNaN(done) ? 0f : Math.Clamp(done, 0f, 1f);

    // The objects built so far go; the current scene plays on.
    private void Fail(SceneLoad load, Exception e)
    {
        background = null;
        engine.DiscardIncoming();
        load.Failed = true;
        load.Error = e.Message;
        engine.ReportError(e, $"scene '{load.SceneName}' could not be loaded, the current scene stays");
    }

    private void Abandon()
    {
        if (background is not { } load)
            return;
        background = null;
        load.Steps?.Dispose();
        engine.DiscardIncoming();
        load.Failed = true;
        load.Error = "another scene load took its place";
        Log.Info($"the background load of scene '{load.SceneName}' gave way to another load");
    }

    private void Loaded(SceneDefinition scene)
    {
        LoadCount++;
        Log.Info($"scene '{scene.Name}' loaded ({engine.Roots.Count} root objects)");
    }
}
