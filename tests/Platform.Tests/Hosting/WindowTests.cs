/*
 * Checks how a window is sized and placed on its monitors, and how a replayed recording resizes
 * it. WindowFit does the geometry on plain rectangles, while the replay test drives a FakeWindow
 * through WindowedReplay and compares what was asked for with the size the game's input state then
 * reports.
 */
using Platform;
using TestSupport;
using Xunit;

namespace Platform.Tests;

public sealed class WindowTests
{
    private static readonly PixelRect Wide = new(0, 0, 1280, 720);
    /// <summary>
    /// Stands to the right of Wide, upright, with its top 200 above Wide's, so coordinates can be
    /// negative.
    /// </summary>
    private static readonly PixelRect Right = new(1280, -200, 1080, 1920);

    /// <summary>
    /// Size is settled before position: 800x600 at 1200,650 would end at 2000,1250, so it moves to
    /// 1280-800=480 and 720-600=120. In the last row x plus width would overflow an int.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 1, 1, 100, 100, 180, 180)]          // a pinhole grows to the smallest usable window
    [InlineData(0, 0, 8000, 8000, 0, 0, 1280, 720)]           // a giant shrinks to the monitor
    [InlineData(1200, 650, 800, 600, 480, 120, 800, 600)]     // hanging off the corner: moved back in
    [InlineData(-5000, -5000, 640, 360, 0, 0, 640, 360)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, 0, 0, 1280, 720)]
    public void A_window_is_held_to_a_usable_size_inside_its_monitor(int x, int y, int w, int h, int ex, int ey, int ew, int eh) =>
        Assert.Equal(new PixelRect(ex, ey, ew, eh), WindowFit.Within(new PixelRect(x, y, w, h), Wide));

    [Fact]
    public void A_window_belongs_to_the_monitor_it_covers_most_else_the_primary()
    {
        PixelRect[] areas = [Wide, Right];
        // Of the 800 pixels of width, 80 lie on Wide and 720 on Right; in the next case it is 580
        // against 220, and the last touches neither.
        Assert.Equal(1, WindowFit.MonitorOf(new PixelRect(1200, 0, 800, 600), areas));
        Assert.Equal(0, WindowFit.MonitorOf(new PixelRect(700, 0, 800, 600), areas));
        Assert.Equal(0, WindowFit.MonitorOf(new PixelRect(-9000, 9000, 800, 600), areas));
    }

    [Fact]
    public void A_replayed_resize_resizes_the_window_and_the_game_sees_the_size_it_got()
    {
        using var dir = new TempDir();
        string path = dir.File("r.txt");
        File.WriteAllLines(path, ["f 1 0.0166 rs 1280 720", "f 2 0.0166 rs 720 1280", "f 3 0.0166", "f 4 0.0166 rs 1 1", "f 5 0.0166 rs 8000 8000"]);
        var window = new FakeWindow(new PixelRect(0, 0, 1920, 1080)) { Bounds = new PixelRect(100, 50, 1280, 720) };
        var replay = new WindowedReplay(InputReplay.Load(path)!, window);
        var state = new InputState();
        var seen = new List<(int, int)>();
        for (int frame = 0; frame < 5; frame++)
        {
            replay.Poll(state);
            seen.Add((state.ScreenWidth, state.ScreenHeight));
        }
        // One resize per change of size (none for the frame that changed nothing), each where the window stood.
        Assert.Equal([new(100, 50, 1280, 720), new(100, 50, 720, 1280), new(100, 0, 1, 1), new(100, 0, 8000, 8000)], window.Asked);
        // The window gets less than it asks for: 1280 high is cut to the monitor's 1080, which
        // also moves its top from 50 to 0, 1x1 grows to 180x180, and 8000x8000 becomes 1920x1080.
        Assert.Equal([(1280, 720), (720, 1080), (720, 1080), (180, 180), (1920, 1080)], seen);
        Assert.Equal(new PixelRect(0, 0, 1920, 1080), window.Bounds);
    }
}
