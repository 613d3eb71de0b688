using Raylib_cs;

namespace Trackside.Tests.Golden;

/// <summary>How far a drawn frame is from its reference: the pixels that differ, the largest channel difference, and a map of where.</summary>
internal sealed class GoldenDifference(int differing, int total, int largest, Image map) : IDisposable
{
    public int Differing { get; } = differing;

    public int Largest { get; } = largest;

    public Image Map { get; } = map;

    public double Share => Differing / (double)total;

    public void Dispose() => Raylib.UnloadImage(Map);
}
