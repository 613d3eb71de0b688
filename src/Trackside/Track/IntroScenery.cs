using Platform;

namespace Trackside.Track;

/// <summary>Holds the intro scenery seen from the menu; the run camera hides it as it swings behind the runner.</summary>
public sealed class IntroScenery : GameComponent
{

    public SceneObject? Scenery;

    protected override void Start() => Session.IntroScenery = this;

    public void HideScenery() => Scenery?.SetActive(false);

    public void MoveTrainsNoOp() { }
}
