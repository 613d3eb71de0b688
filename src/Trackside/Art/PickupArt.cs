using System.Numerics;
using Platform;
using Trackside.Pickups;

namespace Trackside.Art;

/// <summary>What lies on the track to be collected: the gold coin and the pickups, each a bright shape read at a glance.</summary>
public static class PickupArt
{
    /// <summary>
    /// Shared by the coin and the coins on the double coins badge, so a change here recolours both.
    /// </summary>
    private static readonly Rgba Gold = new(255, 200, 40);
    private static readonly Rgba GoldRim = new(214, 150, 20);
    private static readonly Rgba Glow = new(255, 250, 200);

    /// <summary>
    /// The coins' shared material: they shine with their own light, brightest at the rim, so a coin
    /// turned from the sun stays gold instead of going dark.
    /// </summary>
    public static Material CoinMaterial { get; } = new(Rgba.White) { Glow = 0.55f };

    /// <summary>Draws the gold coin, in its shining material, on <paramref name="coin"/>.</summary>
    public static MeshRenderer AddCoinLook(SceneObject coin)
    {
        MeshRenderer look = coin.AddComponent<MeshRenderer>();
        look.Mesh = Coin();
        look.Material = CoinMaterial;
        return look;
    }

    /// <summary>A gold disc standing up, facing along the track.</summary>
    public static Mesh Coin() => MeshCache.Get("pickupcoin", static () => new MeshBuilder()
        .Cylinder(Vector3.Zero, 0.42f, 0.1f, Gold, 12, Rotation.Euler(90f, 0f, 0f))
        .Cylinder(Vector3.Zero, 0.26f, 0.14f, GoldRim, 8, Rotation.Euler(90f, 0f, 0f))
        .Build("coin"));

    /// <summary>The pickup of a kind, by its <see cref="Tags"/> value: magnet, headstart, sneakers, double coins, board, mystery box, key or jetpack.</summary>
    public static Mesh Pickup(string tag) => MeshCache.Get("pickup_" + tag, () => MakePickup(tag));

    /// <summary>
    /// Runs inside the cache's builder, and the tag is also part of the cache key, so two tags
    /// cannot share an entry.
    /// </summary>
    private static Mesh MakePickup(string tag)
    {
        var b = new MeshBuilder();
        switch (tag)
        {
            case Tags.Magnet: Magnet(b); break;
            case Tags.Headstart: HeadstartRocket(b); break;
            case Tags.Sneakers: Sneaker(b); break;
            case Tags.DoubleCoins: DoubleCoinsBadge(b); break;
            case Tags.Board: Board(b); break;
            case Tags.MysteryBox: MysteryBox(b); break;
            case Tags.Key: Key(b); break;
            // The jetpack has no case of its own: a tag that matches none above also gets this
            // shape, without an error.
            default: Jetpack(b); break;
        }
        return b.Build("pickup_" + tag);
    }

    private static void Magnet(MeshBuilder b)
    {
        Rgba red = new(225, 40, 40);
        // The arms' outer faces lie at 0.3 + 0.11 = 0.41, which is half the 0.82 base width, so
        // the U has flush sides. Change one and the other must follow.
        b.Box(new Vector3(-0.3f, 0.1f, 0f), new Vector3(0.22f, 0.6f, 0.22f), red);
        b.Box(new Vector3(0.3f, 0.1f, 0f), new Vector3(0.22f, 0.6f, 0.22f), red);
        b.Box(new Vector3(0f, -0.3f, 0f), new Vector3(0.82f, 0.22f, 0.22f), red);
        b.Box(new Vector3(-0.3f, 0.48f, 0f), new Vector3(0.22f, 0.16f, 0.22f), new Rgba(235, 235, 240));
        b.Box(new Vector3(0.3f, 0.48f, 0f), new Vector3(0.22f, 0.16f, 0.22f), new Rgba(235, 235, 240));
    }

    private static void HeadstartRocket(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 0.24f, 0.8f, new Rgba(240, 240, 245), 10);
        // The nose sphere is centred just above the body's top at 0.4 and is 0.01 narrower than
        // the body, so only its dome shows.
        b.Sphere(new Vector3(0f, 0.45f, 0f), 0.23f, new Rgba(230, 50, 50), 4);
        b.Box(new Vector3(-0.28f, -0.3f, 0f), new Vector3(0.12f, 0.3f, 0.34f), new Rgba(230, 50, 50));
        b.Box(new Vector3(0.28f, -0.3f, 0f), new Vector3(0.12f, 0.3f, 0.34f), new Rgba(230, 50, 50));
    }

    private static void Jetpack(MeshBuilder b)
    {
        b.Cylinder(new Vector3(-0.2f, 0f, 0f), 0.18f, 0.8f, new Rgba(200, 205, 215), 8);
        b.Cylinder(new Vector3(0.2f, 0f, 0f), 0.18f, 0.8f, new Rgba(200, 205, 215), 8);
        // The tanks leave a gap of 0.04 between them (0.2 - 0.18 on each side); this pack spans it
        // on the +z side.
        b.Box(new Vector3(0f, 0.05f, 0.1f), new Vector3(0.45f, 0.5f, 0.14f), new Rgba(220, 60, 50));
    }

    private static void Sneaker(MeshBuilder b)
    {
        b.Box(new Vector3(0f, 0f, 0.05f), new Vector3(0.4f, 0.26f, 0.7f), new Rgba(60, 220, 90));
        b.Box(new Vector3(0f, -0.16f, 0.05f), new Vector3(0.44f, 0.08f, 0.74f), new Rgba(250, 250, 250));
        // The ankle part sits over the back of the shoe, z -0.3 to 0, which makes +z the toe end.
        b.Box(new Vector3(0f, 0.22f, -0.15f), new Vector3(0.36f, 0.24f, 0.3f), new Rgba(60, 220, 90));
        b.Box(new Vector3(0.23f, 0.05f, -0.05f), new Vector3(0.03f, 0.2f, 0.34f), new Rgba(255, 230, 60));
    }

    // A purple badge with two gold coins side by side.
    private static void DoubleCoinsBadge(MeshBuilder b)
    {
        b.Box(Vector3.Zero, new Vector3(0.9f, 0.6f, 0.12f), new Rgba(150, 70, 210));
        // The badge's front face is at z -0.06 and the coins reach from -0.05 to -0.11, so they
        // are sunk 0.01 and stand out 0.05. They show on the -z side only.
        b.Cylinder(new Vector3(-0.2f, 0f, -0.08f), 0.2f, 0.06f, Gold, 10, Rotation.Euler(90f, 0f, 0f));
        b.Cylinder(new Vector3(0.2f, 0f, -0.08f), 0.2f, 0.06f, Gold, 10, Rotation.Euler(90f, 0f, 0f));
    }

    private static void Board(MeshBuilder b)
    {
        b.Box(Vector3.Zero, new Vector3(0.5f, 1.2f, 0.1f), new Rgba(255, 196, 40));
        b.Box(new Vector3(0f, 0f, -0.06f), new Vector3(0.14f, 1.1f, 0.02f), new Rgba(230, 60, 40));
    }

    private static void MysteryBox(MeshBuilder b)
    {
        b.Box(Vector3.Zero, new Vector3(0.7f, 0.7f, 0.7f), new Rgba(70, 130, 230));
        // The bands are 0.72 against the box's 0.7, standing 0.01 proud of each face they cross;
        // at equal size the surfaces would coincide and flicker.
        b.Box(Vector3.Zero, new Vector3(0.72f, 0.72f, 0.16f), Glow);
        b.Box(Vector3.Zero, new Vector3(0.16f, 0.72f, 0.72f), Glow);
        b.Box(new Vector3(0f, 0.42f, 0f), new Vector3(0.3f, 0.12f, 0.3f), Glow);
    }

    private static void Key(MeshBuilder b)
    {
        Rgba key = new(120, 200, 255);
        b.Cylinder(new Vector3(0f, 0.3f, 0f), 0.22f, 0.1f, key, 10, Rotation.Euler(90f, 0f, 0f));
        b.Box(new Vector3(0f, -0.15f, 0f), new Vector3(0.1f, 0.6f, 0.1f), key);
        // Both teeth start inside the shaft, whose side is at x 0.05. The lower one reaches 0.18
        // and the upper 0.16, giving an uneven bit.
        b.Box(new Vector3(0.1f, -0.35f, 0f), new Vector3(0.16f, 0.08f, 0.1f), key);
        b.Box(new Vector3(0.1f, -0.2f, 0f), new Vector3(0.12f, 0.08f, 0.1f), key);
    }
}
