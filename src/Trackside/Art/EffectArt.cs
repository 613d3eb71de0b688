using System.Numerics;
using Platform;
using Trackside.Pickups;

namespace Trackside.Art;

/// <summary>Short-lived effects around coins (the burst when one is collected) and the runner's shadow.</summary>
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
}
