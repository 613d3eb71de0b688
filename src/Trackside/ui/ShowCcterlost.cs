using Platform;

namespace Trackside;

/// <summary>On a game-over panel: the character figure comes and goes with the panel (not on its very first showing).</summary>
public sealed class ShowCcterlost : Component
{
    public bool intshow;

    protected override void Awake() => intshow = false;

    protected override void Start() => intshow = true;

    protected override void OnEnable()
    {
        if (intshow)
            UImanager.Show(UImanager.uimanager?.showPlayeronlost);
    }

    protected override void OnDisable() => UImanager.Hide(UImanager.uimanager?.showPlayeronlost);
}
