namespace Platform;

/// <summary>
/// How to build a scene: <see cref="Build"/> makes its objects (and the assets they need) step by
/// step, each step's value being the share of the build done so far, 0 to 1. A load at once runs
/// every step in one go; a load in the background runs one step at the end of each drawn frame
/// while the current scene plays on, so a long build never holds up a frame for long.
/// </summary>
public sealed record SceneDefinition(string Name, Func<IEnumerable<float>> Build)
{
    /// <summary>A scene built in one step.</summary>
    public SceneDefinition(string name, Action build)
        : this(name, () => OneStep(build))
    {
    }

    private static IEnumerable<float> OneStep(Action build)
    {
        build();
        yield return 1f;
    }
}
