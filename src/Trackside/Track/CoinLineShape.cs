namespace Trackside.Track;

/// <summary>The shape of a line of coins.</summary>
public enum CoinLineShape
{
    Straight = 0,
    DiagonalLeft = 1,
    DiagonalRight = 2,
    Arc = 3,
}
