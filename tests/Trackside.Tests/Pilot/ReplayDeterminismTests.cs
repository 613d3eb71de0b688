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
        return Regex.Replace(line, @"wall_s=\S+ ms_per_frame=\S+ median_ms=\S+ p99_ms=\S+ fps=\S+ bytes_per_frame=\S+ audio_ms=\S+ audio_max_ms=\S+ ", "");
    }

    private static string RunGame(params string[] args)
    {
        var output = new StringWriter();
        TextWriter old = Console.Out;
        // Console.Out belongs to the whole process, so the finally block puts the old writer back
        // even when an assertion fails.
        Console.SetOut(output);
        try
        {
            // A replay that never ends would hang the test run: give up on it instead.
            Task<int> run = Task.Run(() => Launcher.Program.Main(args));
            Assert.True(run.Wait(TimeSpan.FromMinutes(2)), "the run did not end");
            Assert.Equal(0, run.Result);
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
        // The replay gets the same seed but its own data directory, so progress saved by the first
        // run cannot influence it. Without --autoplay, its input comes from the recording.
        string second = RunGame("--headless", "--frames", "2400", "--seed", "4", "--stats",
            "--data-dir", replayed.Path, "--replay", recording);
        Assert.NotEqual("", GameFigures(first));
        Assert.Equal(GameFigures(first), GameFigures(second));
        // Requires at least one run, since matching figures from a game that never started would
        // prove little.
        Assert.Matches(@"runs=[1-9]", first);
    }

    // With coins banked, the pilot buys boards at the menu through the keys a player presses (over to
    // BUY BOARD, BUY twice, back to play) and then starts its run (stopped in its opening, before it
    // could meet anything to spend a board on).
    [Fact]
    public void An_autoplay_session_with_banked_coins_buys_two_boards_at_the_menu_and_then_plays()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("settings.json"), """{"policy": 1, "coin": 1000, "openingseen": 1, "hd": 1}""");
        string output = RunGame("--headless", "--autoplay", "--frames", "400", "--seed", "4", "--stats", "--data-dir", dir.Path);
        string saved = File.ReadAllText(dir.File("settings.json"));
        Assert.Matches(@"""van"": 2\b", saved);
        Assert.Matches(@"""coin"": 400\b", saved);
        Assert.Matches(@"runs=1 ", output);
    }

    // A replay ends with the recording's last frame, or at --frames if that comes first.
    [Theory]
    [InlineData(null, 90)]
    [InlineData("40", 40)]
    [InlineData("500", 90)]
    public void A_replay_ends_when_the_recording_does(string? frames, int played)
    {
        using var dir = new TempDir();
        string recording = dir.File("run.txt");
        RunGame("--headless", "--autoplay", "--frames", "90", "--seed", "4", "--data-dir", dir.File("played"), "--record", recording);
        string[] replay = ["--headless", "--seed", "4", "--stats", "--data-dir", dir.File("replayed"), "--replay", recording];
        string output = RunGame(frames is null ? replay : [.. replay, "--frames", frames]);
        // The text after the number makes the count match in full, so 900 frames could not pass
        // for 90.
        Assert.Matches($@"stats: frames={played} game_s=", output);
    }
}
