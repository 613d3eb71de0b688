using System.Globalization;

namespace Platform;

/// <summary>Figures of one run of the host: <see cref="Frames"/> counts drawn frames, <see cref="GameSeconds"/> the game time its steps covered (scaled by the time scale).</summary>
public sealed record RunStats(long Frames, double GameSeconds, double WallSeconds, double BytesPerFrame)
{
    public double MsPerFrame => Frames == 0 ? 0 : WallSeconds * 1000.0 / Frames;

    public double FramesPerSecond => WallSeconds <= 0 ? 0 : Frames / WallSeconds;

    /// <summary>Median time between drawn frames, milliseconds (includes the wait for the screen in a window).</summary>
    public double MedianFrameMs { get; init; }

    /// <summary>99th percentile of the time between drawn frames, milliseconds.</summary>
    public double P99FrameMs { get; init; }

    /// <summary>Milliseconds from the start of the process to the end of the first drawn frame of <see cref="RunOptions.TimedScene"/>; -1 when it was never shown.</summary>
    public double SceneShownMs { get; init; } = -1;

    /// <summary>The longest time between drawn frames (milliseconds) up to and including that first frame: how long the window stood still at worst while the game started.</summary>
    public double LongestFrameUntilShownMs { get; init; }
    /// <summary>Mean milliseconds per drawn frame the game thread spent putting the sound sources on the device.</summary>
    public double AudioMsPerFrame { get; init; }

    /// <summary>The longest of those in one drawn frame, milliseconds (a sound's first upload shows here).</summary>
    public double AudioLongestMs { get; init; }

    /// <summary>The screenshot asked for in <see cref="RunOptions.ScreenshotPath"/> was written.</summary>
    public bool ScreenshotSaved { get; init; }

    /// <summary>One line: drawn frames, game seconds, wall seconds, ms per drawn frame (mean, median, 99th percentile), bytes allocated per drawn frame, ms per drawn frame on sound (mean, longest).</summary>
    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"frames={Frames} game_s={GameSeconds:F2} wall_s={WallSeconds:F2} ms_per_frame={MsPerFrame:F3} median_ms={MedianFrameMs:F3} p99_ms={P99FrameMs:F3} fps={FramesPerSecond:F0} bytes_per_frame={BytesPerFrame:F1} audio_ms={AudioMsPerFrame:F3} audio_max_ms={AudioLongestMs:F3}");
}
