namespace Trackside;

/// <summary>The names the game's scenes are registered and loaded by.</summary>
public static class SceneNames
{
    public const string Main = "main";

    /// <summary>The first screen: the title, the policy notice on a first launch, and the loading bar of the main scene.</summary>
    public const string Startup = "startup";
}
