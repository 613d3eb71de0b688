using Platform;

namespace Trackside.UI;

/// <summary>Watches for the press that skips a run's opening (any key, gamepad button or click).</summary>
public sealed class OpeningSkipControl : GameComponent
{
    protected override void Update()
    {
        if (Session.GameUi is { CanSkipOpening: true, SkipPressed: true } ui)
            ui.SkipOpening();
    }
}
