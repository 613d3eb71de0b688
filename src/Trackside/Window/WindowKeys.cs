namespace Trackside.Window;

/// <summary>
/// The stored settings that remember the game window: where its drawing area's top-left corner was on
/// the desktop and how big it was. Saved files keep these spellings, so they never change.
/// </summary>
public static class WindowKeys
{
    public const string X = "windowx";

    public const string Y = "windowy";

    public const string Width = "windowwidth";

    public const string Height = "windowheight";
}
