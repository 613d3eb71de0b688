namespace Trackside;

/// <summary>The power-ups a timer bar ends through the runner's EndPowerUp (and the board bar is started with).</summary>
public static class PowerUpName
{
    public const string Board = "board";
    public const string Sneakers = "sneakers";
    public const string DoubleCoins = "doubleCoins";
    public const string Jetpack = "jetpack";
    public const string Magnet = "magnet";
}
