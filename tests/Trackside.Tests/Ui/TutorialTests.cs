using Platform;
using Trackside.Player;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class TutorialTests
{
    // A first run (no "hd" stored) from the play control to the moment the runner sets off.
    private static (Engine Engine, GameUi Ui, TutorialOverlay Tutorial, Runner Runner) FirstRun(int keys = 0)
    {
        Engine engine = UiWorld.Create(s => s.SetInt(SaveKeys.KeyCount, keys));
        GameUi ui = GameSession.Current.GameUi!;
        ui.StartRun();
        engine.RunTill(() => GameSession.Current.Run.IsRunning, 600);
        // The run camera slows the first run down as it takes over.
        engine.RunTill(() => Time.TimeScale == 0.6f, 30);
        return (engine, ui, ui.TutorialOverlay!.GetComponent<TutorialOverlay>()!, GameSession.Current.Runner!);
    }

    // Runs until the overlay has gone, noting each hint as it starts and the runner's z then.
    private static List<(SwipeHintKind Hint, float Z)> HintsUntilOverlayGoes(Engine engine, GameUi ui, TutorialOverlay tutorial, Runner runner)
    {
        var started = new List<(SwipeHintKind, float)>();
        SwipeHintKind seen = tutorial.Playing;
        for (int i = 0; i < 60 * 30 && UiWorld.Shown(ui.TutorialOverlay); i++)
        {
            Assert.Equal(0.6f, Time.TimeScale);
            engine.Run(1);
            if (tutorial.Playing != seen && tutorial.Playing != SwipeHintKind.None)
                started.Add((tutorial.Playing, runner.Transform.Position.Z));
            seen = tutorial.Playing;
        }
        Assert.False(UiWorld.Shown(ui.TutorialOverlay), "the tutorial never ended");
        return started;
    }

    [Fact]
    public void A_first_run_plays_the_four_hints_in_order_where_the_runner_passes_their_marks_then_speeds_up()
    {
        (Engine engine, GameUi ui, TutorialOverlay tutorial, Runner runner) = FirstRun();
        Assert.True(UiWorld.Shown(ui.TutorialOverlay));

        List<(SwipeHintKind Hint, float Z)> started = HintsUntilOverlayGoes(engine, ui, tutorial, runner);

        Assert.Equal(new[] { SwipeHintKind.Right, SwipeHintKind.Left, SwipeHintKind.Up, SwipeHintKind.Down }, started.Select(s => s.Hint));
        float[] marks = { TutorialOverlay.RightHintZ, TutorialOverlay.LeftHintZ, TutorialOverlay.UpHintZ, TutorialOverlay.DownHintZ };
        for (int i = 0; i < marks.Length; i++)
            Assert.InRange(started[i].Z, marks[i], marks[i] + 0.5f);
        Assert.Equal(TutorialOverlay.TimeScaleAfterTutorial, Time.TimeScale);
        Assert.True(GameSession.Current.Run.IsRunning);
        // The tutorial is over for the run, but only a run that ends marks it done for good.
        Assert.False(Settings.HasKey(SaveKeys.TutorialDone));
    }

    [Fact]
    public void A_revived_first_run_keeps_its_remaining_hints_replays_the_one_cut_off_and_speeds_up_after_the_last()
    {
        (Engine engine, GameUi ui, TutorialOverlay tutorial, Runner runner) = FirstRun(keys: 1);
        engine.RunTill(() => tutorial.Playing == SwipeHintKind.Left, 600);
        runner.Crash();
        engine.RunTill(() => UiWorld.Shown(ui.RevivalPanel), 30);
        Assert.Equal(SwipeHintKind.None, tutorial.Playing);
        Assert.True(UiWorld.ControlIn(ui.RevivalPanel, ObjectNames.UseKeysButton).Click());
        engine.RunTill(() => GameSession.Current.Run.IsRunning, 60);
        Assert.True(GameSession.Current.Track.IsFirstRunEver);
        Assert.False(Settings.HasKey(SaveKeys.TutorialDone));

        List<(SwipeHintKind Hint, float Z)> started = HintsUntilOverlayGoes(engine, ui, tutorial, runner);

        Assert.Equal(new[] { SwipeHintKind.Left, SwipeHintKind.Up, SwipeHintKind.Down }, started.Select(s => s.Hint));
        Assert.Equal(TutorialOverlay.TimeScaleAfterTutorial, Time.TimeScale);
    }

    [Fact]
    public void A_first_run_that_ends_without_revival_ends_the_tutorial_for_good_when_the_countdown_runs_out()
    {
        (Engine engine, GameUi ui, TutorialOverlay tutorial, Runner runner) = FirstRun(keys: 0);
        engine.RunTill(() => tutorial.Playing == SwipeHintKind.Right, 600);
        runner.Crash();
        engine.RunTill(() => UiWorld.Shown(ui.RevivalPanel), 30);
        // Still on offer: a revival would go on with the tutorial.
        Assert.True(GameSession.Current.Track.IsFirstRunEver);
        Assert.False(Settings.HasKey(SaveKeys.TutorialDone));

        // A first run's score always beats the stored best of 0: the new-high-score panel comes first.
        engine.RunTill(() => UiWorld.Shown(ui.NewHighScorePanel), 200);

        Assert.False(GameSession.Current.Track.IsFirstRunEver);
        Assert.True(Settings.HasKey(SaveKeys.TutorialDone));
        Assert.False(UiWorld.Shown(ui.TutorialOverlay));
        // The next run is not the first: no hints, and the usual time scale.
        ui.PlayAgain();
        engine.Run(60);
        Assert.False(UiWorld.Shown(ui.TutorialOverlay));
        Assert.Equal(0.8f, Time.TimeScale);
    }
}
