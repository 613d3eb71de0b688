using System.Text.RegularExpressions;

namespace Trackside.Tests;

[Collection("Game")]
public sealed partial class ReplayDeterminismTests
{
    [GeneratedRegex(@"frames=\d+ game_s=\S+ .* runs=\d+ score=\d+ coins=-?\d+ picked=\d+ powerups=\d+")]
    private static partial Regex StatsLine();

    // Wall-clock figures differ run to run; everything the game decided must not.
    private static string GameFigures(string output)
    {
        string line = StatsLine().Match(output).Value;
        return Regex.Replace(line, @"wall_s=\S+ ms_per_frame=\S+ median_ms=\S+ p99_ms=\S+ fps=\S+ bytes_per_frame=\S+ ", "");
    }

    private static string RunGame(params string[] args)
    {
        var output = new StringWriter();
        TextWriter old = Console.Out;
        Console.SetOut(output);
        try
        {
            Assert.Equal(0, Launcher.Program.Main(args));
        }
        finally
        {
            Console.SetOut(old);
        }
        return output.ToString();
    }

    [Fact]
    public void A_recorded_autoplay_run_replayed_headless_ends_with_the_same_figures()
    {
        using var played = new TempDir();
        using var replayed = new TempDir();
        string recording = played.File("run.txt");
        string first = RunGame("--headless", "--autoplay", "--frames", "2400", "--seed", "4", "--stats",
            "--data-dir", played.Path, "--record", recording);
        string second = RunGame("--headless", "--frames", "2400", "--seed", "4", "--stats",
            "--data-dir", replayed.Path, "--replay", recording);
        Assert.NotEqual("", GameFigures(first));
        Assert.Equal(GameFigures(first), GameFigures(second));
        Assert.Matches(@"runs=[1-9]", first);
    }
}
