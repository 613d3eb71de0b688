namespace Trackside.Track;

/// <summary>The lane an obstacle stands in (power poles stand on the lane's edge).</summary>
public enum ObstacleLane
{
    Left = 0,
    Center = 1,
    Right = 2,
}
