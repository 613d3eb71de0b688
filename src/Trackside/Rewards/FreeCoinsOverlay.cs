using Platform;
using Trackside.UI;

namespace Trackside.Rewards;

/// <summary>The main menu's free-coin overlay: its control opens the page over the menu; closing it brings the menu's coin and key chips up to date.</summary>
public sealed class FreeCoinsOverlay : GameComponent
{
    public SceneObject? Overlay;
    public TextLabel? MenuCoinsLabel, MenuKeysLabel;

    public void Open() => GameUi.Show(Overlay);

    public void Close()
    {
        GameUi.Hide(Overlay);
        GameUi.SetText(MenuCoinsLabel, Settings.GetInt(SaveKeys.Coins));
        GameUi.SetText(MenuKeysLabel, Settings.GetInt(SaveKeys.KeyCount));
    }
}
