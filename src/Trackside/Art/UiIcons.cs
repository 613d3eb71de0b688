using Platform;
using static Trackside.Art.IconShape;

namespace Trackside.Art;

/// <summary>
/// The interface's icons for coins, keys, boards and each power-up, painted once per process
/// (the main scene is rebuilt after every game over) and shown wherever those things are counted.
/// </summary>
public static class UiIcons
{
    private static readonly Rgba Gold = new(255, 206, 60);
    private static readonly Rgba DeepGold = new(214, 138, 18);
    private static readonly Rgba Shine = new(255, 244, 180);
    private static readonly Rgba Steel = new(196, 204, 220);
    private static readonly Rgba White = new(246, 248, 255);
    private static readonly Rgba Flame = new(255, 140, 40);
    private static readonly Rgba FlameCore = new(255, 226, 90);
    private static readonly Rgba Red = new(230, 60, 70);

    public static readonly UiPicture Coin = MakeCoin();
    public static readonly UiPicture Key = MakeKey();
    public static readonly UiPicture Board = MakeBoard();
    public static readonly UiPicture Magnet = MakeMagnet();
    public static readonly UiPicture Sneakers = MakeSneakers();
    public static readonly UiPicture Jetpack = MakeJetpack();
    public static readonly UiPicture DoubleCoins = MakeDoubleCoins();
    public static readonly UiPicture Headstart = MakeHeadstart();
    public static readonly UiPicture MysteryBox = MakeMysteryBox();

    // A gold coin: a deeper rim, a lighter face with a glint, and an upright slot as its mark.
    private static UiPicture MakeCoin() => new IconPainter("coin")
        .Add(Circle(0.5f, 0.5f, 0.44f), DeepGold)
        .Add(Circle(0.5f, 0.5f, 0.35f), Gold)
        .Add(Arc(0.5f, 0.5f, 0.26f, 0.035f, 190f, 250f), Shine)
        .Add(Box(0.5f, 0.5f, 0.065f, 0.19f, 0.065f), DeepGold)
        .Finish();

    // A key lying corner to corner: a ring bow, a shaft and two teeth.
    private static UiPicture MakeKey()
    {
        Rgba blue = UiArt.Key, deep = new(30, 120, 200);
        return new IconPainter("key")
            .Add(Stroke(0.40f, 0.44f, 0.84f, 0.84f, 0.065f), blue)
            .Add(Stroke(0.66f, 0.68f, 0.56f, 0.78f, 0.05f), blue)
            .Add(Stroke(0.78f, 0.79f, 0.68f, 0.89f, 0.05f), blue)
            .Add(Without(Circle(0.32f, 0.34f, 0.22f), Circle(0.32f, 0.34f, 0.09f)), blue)
            .Add(Arc(0.32f, 0.34f, 0.155f, 0.025f, 200f, 270f), White)
            .Add(Stroke(0.47f, 0.51f, 0.80f, 0.81f, 0.018f), deep)
            .Finish();
    }

    // A hoverboard tipped up to the right, with a stripe down it and a glowing pad beneath.
    private static UiPicture MakeBoard() => new IconPainter("board")
        .Add(Box(0.5f, 0.68f, 0.18f, 0.05f, 0.05f, -24f), new Rgba(120, 255, 250))
        .Add(Box(0.5f, 0.5f, 0.45f, 0.17f, 0.17f, -24f), UiArt.Board)
        .Add(Box(0.5f, 0.5f, 0.32f, 0.045f, 0.045f, -24f), White)
        .Finish();

    // A horseshoe magnet, open side down, with steel tips.
    private static UiPicture MakeMagnet() => new IconPainter("magnet")
        .Add(Arc(0.5f, 0.44f, 0.25f, 0.09f, 180f, 360f), Red)
        .Add(Box(0.25f, 0.58f, 0.09f, 0.15f), Red)
        .Add(Box(0.75f, 0.58f, 0.09f, 0.15f), Red)
        .Add(Box(0.25f, 0.80f, 0.09f, 0.08f, 0.02f), Steel)
        .Add(Box(0.75f, 0.80f, 0.09f, 0.08f, 0.02f), Steel)
        .Add(Arc(0.5f, 0.44f, 0.25f, 0.025f, 200f, 250f), new Rgba(255, 160, 160))
        .Finish();

    // A running shoe from the side: green upper, white sole, laces and a lightning flash.
    private static UiPicture MakeSneakers() => new IconPainter("sneakers")
        .Add(Polygon(0.04f, 0.12f, 0.70f, 0.17f, 0.30f, 0.40f, 0.28f, 0.50f, 0.48f, 0.84f, 0.56f, 0.90f, 0.70f), new Rgba(60, 220, 90))
        .Add(Box(0.51f, 0.76f, 0.42f, 0.075f, 0.06f), White)
        .Add(Stroke(0.40f, 0.40f, 0.48f, 0.36f, 0.022f), White)
        .Add(Stroke(0.45f, 0.49f, 0.53f, 0.45f, 0.022f), White)
        .Add(Polygon(0f, 0.20f, 0.44f, 0.34f, 0.46f, 0.26f, 0.55f, 0.38f, 0.56f, 0.22f, 0.68f, 0.27f, 0.56f, 0.16f, 0.55f), FlameCore)
        .Finish();

    // Two steel tanks on a strap, each with a flame under it.
    private static UiPicture MakeJetpack() => new IconPainter("jetpack")
        .Add(Polygon(0.01f, 0.26f, 0.70f, 0.40f, 0.70f, 0.33f, 0.95f), Flame)
        .Add(Polygon(0.01f, 0.60f, 0.70f, 0.74f, 0.70f, 0.67f, 0.95f), Flame)
        .Add(Polygon(0.01f, 0.29f, 0.70f, 0.37f, 0.70f, 0.33f, 0.84f), FlameCore)
        .Add(Polygon(0.01f, 0.63f, 0.70f, 0.71f, 0.70f, 0.67f, 0.84f), FlameCore)
        .Add(Box(0.33f, 0.42f, 0.14f, 0.30f, 0.13f), Steel)
        .Add(Box(0.67f, 0.42f, 0.14f, 0.30f, 0.13f), Steel)
        .Add(Box(0.5f, 0.40f, 0.36f, 0.05f, 0.02f), Red)
        .Add(Box(0.29f, 0.40f, 0.035f, 0.20f, 0.035f), White)
        .Finish();

    // A round gold badge with "2x" stroked on it.
    private static UiPicture MakeDoubleCoins() => new IconPainter("doublecoins")
        .Add(Circle(0.5f, 0.5f, 0.45f), DeepGold)
        .Add(Circle(0.5f, 0.5f, 0.37f), Gold)
        .Add(Arc(0.40f, 0.42f, 0.105f, 0.045f, 180f, 390f), White)
        .Add(Stroke(0.49f, 0.47f, 0.30f, 0.63f, 0.045f), White)
        .Add(Stroke(0.30f, 0.64f, 0.50f, 0.64f, 0.045f), White)
        .Add(Stroke(0.58f, 0.46f, 0.72f, 0.64f, 0.04f), White)
        .Add(Stroke(0.72f, 0.46f, 0.58f, 0.64f, 0.04f), White)
        .Finish();

    // A rocket pointing up: white body, red nose and fins, a round window and a flame below.
    private static UiPicture MakeHeadstart() => new IconPainter("headstart")
        .Add(Polygon(0.01f, 0.40f, 0.74f, 0.60f, 0.74f, 0.50f, 0.97f), Flame)
        .Add(Polygon(0.01f, 0.44f, 0.74f, 0.56f, 0.74f, 0.50f, 0.88f), FlameCore)
        .Add(Polygon(0.02f, 0.37f, 0.52f, 0.20f, 0.78f, 0.37f, 0.72f), Red)
        .Add(Polygon(0.02f, 0.63f, 0.52f, 0.80f, 0.78f, 0.63f, 0.72f), Red)
        .Add(Box(0.5f, 0.50f, 0.15f, 0.28f, 0.15f), White)
        .Add(Polygon(0.02f, 0.355f, 0.34f, 0.645f, 0.34f, 0.5f, 0.04f), Red)
        .Add(Circle(0.5f, 0.45f, 0.075f), new Rgba(40, 80, 160))
        .Add(Circle(0.5f, 0.45f, 0.05f), UiArt.Key)
        .Finish();

    // A purple gift box with a gold ribbon and bow.
    private static UiPicture MakeMysteryBox()
    {
        Rgba purple = new(120, 60, 190), lid = new(170, 100, 240);
        return new IconPainter("mysterybox")
            .Add(Arc(0.40f, 0.22f, 0.09f, 0.04f, 100f, 350f), Gold)
            .Add(Arc(0.60f, 0.22f, 0.09f, 0.04f, 190f, 440f), Gold)
            .Add(Box(0.5f, 0.63f, 0.33f, 0.27f, 0.04f), purple)
            .Add(Box(0.5f, 0.36f, 0.40f, 0.09f, 0.04f), lid)
            .Add(Box(0.5f, 0.62f, 0.07f, 0.28f), Gold)
            .Add(Box(0.5f, 0.36f, 0.07f, 0.09f), Gold)
            .Finish();
    }
}
