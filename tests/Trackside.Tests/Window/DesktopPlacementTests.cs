using Platform;
using Platform.Desktop;

namespace Trackside.Tests.Window;

/// <summary>The real window's place on the desktop: it goes where it is put and keeps to a usable size on its monitor.</summary>
[Collection("Window")]
public sealed class DesktopPlacementTests
{
    [WindowFact]
    public void The_window_moves_resizes_and_keeps_to_its_monitor()
    {
        if (!DesktopBackend.HasDisplay())
            Assert.Fail("CI must run the window tests under a display (xvfb-run)");
        Log.WriteToConsole = false;
        using DesktopBackend backend = DesktopBackend.Open("Trackside placement test", 1280, 720, hidden: true);
        IWindow window = backend.Window!;
        PixelRect area = window.WorkAreas[0];
        var wanted = new PixelRect(area.X + 10, area.Y + 20, 400, 300);
        Assert.Equal(wanted, window.Place(wanted));
        Assert.Equal(wanted, window.Bounds);
        Assert.Equal(new PixelRect(wanted.X, wanted.Y, WindowFit.MinSide, WindowFit.MinSide), window.Resize(1, 1));
        Assert.Equal(area, window.Resize(8000, 8000));
        Assert.Equal(area, window.Bounds);
        GameHost.Run(new Engine(), backend, new RunOptions { MaxFrames = 2 });
    }
}
