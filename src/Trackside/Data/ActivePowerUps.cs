namespace Trackside.Data;

/// <summary>Which power-ups are active right now. Never saved.</summary>
public sealed class ActivePowerUps
{
    /// <summary>Super sneakers: the higher jump.</summary>
    public bool Sneakers;

    /// <summary>Double coins: each coin counts 2.</summary>
    public bool DoubleCoins;

    /// <summary>Coin magnet.</summary>
    public bool Magnet;

    /// <summary>Jetpack flight.</summary>
    public bool Jetpack;

    /// <summary>Hoverboard under the runner.</summary>
    public bool Board;

    /// <summary>Headstart (long flight).</summary>
    public bool Headstart;

    /// <summary>A mystery box was collected this run and the game-over flow has not handled it yet.</summary>
    public bool MysteryBoxPending;

    /// <summary>Ends every power-up at once; a collected box stays for the game-over flow.</summary>
    public void EndAll()
    {
        Sneakers = false;
        DoubleCoins = false;
        Magnet = false;
        Jetpack = false;
        Board = false;
        Headstart = false;
    }
}
