/*
 * Checks where the game window opens and what is remembered of it, using a fake window and
 * settings in memory, so no display is needed. The table drives WindowStart.Choose directly with
 * work areas, a remembered rectangle and an asked size. The other tests go through
 * WindowMemory.Save, then read the memory back or let WindowStart.Open decide from it after one
 * stored value was damaged.
 */
using Platform;
using TestSupport;
using Trackside.Window;
using Xunit;

namespace Trackside.Tests;

/// <summary>
/// Log.Sink is static, so the test that replaces it must not run beside others that do; tests in
/// one xUnit collection run one after another.
/// </summary>
[Collection("Game")]
public sealed class WindowStartTests
{
    /// <summary>
    /// Begins at x 1920, where the laptop's work area ends, so the two lie side by side with no
    /// gap.
    /// </summary>
    private static readonly PixelRect Upright = new(1920, 0, 1080, 1880);

    // Work areas (the primary first), the remembered window, the --size asked for -> where it opens, and whether the log says why.
    public static TheoryData<string, PixelRect[], PixelRect?, (int, int)?, PixelRect, bool> Cases => new()
    {
        { "wide monitor", [FakeWindow.Laptop], null, null, new(320, 160, 1280, 720), false },
        { "tall monitor", [new(0, 0, 1080, 1880)], null, null, new(180, 300, 720, 1280), false },
        { "tall screen just the window's size", [new(0, 0, 720, 1280)], null, null, new(0, 0, 720, 1280), false },
        { "small monitor", [new(0, 0, 800, 600)], null, null, new(40, 97, 720, 405), false },
        { "tiny monitor", [new(0, 0, 160, 120)], null, null, new(-10, -30, 180, 180), false },
        { "no monitor named", [], null, null, new(0, 0, 1280, 720), false },
        { "remembered on the second monitor", [FakeWindow.Laptop, Upright], new PixelRect(2000, 100, 900, 1600), null, new(2000, 100, 900, 1600), false },
        { "remembered on a monitor since unplugged", [FakeWindow.Laptop], new PixelRect(2000, 100, 900, 1600), null, new(320, 160, 1280, 720), true },
        { "remembered larger than the monitor now", [new(0, 0, 1366, 728)], new PixelRect(0, 0, 1920, 1040), null, new(43, 4, 1280, 720), true },
        { "remembered too small to use", [FakeWindow.Laptop], new PixelRect(10, 10, 50, 50), null, new(320, 160, 1280, 720), true },
        { "remembered at 0x0", [FakeWindow.Laptop], new PixelRect(100, 100, 0, 0), null, new(320, 160, 1280, 720), true },
        { "remembered at 100000x100000", [FakeWindow.Laptop], new PixelRect(0, 0, 100000, 100000), null, new(320, 160, 1280, 720), true },
        { "remembered at 100000x100000, a size asked: kept at its corner", [FakeWindow.Laptop], new PixelRect(0, 0, 100000, 100000), (800, 600), new(0, 0, 800, 600), false },
        { "remembered half off the desktop", [FakeWindow.Laptop], new PixelRect(-600, 100, 1280, 720), null, new(320, 160, 1280, 720), true },
        { "asked size, where it was last", [FakeWindow.Laptop], new PixelRect(100, 100, 1280, 720), (800, 600), new(100, 100, 800, 600), false },
        { "asked size that does not fit where it was", [FakeWindow.Laptop, Upright], new PixelRect(100, 100, 1280, 720), (1800, 1000), new(60, 20, 1800, 1000), false },
        { "asked size larger than the monitor", [FakeWindow.Laptop], null, (8000, 8000), new(0, 0, 1920, 1040), true },
        { "asked size below the smallest", [FakeWindow.Laptop], null, (1, 1), new(959, 519, 180, 180), true },
    };

    /// <summary>
    /// With nothing usable remembered, the window is centred: 1280x720 in the laptop's 1920x1040
    /// gives x (1920 - 1280) / 2 = 320 and y (1040 - 720) / 2 = 160. A tall area gets 720x1280
    /// instead. The 800x600 area gives nine tenths of its width, 720, and 720 x 9 / 16 = 405 in
    /// height. On 160x120 the smallest side of 180 wins over fitting, hence the negative corner
    /// -10, -30.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_opens_where_it_fits(string why, PixelRect[] areas, PixelRect? remembered, (int, int)? asked, PixelRect expected, bool logged)
    {
        // An asked size replaces the remembered one but keeps its corner if it fits there:
        // 1800x1000 at 100,100 would end at y 1100, past 1040, so it is centred at 60,20. The note
        // is null when there is nothing to log.
        PixelRect chosen = WindowStart.Choose(areas, remembered, asked, out string? note);
        Assert.True(expected == chosen, $"{why}: expected {expected}, got {chosen}");
        Assert.True(logged == note is not null, $"{why}: note {note ?? "(none)"}");
    }

    /// <summary>
    /// The four kinds of damage are text where a number belongs, a missing key, a negative size,
    /// and a position so large that adding the height to it overflows an int.
    /// </summary>
    [Theory]
    [InlineData("windowwidth", "wide")]
    [InlineData("windowx", null)]
    [InlineData("windowheight", "-720")]
    [InlineData("windowy", "2147483647")]
    public void A_damaged_memory_opens_a_fitting_window_with_one_log_line(string key, string? value)
    {
        // A valid window is stored first, so exactly one of its values is bad. Its corner 100,100
        // differs from the expected 320,160, which shows that the whole memory is dropped, not
        // just the bad value.
        StoredSettings settings = Remembering(new PixelRect(100, 100, 1280, 720));
        if (value is null)
            settings.DeleteKey(key);
        else if (int.TryParse(value, out int n))
            settings.SetInt(key, n);
        else
            settings.SetString(key, value);
        var window = new FakeWindow(FakeWindow.Laptop);
        var lines = new List<string>();
        // Only lines about the game window are kept, so other log output cannot upset the count.
        Log.Sink = (level, line) => { if (line.Contains("game window")) lines.Add(line); };
        try
        {
            Assert.Equal(new PixelRect(320, 160, 1280, 720), WindowStart.Open(window, settings, asked: null));
        }
        finally
        {
            Log.Sink = null;
        }
        Assert.Single(lines);
    }

    [Fact]
    public void The_last_window_is_remembered_unless_it_is_fullscreen()
    {
        StoredSettings settings = StoredSettings.InMemory();
        var window = new FakeWindow(FakeWindow.Laptop) { Bounds = new PixelRect(30, 40, 900, 1000) };
        WindowMemory.Save(settings, window);
        // The second save has other bounds and is not normal; had it been stored, the read below
        // would return 1920x1080 instead of the first rectangle.
        window.Bounds = new PixelRect(0, 0, 1920, 1080);
        window.IsNormal = false;
        WindowMemory.Save(settings, window);
        Assert.Equal(new PixelRect(30, 40, 900, 1000), WindowMemory.Read(settings));
        // Settings that never held a window give null, not an empty rectangle.
        Assert.Null(WindowMemory.Read(StoredSettings.InMemory()));
    }

    /// <summary>
    /// Goes through WindowMemory.Save instead of setting keys by hand, so the tests start from what
    /// the game itself stores.
    /// </summary>
    private static StoredSettings Remembering(PixelRect last)
    {
        StoredSettings settings = StoredSettings.InMemory();
        WindowMemory.Save(settings, new FakeWindow(FakeWindow.Laptop) { Bounds = last });
        return settings;
    }
}
