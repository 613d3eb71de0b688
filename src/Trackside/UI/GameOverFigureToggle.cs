using Platform;

namespace Trackside.UI;

/// <summary>On a game-over panel: the character figure comes and goes with the panel (not on its very first showing).</summary>
public sealed class GameOverFigureToggle : GameComponent
{
    public bool HasStarted;

    protected override void Awake() => HasStarted = false;

    protected override void Start() => HasStarted = true;

    protected override void OnEnable()
    {
        if (HasStarted)
            GameUi.Show(Session.GameUi?.GameOverCharacter);
    }

    protected override void OnDisable() => GameUi.Hide(Session.GameUi?.GameOverCharacter);
}
