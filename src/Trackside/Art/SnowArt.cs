using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>
/// The snowy night: a snow-covered railway with a fence and street lamps, houses under white roofs
/// with lit windows, snowy pines, mountains and the moon far off, and snow falling round the camera.
/// What glows (windows, lamps, the moon, stars, flakes) is a mesh of its own, drawn unlit.
/// </summary>
public static class SnowArt
{
    public static readonly RailBedLook Bed = new(
        Gravel: new Rgba(112, 116, 128), GravelTop: new Rgba(176, 184, 202), Sleeper: new Rgba(80, 64, 56),
        Rail: new Rgba(170, 176, 190), Land: new Rgba(200, 210, 228), LandTop: new Rgba(236, 242, 252));

    /// <summary>The snowfall repeats every this many units up and along the track.</summary>
    public const float FlakeCellHeight = 12f;
    public const float FlakeCellDepth = 32f;

    private static readonly Rgba Snow = new(238, 242, 252);
    private static readonly Rgba Post = new(92, 70, 54);
    private static readonly Rgba LampPost = new(52, 56, 66);
    private static readonly Rgba[] Walls = { new(150, 62, 54), new(86, 106, 140), new(176, 144, 104), new(110, 124, 96) };
    private static readonly Rgba Chimney = new(120, 60, 50);
    private static readonly Rgba Door = new(60, 44, 36);
    private static readonly Rgba Needles = new(36, 78, 58);
    private static readonly Rgba Trunk = new(84, 58, 42);
    private static readonly Rgba Window = new(255, 214, 120);
    private static readonly Rgba Bulb = new(255, 232, 170);

    // Drawn unlit beyond the fog: already the dim blues of the night haze.
    private static readonly Rgba FarRock = new(44, 56, 92);
    private static readonly Rgba FarSnow = new(112, 128, 170);
    private static readonly Rgba Moon = new(240, 238, 214);
    private static readonly Rgba Star = new(214, 222, 255);
    private static readonly Rgba Flake = new(236, 242, 255);

    private static readonly Vector3 MoonAt = new(-90f, 40f, 60f);

    // Night clouds, a shade lighter than the sky above them: they hide some stars and give the sky depth.
    private static readonly Rgba NightCloud = new(30, 40, 74);

    /// <summary>A stretch of snowy railway <paramref name="length"/> long from local z 0, its ground top at local y 0.</summary>
    public static Mesh Stretch(float length, int look) => MeshCache.Get("snow" + length + "_" + look, () => MakeStretch(length, look, glow: false));

    /// <summary>The lit windows and lamp bulbs of <see cref="Stretch"/>, to be drawn unlit.</summary>
    public static Mesh StretchGlow(float length, int look) => MeshCache.Get("snowglow" + length + "_" + look, () => MakeStretch(length, look, glow: true));

    /// <summary>What stands in the snow round the yard behind the start, as the menu sees it: pines, houses and hills (the snow is <see cref="RailBed.LandRoundYard"/>).</summary>
    public static Mesh Surroundings() => MeshCache.Get("snowsurroundings", () => MakeSurroundings(glow: false));

    /// <summary>The lit windows of <see cref="Surroundings"/>.</summary>
    public static Mesh SurroundingsGlow() => MeshCache.Get("snowsurroundingsglow", () => MakeSurroundings(glow: true));

    /// <summary>The far horizon ahead of a run, unlit: snowy mountains under the moon and the stars.</summary>
    public static Mesh Backdrop() => MeshCache.Get("snowbackdrop", MakeBackdrop);

    /// <summary>The pale ring round the moon, drawn see-through over the sky.</summary>
    public static Mesh MoonGlow() => MeshCache.Get("snowmoonglow", static () =>
        new MeshBuilder().Cylinder(MoonAt + new Vector3(0f, 0f, 2f), 19f, 0.5f, new Rgba(150, 170, 230), 24, Rotation.Euler(90f, 0f, 0f)).Build("snowmoonglow"));

    /// <summary>
    /// Flakes in a block 40 wide, three cells of <see cref="FlakeCellHeight"/> high from local y 0 and
    /// three cells of <see cref="FlakeCellDepth"/> deep from local z 0; every cell holds the same
    /// flakes, so moving the block by whole cells changes nothing that is seen.
    /// </summary>
    public static Mesh Flakes() => MeshCache.Get("snowflakes", MakeFlakes);

    private static Mesh MakeStretch(float length, int look, bool glow)
    {
        var b = new MeshBuilder();
        if (!glow)
        {
            RailBed.Add(b, length, Bed);
            b.ShadeToGround(0f);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            int seed = look * 37 + (side > 0 ? 11 : 0) + (int)length;
            if (!glow)
            {
                Fence(b, side, length);
                Pines(b, side, length, seed);
                Snowbanks(b, side, length, seed);
            }
            Lamps(b, side, length, glow);
            Houses(b, side, length, seed, glow);
        }
        return b.Build(glow ? "snowglow" : "snowstretch");
    }

    private static void Fence(MeshBuilder b, int side, float length)
    {
        float x = side * 4.9f;
        for (float z = 2f; z < length; z += 4f)
            b.Box(new Vector3(x, 0.45f, z), new Vector3(0.14f, 0.9f, 0.14f), Post, top: Snow);
        b.Box(new Vector3(x, 0.76f, length / 2f), new Vector3(0.08f, 0.1f, length), Post, top: Snow);
        b.Box(new Vector3(x, 0.4f, length / 2f), new Vector3(0.08f, 0.1f, length), Post, top: Snow);
    }

    // A street lamp every 20 on each verge, its arm reaching over the fence toward the track.
    private static void Lamps(MeshBuilder b, int side, float length, bool glow)
    {
        float x = side * 5.6f;
        for (float z = 5f; z < length; z += 20f)
        {
            if (glow)
            {
                b.Box(new Vector3(x - side * 0.8f, 3.86f, z), new Vector3(0.32f, 0.14f, 0.32f), Bulb);
                continue;
            }
            b.Box(new Vector3(x, 2f, z), new Vector3(0.14f, 4f, 0.14f), LampPost);
            b.Box(new Vector3(x - side * 0.45f, 4.05f, z), new Vector3(1f, 0.1f, 0.1f), LampPost, top: Snow);
            b.Box(new Vector3(x - side * 0.8f, 4f, z), new Vector3(0.44f, 0.16f, 0.44f), LampPost, top: Snow);
        }
    }

    // Houses under pitched white roofs, their windows on the track side lit from inside.
    private static void Houses(MeshBuilder b, int side, float length, int seed, bool glow)
    {
        int n = 0;
        for (float z = 6f + seed % 3 * 3f; z < length - 5f; z += 16f, n++)
        {
            float height = ArtNoise.Range(seed, 200 + n, 3f, 4.6f);
            float depth = ArtNoise.Range(seed, 210 + n, 6f, 8f);
            float x = side * (12.5f + ArtNoise.Range(seed, 220 + n, 0f, 1.6f));
            if (glow)
            {
                float face = x - side * 3.03f;
                for (int w = 0; w < 3; w++)
                    b.Box(new Vector3(face, height * 0.55f, z - depth / 3f + w * depth / 3f), new Vector3(0.04f, 0.9f, 0.8f), Window);
                continue;
            }
            HouseAt(b, new Vector3(x, 0f, z), 6f, height, depth, Walls[(seed + n) % Walls.Length], side);
        }
    }

    /// <summary>A house on <paramref name="foot"/> with its ridge along z and a chimney; <paramref name="doorSide"/> is the x way its door faces (0: the +z end).</summary>
    private static void HouseAt(MeshBuilder b, Vector3 foot, float width, float height, float depth, Rgba wall, int doorSide)
    {
        const float Pitch = 32f;
        b.Box(foot + new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth), wall);
        float half = width / 2f + 0.3f;
        float slab = half / MathF.Cos(Pitch * MathF.PI / 180f);
        float rise = half * MathF.Tan(Pitch * MathF.PI / 180f);
        for (int s = -1; s <= 1; s += 2)
        {
            var at = foot + new Vector3(s * half / 2f, height + rise / 2f, 0f);
            b.Box(at, new Vector3(slab, 0.3f, depth + 0.6f), Snow, Rotation.Euler(0f, 0f, -s * Pitch));
        }
        b.Box(foot + new Vector3(width * 0.22f, height + rise * 0.75f, depth * 0.25f), new Vector3(0.6f, 1.4f, 0.6f), Chimney, top: Snow);
        if (doorSide == 0)
            b.Box(foot + new Vector3(0f, 1f, depth / 2f + 0.01f), new Vector3(1f, 2f, 0.04f), Door);
        else
            b.Box(foot + new Vector3(-doorSide * (width / 2f + 0.01f), 1f, depth * 0.38f), new Vector3(0.04f, 2f, 1f), Door);
    }

    private static void Pines(MeshBuilder b, int side, float length, int seed)
    {
        int near = (int)(length / 16f);
        for (int i = 0; i < near; i++)
        {
            float z = (i + 0.5f) * length / near + 8f;
            if (z >= length)
                z -= length;
            PineAt(b, new Vector3(side * ArtNoise.Range(seed, 300 + i, 8.6f, 9.6f), 0f, z), ArtNoise.Range(seed, 320 + i, 3.2f, 4.4f));
        }
        int far = (int)(length / 11f);
        for (int i = 0; i < far; i++)
        {
            float z = ArtNoise.Range(seed, 340 + i, 0f, length);
            PineAt(b, new Vector3(side * ArtNoise.Range(seed, 360 + i, 18f, 38f), 0f, z), ArtNoise.Range(seed, 380 + i, 4.5f, 8f));
        }
    }

    /// <summary>A pine <paramref name="height"/> tall on <paramref name="foot"/>: a trunk and three tiers, each with snow on its top.</summary>
    private static void PineAt(MeshBuilder b, Vector3 foot, float height)
    {
        float s = height / 4f;
        b.Box(foot + new Vector3(0f, 0.5f * s, 0f), new Vector3(0.3f * s, s, 0.3f * s), Trunk);
        Tier(b, foot + new Vector3(0f, 0.7f * s, 0f), 1.6f * s, 1.9f * s);
        Tier(b, foot + new Vector3(0f, 1.6f * s, 0f), 1.25f * s, 1.6f * s);
        Tier(b, foot + new Vector3(0f, 2.4f * s, 0f), 0.9f * s, 1.6f * s);
    }

    // A cone of needles with a cap of snow round its tip, a little proud of its sides.
    private static void Tier(MeshBuilder b, Vector3 baseCenter, float radius, float height)
    {
        b.Cone(baseCenter, radius, height, Needles, 5);
        const float Cap = 0.42f;
        b.Cone(baseCenter + new Vector3(0f, height * (1f - Cap), 0f), radius * Cap * 1.08f, height * Cap, Snow, 5);
    }

    private static void Snowbanks(MeshBuilder b, int side, float length, int seed)
    {
        for (int i = 0; i < (int)(length / 14f); i++)
        {
            float z = ArtNoise.Range(seed, 400 + i, 2f, length - 2f);
            float x = side * ArtNoise.Range(seed, 420 + i, 6.2f, 7.6f);
            b.Sphere(new Vector3(x, -0.25f, z), 1f, Snow, 3, new Vector3(1.2f, 0.7f, 2.4f));
        }
    }

    private static Mesh MakeSurroundings(bool glow)
    {
        var b = new MeshBuilder();
        if (!glow)
        {
            for (int i = 0; i < 40; i++)
            {
                float x = ArtNoise.Range(800, i, -100f, 100f);
                float z = ArtNoise.Range(801, i, -140f, -52f);
                PineAt(b, new Vector3(x, 0f, z), ArtNoise.Range(802, i, 5f, 11f));
            }
            for (int i = 0; i < 6; i++)
                b.Sphere(new Vector3(-150f + i * 60f, -10f, -190f), 40f, Snow, 5, new Vector3(1.3f, 0.8f, 0.6f));
        }
        // A row of houses behind the yard, their lit windows toward the start.
        for (int i = 0; i < 5; i++)
        {
            var foot = new Vector3(-56f + i * 28f, 0f, -56f - (i % 2) * 6f);
            float height = 3.4f + (i % 3) * 0.6f;
            if (glow)
            {
                for (int w = -1; w <= 1; w += 2)
                    b.Box(foot + new Vector3(w * 1.5f, height * 0.55f, 3.53f), new Vector3(0.9f, 0.9f, 0.04f), Window);
                continue;
            }
            HouseAt(b, foot, 6f, height, 7f, Walls[i % Walls.Length], 0);
        }
        return b.Build(glow ? "snowsurroundingsglow" : "snowsurroundings");
    }

    private static Mesh MakeBackdrop()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 18; i++)
        {
            float x = -380f + i * 45f + ArtNoise.Range(900, i, -10f, 10f);
            float height = ArtNoise.Range(901, i, 30f, 70f);
            float radius = ArtNoise.Range(902, i, 34f, 60f);
            var foot = new Vector3(x, -4f, ArtNoise.Range(903, i, 0f, 40f));
            b.Cone(foot, radius, height, FarRock, 7);
            const float Cap = 0.35f;
            b.Cone(foot + new Vector3(0f, height * (1f - Cap), 0f), radius * Cap * 1.06f, height * Cap, FarSnow, 7);
        }
        b.Cylinder(MoonAt, 11f, 0.5f, Moon, 24, Rotation.Euler(90f, 0f, 0f));
        for (int i = 0; i < 160; i++)
        {
            var at = new Vector3(ArtNoise.Range(904, i, -420f, 420f), ArtNoise.Range(905, i, 30f, 150f), ArtNoise.Range(906, i, 60f, 120f));
            float size = ArtNoise.Range(907, i, 0.5f, 1.1f);
            b.Card(at, new Vector2(size, size), Star);
        }
        for (int i = 0; i < 7; i++)
        {
            var at = new Vector3(ArtNoise.Range(908, i, -320f, 320f), ArtNoise.Range(909, i, 85f, 135f), 55f);
            CloudArt.Add(b, at, 14f, 12f, NightCloud, new Vector3(1.6f, 0.5f, 0.4f));
        }
        return b.Build("snowbackdrop");
    }

    private static Mesh MakeFlakes()
    {
        const int PerCell = 140;
        const float HalfWidth = 20f;
        var b = new MeshBuilder();
        for (int i = 0; i < PerCell; i++)
        {
            var at = new Vector3(ArtNoise.Range(950, i, -HalfWidth, HalfWidth), ArtNoise.Range(951, i, 0f, FlakeCellHeight), ArtNoise.Range(952, i, 0f, FlakeCellDepth));
            Quaternion turn = Rotation.Euler(0f, 0f, ArtNoise.Range(953, i, 0f, 90f));
            float size = ArtNoise.Range(954, i, 0.035f, 0.075f);
            for (int up = 0; up < 3; up++)
            {
                for (int along = 0; along < 3; along++)
                    b.Card(at + new Vector3(0f, up * FlakeCellHeight, along * FlakeCellDepth), new Vector2(size, size), Flake, turn);
            }
        }
        return b.Build("snowflakes");
    }
}
