using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>A low-poly cloud of three puffs, the middle one bigger and higher, for the far skies.</summary>
public static class CloudArt
{
    /// <summary>Adds a cloud centred at <paramref name="at"/>: puffs <paramref name="spread"/> apart, the side ones <paramref name="size"/> across.</summary>
    public static void Add(MeshBuilder b, Vector3 at, float spread, float size, Rgba color, Vector3 stretch)
    {
        float lift = size * 0.375f;
        for (int puff = 0; puff < 3; puff++)
            b.Sphere(at + new Vector3((puff - 1) * spread, puff == 1 ? lift : 0f, 0f), size + (puff == 1 ? lift : 0f), color, 3, stretch);
    }
}
