using System.Diagnostics;

namespace Trackside.Tests.Sound;

/// <summary>
/// A PulseAudio server of the test's own (a null sink, its own runtime folder), for a game process
/// started with <see cref="RuntimePath"/> in its environment; <see cref="Dispose"/> takes it away.
/// </summary>
internal sealed class PrivateSoundServer : IDisposable
{
    private readonly Process server;

    private PrivateSoundServer(string runtimePath, Process server)
    {
        RuntimePath = runtimePath;
        this.server = server;
    }

    /// <summary>PULSE_RUNTIME_PATH for its clients.</summary>
    public string RuntimePath { get; }

    public static PrivateSoundServer Start(string runtimePath)
    {
        Directory.CreateDirectory(runtimePath);
        var start = new ProcessStartInfo("pulseaudio", "-n --daemonize=no --exit-idle-time=-1 --load=module-native-protocol-unix --load=\"module-null-sink sink_name=private_sink\"")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["PULSE_RUNTIME_PATH"] = runtimePath;
        var server = new PrivateSoundServer(runtimePath, Process.Start(start)!);
        server.server.BeginErrorReadLine();
        server.server.BeginOutputReadLine();
        var waited = Stopwatch.StartNew();
        while (SoundSink.Run("pactl", "info", runtimePath) != 0)
        {
            Assert.True(waited.Elapsed.TotalSeconds < 20 && !server.server.HasExited, "a sound server of the test's own did not start");
            Thread.Sleep(100);
        }
        return server;
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }
}
