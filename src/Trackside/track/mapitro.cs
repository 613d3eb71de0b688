using Platform;

namespace Trackside;

/// <summary>Holds the intro scenery seen from the menu; the run camera hides it as it swings behind the runner.</summary>
public sealed class mapitro : Component
{
    public static mapitro? instance;

    public SceneObject? mapitroativer;

    protected override void Start() => instance = this;

    public void HidemapItro() => mapitroativer?.SetActive(false);

    public void Muvingship() { }
}
