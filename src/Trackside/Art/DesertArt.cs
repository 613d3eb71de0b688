using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>
/// The desert at sunset: a sandy railway with telegraph poles, flat-roofed adobe houses, saguaro
/// cacti, rocks and dunes beside it, red mesas far off and the low sun on the horizon.
/// </summary>
public static class DesertArt
{
    public static readonly RailBedLook Bed = new(
        Gravel: new Rgba(146, 112, 84), GravelTop: new Rgba(164, 128, 96), Sleeper: new Rgba(104, 70, 46),
        Rail: new Rgba(196, 176, 156), Land: new Rgba(200, 150, 96), LandTop: new Rgba(226, 182, 124));

    private static readonly Rgba Pole = new(96, 66, 44);
    private static readonly Rgba Wire = new(60, 44, 36);
    private static readonly Rgba[] Adobe = { new(214, 150, 100), new(198, 124, 84), new(226, 178, 128) };
    private static readonly Rgba Beam = new(90, 60, 40);
    private static readonly Rgba Doorway = new(70, 44, 34);
    private static readonly Rgba Cactus = new(78, 128, 66);
    private static readonly Rgba Rock = new(164, 98, 70);
    private static readonly Rgba Dune = new(222, 170, 112);
    private static readonly Rgba Mesa = new(182, 94, 64);
    private static readonly Rgba MesaTop = new(204, 120, 80);

    // The backdrop is drawn unlit beyond the fog, so its colours are already hazed toward the horizon.
    private static readonly Rgba FarMesa = new(136, 70, 86);
    private static readonly Rgba FarDune = new(206, 124, 96);
    private static readonly Rgba SunDisc = new(255, 206, 110);
    private static readonly Vector3 SunAt = new(80f, 14f, 40f);

    // Long thin streaks lit pink from below by the low sun.
    private static readonly Rgba[] SunsetCloud = { new(242, 146, 138), new(214, 120, 142) };

    /// <summary>
    /// A stretch of desert railway <paramref name="length"/> long from local z 0, its ground top at
    /// local y 0; <paramref name="look"/> varies where things stand.
    /// </summary>
    public static Mesh Stretch(float length, int look) => MeshCache.Get("desert" + length + "_" + look, () => MakeStretch(length, look));

    /// <summary>What stands in the desert round the yard behind the start, as the menu sees it: dunes, cacti and mesas (the sand is <see cref="RailBed.LandRoundYard"/>).</summary>
    public static Mesh Surroundings() => MeshCache.Get("desertsurroundings", MakeSurroundings);

    /// <summary>The far horizon ahead of a run, drawn unlit: a chain of mesas with the sun sinking behind them on the right.</summary>
    public static Mesh Backdrop() => MeshCache.Get("desertbackdrop", MakeBackdrop);

    /// <summary>The glow round the sun, drawn see-through over the sky.</summary>
    public static Mesh SunGlow() => MeshCache.Get("desertsunglow", static () =>
        new MeshBuilder().Cylinder(SunAt + new Vector3(0f, 0f, 2f), 40f, 0.5f, new Rgba(255, 170, 96), 24, Rotation.Euler(90f, 0f, 0f)).Build("desertsunglow"));

    private static Mesh MakeStretch(float length, int look)
    {
        var b = new MeshBuilder();
        RailBed.Add(b, length, Bed);
        b.ShadeToGround(0f);
        for (int side = -1; side <= 1; side += 2)
        {
            int seed = look * 31 + (side > 0 ? 7 : 0) + (int)length;
            TelegraphLine(b, side, length);
            Houses(b, side, length, seed);
            Cacti(b, side, length, seed);
            for (int i = 0; i < (int)(length / 12f); i++)
            {
                float z = ArtNoise.Range(seed, 40 + i, 1f, length - 1f);
                float x = side * ArtNoise.Range(seed, 60 + i, 5.4f, 11f);
                RockAt(b, new Vector3(x, 0f, z), ArtNoise.Range(seed, 80 + i, 0.3f, 0.8f), seed + i);
            }
            for (int i = 0; i < (int)(length / 26f) + 1; i++)
            {
                float z = ArtNoise.Range(seed, 100 + i, 0f, length);
                float x = side * ArtNoise.Range(seed, 120 + i, 24f, 52f);
                b.Sphere(new Vector3(x, -1.2f, z), 4f, Dune, 4, new Vector3(2.2f, 0.9f, 1.4f));
            }
            if ((look + (side > 0 ? 1 : 0)) % 2 == 0)
                MesaAt(b, new Vector3(side * ArtNoise.Range(seed, 140, 40f, 52f), 0f, length / 2f), ArtNoise.Range(seed, 141, 8f, 14f));
        }
        return b.Build("desertstretch");
    }

    // Poles every 20 along the verge, with two wires that run on into the next stretch.
    private static void TelegraphLine(MeshBuilder b, int side, float length)
    {
        float x = side * 6f;
        for (float z = 10f; z < length; z += 20f)
        {
            b.Box(new Vector3(x, 3f, z), new Vector3(0.22f, 6f, 0.22f), Pole);
            b.Box(new Vector3(x, 5.6f, z), new Vector3(1.6f, 0.14f, 0.14f), Pole);
        }
        b.Box(new Vector3(x - 0.6f, 5.72f, length / 2f), new Vector3(0.04f, 0.04f, length), Wire);
        b.Box(new Vector3(x + 0.6f, 5.72f, length / 2f), new Vector3(0.04f, 0.04f, length), Wire);
    }

    // Flat-roofed adobe houses set back from the line, their roof beams showing on the track side.
    private static void Houses(MeshBuilder b, int side, float length, int seed)
    {
        int n = 0;
        for (float z = 6f + seed % 3 * 5f; z < length - 5f; z += 24f, n++)
        {
            float width = ArtNoise.Range(seed, 200 + n, 5f, 7f);
            float height = ArtNoise.Range(seed, 210 + n, 3f, 4.4f);
            float depth = ArtNoise.Range(seed, 220 + n, 6f, 8.5f);
            float x = side * (13f + ArtNoise.Range(seed, 230 + n, 0f, 2f));
            Rgba wall = Adobe[(seed + n) % Adobe.Length];
            b.Box(new Vector3(x, height / 2f, z), new Vector3(width, height, depth), wall);
            b.Box(new Vector3(x, height + 0.2f, z), new Vector3(width + 0.2f, 0.4f, depth + 0.2f), wall.Scaled(0.9f));
            float face = x - side * (width / 2f + 0.25f);
            for (int k = 0; k < 4; k++)
                b.Box(new Vector3(face, height - 0.4f, z - depth * 0.36f + k * depth * 0.24f), new Vector3(0.5f, 0.16f, 0.16f), Beam);
            float wallX = x - side * (width / 2f + 0.01f);
            b.Box(new Vector3(wallX, 1f, z - depth * 0.2f), new Vector3(0.04f, 2f, 1f), Doorway);
            b.Box(new Vector3(wallX, height * 0.58f, z + depth * 0.22f), new Vector3(0.04f, 0.7f, 0.8f), Doorway);
        }
    }

    // Saguaros: a band on the verge beyond the poles and a sparser one behind the houses.
    private static void Cacti(MeshBuilder b, int side, float length, int seed)
    {
        int near = (int)(length / 16f);
        for (int i = 0; i < near; i++)
        {
            float z = (i + ArtNoise.Range(seed, 300 + i, 0.1f, 0.9f)) * length / near;
            SaguaroAt(b, new Vector3(side * ArtNoise.Range(seed, 320 + i, 7f, 10f), 0f, z), ArtNoise.Range(seed, 340 + i, 2.6f, 4.2f), seed + i);
        }
        int far = (int)(length / 12f);
        for (int i = 0; i < far; i++)
        {
            float z = ArtNoise.Range(seed, 360 + i, 0f, length);
            SaguaroAt(b, new Vector3(side * ArtNoise.Range(seed, 380 + i, 19f, 36f), 0f, z), ArtNoise.Range(seed, 400 + i, 3f, 5.2f), seed + i * 3);
        }
    }

    /// <summary>A saguaro standing on <paramref name="foot"/>: a six-sided trunk with one or two square arms bent upward, across the view.</summary>
    private static void SaguaroAt(MeshBuilder b, Vector3 foot, float height, int seed)
    {
        const float Radius = 0.32f;
        const float Arm = 0.42f;
        b.Cylinder(foot + new Vector3(0f, height / 2f, 0f), Radius, height, Cactus, 6);
        int arms = 1 + (int)(ArtNoise.Unit(seed, 1) * 2f);
        for (int k = 0; k < arms; k++)
        {
            float dir = (k == 0) == (ArtNoise.Unit(seed, 2) < 0.5f) ? -1f : 1f;
            float at = height * ArtNoise.Range(seed, 3 + k, 0.35f, 0.6f);
            float up = height * ArtNoise.Range(seed, 5 + k, 0.25f, 0.4f);
            b.Box(foot + new Vector3(dir * 0.6f, at, 0f), new Vector3(0.9f, Arm, Arm), Cactus);
            b.Box(foot + new Vector3(dir * 0.9f, at + up / 2f, 0f), new Vector3(Arm, up + Arm, Arm), Cactus);
        }
    }

    private static void RockAt(MeshBuilder b, Vector3 foot, float size, int seed)
    {
        Quaternion turn = Rotation.Euler(ArtNoise.Range(seed, 7, -12f, 12f), ArtNoise.Range(seed, 8, 0f, 90f), ArtNoise.Range(seed, 9, -12f, 12f));
        b.Box(foot + new Vector3(0f, size * 0.35f, 0f), new Vector3(size * 1.4f, size, size * 1.1f), Rock, turn);
    }

    // A flat-topped butte: a broad block with a narrower cap.
    private static void MesaAt(MeshBuilder b, Vector3 foot, float height)
    {
        b.Box(foot + new Vector3(0f, height * 0.35f, 0f), new Vector3(16f, height * 0.7f, 20f), Mesa, top: MesaTop);
        b.Box(foot + new Vector3(0f, height * 0.85f, 0f), new Vector3(11f, height * 0.3f, 14f), Mesa, top: MesaTop);
    }

    private static Mesh MakeSurroundings()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 14; i++)
        {
            float x = ArtNoise.Range(500, i, -90f, 90f);
            float z = ArtNoise.Range(501, i, -150f, -55f);
            b.Sphere(new Vector3(x, -1.5f, z), 5f, Dune, 4, new Vector3(2.4f, 0.9f, 1.6f));
        }
        for (int i = 0; i < 18; i++)
        {
            float x = ArtNoise.Range(502, i, -70f, 70f);
            float z = ArtNoise.Range(503, i, -110f, -50f);
            SaguaroAt(b, new Vector3(x, 0f, z), ArtNoise.Range(504, i, 3f, 5.5f), 600 + i);
        }
        MesaAt(b, new Vector3(-60f, 0f, -150f), 34f);
        MesaAt(b, new Vector3(15f, 0f, -175f), 26f);
        MesaAt(b, new Vector3(75f, 0f, -140f), 40f);
        return b.Build("desertsurroundings");
    }

    private static Mesh MakeBackdrop()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 16; i++)
        {
            float x = -360f + i * 48f + ArtNoise.Range(700, i, -12f, 12f);
            float height = ArtNoise.Range(701, i, 14f, 42f);
            float width = ArtNoise.Range(702, i, 26f, 60f);
            b.Box(new Vector3(x, height / 2f - 1f, ArtNoise.Range(703, i, 0f, 30f)), new Vector3(width, height, 20f), FarMesa);
            b.Box(new Vector3(x + width * 0.1f, height + 2f, 0f), new Vector3(width * 0.6f, 6f, 16f), FarMesa);
        }
        for (int i = 0; i < 12; i++)
            b.Sphere(new Vector3(-330f + i * 60f, -6f, -40f), 30f, FarDune, 4, new Vector3(1.6f, 0.5f, 0.6f));
        b.Cylinder(SunAt, 24f, 0.5f, SunDisc, 24, Rotation.Euler(90f, 0f, 0f));
        for (int i = 0; i < 8; i++)
        {
            var at = new Vector3(ArtNoise.Range(704, i, -300f, 300f), ArtNoise.Range(705, i, 50f, 95f), 46f);
            float length = ArtNoise.Range(706, i, 14f, 26f);
            b.Sphere(at, length, SunsetCloud[i % SunsetCloud.Length], 3, new Vector3(2.2f, 0.16f, 0.3f));
        }
        return b.Build("desertbackdrop");
    }
}
