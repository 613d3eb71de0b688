namespace Trackside.Track;

/// <summary>Where a pickup goes across the track: a lane, on the ground, on a roof or high above.</summary>
public enum PickupPlace
{
    Left = 0,
    Right = 1,
    Center = 2,
    LeftRoof = 3,
    RightRoof = 4,
    CenterRoof = 5,
    LeftKeepHeight = 6,
    RightKeepHeight = 7,
    CenterKeepHeight = 8,
    LeftHigh = 9,
    RightHigh = 10,
    CenterHigh = 11,
}
