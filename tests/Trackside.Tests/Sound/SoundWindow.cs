using Platform;
using Platform.Desktop;

namespace Trackside.Tests.Sound;

/// <summary>Runs an engine in a hidden window with its sound device, following a script; returns what was logged.</summary>
internal static class SoundWindow
{
    public const string DeviceMissing = "the window opened without a sound device: is the PulseAudio server's default sink there?";

    public static List<(LogLevel Level, string Message)> Run(Engine engine, SoundScript script, Action<DesktopBackend>? opened = null)
    {
        var log = new List<(LogLevel, string)>();
        Log.WriteToConsole = false;
        // The game's sounds are made on worker threads, which log too.
        Log.Sink = (level, message) =>
        {
            lock (log)
                log.Add((level, message));
        };
        try
        {
            using DesktopBackend backend = DesktopBackend.Open("Trackside sound test", 1280, 720, hidden: true);
            Assert.True(backend.AudioAvailable, DeviceMissing);
            opened?.Invoke(backend);
            GameHost.Run(engine, backend, new RunOptions { AfterFrame = script.Frame });
        }
        finally
        {
            Log.Sink = null;
        }
        Assert.True(script.TimedOut is null, $"the sound test gave up waiting for {script.TimedOut}");
        return log;
    }
}
