namespace Trackside.Art;

/// <summary>Repeatable scatter for scenery: the same seed and index always give the same number, so a mesh is the same on every run.</summary>
public static class ArtNoise
{
    /// <summary>A number in [0, 1) that looks random in both arguments.</summary>
    public static float Unit(int seed, int index)
    {
        uint h = (uint)seed * 0x9E3779B1u ^ (uint)index * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) / 16777216f;
    }

    /// <summary>A number in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public static float Range(int seed, int index, float min, float max) => min + (max - min) * Unit(seed, index);
}
