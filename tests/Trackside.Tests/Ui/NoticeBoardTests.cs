/*
 * Drives a NoticeBoard, built by hand with a box, a label and one covering screen, through short
 * scripts. The steps share one game clock and only the timed checks run frames, so a post or a
 * cover happens at the time the check before it reached. Each check compares the board's reported
 * notice with the box's visibility and the label's text.
 */
using System.Globalization;
using Platform;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class NoticeBoardTests
{
    // A script of steps, one after another: "post A 1" posts notice A for 1 s, "cover" and "uncover"
    // bring a titled screen up and down, "clear" is a run starting, and "1.5: A" runs to 1.5 s of
    // game time and expects notice A on screen ("-": none).
    [Theory]
    [InlineData("post A 1 | 0.9: A | 1.1: -")]
    [InlineData("post A 1 | post B 2 | 0.9: A | 1.1: B | 2.9: B | 3.1: -")]
    [InlineData("post A 1 | 0.5: A | post B 1 | post A 1 | 1.1: B | 2.1: -")]
    [InlineData("post A 1 | post B 1 | 0.5: A | cover | 0.6: - | uncover | 1.5: -")]
    [InlineData("cover | post A 1 | 0.1: - | uncover | 0.5: -")]
    [InlineData("post A 1 | post B 1 | 0.5: A | clear | 0.6: - | post C 1 | 1.5: C | 1.7: -")]
    [InlineData("post A 1 | post B 1 | post C 1 | post D 1 | post E 1 | post F 1 | 4.9: E | 5.1: -")]
    [InlineData("post A NaN | post B 0 | post C -1 | 1.9: A | 2.1: B | 4.1: C | 6.1: -")]
    public void One_notice_shows_at_a_time_for_its_time_and_a_title_or_a_new_run_clears_them(string script)
    {
        Engine engine = GameWorld.Create();
        var holder = new SceneObject("notices");
        NoticeBoard board = holder.AddComponent<NoticeBoard>();
        board.Box = new SceneObject("box");
        board.Text = board.Box.AddComponent<TextLabel>();
        board.Box.SetActive(false);
        var title = new SceneObject("titled screen");
        title.SetActive(false);
        board.CoveredBy(title);
        engine.Run(1);
        double start = engine.Clock.GameTime;

        // Two scripts pin the queue's limits: posting A again while it shows adds nothing after B,
        // and of six posts E is still up at 4.9 s but nothing is at 5.1 s, so F is dropped.
        foreach (string raw in script.Split('|'))
        {
            string[] step = raw.Trim().Split(' ');
            switch (step[0])
            {
                // float.Parse accepts "NaN", so unusable durations reach the board as well. In the
                // last script NaN, 0 and -1 each show for 2 s: A until 2, B until 4, C until 6.
                case "post": board.Post(step[1], float.Parse(step[2], CultureInfo.InvariantCulture)); break;
                case "cover": title.SetActive(true); break;
                case "uncover": title.SetActive(false); break;
                case "clear": board.Clear(); break;
                default:
                    double at = double.Parse(step[0].TrimEnd(':'), CultureInfo.InvariantCulture);
                    // Times count from the start, not from the step before: "1.1: B" after "0.9:
                    // A" runs about 0.2 s more. The loop ends on the first frame at or past the
                    // time.
                    while (engine.Clock.GameTime - start < at)
                        engine.Run(1);
                    string? expected = step[1] == "-" ? null : step[1];
                    Assert.True(expected == board.Showing, $"at {at} s: {board.Showing ?? "-"} on screen, {expected ?? "-"} expected ({raw.Trim()})");
                    Assert.Equal(expected is not null, board.Box.ActiveSelf);
                    if (expected is not null)
                        Assert.Equal(expected, board.Text.Text);
                    break;
            }
        }
    }
}
