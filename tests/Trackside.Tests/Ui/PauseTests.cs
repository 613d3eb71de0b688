/*
 * Drives the pause menu through key taps, direct calls and focus events, a few frames at a time,
 * and judges it by Time.TimeScale and the panel shown. Pausing sets the time scale to 0 and keeps
 * the earlier value in SavedTimeScale; the countdown after a resume puts it back. GameSession and
 * Time are static state, so each test first builds its own world through UiWorld.
 */
using Platform;
using Trackside.Player;
using Trackside.UI;

namespace Trackside.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another, which the shared GameSession and
/// Time need.
/// </summary>
[Collection("Game")]
public sealed class PauseTests
{
    [Fact]
    public void Pausing_at_0_95_and_resuming_counts_3_2_1_in_real_time_and_restores_0_95()
    {
        (Engine engine, GameUi ui, _) = UiWorld.Running(s => s.SetInt(SaveKeys.TutorialDone, 1));
        var input = new ScriptedInput();
        engine.InputSource = input;
        Time.TimeScale = 0.95f;
        input.Queue(InputEvent.KeyTap(Key.Escape));
        engine.Run(1);
        Assert.Equal(0f, Time.TimeScale);
        PauseMenu pausing = GameSession.Current.PauseMenu!;
        Assert.True(UiWorld.Shown(pausing.PausePanel));
        engine.Run(30);
        Assert.True(UiWorld.ControlIn(pausing.PausePanel, ObjectNames.ResumeButton).Click());
        var shown = new List<string>();
        for (int i = 0; i < 60 * 4 && Time.TimeScale == 0f; i++)
        {
            engine.Run(1);
            string digit = pausing.CountdownLabel!.Text;
            // The frame just run may have ended the countdown, so the time scale is tested again.
            // Only a changed digit is kept: 3, 3, 2, 2, 1 gives 3, 2, 1.
            if (Time.TimeScale == 0f && (shown.Count == 0 || shown[^1] != digit))
                shown.Add(digit);
        }
        Assert.Equal(new[] { "3", "2", "1" }, shown);
        Assert.Equal(0.95f, Time.TimeScale, 3);
        Assert.False(UiWorld.Shown(pausing.CountdownDisplay));
        _ = ui;
    }

    [Theory]
    [InlineData(5f, true)]   // the slow opening of a run
    [InlineData(15f, false)] // the revival countdown: no run in progress
    public void Pause_is_refused_outside_a_full_speed_run(float speed, bool running)
    {
        (Engine engine, _, _) = UiWorld.Running();
        GameSession.Current.Run.Speed = speed;
        GameSession.Current.Run.IsRunning = running;
        Time.TimeScale = 0.8f;
        GameSession.Current.PauseMenu!.Pause();
        engine.Run(1);
        Assert.Equal(0.8f, Time.TimeScale, 3);
        Assert.False(UiWorld.Shown(GameSession.Current.PauseMenu.PausePanel));
    }

    [Fact]
    public void A_pause_during_the_resume_countdown_is_refused_and_a_second_pause_keeps_the_saved_speed()
    {
        (Engine engine, _, _) = UiWorld.Running();
        PauseMenu pausing = GameSession.Current.PauseMenu!;
        Time.TimeScale = 0.9f;
        pausing.Pause();
        // The time scale is already 0 here; saving it again would make the resume restore 0 and
        // leave the game frozen.
        pausing.Pause();
        Assert.Equal(0.9f, GameSession.Current.Pause.SavedTimeScale, 3);
        pausing.Resume();
        engine.Run(70);
        pausing.Pause();
        Assert.False(UiWorld.Shown(pausing.PausePanel));
        engine.RunTill(() => Time.TimeScale > 0f, 200);
        Assert.Equal(0.9f, Time.TimeScale, 3);
    }

    [Fact]
    public void Losing_the_window_focus_pauses_a_run_and_not_the_menu()
    {
        Engine engine = UiWorld.Create();
        var input = new ScriptedInput();
        engine.InputSource = input;
        input.Queue(new InputEvent(InputEventKind.FocusLost));
        engine.Run(1);
        Assert.Equal(1f, Time.TimeScale);

        // UiWorld.Create leaves no run going, so the first focus loss had nothing to pause. From
        // here the same event meets a full-speed run.
        GameSession.Current.Run.IsRunning = true;
        GameSession.Current.Run.Speed = 15f;
        input.Queue(new InputEvent(InputEventKind.FocusGained));
        engine.Run(1);
        input.Queue(new InputEvent(InputEventKind.FocusLost));
        engine.Run(1);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(UiWorld.Shown(GameSession.Current.PauseMenu!.PausePanel));
    }
}
