namespace Trackside.Track;

/// <summary>Where the first coin of a line goes across the track: a lane, on the ground or up on the roofs.</summary>
public enum CoinLineStart
{
    Left = 0,
    Center = 1,
    Right = 2,
    LeftRoof = 3,
    CenterRoof = 4,
    RightRoof = 5,
    KeepPrevious = 6,
}
