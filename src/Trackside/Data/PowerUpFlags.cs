using Platform;

namespace Trackside.Data;

/// <summary>Which power-ups are active right now. Process-wide, never saved.</summary>
public sealed class PowerUpFlags : GameComponent
{
    /// <summary>Super sneakers: the higher jump.</summary>
    public static bool Sneakers;

    /// <summary>Double coins: each coin counts 2.</summary>
    public static bool DoubleCoins;

    /// <summary>Coin magnet.</summary>
    public static bool Magnet;

    /// <summary>Jetpack flight.</summary>
    public static bool Jetpack;

    /// <summary>Hoverboard under the runner.</summary>
    public static bool Board;

    /// <summary>Headstart (long flight).</summary>
    public static bool Headstart;

    /// <summary>A mystery box was collected this run and the game-over flow has not handled it yet.</summary>
    public static bool MysteryBoxPending;

    public static PowerUpFlags? Instance;

    protected override void Awake() => ClearPowerUps();

    protected override void Start() => Instance = this;

    /// <summary>Ends every power-up at once (game over); a collected box stays for the game-over flow.</summary>
    public void EndAllPowerUps() => ClearPowerUps();

    private static void ClearPowerUps()
    {
        Sneakers = false;
        DoubleCoins = false;
        Magnet = false;
        Jetpack = false;
        Board = false;
        Headstart = false;
    }
}
