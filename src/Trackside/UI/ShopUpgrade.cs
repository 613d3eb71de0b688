namespace Trackside.UI;

/// <summary>The four power-ups whose upgrades the item shop sells, in the order its cards show them.</summary>
public enum ShopUpgrade
{
    /// <summary>Sold as the jetpack; its level lengthens the headstart.</summary>
    Jetpack,
    Sneakers,
    Magnet,
    DoubleCoins,
}
