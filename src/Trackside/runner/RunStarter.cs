using Platform;

namespace Trackside;

/// <summary>Enter starts a run from the menu, so the runner can be played before the menus exist.</summary>
public sealed class RunStarter : Component
{
    protected override void Update()
    {
        if (!Playermuving.isplay && Playermuving.player is { } runner && Input.GetKeyDown(Key.Enter))
            runner.StartRunFromMenu();
    }
}
