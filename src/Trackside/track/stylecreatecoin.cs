namespace Trackside;

/// <summary>The shape of a line of coins.</summary>
public enum stylecreatecoin
{
    line = 0,
    backtolef = 1,
    backtoright = 2,
    up = 3,
}
