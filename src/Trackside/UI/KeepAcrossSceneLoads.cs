using Platform;

namespace Trackside.UI;

/// <summary>Keeps its object when the main scene is loaded again.</summary>
public sealed class KeepAcrossSceneLoads : GameComponent
{
    protected override void Awake() => SceneObject.KeepOnLoad();
}
