using Platform;

namespace Trackside.Art;

/// <summary>
/// The colours, headwear, gear and build of one of the runners. <see cref="Trim"/> is a second
/// clothing colour (drawstrings, a skirt, a belly patch).
/// </summary>
public sealed record CharacterLook(string Name, Rgba Skin, Rgba Shirt, Rgba Trousers, Rgba Shoes, Rgba Hair, Rgba Accent, bool Ears, bool Cap)
{
    public BodyShape Body { get; init; } = BodyShape.Lanky;

    public Rgba Trim { get; init; } = new(246, 246, 240);

    /// <summary>A high ponytail that swings as she runs.</summary>
    public bool Ponytail { get; init; }

    /// <summary>A school backpack that bounces on the back.</summary>
    public bool Backpack { get; init; }

    /// <summary>Worn over the trousers, which then read as leggings.</summary>
    public bool Skirt { get; init; }

    /// <summary>Long sleeves down to the wrists; otherwise the forearms are bare.</summary>
    public bool LongSleeves { get; init; } = true;

    // A lanky lad in a red cap worn forward, a blue hoodie with white strings, dark jeans and a
    // yellow backpack; white high-tops with red soles.
    public static readonly CharacterLook Hero = new(CharacterNames.Hero,
        Skin: new Rgba(233, 186, 150), Shirt: new Rgba(40, 110, 210), Trousers: new Rgba(44, 52, 74),
        Shoes: new Rgba(244, 244, 240), Hair: new Rgba(70, 44, 28), Accent: new Rgba(222, 46, 42), Ears: false, Cap: true)
    {
        Body = BodyShape.Lanky,
        Trim = new Rgba(250, 250, 250),
        Backpack = true,
    };

    // A smaller girl with an auburn ponytail and a yellow headband, a pink top with short sleeves,
    // a teal skirt over purple leggings and yellow trainers.
    public static readonly CharacterLook Girl = new(CharacterNames.Girl,
        Skin: new Rgba(244, 204, 172), Shirt: new Rgba(244, 96, 150), Trousers: new Rgba(84, 58, 120),
        Shoes: new Rgba(255, 206, 40), Hair: new Rgba(178, 74, 36), Accent: new Rgba(255, 214, 60), Ears: false, Cap: false)
    {
        Body = BodyShape.Slight,
        Trim = new Rgba(40, 178, 170),
        Ponytail = true,
        Skirt = true,
        LongSleeves = false,
    };

    // A stocky bear in an orange sleeveless hoodie, a cream muzzle and belly, brown fur and red high-tops.
    public static readonly CharacterLook Bear = new(CharacterNames.Bear,
        Skin: new Rgba(146, 96, 58), Shirt: new Rgba(240, 142, 36), Trousers: new Rgba(122, 80, 48),
        Shoes: new Rgba(210, 44, 44), Hair: new Rgba(120, 78, 46), Accent: new Rgba(246, 226, 190), Ears: true, Cap: false)
    {
        Body = BodyShape.Stocky,
        Trim = new Rgba(246, 226, 190),
        LongSleeves = false,
    };
}
