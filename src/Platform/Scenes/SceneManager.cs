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

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
    }

    /// <summary>The scene built last, or "" before the first load.</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>Scene loads finished since the engine started.</summary>
    public int LoadCount { get; private set; }

    public void Register(SceneDefinition scene) => scenes[scene.Name] = scene;

    public bool Has(string name) => scenes.ContainsKey(name);

    /// <summary>Loads at once: now when called between frames, else at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!scenes.TryGetValue(name, out SceneDefinition? scene))
        {
            Log.Error($"no scene named '{name}'");
            return;
        }
        if (engine.InFrame)
        {
            pendingLoad = scene;
            return;
        }
        RunAllPrepareSteps(scene);
        Swap(scene);
    }

    /// <summary>Loads in the background: one preparation step per frame, then the swap at the end of a frame.</summary>
    public SceneLoad? LoadAsync(string name)
    {
        if (!scenes.TryGetValue(name, out SceneDefinition? scene))
        {
            Log.Error($"no scene named '{name}'");
            return null;
        }
        background = new SceneLoad(scene, scene.Prepare?.Invoke().GetEnumerator());
        return background;
    }

    internal void EndOfFrame()
    {
        if (pendingLoad is { } now)
        {
            pendingLoad = null;
            RunAllPrepareSteps(now);
            Swap(now);
            return;
        }
        if (background is { } load)
            StepBackground(load);
    }

    private void StepBackground(SceneLoad load)
    {
        if (load.Steps is not null && load.Steps.MoveNext())
        {
            load.Progress = Math.Clamp(load.Steps.Current, load.Progress, 0.9f);
            return;
        }
        background = null;
        Swap(load.Scene);
        load.Progress = 1f;
        load.IsDone = true;
    }

    private static void RunAllPrepareSteps(SceneDefinition scene)
    {
        if (scene.Prepare is null)
            return;
        foreach (float _ in scene.Prepare())
        {
        }
    }

    private void Swap(SceneDefinition scene)
    {
        engine.DestroySceneObjects();
        ActiveScene = scene.Name;
        engine.BeginBatch();
        try
        {
            scene.Build();
        }
        catch (Exception e)
        {
            engine.ReportError(e, null);
        }
        finally
        {
            engine.EndBatch();
        }
        LoadCount++;
        Log.Info($"scene '{scene.Name}' loaded ({engine.Roots.Count} root objects)");
    }
}
