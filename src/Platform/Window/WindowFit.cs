namespace Platform;

/// <summary>Keeps a window usable: at least <see cref="MinSide"/> pixels each way and inside one monitor's work area.</summary>
public static class WindowFit
{
    /// <summary>The smallest width and height a window gets, wide or tall.</summary>
    public const int MinSide = 180;

    /// <summary><paramref name="wanted"/> shrunk to fit <paramref name="area"/> (never below the minimum) and moved inside it.</summary>
    public static PixelRect Within(PixelRect wanted, PixelRect area)
    {
        int width = Math.Max(MinSide, Math.Min(wanted.Width, area.Width));
        int height = Math.Max(MinSide, Math.Min(wanted.Height, area.Height));
        int x = Math.Max(area.X, (int)Math.Min(wanted.X, (long)area.X + area.Width - width));
        int y = Math.Max(area.Y, (int)Math.Min(wanted.Y, (long)area.Y + area.Height - height));
        return new PixelRect(x, y, width, height);
    }

    /// <summary>The index of the area <paramref name="window"/> overlaps most; the first (the primary monitor) when it overlaps none.</summary>
    public static int MonitorOf(PixelRect window, IReadOnlyList<PixelRect> areas)
    {
        int best = 0;
        long most = 0;
        for (int i = 0; i < areas.Count; i++)
        {
            long overlap = areas[i].OverlapArea(window);
            if (overlap > most)
                (best, most) = (i, overlap);
        }
        return best;
    }
}
