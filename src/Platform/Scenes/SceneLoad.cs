namespace Platform;

/// <summary>A scene being loaded in the background: its progress (0 to 1) and whether it is done.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneDefinition scene, IEnumerator<float>? steps)
    {
        Scene = scene;
        Steps = steps;
    }

    internal SceneDefinition Scene { get; }

    internal IEnumerator<float>? Steps { get; set; }

    public string SceneName => Scene.Name;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }
}
