using Platform;
using Trackside.Launcher;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class ProgramTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--fixed-dt", "-1")]
    [InlineData("--fixed-dt", "NaN")]
    [InlineData("--seed", "1.5")]
    [InlineData("--data-dir", "--headless")]
    public void Bad_command_lines_are_refused_with_a_reason(params string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out string? error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Good_command_lines_are_read()
    {
        LaunchOptions o = LaunchOptions.Parse(
            ["--headless", "--frames", "600", "--fixed-dt", "0.02", "--seed", "-3", "--data-dir", "/tmp/x", "--stats", "--screenshot", "a.png"],
            out _)!;
        Assert.True(o.Headless && o.Stats);
        Assert.Equal(600, o.Frames);
        Assert.Equal(0.02f, o.FixedDt);
        Assert.Equal(-3, o.Seed);
        Assert.Equal(("/tmp/x", "a.png"), (o.DataDir, o.ScreenshotPath));
    }

    [Fact]
    public void The_game_runs_headless_saves_its_data_and_exits_zero()
    {
        using var dir = new TempDir();
        var output = new StringWriter();
        TextWriter old = Console.Out;
        Console.SetOut(output);
        int code;
        try
        {
            code = GameLaunch.Run(GameLaunch.ReadOptions(["--headless", "--frames", "30", "--stats", "--data-dir", dir.Path], out _)!, NoWindow);
        }
        finally
        {
            Console.SetOut(old);
        }
        Assert.Equal(0, code);
        Assert.Matches(@"stats: frames=30 game_s=0\.50 ", output.ToString());
        Assert.Contains($"\"{SaveKeys.ChosenCharacter}\"", File.ReadAllText(Path.Combine(dir.Path, "settings.json")));
        Assert.Equal(2, Program.Main(["--what"]));
    }

    [Fact]
    public void Without_a_display_the_window_is_not_attempted()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        var errors = new StringWriter();
        TextWriter old = Console.Error;
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            Console.SetError(errors);
            Assert.Equal(1, Program.Main(["--frames", "1"]));
        }
        finally
        {
            Console.SetError(old);
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
        Assert.Contains("--headless", errors.ToString());
        Assert.Contains("xvfb-run", errors.ToString());
    }

    private static IBackend NoWindow() => throw new InvalidOperationException("a headless run must not open a window");
}
