/*
 * Builds the runner's gear as small meshes out of coloured primitives, in code rather than from
 * model files. Each public mesh method hands MeshCache.Get a string key and a builder delegate, so
 * the key must be unique to the shape. Only the board varies: its style number picks the colours,
 * proportions and extras in MakeBoard, and the two colour methods read the same tables, so
 * pictures match the mesh.
 */
using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>The power-up gear the runner wears: boards, sneakers, jetpack, headstart rocket, magnet and the pickup flash.</summary>
public static class PowerUpArt
{
    /// <summary>
    /// Indexed in parallel with BoardStripes: entry n of both tables belongs to style n. MakeBoard
    /// wraps by this table's length alone, so a colour added here needs a stripe there too.
    /// </summary>
    private static readonly Rgba[] BoardColors = { new(255, 196, 40), new(60, 200, 240), new(120, 200, 80) };
    private static readonly Rgba[] BoardStripes = { new(230, 60, 40), new(250, 250, 250), new(90, 60, 40) };

    /// <summary>The deck and stripe colours of board <paramref name="style"/>, for its pictures.</summary>
    public static Rgba BoardDeckColor(int style) => BoardColors[style % BoardColors.Length];

    /// <summary>
    /// Wraps past the end, so style 3 gives the stripe of style 0; a negative style leaves a
    /// negative index and throws.
    /// </summary>
    public static Rgba BoardStripeColor(int style) => BoardStripes[style % BoardStripes.Length];

    /// <summary>Board number <paramref name="style"/> (0 <see cref="BoardNames.Starter"/>, 1 <see cref="BoardNames.Round"/>, 2 <see cref="BoardNames.Shark"/>).</summary>
    public static Mesh Board(int style) => MeshCache.Get("board" + style, () => MakeBoard(style));

    private static readonly Rgba GripTape = new(46, 48, 56);
    private static readonly Rgba HoverGlow = new(120, 255, 250);

    // A deck with round ends, nose and tail kicked up, dark grip on top, the style's stripe, and two
    // glowing hover pads where the wheels would be. The round board is a wide cruiser, the shark
    // board has a fin on the tail and teeth along the nose.
    private static Mesh MakeBoard(int style)
    {
        // Wrapped once, so that shape and colours agree for styles beyond the table.
        int s = style % BoardColors.Length;
        Rgba deck = BoardColors[s];
        Rgba stripe = BoardStripes[s];
        float width = s == 1 ? 0.7f : 0.58f, length = s == 1 ? 1.3f : 1.36f;
        // Half the length, and the radius of the round ends: 0.68 and 0.29 for the narrower
        // boards. The slab below stops at z 0.506, close to the end discs' centres at 0.5205, so
        // the discs carry the outline on without a gap. Grip and stripe tops sit at 0.091 and
        // 0.095 over the deck's 0.085, which keeps the layers from fighting for the same surface.
        float half = length * 0.5f, end = width * 0.5f;
        var mesh = new MeshBuilder()
            .BevelBox(new Vector3(0f, 0.05f, 0f), new Vector3(width, 0.07f, length - width * 0.6f), 0.025f, deck)
            .Box(new Vector3(0f, 0.087f, 0f), new Vector3(width - 0.06f, 0.008f, length - width * 0.7f), GripTape)
            .Box(new Vector3(0f, 0.092f, 0f), new Vector3(0.12f, 0.006f, length - width * 0.7f), stripe);
        // Runs twice, for the tail at -z and the nose at +z; the sign also flips the tilt so that
        // the two ends mirror each other.
        for (float side = -1f; side <= 1f; side += 2f)
        {
            // The kicked ends: a round-ended slab tipped up at each end.
            Quaternion kick = Rotation.Euler(side * -18f, 0f, 0f);
            Vector3 at = new(0f, 0.085f, side * (half - end * 0.55f));
            mesh.Cylinder(at, end, 0.07f, deck, 12, kick)
                .Cylinder(at + new Vector3(0f, 0.03f, 0f), end - 0.03f, 0.012f, s == 1 ? stripe : GripTape, 12, kick)
                .Cylinder(new Vector3(0f, -0.015f, side * half * 0.55f), 0.14f, 0.04f, HoverGlow, 10)
                .BevelBox(new Vector3(0f, 0.005f, side * half * 0.55f), new Vector3(width * 0.55f, 0.04f, 0.12f), 0.012f, new Rgba(180, 186, 196));
        }
        if (s == 2)
        {
            // The fin stands toward the tail, so -z is the back of the board.
            mesh.Wedge(new Vector3(0f, 0.2f, -half * 0.55f), new Vector3(0.03f, 0.24f, 0.3f), stripe);
            // Five teeth, from x -0.14 to 0.14, tilted by the same -18 degrees as the nose.
            for (int tooth = -2; tooth <= 2; tooth++)
                mesh.Box(new Vector3(tooth * 0.07f, 0.13f, half - 0.02f), new Vector3(0.035f, 0.05f, 0.035f), new Rgba(250, 250, 250), Rotation.Euler(-18f, 45f, 0f));
        }
        return mesh.Build("board" + style);
    }

    public static Mesh Sneaker() => MeshCache.Get("Sneaker", static () => new MeshBuilder()
        .Box(new Vector3(0f, 0f, 0.05f), new Vector3(0.2f, 0.12f, 0.34f), new Rgba(60, 220, 90))
        .Box(new Vector3(0f, -0.07f, 0.05f), new Vector3(0.22f, 0.04f, 0.36f), new Rgba(250, 250, 250))
        .Box(new Vector3(0.115f, 0.02f, -0.05f), new Vector3(0.02f, 0.1f, 0.16f), new Rgba(255, 230, 60))
        .Build("sneaker"));

    /// <summary>
    /// The tanks end at y -0.3, just where the orange nozzles begin (-0.38 plus half of 0.16).
    /// </summary>
    public static Mesh Jetpack() => MeshCache.Get("Jetpack", static () => new MeshBuilder()
        .Cylinder(new Vector3(-0.14f, 0f, 0f), 0.12f, 0.6f, new Rgba(200, 205, 215), 8)
        .Cylinder(new Vector3(0.14f, 0f, 0f), 0.12f, 0.6f, new Rgba(200, 205, 215), 8)
        .Box(new Vector3(0f, 0.05f, 0.08f), new Vector3(0.3f, 0.4f, 0.1f), new Rgba(220, 60, 50))
        .Cylinder(new Vector3(-0.14f, -0.38f, 0f), 0.07f, 0.16f, new Rgba(255, 160, 40), 6)
        .Cylinder(new Vector3(0.14f, -0.38f, 0f), 0.07f, 0.16f, new Rgba(255, 160, 40), 6)
        .Build("jetpack"));

    public static Mesh HeadstartRocket() => MeshCache.Get("HeadstartRocket", static () => new MeshBuilder()
        .Cylinder(Vector3.Zero, 0.2f, 0.8f, new Rgba(240, 240, 245), 10)
        .Sphere(new Vector3(0f, 0.45f, 0f), 0.19f, new Rgba(230, 50, 50), 4)
        .Box(new Vector3(-0.22f, -0.3f, 0f), new Vector3(0.1f, 0.25f, 0.3f), new Rgba(230, 50, 50))
        .Box(new Vector3(0.22f, -0.3f, 0f), new Vector3(0.1f, 0.25f, 0.3f), new Rgba(230, 50, 50))
        .Build("headstart"));

    /// <summary>
    /// Stretched along y by the last argument: a radius of 0.14 times 2.2 reaches about 0.31 up and
    /// down.
    /// </summary>
    public static Mesh Flame() => MeshCache.Get("Flame", static () => new MeshBuilder()
        .Sphere(Vector3.Zero, 0.14f, new Rgba(255, 200, 60), 3, new Vector3(1f, 2.2f, 1f))
        .Sphere(new Vector3(0f, -0.12f, 0f), 0.09f, new Rgba(255, 110, 30), 3, new Vector3(1f, 2f, 1f))
        .Build("flame"));

    /// <summary>
    /// The crossbar's 0.33 is the 0.24 between the arms' centres plus one arm's width of 0.09, so
    /// its ends are flush with their outer sides.
    /// </summary>
    public static Mesh Magnet() => MeshCache.Get("Magnet", static () => new MeshBuilder()
        .Box(new Vector3(-0.12f, 0.05f, 0f), new Vector3(0.09f, 0.3f, 0.09f), new Rgba(220, 40, 40))
        .Box(new Vector3(0.12f, 0.05f, 0f), new Vector3(0.09f, 0.3f, 0.09f), new Rgba(220, 40, 40))
        .Box(new Vector3(0f, -0.12f, 0f), new Vector3(0.33f, 0.09f, 0.09f), new Rgba(220, 40, 40))
        .Box(new Vector3(-0.12f, 0.23f, 0f), new Vector3(0.09f, 0.07f, 0.09f), new Rgba(230, 230, 235))
        .Box(new Vector3(0.12f, 0.23f, 0f), new Vector3(0.09f, 0.07f, 0.09f), new Rgba(230, 230, 235))
        .Build("magnet"));

    public static Mesh MagnetSpark() => MeshCache.Get("MagnetSpark", static () => new MeshBuilder()
        .Sphere(Vector3.Zero, 0.05f, new Rgba(140, 220, 255), 2)
        .Build("spark"));

    public static Mesh Flash() => MeshCache.Get("Flash", static () => new MeshBuilder()
        .Sphere(Vector3.Zero, 0.9f, new Rgba(255, 255, 210), 4)
        .Build("flash"));
}
