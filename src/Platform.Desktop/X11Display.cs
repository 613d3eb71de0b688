using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Platform.Desktop;

/// <summary>
/// The game's own connection to the X display, made before the first window opens and kept until
/// the process ends. An X server left with no client resets itself (Xvfb does each time a window
/// closes), and a window opened during the reset cannot reach it: raylib then carries on without a
/// graphics driver and the process dies. Held, this connection keeps the server from resetting
/// under the next window, and a display that cannot be reached at all is reported, not crashed on.
/// raylib draws through X on Linux and FreeBSD; elsewhere this does nothing.
/// </summary>
internal static partial class X11Display
{
    private const string Library = "libX11.so.6";

    // A server that is resetting takes clients again within a moment.
    private static readonly TimeSpan ResetWait = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(20);

    private static nint held;

    /// <summary>True once the connection is held (or none is needed); false, with the reason, when the display cannot be reached.</summary>
    public static bool Hold([NotNullWhen(false)] out string? reason)
    {
        reason = null;
        if (held != 0 || !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()))
            return true;
        try
        {
            held = Connect();
        }
        catch (DllNotFoundException)
        {
            reason = $"{Library} is not installed (Debian package libx11-6)";
            return false;
        }
        if (held != 0)
            return true;
        reason = $"the X display '{Environment.GetEnvironmentVariable("DISPLAY")}' cannot be reached";
        return false;
    }

    private static nint Connect()
    {
        // Before any display is opened, as Xlib asks, so the window's connection is safe across threads too.
        InitThreads();
        var waited = Stopwatch.StartNew();
        nint display;
        while ((display = OpenDisplay(0)) == 0 && waited.Elapsed < ResetWait)
            Thread.Sleep(RetryPause);
        return display;
    }

    [LibraryImport(Library, EntryPoint = "XInitThreads")]
    private static partial int InitThreads();

    // A null name reads DISPLAY from the process's environment, as the window does.
    [LibraryImport(Library, EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);
}
