using Platform;

namespace Trackside.Window;

/// <summary>
/// Where the game window opens: at the size the command line asks for, else where the player left it
/// last time, else at a size that suits the primary monitor, wide or tall as the monitor is, centred on it.
/// </summary>
public static class WindowStart
{
    /// <summary>The window on a wide monitor with room for it; a tall monitor gets it turned upright.</summary>
    public const int LongSide = 1280, ShortSide = 720;

    // A monitor too small for the full window gets one this share of its work area, so its edges stay clear.
    private const float SmallMonitorShare = 0.9f;

    // What to go by if the desktop names no monitor at all.
    private static readonly PixelRect NoMonitor = new(0, 0, LongSide, ShortSide);

    /// <summary>Chooses the window's place, puts the window there and says in the log when a wish could not be met.</summary>
    public static PixelRect Open(IWindow window, StoredSettings settings, (int Width, int Height)? asked)
    {
        PixelRect chosen = Choose(window.WorkAreas, WindowMemory.Read(settings), asked, out string? note);
        if (note is not null)
            Log.Info(note);
        return window.Place(chosen);
    }

    /// <summary>
    /// The window's place on monitors with these work areas (the primary first). <paramref name="note"/>
    /// says why the asked or remembered place was not kept, when it was not.
    /// </summary>
    public static PixelRect Choose(IReadOnlyList<PixelRect> areas, PixelRect? remembered, (int Width, int Height)? asked, out string? note)
    {
        PixelRect primary = areas.Count > 0 ? areas[0] : NoMonitor;
        note = null;
        if (asked is var (width, height))
            return AsAsked(areas, primary, remembered, width, height, ref note);
        if (remembered is { } last)
        {
            if (FitsAMonitor(last, areas))
                return last;
            PixelRect fresh = Suited(primary);
            note = $"the remembered game window ({last}) fits no monitor now: opening it at {fresh}, centred on the primary monitor";
            return fresh;
        }
        return Suited(primary);
    }

    // The asked size where the window was last (if it still fits there), else centred on the primary monitor.
    private static PixelRect AsAsked(IReadOnlyList<PixelRect> areas, PixelRect primary, PixelRect? remembered, int width, int height, ref string? note)
    {
        PixelRect wanted = remembered is { } last && FitsAMonitor(last with { Width = width, Height = height }, areas)
            ? last with { Width = width, Height = height }
            : primary.Centred(width, height);
        PixelRect area = areas.Count > 0 ? areas[WindowFit.MonitorOf(wanted, areas)] : primary;
        PixelRect fit = WindowFit.Within(wanted, area);
        if (fit.Width != width || fit.Height != height)
            note = $"a {width}x{height} game window does not fit the monitor's {area.Width}x{area.Height} work area: opening it at {fit}";
        return fit;
    }

    private static bool FitsAMonitor(PixelRect window, IReadOnlyList<PixelRect> areas)
    {
        if (window.Width < WindowFit.MinSide || window.Height < WindowFit.MinSide)
            return false;
        for (int i = 0; i < areas.Count; i++)
        {
            if (areas[i].Contains(window))
                return true;
        }
        return false;
    }

    // Wide or tall as the monitor is; the full size if it has room, else most of its work area at the same shape.
    private static PixelRect Suited(PixelRect area)
    {
        bool tall = area.Height > area.Width;
        int width = tall ? ShortSide : LongSide, height = tall ? LongSide : ShortSide;
        if (width > area.Width || height > area.Height)
        {
            float scale = SmallMonitorShare * MathF.Min((float)area.Width / width, (float)area.Height / height);
            width = Math.Max(WindowFit.MinSide, (int)(width * scale));
            height = Math.Max(WindowFit.MinSide, (int)(height * scale));
        }
        return area.Centred(width, height);
    }
}
