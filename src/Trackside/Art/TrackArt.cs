/*
 * Builds railway scenery from plain boxes: fences and houses beside the line, a tunnel over it,
 * and a bed with rails for three lanes. Each public method asks MeshCache for a mesh under a key
 * made from its arguments and passes the private builder that makes it, so a new argument that
 * changes the shape must join the key too. The meshes share one local frame: z runs along the
 * track from 0, x 0 is the middle lane and y 0 is the ground.
 */
using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>The railway: gravel bed, sleepers and rails of the three lanes, with grass on both sides.</summary>
public static class TrackArt
{
    private static readonly Rgba Gravel = new(128, 116, 104);
    private static readonly Rgba GravelTop = new(150, 138, 122);
    private static readonly Rgba Sleeper = new(104, 72, 50);
    private static readonly Rgba Rail = new(176, 182, 192);
    private static readonly Rgba Grass = new(96, 156, 72);

    private static readonly Rgba Fence = new(196, 186, 160);
    private static readonly Rgba[] Walls = { new(214, 170, 120), new(170, 190, 210), new(220, 210, 190), new(190, 120, 100), new(150, 170, 140) };
    private static readonly Rgba RoofTile = new(120, 70, 60);
    private static readonly Rgba Concrete = new(150, 150, 156);

    /// <summary>
    /// A whole stretch of railway <paramref name="length"/> long from local z 0, its ground top at
    /// local y 0: the track with fences and houses on both sides; <paramref name="look"/> varies the houses.
    /// </summary>
    public static Mesh Stretch(float length, int look) => MeshCache.Get("stretch" + length + "_" + look, () => MakeStretch(length, look));

    /// <summary>The tunnel over the special segment: walls and a vault beside and over the three lanes.</summary>
    public static Mesh Tunnel(float length, float start) => MeshCache.Get("tunnel" + length + "_" + start, () => MakeTunnel(length, start));

    private static Mesh MakeStretch(float length, int look)
    {
        var b = new MeshBuilder().ShadeToGround(0f);
        for (int side = -1; side <= 1; side += 2)
        {
            // Posts stand at 2, 6, 10 and so on, so their spacing carries over into a following
            // stretch when the length is a multiple of 4.
            for (float z = 2f; z < length; z += 4f)
                b.Box(new Vector3(side * 4.9f, 0.45f, z), new Vector3(0.12f, 0.9f, 0.12f), Fence);
            b.Box(new Vector3(side * 4.9f, 0.75f, length / 2f), new Vector3(0.06f, 0.1f, length), Fence);
            b.Box(new Vector3(side * 4.9f, 0.4f, length / 2f), new Vector3(0.06f, 0.1f, length), Fence);
            Houses(b, side, length, look);
        }
        return b.Build("stretch");
    }

    private static void Houses(MeshBuilder b, int side, float length, int look)
    {
        int n = 0;
        // The offset groups as (look * 3) % 9: looks 0, 1 and 2 start the row at 5, 8 and 11, and
        // look 3 starts at 5 again.
        for (float z = 5f + look * 3f % 9f; z < length - 4f; z += 13f, n++)
        {
            // Neighbours step two colours on, as 7 % 5 is 2, and the right side starts two ahead:
            // look 1 there gives 0, 2, 4. A negative look could give a negative index, which
            // throws.
            int k = (n * 7 + look * 3 + (side > 0 ? 2 : 0)) % Walls.Length;
            // The remainder is taken before the scaling, so heights are 3, 4.5, 6 or 7.5, rising
            // house by house and then wrapping.
            float height = 3f + (n * 5 + look) % 4 * 1.5f;
            float depth = 7f + (n + look) % 3;
            float x = side * (12.5f + (n + look) % 2 * 1.5f);
            b.Box(new Vector3(x, height / 2f, z), new Vector3(6f, height, depth), Walls[k]);
            b.Box(new Vector3(x, height + 0.4f, z), new Vector3(6.4f, 0.8f, depth + 0.4f), RoofTile);
            // The windows sit at 3.01 from the house centre, just proud of the wall face at 3, so
            // the two surfaces do not coincide.
            for (int w = 0; w < 3; w++)
                b.Box(new Vector3(x - side * 3.01f, height * 0.62f, z - depth / 3f + w * depth / 3f), new Vector3(0.04f, 0.9f, 0.9f), new Rgba(60, 80, 110));
        }
    }

    private static Mesh MakeTunnel(float length, float start)
    {
        var b = new MeshBuilder();
        float inner = length - start;
        float mid = start + inner / 2f;
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * 5f, 3.4f, mid), new Vector3(0.8f, 6.8f, inner), Concrete);
            for (float z = start + 4f; z < length; z += 8f)
                b.Box(new Vector3(side * 4.55f, 3.6f, z), new Vector3(0.1f, 0.3f, 0.6f), new Rgba(255, 236, 160));
        }
        // The slab's underside at 6.8 rests on the wall tops, and its sides end flush with their
        // outer faces at x 5.4.
        b.Box(new Vector3(0f, 7.1f, mid), new Vector3(10.8f, 0.6f, inner), Concrete.Scaled(0.8f));
        // The portal the runner sees from afar.
        b.Box(new Vector3(0f, 7.9f, start + 0.4f), new Vector3(12f, 1.2f, 0.8f), new Rgba(176, 100, 70));
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * 5.7f, 3.9f, start + 0.4f), new Vector3(1.2f, 7.8f, 0.8f), new Rgba(176, 100, 70));
        return b.Build("tunnel");
    }

    /// <summary>A piece of track <paramref name="length"/> long starting at local z 0, its top at local y 0.</summary>
    public static Mesh GroundPiece(float length) => MeshCache.Get("groundpiece" + length, () => MakeGroundPiece(length));

    private static Mesh MakeGroundPiece(float length)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, -0.5f, length / 2f), new Vector3(8.4f, 1f, length), Gravel, top: GravelTop);
        // The grass begins at 4.2 from the centre, where the gravel ends, with its top 0.05
        // higher.
        b.Box(new Vector3(-8f, -0.45f, length / 2f), new Vector3(7.6f, 1f, length), Grass.Scaled(0.85f), top: Grass);
        b.Box(new Vector3(8f, -0.45f, length / 2f), new Vector3(7.6f, 1f, length), Grass.Scaled(0.85f), top: Grass);
        for (int lane = -1; lane <= 1; lane++)
        {
            float x = lane * 2.5f;
            for (float z = 0.5f; z < length; z += 1.6f)
                b.Box(new Vector3(x, 0.04f, z), new Vector3(1.9f, 0.08f, 0.34f), Sleeper);
            // Rails span y 0.08 to 0.18, so they lie right on the sleeper tops.
            b.Box(new Vector3(x - 0.55f, 0.13f, length / 2f), new Vector3(0.1f, 0.1f, length), Rail);
            b.Box(new Vector3(x + 0.55f, 0.13f, length / 2f), new Vector3(0.1f, 0.1f, length), Rail);
        }
        return b.Build("groundpiece");
    }
}
