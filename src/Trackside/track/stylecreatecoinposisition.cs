namespace Trackside;

/// <summary>Where the first coin of a line goes across the track: a lane, on the ground or up on the roofs.</summary>
public enum stylecreatecoinposisition
{
    left = 0,
    bettwen = 1,
    right = 2,
    leftup = 3,
    betwenup = 4,
    rightup = 5,
    foritemfle = 6,
}
