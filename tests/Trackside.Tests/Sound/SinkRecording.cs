using System.Diagnostics;

namespace Trackside.Tests.Sound;

/// <summary>
/// parec recording the default sink's monitor to a mono 44.1 kHz WAV file. The monitor yields
/// samples only while the sink runs, so the file is no clock: tests measure its sound, not offsets.
/// </summary>
internal sealed class SinkRecording : IDisposable
{
    private readonly Process process;

    private SinkRecording(string path, Process process)
    {
        Path = path;
        this.process = process;
    }

    public string Path { get; }

    public static SinkRecording Start(string path)
    {
        // A short latency: parec loses what it still buffers when it is stopped.
        var start = new ProcessStartInfo("parec", $"-d @DEFAULT_MONITOR@ --latency-msec=20 --file-format=wav --channels=1 --rate=44100 \"{path}\"")
        {
            RedirectStandardError = true,
        };
        return new SinkRecording(path, Process.Start(start)!);
    }

    /// <summary>Stops the recording with an interrupt, so parec closes the file properly; returns its path.</summary>
    public string Stop()
    {
        if (!process.HasExited)
        {
            SoundSink.Run("kill", $"-INT {process.Id}");
            if (!process.WaitForExit(5000))
                process.Kill();
        }
        string errors = process.StandardError.ReadToEnd();
        Assert.True(File.Exists(Path), $"parec wrote no recording to {Path}: {errors}");
        return Path;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }
}
