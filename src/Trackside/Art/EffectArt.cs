using System.Numerics;
using Platform;
using Trackside.Pickups;

namespace Trackside.Art;

/// <summary>Short-lived effects: the coin burst, the runner's shadow, and the white particle shapes that the effects tint and fade.</summary>
public static class EffectArt
{
    private static readonly Rgba Spark = new(255, 236, 120);
    private static readonly Rgba Hot = new(255, 255, 235);

    /// <summary>Eight gold shards flying out from a bright core.</summary>
    public static Mesh CoinBurst() => MeshCache.Get("coinburst", static () =>
    {
        var b = new MeshBuilder().Sphere(Vector3.Zero, 0.18f, Hot, 4);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var at = new Vector3(MathF.Cos(a) * 0.45f, MathF.Sin(a) * 0.45f, 0f);
            b.Box(at, new Vector3(0.08f, 0.22f, 0.04f), Spark, Rotation.Euler(0f, 0f, i * 45f - 90f));
        }
        return b.Build("coinburst");
    });

    /// <summary>A flat round shadow, a little above its origin so it lies on the sleepers and roofs, under the rails.</summary>
    public static Mesh Shadow() => MeshCache.Get("runnershadow", static () => new MeshBuilder()
        .Cylinder(new Vector3(0f, 0.085f, 0f), 0.42f, 0.01f, Rgba.Black, 16)
        .Build("runnershadow"));

    /// <summary>A round puff of dust or smoke, white for its material to tint.</summary>
    public static Mesh Puff() => MeshCache.Get("effectpuff", static () => new MeshBuilder()
        .Sphere(Vector3.Zero, 0.5f, Rgba.White, 4)
        .Build("effectpuff"));

    /// <summary>A thin spark one unit long along z, white for its material to tint.</summary>
    public static Mesh Shard() => MeshCache.Get("effectshard", static () => new MeshBuilder()
        .Box(Vector3.Zero, new Vector3(0.14f, 0.14f, 1f), Rgba.White)
        .Build("effectshard"));

    /// <summary>A broken-off piece for the crash: a small block in two shades.</summary>
    public static Mesh Chunk() => MeshCache.Get("effectchunk", static () => new MeshBuilder()
        .Box(Vector3.Zero, new Vector3(0.22f, 0.16f, 0.2f), new Rgba(205, 200, 190), top: Rgba.White)
        .Build("effectchunk"));

    /// <summary>A four-pointed twinkle: two crossed cards, so it reads from any side.</summary>
    public static Mesh Glint() => MeshCache.Get("effectglint", static () => new MeshBuilder()
        .Card(Vector3.Zero, new Vector2(0.12f, 0.9f), Rgba.White)
        .Card(Vector3.Zero, new Vector2(0.9f, 0.12f), Rgba.White)
        .Card(Vector3.Zero, new Vector2(0.12f, 0.9f), Rgba.White, Rotation.Euler(0f, 90f, 0f))
        .Build("effectglint"));

    /// <summary>One speed line: a thin streak one unit long along z.</summary>
    public static Mesh Streak() => MeshCache.Get("effectstreak", static () => new MeshBuilder()
        .Box(Vector3.Zero, new Vector3(0.025f, 0.025f, 1f), Rgba.White)
        .Build("effectstreak"));

    /// <summary>A flat ring lying on the ground, radius 1, for the landing's and the magnet's rings.</summary>
    public static Mesh Ring() => MeshCache.Get("effectring", static () =>
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 16; i++)
        {
            float a = MathF.Tau * i / 16f;
            b.Box(new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)), new Vector3(0.42f, 0.01f, 0.04f), Rgba.White, Rotation.Euler(0f, a * (180f / MathF.PI) + 90f, 0f));
        }
        return b.Build("effectring");
    });
}
