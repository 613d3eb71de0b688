using System.Globalization;

namespace Platform;

/// <summary>Figures of one run of the host.</summary>
public sealed record RunStats(long Frames, double GameSeconds, double WallSeconds, double BytesPerFrame)
{
    public double MsPerFrame => Frames == 0 ? 0 : WallSeconds * 1000.0 / Frames;

    public double FramesPerSecond => WallSeconds <= 0 ? 0 : Frames / WallSeconds;

    /// <summary>One line: frames, game seconds, wall seconds, ms per frame, bytes allocated per frame.</summary>
    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"frames={Frames} game_s={GameSeconds:F2} wall_s={WallSeconds:F2} ms_per_frame={MsPerFrame:F3} fps={FramesPerSecond:F0} bytes_per_frame={BytesPerFrame:F1}");
}
