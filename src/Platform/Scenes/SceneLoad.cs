namespace Platform;

/// <summary>
/// A scene being loaded in the background. <see cref="Progress"/> goes from 0 to 0.9 as its build
/// steps are done (0.9 times their share) and is 1 once the scene has replaced the current one
/// (<see cref="IsDone"/>). A build step that throws ends the load: <see cref="Failed"/>, with
/// <see cref="Error"/> saying why, and the current scene stays.
/// </summary>
public sealed class SceneLoad
{
    /// <summary>The progress a load reports once every build step is done, before the swap.</summary>
    public const float BuiltProgress = 0.9f;

    internal SceneLoad(SceneDefinition scene)
    {
        Scene = scene;
    }

    internal SceneDefinition Scene { get; }

    internal IEnumerator<float>? Steps { get; set; }

    public string SceneName => Scene.Name;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool Failed { get; internal set; }

    /// <summary>Why the load failed; null while it has not.</summary>
    public string? Error { get; internal set; }
}
