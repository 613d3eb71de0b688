using Platform;

namespace Trackside;

/// <summary>The interface of the main scene: menus, the HUD and the run flow around them.</summary>
public sealed partial class UImanager : Component
{
    public static UImanager? uimanager;
    public static int coinmuving;
    public static int coin;
    public static bool selectkey;
    public static bool getvan;
    public static bool Playnowintheseleckey;
    public static int coinforuplv = 5000;

    protected override void Start()
    {
        uimanager = this;
        coinmuving = 0;
        coin = 0;
        getvan = true;
    }
}
