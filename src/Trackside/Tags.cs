namespace Trackside;

/// <summary>
/// The tags the scene gives its objects and the game compares. None is saved; the giver and
/// every tester use these constants, so a value can change in one place.
/// </summary>
public static class Tags
{
    public const string Player = "Player";
    public const string MainCamera = "MainCamera";

    // Obstacle faces.

    /// <summary>A face whose hit ends the run.</summary>
    public const string Deadly = "deadly";

    /// <summary>A train or ramp side: a lane change into it bounces back.</summary>
    public const string TrainSide = "trainSide";

    /// <summary>A train part that only bounces the runner back.</summary>
    public const string HarmlessTrain = "harmlessTrain";

    /// <summary>A barrier leg or power pole: a lane change into it bounces back.</summary>
    public const string Barrier = "barrier";

    /// <summary>A bridge part: a lane change into it bounces back.</summary>
    public const string Bridge = "bridge";

    /// <summary>A train obstacle, hidden once the runner has left it far behind.</summary>
    public const string TrainCar = "trainCar";

    /// <summary>A train roof the runner runs along.</summary>
    public const string TrainRoof = "trainRoof";

    /// <summary>A crossing train: touching it puts the companion marker back on the runner.</summary>
    public const string CrossTrain = "crossTrain";

    /// <summary>A roof that ends a jetpack flight.</summary>
    public const string Roof = "roof";

    public const string Wall = "wall";

    /// <summary>A ramp deck: no gravity while the runner touches it.</summary>
    public const string Ramp = "ramp";

    public const string Finish = "Finish";

    // Zones.

    /// <summary>The tunnel: low camera, tunnel coins.</summary>
    public const string Tunnel = "tunnel";

    /// <summary>A zone that brings the run camera down to the runner's height.</summary>
    public const string LowCameraZone = "lowCameraZone";

    /// <summary>A zone that puts the runner in its jump pose.</summary>
    public const string FallZone = "fallZone";

    // Coins and pickups.

    public const string Coin = "coin";

    /// <summary>A group of coins shown only when near.</summary>
    public const string HiddenCoinGroup = "hiddenCoinGroup";

    public const string Magnet = "magnet";
    public const string DoubleCoins = "doubleCoins";
    public const string Sneakers = "sneakers";
    public const string Board = "board";
    public const string Jetpack = "jetpack";
    public const string Headstart = "headstart";
    public const string MysteryBox = "mysteryBox";
    public const string Key = "key";

    /// <summary>The bounce volume on a worn sneaker (its own tag, so the two sneakers never bounce off each other).</summary>
    public const string WornSneaker = "wornSneaker";

    // Effects.

    /// <summary>A spark flying out of the mystery box.</summary>
    public const string Spark = "spark";
}
