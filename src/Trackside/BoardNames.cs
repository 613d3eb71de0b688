namespace Trackside;

/// <summary>
/// The boards' names: saved as the chosen board and used as the names of the board models, so
/// the values stay as the players' files hold them.
/// </summary>
public static class BoardNames
{
    public const string Starter = "vanchinh";
    public const string Round = "vantron";
    public const string Shark = "vancamap";
}
