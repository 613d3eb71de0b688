using System.Diagnostics;
using Platform.Desktop;

namespace Trackside.Tests.Sound;

/// <summary>
/// Where the tests hear the game: the monitor of the PulseAudio server's default sink (a null sink
/// in CI), recorded with parec and measured with sox. Under CI (the CI variable set) a missing
/// piece fails the test instead of skipping it, so a green CI always means the game was heard.
/// </summary>
internal static class SoundSink
{
    private static readonly Lazy<string?> Missing = new(FindMissing);

    /// <summary>Why sound cannot be recorded here, or null when it can.</summary>
    public static string? WhyNot => Missing.Value;

    /// <summary>True when the test can go on; false (skip) without a sound server, or a failure under CI.</summary>
    public static bool Available()
    {
        string? why = WhyNot;
        if (why is null)
            return true;
        if (Environment.GetEnvironmentVariable("CI") is not null)
            Assert.Fail($"CI must record the game's sound, but {why}");
        return false;
    }

    private static string? FindMissing()
    {
        if (!DesktopBackend.HasDisplay())
            return "there is no display (DISPLAY and WAYLAND_DISPLAY unset): run the tests under xvfb-run";
        foreach (string tool in new[] { "pulseaudio", "pactl", "parec", "sox" })
        {
            if (!OnPath(tool))
                return $"'{tool}' is not installed (packages pulseaudio, pulseaudio-utils and sox)";
        }
        if (Run("pactl", "info") != 0)
            return "no PulseAudio server answers (start one: pulseaudio --start --exit-idle-time=-1)";
        return null;
    }

    private static bool OnPath(string tool)
    {
        string[] dirs = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        foreach (string dir in dirs)
        {
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, tool)))
                return true;
        }
        return false;
    }

    /// <summary>Runs a tool to its end, its output dropped; returns its exit code.</summary>
    public static int Run(string tool, string arguments, string? pulseRuntime = null)
    {
        var start = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (pulseRuntime is not null)
            start.Environment["PULSE_RUNTIME_PATH"] = pulseRuntime;
        using Process process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }
}
