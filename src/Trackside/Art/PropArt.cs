using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>Props beside the track: a cluster of paint cans and the cloud of paint they spray.</summary>
public static class PropArt
{
    private static readonly Rgba[] Paints = { new(230, 50, 120), new(40, 200, 230), new(255, 214, 40) };
    private static readonly Rgba Lid = new(235, 235, 240);

    /// <summary>Three cans standing on local y 0, about half a unit tall.</summary>
    public static Mesh PaintCans() => MeshCache.Get("paintcans", static () =>
    {
        var b = new MeshBuilder();
        for (int i = 0; i < Paints.Length; i++)
        {
            var at = new Vector3(-0.3f + 0.3f * i, 0f, i == 1 ? 0.2f : -0.05f);
            b.Cylinder(at + new Vector3(0f, 0.25f, 0f), 0.13f, 0.5f, Paints[i], 10);
            b.Cylinder(at + new Vector3(0f, 0.53f, 0f), 0.09f, 0.06f, Lid, 8);
        }
        return b.Build("paintcans");
    });

    /// <summary>Puffs of paint rising from the cans' tops.</summary>
    public static Mesh Spray() => MeshCache.Get("spray", static () =>
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 9; i++)
        {
            float h = 0.7f + 0.17f * i;
            var at = new Vector3(MathF.Sin(i * 2.1f) * (0.1f + 0.04f * i), h, MathF.Cos(i * 2.1f) * 0.1f * (i % 3));
            b.Sphere(at, 0.14f + 0.03f * i, Paints[i % Paints.Length], 4);
        }
        return b.Build("spray");
    });
}
