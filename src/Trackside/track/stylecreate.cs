namespace Trackside;

/// <summary>The lane an obstacle stands in (power poles stand on the lane's edge).</summary>
public enum stylecreate
{
    left = 0,
    betten = 1,
    righ = 2,
}
