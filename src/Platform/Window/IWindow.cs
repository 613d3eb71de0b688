namespace Platform;

/// <summary>The game's window on the desktop: the monitors it can go on, where it is, moving and resizing it.</summary>
public interface IWindow
{
    /// <summary>Each monitor's work area (the part panels and docks leave free) in desktop pixels, the primary monitor first.</summary>
    IReadOnlyList<PixelRect> WorkAreas { get; }

    /// <summary>Where the window's drawing area is and how big it is.</summary>
    PixelRect Bounds { get; }

    /// <summary>False while fullscreen, maximised or minimised: the bounds then are not a size the player chose.</summary>
    bool IsNormal { get; }

    /// <summary>Moves and resizes the window, held to <see cref="WindowFit"/>'s limits on the monitor it lands on; returns where it went.</summary>
    PixelRect Place(PixelRect wanted);

    /// <summary>Resizes the window where it stands (moved in if it would stick out of its monitor); returns where it went.</summary>
    PixelRect Resize(int width, int height);
}
