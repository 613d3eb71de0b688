/*
 * Runs the launch in order: read the options, check that a display can be reached unless the run
 * is headless, then hand over to the game, whose result becomes the exit code. A step that fails
 * returns early, so nothing after it runs.
 */
using Platform;
using Platform.Desktop;

namespace Trackside.Launcher;

/// <summary>The executable: the game reads the command line and plays; this only wires the desktop window in.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions? options = GameLaunch.ReadOptions(args, out int exitCode);
        if (options is null)
            return exitCode;
        if (!options.Headless && !CanOpenWindow())
            return ExitCodes.NoDisplay;
        // The window is passed as a lambda, so none opens here; GameLaunch.Run has to call it.
        return GameLaunch.Run(options, () => DesktopBackend.Open("Trackside", 1280, 720, antiAliasing: options.AntiAliasing));
    }

    // Says on standard error why not.
    private static bool CanOpenWindow()
    {
        if (!DesktopBackend.HasDisplay())
        {
            Console.Error.WriteLine(
                "Trackside: no display found (DISPLAY and WAYLAND_DISPLAY are unset), so no window can open.\n" +
                "  Run without a window:      dotnet run --project src/Trackside.Launcher -- --headless\n" +
                "  Or under a virtual display: xvfb-run -a dotnet run --project src/Trackside.Launcher");
            return false;
        }
        // The first test passing does not mean the display answers, so this one supplies its own
        // reason.
        if (!DesktopBackend.ReachDisplay(out string? unreachable))
        {
            Console.Error.WriteLine($"Trackside: {unreachable}, so no window can open.");
            return false;
        }
        return true;
    }
}
