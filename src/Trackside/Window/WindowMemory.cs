using Platform;

namespace Trackside.Window;

/// <summary>The window's last size and place, kept in the stored settings between launches.</summary>
public static class WindowMemory
{
    /// <summary>
    /// The remembered window; null if nothing was ever remembered. A part missing or not a number reads
    /// as a place no monitor has, so a damaged memory is never taken for a good one.
    /// </summary>
    public static PixelRect? Read(StoredSettings settings)
    {
        if (!settings.HasKey(WindowKeys.X) && !settings.HasKey(WindowKeys.Y) && !settings.HasKey(WindowKeys.Width) && !settings.HasKey(WindowKeys.Height))
            return null;
        return new PixelRect(
            settings.GetInt(WindowKeys.X, int.MinValue),
            settings.GetInt(WindowKeys.Y, int.MinValue),
            settings.GetInt(WindowKeys.Width, 0),
            settings.GetInt(WindowKeys.Height, 0));
    }

    /// <summary>Remembers where the window is now, unless it is fullscreen, maximised or minimised.</summary>
    public static void Save(StoredSettings settings, IWindow window)
    {
        if (!window.IsNormal)
            return;
        PixelRect now = window.Bounds;
        settings.SetInt(WindowKeys.X, now.X);
        settings.SetInt(WindowKeys.Y, now.Y);
        settings.SetInt(WindowKeys.Width, now.Width);
        settings.SetInt(WindowKeys.Height, now.Height);
    }
}
