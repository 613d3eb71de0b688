using Platform.Desktop;

namespace Trackside.Tests.Window;

/// <summary>
/// A test that opens a real window. Without a display it is reported as skipped, so a pass always
/// means the window was tested; under CI (the CI variable set) it runs anyway and fails without one.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopBackend.HasDisplay() && Environment.GetEnvironmentVariable("CI") is null)
            Skip = "no display (DISPLAY and WAYLAND_DISPLAY unset): run the tests under xvfb-run to include the window";
    }
}
