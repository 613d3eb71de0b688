using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>The power-up gear the runner wears: boards, sneakers, jetpack, headstart rocket, magnet and the pickup flash.</summary>
public static class PowerUpArt
{
    private static readonly Rgba[] BoardColors = { new(255, 196, 40), new(60, 200, 240), new(120, 200, 80) };
    private static readonly Rgba[] BoardStripes = { new(230, 60, 40), new(250, 250, 250), new(90, 60, 40) };

    /// <summary>The deck and stripe colours of board <paramref name="style"/>, for its pictures.</summary>
    public static Rgba BoardDeckColor(int style) => BoardColors[style % BoardColors.Length];

    public static Rgba BoardStripeColor(int style) => BoardStripes[style % BoardStripes.Length];

    /// <summary>Board number <paramref name="style"/> (0 <see cref="BoardNames.Starter"/>, 1 <see cref="BoardNames.Round"/>, 2 <see cref="BoardNames.Shark"/>).</summary>
    public static Mesh Board(int style) => MeshCache.Get("board" + style, () => MakeBoard(style));

    private static Mesh MakeBoard(int style)
    {
        Rgba deck = BoardColors[style % BoardColors.Length];
        Rgba stripe = BoardStripes[style % BoardStripes.Length];
        return new MeshBuilder()
            .Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.62f, 0.08f, 1.5f), deck)
            .Box(new Vector3(0f, 0.095f, 0f), new Vector3(0.16f, 0.012f, 1.4f), stripe)
            .Box(new Vector3(0f, 0.09f, 0.78f), new Vector3(0.5f, 0.06f, 0.1f), deck, Rotation.Euler(-25f, 0f, 0f))
            .Cylinder(new Vector3(0f, -0.02f, 0f), 0.22f, 0.02f, new Rgba(120, 255, 250), 10)
            .Build("board" + style);
    }

    public static Mesh Sneaker() => MeshCache.Get("Sneaker", static () => new MeshBuilder()
        .Box(new Vector3(0f, 0f, 0.05f), new Vector3(0.2f, 0.12f, 0.34f), new Rgba(60, 220, 90))
        .Box(new Vector3(0f, -0.07f, 0.05f), new Vector3(0.22f, 0.04f, 0.36f), new Rgba(250, 250, 250))
        .Box(new Vector3(0.115f, 0.02f, -0.05f), new Vector3(0.02f, 0.1f, 0.16f), new Rgba(255, 230, 60))
        .Build("sneaker"));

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

    public static Mesh Flame() => MeshCache.Get("Flame", static () => new MeshBuilder()
        .Sphere(Vector3.Zero, 0.14f, new Rgba(255, 200, 60), 3, new Vector3(1f, 2.2f, 1f))
        .Sphere(new Vector3(0f, -0.12f, 0f), 0.09f, new Rgba(255, 110, 30), 3, new Vector3(1f, 2f, 1f))
        .Build("flame"));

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
