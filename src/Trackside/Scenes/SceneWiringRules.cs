namespace Trackside.Scenes;

/// <summary>What a built scene is checked against by <see cref="SceneWiringCheck"/>.</summary>
public sealed class SceneWiringRules
{
    /// <summary>Every tag the game's code compares against: each must be carried by an object of the scene or of a template it holds.</summary>
    public IReadOnlyList<string> ComparedTags { get; init; } = [];

    /// <summary>Compared tags that nothing in the scene carries on purpose (a listed tag that something does carry is reported).</summary>
    public IReadOnlyList<string> TagsCarriedByNothing { get; init; } = [];

    /// <summary>Wiring fields or properties the scene may leave empty (a listed name that is no wiring member is reported).</summary>
    public IReadOnlyList<(Type Owner, string Member)> OptionalMembers { get; init; } = [];

    /// <summary>Where the game's component types live: each must be carried by an object of the scene or of its templates; none: not checked.</summary>
    public System.Reflection.Assembly? ComponentsOf { get; init; }

    /// <summary>Component types of <see cref="ComponentsOf"/> that the scene does not use on purpose (a listed type that is carried is reported).</summary>
    public IReadOnlyList<Type> ComponentsCarriedByNothing { get; init; } = [];
}
