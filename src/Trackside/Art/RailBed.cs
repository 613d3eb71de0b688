using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>
/// The railway as the track laid in a wide land: the gravel bed, sleepers and rails of the three
/// lanes, and flat land on both sides far enough out that the haze meets it before the sky does.
/// Local z 0 to the length, the ground top at local y 0.
/// </summary>
public static class RailBed
{
    /// <summary>How far the land reaches on each side of the middle lane.</summary>
    public const float LandReach = 60f;

    private const float BedHalfWidth = 4.2f;

    /// <summary>
    /// Flat land of <paramref name="look"/> round the yard behind the start, a little below the yard's
    /// top: one box, apart from what stands on it, so that the camera leaves that behind once a run is on.
    /// </summary>
    public static Mesh LandRoundYard(string name, RailBedLook look) => MeshCache.Get("yardland_" + name, () =>
        new MeshBuilder().Box(new Vector3(0f, -0.55f, -110f), new Vector3(320f, 1f, 240f), look.Land, top: look.LandTop).Build(name));

    public static void Add(MeshBuilder b, float length, RailBedLook look)
    {
        b.Box(new Vector3(0f, -0.5f, length / 2f), new Vector3(BedHalfWidth * 2f, 1f, length), look.Gravel, top: look.GravelTop);
        float landWidth = LandReach - BedHalfWidth;
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * (BedHalfWidth + landWidth / 2f), -0.45f, length / 2f), new Vector3(landWidth, 1f, length), look.Land, top: look.LandTop);
        for (int lane = -1; lane <= 1; lane++)
        {
            float x = lane * 2.5f;
            for (float z = 0.5f; z < length; z += 1.6f)
                b.Box(new Vector3(x, 0.04f, z), new Vector3(1.9f, 0.08f, 0.34f), look.Sleeper);
            b.Box(new Vector3(x - 0.55f, 0.13f, length / 2f), new Vector3(0.1f, 0.1f, length), look.Rail);
            b.Box(new Vector3(x + 0.55f, 0.13f, length / 2f), new Vector3(0.1f, 0.1f, length), look.Rail);
        }
    }
}
