using Platform;
using Trackside.UI;

namespace Trackside.Shop;

/// <summary>
/// Goes between the main menu and the character shop: the shop's camera looks at the character on
/// show while the shop is open, and leaving puts the character and board chosen there on the runner.
/// </summary>
public sealed class MenuShopSwitch : GameComponent
{
    public SceneObject? ShopMenu;
    public SceneObject? MainMenu;
    public CharacterShop? Shop;
    public SceneObject? ShopCamera;

    public bool ShopOpen => ShopMenu is { ActiveSelf: true };

    /// <summary>The main menu's characters button.</summary>
    public void EnterShop()
    {
        if (ShopOpen || Session.Run.IsRunning)
            return;
        GameUi.Show(ShopMenu);
        GameUi.Hide(MainMenu);
        Session.Runner?.FreezeForShop();
        GameUi.Show(ShopCamera);
        Shop?.OpenShop();
    }

    /// <summary>The shop's back button (Esc, the gamepad's east button).</summary>
    public void LeaveShop()
    {
        if (!ShopOpen)
            return;
        GameUi.Show(MainMenu);
        Session.Runner?.ReloadAfterShop();
        GameUi.Hide(ShopMenu);
        GameUi.Hide(ShopCamera);
    }
}
