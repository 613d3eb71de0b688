using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>
/// The sunny town round the railway of <see cref="TrackArt"/>: green land with trees round the yard
/// behind the start, and far off ahead of a run, green hills under white clouds.
/// </summary>
public static class TownArt
{
    private static readonly Rgba Grass = new(96, 156, 72);

    /// <summary>The railway's own colours, with the grass reaching out to the haze.</summary>
    public static readonly RailBedLook Bed = new(
        Gravel: new Rgba(128, 116, 104), GravelTop: new Rgba(150, 138, 122), Sleeper: new Rgba(104, 72, 50),
        Rail: new Rgba(176, 182, 192), Land: Grass.Scaled(0.85f), LandTop: Grass);
    private static readonly Rgba Trunk = new(110, 78, 52);
    private static readonly Rgba[] Leaves = { new(70, 140, 60), new(88, 156, 64), new(60, 120, 56) };

    // Drawn unlit beyond the fog: already hazed toward the horizon.
    private static readonly Rgba FarHill = new(132, 182, 150);
    private static readonly Rgba NearHill = new(112, 168, 120);
    private static readonly Rgba Cloud = new(250, 252, 255);

    /// <summary>The railway bed of a town stretch <paramref name="length"/> long; its houses are <see cref="TrackArt.Stretch"/>.</summary>
    public static Mesh Ground(float length) => MeshCache.Get("townground" + length, () =>
    {
        var b = new MeshBuilder();
        RailBed.Add(b, length, Bed);
        return b.Build("townground");
    });

    /// <summary>What stands round the yard behind the start, as the menu sees it: round trees and low hills (the grass is <see cref="RailBed.LandRoundYard"/>).</summary>
    public static Mesh Surroundings() => MeshCache.Get("townsurroundings", MakeSurroundings);

    /// <summary>The far horizon ahead of a run, unlit: rolling hills and a few clouds.</summary>
    public static Mesh Backdrop() => MeshCache.Get("townbackdrop", MakeBackdrop);

    private static Mesh MakeSurroundings()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 36; i++)
        {
            float x = ArtNoise.Range(1000, i, -100f, 100f);
            float z = ArtNoise.Range(1001, i, -140f, -50f);
            float height = ArtNoise.Range(1002, i, 4f, 8f);
            var foot = new Vector3(x, 0f, z);
            b.Box(foot + new Vector3(0f, height * 0.3f, 0f), new Vector3(0.5f, height * 0.6f, 0.5f), Trunk);
            b.Sphere(foot + new Vector3(0f, height * 0.7f, 0f), height * 0.35f, Leaves[i % Leaves.Length], 4);
        }
        for (int i = 0; i < 6; i++)
            b.Sphere(new Vector3(-150f + i * 60f, -8f, -190f), 36f, Grass, 5, new Vector3(1.4f, 0.6f, 0.6f));
        return b.Build("townsurroundings");
    }

    private static Mesh MakeBackdrop()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 14; i++)
            b.Sphere(new Vector3(-360f + i * 55f, -10f, ArtNoise.Range(1100, i, 20f, 50f)), ArtNoise.Range(1101, i, 36f, 52f), FarHill, 4, new Vector3(1.5f, 0.7f, 0.5f));
        for (int i = 0; i < 10; i++)
            b.Sphere(new Vector3(-320f + i * 70f, -8f, 0f), ArtNoise.Range(1102, i, 22f, 32f), NearHill, 4, new Vector3(1.6f, 0.6f, 0.5f));
        for (int i = 0; i < 9; i++)
        {
            var at = new Vector3(ArtNoise.Range(1103, i, -300f, 300f), ArtNoise.Range(1104, i, 45f, 80f), 60f);
            CloudArt.Add(b, at, 9f, 8f, Cloud, new Vector3(1.4f, 0.7f, 0.5f));
        }
        return b.Build("townbackdrop");
    }
}
