/*
 * Takes a real window through the sizes 1280x720, 1x1, 8000x8000 and back, then checks the log and
 * the last picture. One test sets the sizes directly with raylib while the engine draws; the other
 * writes them into an input recording and launches the whole game to replay it. Both start from
 * the saved settings made by Settled and end in AssertLooksLikeTheGame, which judges the
 * screenshot by how many colours it holds.
 */
using System.Globalization;
using Platform;
using Platform.Desktop;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Trackside.Tests.Window;

/// <summary>The real window resized under the game while it draws: squeezed to a pixel, stretched far past the screen, and back.</summary>
[Collection("Window")]
public sealed class WindowResizeTests
{
    // As a window manager that ignores the game's smallest size might: straight to the window, not through the game's limits.
    [WindowFact]
    public void The_game_draws_on_through_a_window_squeezed_to_a_pixel_and_stretched_past_the_screen()
    {
        if (!RealWindow.Available())
            return;
        using var dir = new TempDir();
        string shot = dir.File("back.png");
        Log.WriteToConsole = false;
        var log = new List<(LogLevel Level, string Message)>();
        Log.Sink = (level, message) => log.Add((level, message));
        // Holds each change of screen size in order, so its last entry is the size the run ended
        // with.
        var seen = new List<(int, int)>();
        try
        {
            Engine engine = GameWorld.WithMainScene(Settled());
            using DesktopBackend backend = DesktopBackend.Open("Trackside resize test", 1280, 720, hidden: true);
            int frame = 0;
            GameHost.Run(engine, backend, new RunOptions
            {
                MaxFrames = 150,
                ScreenshotPath = shot,
                AfterFrame = _ =>
                {
                    // Counted up first, so the first frame is 1; each size then stays for 30
                    // frames and the last one for the remaining 60, time to settle before the
                    // screenshot.
                    frame++;
                    if (frame == 30)
                        Raylib.SetWindowSize(1, 1);
                    else if (frame == 60)
                        Raylib.SetWindowSize(8000, 8000);
                    else if (frame == 90)
                        Raylib.SetWindowSize(1280, 720);
                    // Compares only with the latest entry, so a size that comes back later is
                    // added again; without that, the return to 1280x720 would not show at the end
                    // of the list.
                    if (seen.Count == 0 || seen[^1] != (Screen.Width, Screen.Height))
                        seen.Add((Screen.Width, Screen.Height));
                },
            });
        }
        finally
        {
            Log.Sink = null;
        }

        Assert.DoesNotContain(log, line => line.Level == LogLevel.Error);
        // The bounds are loose because the window system may not grant exactly 1x1 or 8000x8000;
        // it is enough that the screen went below the game's own smallest side and above the
        // starting width.
        Assert.Contains(seen, s => s.Item1 < WindowFit.MinSide);
        Assert.Contains(seen, s => s.Item1 > 1280);
        Assert.Equal((1280, 720), seen[^1]);
        AssertLooksLikeTheGame(shot, 1280, 720);
    }

    // A recording made in a window of a size this screen cannot give: each size held to the monitor, told once.
    [WindowFact]
    public void A_replayed_pixel_sized_or_huge_window_is_held_to_the_monitor_with_one_line_each()
    {
        if (!RealWindow.Available())
            return;
        using var dir = new TempDir();
        // The returned settings are not needed here: what counts is that they are on disk in the
        // folder the launched game gets as --data-dir.
        Settled(dir.Path);
        string recording = dir.File("sizes.txt");
        var lines = new List<string> { Platform.InputRecorder.Header };
        for (int f = 1; f <= 150; f++)
        {
            // Most frames carry only their number and time step; frame 30, for example, becomes "f
            // 30 0.016666668 rs 1 1". At that step the 150 frames last about 2.5 seconds.
            string resize = f switch { 1 => " rs 1280 720", 30 => " rs 1 1", 60 => " rs 8000 8000", 90 => " rs 1280 720", _ => "" };
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"f {f} 0.016666668{resize}"));
        }
        File.WriteAllLines(recording, lines);
        string shot = dir.File("back.png");
        (int code, var log) = RealWindow.LaunchHidden("--seed", "3", "--data-dir", dir.Path, "--replay", recording, "--screenshot", shot);

        // The logged messages go into the failure text, since an exit code alone would not tell
        // what went wrong.
        Assert.True(code == 0, $"the game exited with {code}: {string.Join(" | ", log.Select(l => l.Message))}");
        Assert.DoesNotContain(log, line => line.Level == LogLevel.Error);
        // Single fails on none as well as on two, so a message repeated on each frame at that size
        // would be caught.
        Assert.Single(log, line => line.Message.Contains("recording's 1x1 screen"));
        Assert.Single(log, line => line.Message.Contains("recording's 8000x8000 screen"));
        AssertLooksLikeTheGame(shot, 1280, 720);
    }

    /// <summary>
    /// Without a folder the settings live in memory only. With one, the flush and the wait make
    /// sure the writes are finished before another reader opens the same folder.
    /// </summary>
    private static StoredSettings Settled(string? dataDir = null)
    {
        StoredSettings settings = dataDir is null ? StoredSettings.InMemory() : StoredSettings.Open(dataDir);
        settings.SetInt(SaveKeys.PolicyAccepted, 1);
        settings.SetInt(SaveKeys.SoundEffects, 1);
        settings.SetInt(SaveKeys.Music, 1);
        settings.Flush();
        settings.WaitForWrites();
        return settings;
    }

    // Back at its size, the frame is the menu over the town: sky at the top, the track's colours below, not one flat colour.
    private static void AssertLooksLikeTheGame(string shot, int width, int height)
    {
        Assert.True(File.Exists(shot), $"no screenshot at {shot}");
        Image image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((width, height), (image.Width, image.Height));
            var colours = new HashSet<int>();
            // A grid of every 16th pixel gives 80 x 45 = 3600 samples at 1280x720, enough to judge
            // the picture without reading all of it.
            for (int y = 0; y < height; y += 16)
            {
                for (int x = 0; x < width; x += 16)
                {
                    Color c = Raylib.GetImageColor(image, x, y);
                    // Each channel is cut to 5 bits (255 / 8 = 31) and the three are packed into
                    // one number, so near shades such as 200 and 207 count as one colour. A blank
                    // frame gives 1, far below the 60 that must be passed.
                    colours.Add((c.R / 8 << 10) | (c.G / 8 << 5) | (c.B / 8));
                }
            }
            Assert.True(colours.Count > 60, $"the frame after the resize has only {colours.Count} colours");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
