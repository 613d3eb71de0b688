using System.Numerics;
using Platform;

namespace Trackside;

/// <summary>The railway: gravel bed, sleepers and rails of the three lanes, with grass on both sides.</summary>
public static class TrackArt
{
    private static readonly Rgba Gravel = new(128, 116, 104);
    private static readonly Rgba GravelTop = new(150, 138, 122);
    private static readonly Rgba Sleeper = new(104, 72, 50);
    private static readonly Rgba Rail = new(176, 182, 192);
    private static readonly Rgba Grass = new(96, 156, 72);

    /// <summary>A piece of track <paramref name="length"/> long starting at local z 0, its top at local y 0.</summary>
    public static Mesh GroundPiece(float length) => MeshCache.Get("groundpiece" + length, () => MakeGroundPiece(length));

    private static Mesh MakeGroundPiece(float length)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, -0.5f, length / 2f), new Vector3(8.4f, 1f, length), Gravel, top: GravelTop);
        b.Box(new Vector3(-8f, -0.45f, length / 2f), new Vector3(7.6f, 1f, length), Grass.Scaled(0.85f), top: Grass);
        b.Box(new Vector3(8f, -0.45f, length / 2f), new Vector3(7.6f, 1f, length), Grass.Scaled(0.85f), top: Grass);
        for (int lane = -1; lane <= 1; lane++)
        {
            float x = lane * 2.5f;
            for (float z = 0.5f; z < length; z += 1.6f)
                b.Box(new Vector3(x, 0.04f, z), new Vector3(1.9f, 0.08f, 0.34f), Sleeper);
            b.Box(new Vector3(x - 0.55f, 0.13f, length / 2f), new Vector3(0.1f, 0.1f, length), Rail);
            b.Box(new Vector3(x + 0.55f, 0.13f, length / 2f), new Vector3(0.1f, 0.1f, length), Rail);
        }
        return b.Build("groundpiece");
    }
}
