/*
 * Launches the game over a FakeWindow and checks which rectangles the launch asks of it and which
 * one is left in the stored settings. Remember first writes a last position into a temporary data
 * folder, Launch runs the game on that folder, and the test then opens the folder afresh to read
 * the result. Size arguments that must be refused go straight to LaunchOptions.Parse.
 */
using Platform;
using TestSupport;
using Trackside.Window;
using Xunit;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class LaunchWindowTests
{
    private static readonly PixelRect Last = new(100, 100, 1280, 720);

    [Fact]
    public void The_command_line_size_opens_where_the_window_was_and_is_remembered()
    {
        using var dir = new TempDir();
        Remember(dir.Path, Last);
        var window = new FakeWindow(FakeWindow.Laptop);
        Assert.Equal(0, Launch(window, "--frames", "3", "--size", "800x600", "--data-dir", dir.Path));
        // The size replaces only width and height; the remembered corner (100, 100) stays.
        Assert.Equal(new PixelRect(100, 100, 800, 600), window.Asked[0]);
        Assert.Equal(new PixelRect(100, 100, 800, 600), WindowMemory.Read(StoredSettings.Open(dir.Path)));
    }

    [Fact]
    public void A_replay_resizes_the_real_window_and_leaves_the_remembered_one_alone()
    {
        using var dir = new TempDir();
        Remember(dir.Path, Last);
        string recording = dir.File("tall.txt");
        File.WriteAllLines(recording, [InputRecorder.Header, "f 1 0.016666668 rs 1280 720", "f 2 0.016666668 rs 720 1280", "f 3 0.016666668"]);
        var window = new FakeWindow(FakeWindow.Laptop);
        Assert.Equal(0, Launch(window, "--replay", recording, "--data-dir", dir.Path));
        // Opened where it was left; then the recording's sizes, the tall one held to the monitor's height.
        Assert.Equal([Last, Last, Last with { Width = 720, Height = 1280 }], window.Asked);
        // The tall size asked for at y = 100 would reach down to 1380, so the window is cut to
        // 1040 and moved up to y = 0.
        Assert.Equal(new PixelRect(100, 0, 720, 1040), window.Bounds);
        Assert.Equal(Last, WindowMemory.Read(StoredSettings.Open(dir.Path)));
    }

    [Theory]
    [InlineData("--size needs the window's width and height", "--size", "wide")]
    [InlineData("--size needs the window's width and height", "--size", "0x720")]
    [InlineData("--size needs the window's width and height", "--size", "1280x")]
    [InlineData("--size needs the window's width and height", "--size", "x720")]
    [InlineData("--size needs the window's width and height", "--size", "-1280x720")]
    [InlineData("--size needs the window's width and height", "--size", "99999x720")]
    [InlineData("--size and --headless cannot be used together", "--size", "720x1280", "--headless")]
    public void A_size_the_command_line_cannot_hold_is_refused(string reason, params string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out string? error));
        Assert.Contains(reason, error);
        // The same size parses without --headless, so the last case is refused for the
        // combination.
        Assert.Equal((720, 1280), LaunchOptions.Parse(["--size", "720x1280"], out _)!.WindowSize);
    }

    private static int Launch(FakeWindow window, params string[] args) =>
        GameLaunch.Run(GameLaunch.ReadOptions(args, out _)!, () => new FakeWindowBackend(window));

    private static void Remember(string dataDir, PixelRect last)
    {
        StoredSettings settings = StoredSettings.Open(dataDir);
        settings.SetInt(SaveKeys.PolicyAccepted, 1);
        // This window only carries the bounds to save; the launch gets another.
        WindowMemory.Save(settings, new FakeWindow(FakeWindow.Laptop) { Bounds = last });
        settings.Flush();
        // The launch opens the folder for itself, so the writes must be finished before this
        // returns.
        settings.WaitForWrites();
    }
}
