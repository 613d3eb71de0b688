namespace Platform;

/// <summary>
/// How to build a scene: <see cref="Prepare"/> makes its assets step by step (each step's value
/// is the progress so far, 0 to 1; one step per frame when loading in the background), then
/// <see cref="Build"/> creates its objects.
/// </summary>
public sealed record SceneDefinition(string Name, Action Build, Func<IEnumerable<float>>? Prepare = null);
