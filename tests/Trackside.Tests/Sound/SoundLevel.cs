using System.Diagnostics;
using System.Globalization;

namespace Trackside.Tests.Sound;

/// <summary>What sox's stat says of a recording, after the sox effects given (trim, silence): amplitudes from 0 to 1.</summary>
internal sealed record SoundLevel(double Seconds, double Rms, double Peak, double MaxDelta)
{
    /// <summary>Leading and trailing stretches quieter than -50 dB taken off: what was heard, from its first sound to its last.</summary>
    public const string Heard = "silence 1 0.005 -50d reverse silence 1 0.005 -50d reverse";

    /// <summary>Every stretch quieter than -50 dB taken off, within the sound too: shorter than <see cref="Heard"/> by the gaps in it.</summary>
    public const string WithoutGaps = "silence 1 0.005 -50d -1 0.005 -50d";

    /// <summary>Louder than any null sink's silence (which is exact zeros), quieter than any sound the game means to be heard.</summary>
    public const double SilenceFloor = 0.002;

    /// <summary>An RMS above this is sound meant to be heard (-46 dB).</summary>
    public const double HeardFloor = 0.005;

    public bool Silent => Peak < SilenceFloor;

    public static SoundLevel Of(string wav, string effects = "")
    {
        var start = new ProcessStartInfo("sox", $"\"{wav}\" -n {effects} stat") { RedirectStandardError = true, RedirectStandardOutput = true };
        using Process sox = Process.Start(start)!;
        string report = sox.StandardError.ReadToEnd();
        sox.StandardOutput.ReadToEnd();
        sox.WaitForExit();
        Assert.True(sox.ExitCode == 0, $"sox could not measure {wav} ({effects}): {report}");
        return new SoundLevel(Field(report, "Length (seconds)"), Field(report, "RMS     amplitude"), Field(report, "Maximum amplitude"), Field(report, "Maximum delta"));
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Seconds:F3} s, RMS {Rms:F4}, peak {Peak:F4}, largest step {MaxDelta:F4}");

    // stat prints "Name:   value" lines; a measure it leaves out (nothing left to measure) reads as 0.
    private static double Field(string report, string name)
    {
        foreach (string line in report.Split('\n'))
        {
            if (line.StartsWith(name + ":", StringComparison.Ordinal))
                return double.Parse(line[(name.Length + 1)..].Trim(), CultureInfo.InvariantCulture);
        }
        return 0;
    }
}
