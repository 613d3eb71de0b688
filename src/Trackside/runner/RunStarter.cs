using Platform;

namespace Trackside;

/// <summary>Enter starts the run opening from the menu, so the game can be played before the menus exist.</summary>
public sealed class RunStarter : Component
{
    protected override void Update()
    {
        if (!Playermuving.isplay && Input.GetKeyDown(Key.Enter))
            Perencamera.managerscen?.GetComponent<RunOpening>()?.Begin();
    }
}
