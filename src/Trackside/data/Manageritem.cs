using Platform;

namespace Trackside;

/// <summary>Which power-ups are active right now. Process-wide, never saved.</summary>
public sealed class Manageritem : Component
{
    /// <summary>Super sneakers: the higher jump.</summary>
    public static bool giay;

    /// <summary>Double coins: each coin counts 2.</summary>
    public static bool x2coin;

    /// <summary>Coin magnet.</summary>
    public static bool hutcoin;

    /// <summary>Jetpack flight.</summary>
    public static bool baycoin;

    /// <summary>Hoverboard under the runner.</summary>
    public static bool van;

    /// <summary>Headstart (long flight).</summary>
    public static bool baylongcoin;

    /// <summary>A mystery box was collected this run and the game-over flow has not handled it yet.</summary>
    public static bool box;

    public static Manageritem? mngitem;

    protected override void Awake() => ClearPowerUps();

    protected override void Start() => mngitem = this;

    /// <summary>Ends every power-up at once (game over); a collected box stays for the game-over flow.</summary>
    public void DeleteAllItemWendie() => ClearPowerUps();

    private static void ClearPowerUps()
    {
        giay = false;
        x2coin = false;
        hutcoin = false;
        baycoin = false;
        van = false;
        baylongcoin = false;
    }
}
