using System.Runtime.InteropServices;

namespace Platform.Desktop;

/// <summary>
/// The desktop's work area as the X11 window manager publishes it (_NET_WORKAREA on the root window):
/// the screen less its panels. Raylib reports only whole monitors. Null without X11 or a window
/// manager that says (a bare Xvfb), or off Linux.
/// </summary>
internal static class X11WorkArea
{
    private const string LibX11 = "libX11.so.6";
    private const nuint Cardinal = 6; // XA_CARDINAL

    public static PixelRect? Read()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            return ReadFromServer();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static PixelRect? ReadFromServer()
    {
        nint display = XOpenDisplay(0);
        if (display == 0)
            return null;
        try
        {
            nuint atom = XInternAtom(display, "_NET_WORKAREA", onlyIfExists: true);
            return atom == 0 ? null : FirstDesktop(display, atom);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    // The property holds x, y, width, height per virtual desktop, as C longs; the first desktop's serve.
    private static PixelRect? FirstDesktop(nint display, nuint atom)
    {
        int status = XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, false, Cardinal,
            out _, out int format, out nuint items, out _, out nint data);
        if (data == 0)
            return null;
        try
        {
            if (status != 0 || format != 32 || items < 4)
                return null;
            int At(int i) => (int)Marshal.ReadIntPtr(data, i * IntPtr.Size);
            var area = new PixelRect(At(0), At(1), At(2), At(3));
            return area.Width > 0 && area.Height > 0 ? area : null;
        }
        finally
        {
            _ = XFree(data);
        }
    }

    [DllImport(LibX11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(LibX11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(LibX11)]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport(LibX11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern nuint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [DllImport(LibX11)]
    private static extern int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, nuint type, out nuint actualType, out int actualFormat,
        out nuint items, out nuint bytesAfter, out nint data);

    [DllImport(LibX11)]
    private static extern int XFree(nint data);
}
