using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>The raylib window's place on the desktop and its monitors.</summary>
internal sealed class DesktopWindow : IWindow
{
    public IReadOnlyList<PixelRect> WorkAreas
    {
        get
        {
            // Raylib counts monitors as GLFW does, the primary first; the window manager's work area trims each.
            PixelRect? free = X11WorkArea.Read();
            int count = Raylib.GetMonitorCount();
            var areas = new List<PixelRect>(Math.Max(count, 1));
            for (int i = 0; i < count; i++)
                areas.Add(Trimmed(Monitor(i), free));
            return areas;
        }
    }

    public PixelRect Bounds
    {
        get
        {
            Vector2 at = Raylib.GetWindowPosition();
            return new PixelRect((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    public bool IsNormal =>
        !Raylib.IsWindowFullscreen()
        && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)
        && !Raylib.IsWindowState(ConfigFlags.MinimizedWindow)
        && !Raylib.IsWindowState(ConfigFlags.MaximizedWindow);

    public PixelRect Place(PixelRect wanted)
    {
        IReadOnlyList<PixelRect> areas = WorkAreas;
        PixelRect fit = areas.Count == 0 ? wanted : WindowFit.Within(wanted, areas[WindowFit.MonitorOf(wanted, areas)]);
        Raylib.SetWindowSize(fit.Width, fit.Height);
        Raylib.SetWindowPosition(fit.X, fit.Y);
        return fit;
    }

    public PixelRect Resize(int width, int height) => Place(Bounds with { Width = width, Height = height });

    private static PixelRect Monitor(int i)
    {
        Vector2 at = Raylib.GetMonitorPosition(i);
        return new PixelRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
    }

    // The part of the monitor the work area leaves free; the whole monitor when they do not meet.
    private static PixelRect Trimmed(PixelRect monitor, PixelRect? free)
    {
        if (free is not { } f || monitor.OverlapArea(f) == 0)
            return monitor;
        int x = Math.Max(monitor.X, f.X), y = Math.Max(monitor.Y, f.Y);
        int right = Math.Min(monitor.X + monitor.Width, f.X + f.Width), bottom = Math.Min(monitor.Y + monitor.Height, f.Y + f.Height);
        return new PixelRect(x, y, right - x, bottom - y);
    }
}
