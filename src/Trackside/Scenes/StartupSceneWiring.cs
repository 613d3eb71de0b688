using Platform;

namespace Trackside.Scenes;

/// <summary>What the start-up scene is checked against: what it leaves out on purpose, each with why.</summary>
public static class StartupSceneWiring
{
    public static SceneWiringRules Rules { get; } = new()
    {
        OptionalMembers = new (Type, string)[]
        {
            // The policy notice has no way back: the player accepts it or closes the window.
            (typeof(Panel), nameof(Panel.BackButton)),
            // No screen waits for a panel to close, and the loading bar is not dragged.
            (typeof(Panel), nameof(Panel.Closed)),
            (typeof(Slider), nameof(Slider.ValueChanged)),
        },
    };
}
