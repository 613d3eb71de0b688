using System.Globalization;
using Platform;
using Raylib_cs;
using Trackside.Tests.Window;
using Xunit.Abstractions;

namespace Trackside.Tests.Golden;

/// <summary>
/// Key frames of the game drawn by the software renderer and held against stored pictures, so a change
/// of the look shows up as a failure. Each frame is fixed: seed, stored settings and a recording of
/// 1/60 s frames (with PLAY pressed where a run is wanted). After a change of the look meant to
/// happen, TRACKSIDE_UPDATE_GOLDEN=1 writes the new references (the README says how).
/// </summary>
[Collection("Window")]
public sealed class GoldenFrameTests(ITestOutputHelper output)
{
    private const string UpdateVariable = "TRACKSIDE_UPDATE_GOLDEN";
    private const float FrameSeconds = 1f / 60f;
    private const int Seed = 7;
    private const int PlayAt = 150;
    private const int BestScore = 5000;

    // Pictures are compared shrunk to this long side: small files, and neighbours average out edge noise.
    private const int LongSide = 320;

    // A pixel differs when a channel is off by more than this (of 255); a frame fails past the share.
    private const int ChannelThreshold = 16;
    private const double MaxDifferingShare = 0.005;

    [WindowTheory]
    [InlineData("menu-town", 1, 1280, 720, false, 150)]
    [InlineData("menu-desert", 2, 1280, 720, false, 150)]
    [InlineData("menu-night", 3, 1280, 720, false, 150)]
    [InlineData("menu-desert-tall", 2, 360, 640, false, 150)]
    [InlineData("run-town", 1, 1280, 720, true, 400)]
    [InlineData("run-night-tall", 3, 360, 640, true, 560)]
    [InlineData("game-over-town", 1, 1280, 720, true, 850)]
    public void TheFrameLooksAsItsReference(string name, int environment, int width, int height, bool play, int frame)
    {
        if (!RealWindow.Available())
            return;
        using var dir = new TempDir();
        string shot = Draw(dir, environment, width, height, play, frame);
        int shrink = Math.Max(width, height) / LongSide;
        Image actual = GoldenImage.Load(shot, width / shrink, height / shrink);
        try
        {
            if (Environment.GetEnvironmentVariable(UpdateVariable) == "1")
                Update(name, actual);
            else
                Check(name, actual);
        }
        finally
        {
            Raylib.UnloadImage(actual);
        }
    }

    /// <summary>Runs the game to <paramref name="frame"/> in a hidden window and returns the path of its screenshot.</summary>
    private static string Draw(TempDir dir, int environment, int width, int height, bool play, int frame)
    {
        StoredSettings settings = StoredSettings.Open(dir.Path);
        settings.SetInt(SaveKeys.PolicyAccepted, 1);
        settings.SetInt(SaveKeys.SelectedEnvironment, environment);
        // Silent, past the first run's hints, and with a best to chase, so a run ends on the game-over card.
        settings.SetInt(SaveKeys.SoundEffects, 1);
        settings.SetInt(SaveKeys.Music, 1);
        settings.SetInt(SaveKeys.TutorialDone, 1);
        settings.SetInt(SaveKeys.OpeningSeen, 1);
        settings.SetInt(SaveKeys.BestScore, BestScore);
        settings.Flush();
        settings.WaitForWrites();
        string recording = dir.File("frames.txt");
        File.WriteAllLines(recording, Recording(width, height, play, frame));
        string shot = dir.File("frame.png");
        string size = string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");
        (int code, var log) = RealWindow.LaunchHidden("--seed", Seed.ToString(CultureInfo.InvariantCulture), "--data-dir", dir.Path,
            "--size", size, "--replay", recording, "--screenshot", shot);
        Assert.True(code == 0, $"the game exited with {code}: {string.Join(" | ", log.Select(l => l.Message))}");
        (int drawnWidth, int drawnHeight) = GoldenImage.Size(shot);
        Assert.True((drawnWidth, drawnHeight) == (width, height), $"the window came out {drawnWidth}x{drawnHeight} instead of {size}: the screen must hold a {size} window");
        return shot;
    }

    // Every frame covers 1/60 s; the first sets the window's size, PLAY (the menu's focused button) is pressed once if asked.
    private static IEnumerable<string> Recording(int width, int height, bool play, int frames)
    {
        yield return Platform.InputRecorder.Header;
        string seconds = FrameSeconds.ToString("R", CultureInfo.InvariantCulture);
        for (int f = 1; f <= frames; f++)
        {
            string line = string.Create(CultureInfo.InvariantCulture, $"f {f} {seconds}");
            if (f == 1)
                line += string.Create(CultureInfo.InvariantCulture, $" rs {width} {height}");
            if (play && f == PlayAt)
                line += " kt Enter";
            yield return line;
        }
    }

    private void Check(string name, Image actual)
    {
        string reference = ReferencePath(name);
        string failures = Path.Combine(AppContext.BaseDirectory, "golden-failures");
        string actualPath = Path.Combine(failures, name + "-actual.png");
        string mapPath = Path.Combine(failures, name + "-difference.png");
        // What an earlier failure left would mislead after a pass.
        if (Directory.Exists(failures))
        {
            File.Delete(actualPath);
            File.Delete(mapPath);
        }
        if (!File.Exists(reference))
        {
            GoldenImage.Save(actual, actualPath);
            Assert.Fail($"no reference picture {reference}; the frame drawn is at {actualPath}. {HowToUpdate}");
        }
        Image expected = GoldenImage.Load(reference, actual.Width, actual.Height);
        try
        {
            using GoldenDifference difference = GoldenImage.Compare(expected, actual, ChannelThreshold);
            output.WriteLine($"{name}: {difference.Differing} pixels off by more than {ChannelThreshold}, the largest difference {difference.Largest}");
            if (difference.Share <= MaxDifferingShare)
                return;
            GoldenImage.Save(actual, actualPath);
            GoldenImage.Save(difference.Map, mapPath);
            Assert.Fail($"'{name}' differs from {reference}: {difference.Differing} pixels ({difference.Share:P2}, at most {MaxDifferingShare:P2} allowed) " +
                $"off by more than {ChannelThreshold}, the largest by {difference.Largest}. Drawn: {actualPath}; where (red): {mapPath}. " +
                $"If the new look is meant: {HowToUpdate}");
        }
        finally
        {
            Raylib.UnloadImage(expected);
        }
    }

    // Writing references is a person's decision after a look change meant to happen; CI only ever compares.
    private static void Update(string name, Image actual)
    {
        if (Environment.GetEnvironmentVariable("CI") is not null)
            Assert.Fail($"{UpdateVariable}=1 is refused under CI: the references are regenerated by hand and committed");
        GoldenImage.Save(actual, ReferencePath(name));
    }

    private const string HowToUpdate =
        "To take the frames now drawn as the references: TRACKSIDE_UPDATE_GOLDEN=1 xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet test --filter GoldenFrameTests, then look at and commit tests/Trackside.Tests/Golden/References.";

    // The references live in the source tree (not the build output), so an update lands where git sees it.
    private static string ReferencePath(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Trackside.slnx")))
                return Path.Combine(dir.FullName, "tests", "Trackside.Tests", "Golden", "References", name + ".png");
        }
        throw new InvalidOperationException($"no Trackside.slnx above {AppContext.BaseDirectory}: the tests must run from the repository");
    }
}
