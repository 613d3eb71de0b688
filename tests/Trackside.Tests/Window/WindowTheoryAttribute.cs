using Platform.Desktop;

namespace Trackside.Tests.Window;

/// <summary>A table of cases that each open a real window; skipped without a display, as <see cref="WindowFactAttribute"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!DesktopBackend.HasDisplay() && Environment.GetEnvironmentVariable("CI") is null)
            Skip = "no display (DISPLAY and WAYLAND_DISPLAY unset): run the tests under xvfb-run to include the window";
    }
}
