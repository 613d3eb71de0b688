/*
 * Holds the three fixed looks that CharacterFactory turns into bodies.
 */
using Platform;

namespace Trackside.Art;

/// <summary>The colours and headwear of one of the three runners.</summary>
public sealed record CharacterLook(string Name, Rgba Skin, Rgba Shirt, Rgba Trousers, Rgba Shoes, Rgba Hair, Rgba Accent, bool Ears, bool Cap)
{
    /// <summary>
    /// With the cap on, the hair colour is not drawn; the accent colours both the cap and the chest
    /// patch.
    /// </summary>
    public static readonly CharacterLook Hero = new(CharacterNames.Hero,
        Skin: new Rgba(233, 186, 150), Shirt: new Rgba(46, 120, 214), Trousers: new Rgba(52, 58, 76),
        Shoes: new Rgba(236, 236, 236), Hair: new Rgba(60, 40, 28), Accent: new Rgba(226, 58, 48), Ears: false, Cap: true);

    public static readonly CharacterLook Girl = new(CharacterNames.Girl,
        Skin: new Rgba(240, 196, 164), Shirt: new Rgba(240, 110, 160), Trousers: new Rgba(70, 90, 160),
        Shoes: new Rgba(255, 214, 60), Hair: new Rgba(150, 70, 40), Accent: new Rgba(255, 214, 60), Ears: false, Cap: false);

    /// <summary>
    /// The ears are drawn in the hair colour, and the accent also colours the muzzle.
    /// </summary>
    public static readonly CharacterLook Bear = new(CharacterNames.Bear,
        Skin: new Rgba(150, 100, 62), Shirt: new Rgba(236, 150, 40), Trousers: new Rgba(96, 64, 40),
        Shoes: new Rgba(70, 50, 36), Hair: new Rgba(120, 80, 50), Accent: new Rgba(250, 236, 210), Ears: true, Cap: false);
}
