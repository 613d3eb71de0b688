using Platform;

namespace Trackside;

/// <summary>Keeps its object when the main scene is loaded again.</summary>
public sealed class DonDestroi : Component
{
    protected override void Awake() => SceneObject.KeepOnLoad();
}
