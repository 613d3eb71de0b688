using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>The end of the track: the finish arch with its line and carpet, the prize money, and the confetti of the celebration.</summary>
public static class EndingArt
{
    private static readonly Rgba Red = new(214, 48, 52);
    private static readonly Rgba White = new(245, 245, 240);
    private static readonly Rgba Black = new(28, 28, 34);
    private static readonly Rgba Carpet = new(176, 24, 40);
    private static readonly Rgba CarpetEdge = new(240, 196, 60);
    private static readonly Rgba Note = new(86, 170, 92);
    private static readonly Rgba NoteDark = new(52, 120, 64);
    private static readonly Rgba Band = new(250, 236, 190);
    private static readonly Rgba[] Confetti = { new(255, 80, 120), new(60, 200, 255), new(255, 214, 40), new(120, 230, 90), new(200, 120, 255), new(255, 150, 50) };

    private const float PillarX = 4.3f;
    private const float ArchTop = 6.4f;
    private const float Square = 0.5f;

    /// <summary>
    /// The arch over the three lanes at local z <paramref name="finishZ"/>, its chequered line on the
    /// ground, and a carpet from it to local z <paramref name="carpetEnd"/> at x <paramref name="carpetX"/>;
    /// the ground top is at local y <paramref name="ground"/>.
    /// </summary>
    public static Mesh FinishArch(float ground, float finishZ, float carpetEnd, float carpetX) =>
        MeshCache.Get($"finisharch{ground}_{finishZ}_{carpetEnd}_{carpetX}", () =>
        {
            var b = new MeshBuilder();
            for (int side = -1; side <= 1; side += 2)
                Pillar(b, side * PillarX, ground, finishZ);
            Banner(b, ground, finishZ);
            GroundLine(b, ground, finishZ);
            float length = carpetEnd - finishZ;
            b.Box(new Vector3(carpetX, ground + 0.015f, finishZ + length / 2f), new Vector3(1.7f, 0.03f, length), CarpetEdge);
            b.Box(new Vector3(carpetX, ground + 0.03f, finishZ + length / 2f), new Vector3(1.4f, 0.03f, length), Carpet);
            return b.Build("finisharch");
        });

    // Red and white bands up to the banner.
    private static void Pillar(MeshBuilder b, float x, float ground, float z)
    {
        const int Bands = 6;
        float band = ArchTop / Bands;
        for (int i = 0; i < Bands; i++)
            b.Box(new Vector3(x, ground + band * (i + 0.5f), z), new Vector3(0.5f, band, 0.5f), i % 2 == 0 ? Red : White);
        b.Sphere(new Vector3(x, ground + ArchTop + 1.3f, z), 0.32f, Red, 4);
    }

    // A chequered banner across the top, two squares high, on both faces.
    private static void Banner(MeshBuilder b, float ground, float z)
    {
        float half = PillarX + 0.25f;
        b.Box(new Vector3(0f, ground + ArchTop + Square, z), new Vector3(half * 2f, Square * 2f + 0.16f, 0.3f), Red);
        for (int face = -1; face <= 1; face += 2)
        {
            int n = 0;
            for (float x = -half + Square / 2f; x < half; x += Square, n++)
            {
                for (int row = 0; row < 2; row++)
                {
                    Rgba c = (n + row) % 2 == 0 ? Black : White;
                    b.Box(new Vector3(x, ground + ArchTop + Square * (row + 0.5f), z + face * 0.16f), new Vector3(Square, Square, 0.02f), c);
                }
            }
        }
    }

    private static void GroundLine(MeshBuilder b, float ground, float z)
    {
        int n = 0;
        for (float x = -PillarX + 0.25f + Square / 2f; x < PillarX - 0.25f; x += Square, n++)
        {
            for (int row = 0; row < 2; row++)
                b.Box(new Vector3(x, ground + 0.02f, z + (row - 0.5f) * Square), new Vector3(Square, 0.04f, Square), (n + row) % 2 == 0 ? Black : White);
        }
    }

    /// <summary>A bundle of notes with a paper band, long along local y (held along the forearm).</summary>
    public static Mesh MoneyBundle() => MeshCache.Get("moneybundle", static () => new MeshBuilder()
        .Box(new Vector3(0f, 0f, 0f), new Vector3(0.16f, 0.26f, 0.07f), Note, top: NoteDark)
        .Box(new Vector3(0f, 0.01f, 0.045f), new Vector3(0.15f, 0.25f, 0.02f), NoteDark)
        .Box(new Vector3(0f, 0f, 0f), new Vector3(0.17f, 0.06f, 0.09f), Band)
        .Build("moneybundle"));

    /// <summary>A dome of confetti flakes around its origin, half a unit across, open at the bottom.</summary>
    public static Mesh ConfettiBurst() => MeshCache.Get("confetti", static () =>
    {
        var b = new MeshBuilder();
        const int Flakes = 60;
        const float Golden = 2.39996f;
        for (int i = 0; i < Flakes; i++)
        {
            float up = 0.08f + 0.92f * i / Flakes;
            float around = MathF.Sqrt(1f - up * up);
            float a = i * Golden;
            var at = new Vector3(MathF.Cos(a) * around, up, MathF.Sin(a) * around) * (0.3f + 0.05f * (i % 3));
            b.Box(at, new Vector3(0.035f, 0.008f, 0.022f), Confetti[i % Confetti.Length], Rotation.Euler(i * 37f, i * 53f, i * 71f));
        }
        return b.Build("confetti");
    });
}
