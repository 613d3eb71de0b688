using Platform;
using Platform.Desktop;

namespace Trackside.Tests.Window;

/// <summary>What the tests that open the game's real window share: whether one can open, and launching the game in one.</summary>
internal static class RealWindow
{
    /// <summary>True with a display; without one false, or a failure under CI, which must test the window.</summary>
    public static bool Available()
    {
        if (DesktopBackend.HasDisplay())
            return true;
        if (Environment.GetEnvironmentVariable("CI") is not null)
            Assert.Fail("CI must run the window tests under a display (xvfb-run): neither DISPLAY nor WAYLAND_DISPLAY is set");
        return false;
    }

    /// <summary>Runs the game's executable with a hidden window; returns its exit code and what it logged.</summary>
    public static (int Code, List<(LogLevel Level, string Message)> Log) LaunchHidden(params string[] args)
    {
        string? hidden = Environment.GetEnvironmentVariable("TRACKSIDE_HIDDEN_WINDOW");
        Log.WriteToConsole = false;
        var log = new List<(LogLevel Level, string Message)>();
        Log.Sink = (level, message) => log.Add((level, message));
        try
        {
            Environment.SetEnvironmentVariable("TRACKSIDE_HIDDEN_WINDOW", "1");
            return (Launcher.Program.Main(args), log);
        }
        finally
        {
            Environment.SetEnvironmentVariable("TRACKSIDE_HIDDEN_WINDOW", hidden);
            Log.Sink = null;
        }
    }
}
