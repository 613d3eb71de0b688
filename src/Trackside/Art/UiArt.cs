/*
 * Holds the interface colours as shared read-only values, so that screens using them change
 * together when one is edited here.
 */
using Platform;
using Trackside.Pickups;

namespace Trackside.Art;

/// <summary>The interface palette: deep navy panels, a warm yellow for numbers, green for go, red for danger.</summary>
public static class UiArt
{
    /// <summary>
    /// The fourth number is opacity out of 255: at 232 a little of the scene shows through.
    /// </summary>
    public static readonly Rgba Panel = new(18, 26, 58, 232);
    /// <summary>
    /// Names ending in Top are the lighter partner of the colour before them; adjust the two
    /// together to keep the contrast.
    /// </summary>
    public static readonly Rgba PanelTop = new(40, 56, 112, 240);
    public static readonly Rgba Chip = new(10, 16, 38, 190);
    public static readonly Rgba Shade = new(4, 8, 20, 150);
    public static readonly Rgba Text = new(255, 255, 255);
    public static readonly Rgba Dim = new(176, 190, 226);
    public static readonly Rgba Number = new(255, 214, 64);
    public static readonly Rgba Coin = new(255, 196, 40);
    public static readonly Rgba CoinTop = new(255, 236, 140);
    public static readonly Rgba Key = new(90, 200, 255);
    public static readonly Rgba Go = new(34, 168, 84);
    public static readonly Rgba GoTop = new(110, 228, 120);
    public static readonly Rgba Calm = new(56, 96, 200);
    public static readonly Rgba CalmTop = new(104, 150, 246);
    public static readonly Rgba Danger = new(206, 52, 60);
    public static readonly Rgba DangerTop = new(250, 110, 100);
    /// <summary>
    /// White at 50 of 255, about a fifth opaque, so it tints what lies behind it.
    /// </summary>
    public static readonly Rgba Bar = new(255, 255, 255, 50);
    public static readonly Rgba Board = new(255, 120, 60);
}
