using Platform;
using Trackside.Cameras;
using Trackside.Pilot;
using Trackside.Player;
using Trackside.Track;
using Trackside.UI;

namespace Trackside.Tests;

/// <summary>
/// The game's per-frame loops and one-frame waits last the same game time whatever the display
/// draws: each behaviour is timed, within one game step, with drawing at 30, 60 and 144 frames a
/// second through the host's stepping, against the plain one-step-per-frame loop the other tests
/// use. What lives in drawn frames (the pilot, the frame-rate read-out) keeps real time.
/// </summary>
[Collection("Game")]
public sealed class FrameRateTests
{
    private const double OneStep = 1.0 / 60.0;

    /// <summary>Drawn frames a second: a slow machine, the usual display, a fast display.</summary>
    public static TheoryData<int> DrawingRates => new() { 30, 60, 144 };

    [Theory]
    [MemberData(nameof(DrawingRates))]
    public void The_revival_countdown_lasts_the_same_at_any_drawing_rate(int drawnPerSecond) =>
        AssertSameGameTime(RevivalCountdown, drawnPerSecond, limitSeconds: 8);

    [Theory]
    [MemberData(nameof(DrawingRates))]
    public void The_run_opening_lasts_the_same_at_any_drawing_rate(int drawnPerSecond) =>
        AssertSameGameTime(RunOpening, drawnPerSecond, limitSeconds: 15);

    [Theory]
    [MemberData(nameof(DrawingRates))]
    public void A_lane_change_lasts_the_same_at_any_drawing_rate(int drawnPerSecond) =>
        AssertSameGameTime(LaneChange, drawnPerSecond, limitSeconds: 3);

    [Theory]
    [MemberData(nameof(DrawingRates))]
    public void A_jump_lasts_the_same_at_any_drawing_rate(int drawnPerSecond) =>
        AssertSameGameTime(Jump, drawnPerSecond, limitSeconds: 3);

    [Theory]
    [MemberData(nameof(DrawingRates))]
    public void A_power_up_bar_lasts_the_same_at_any_drawing_rate(int drawnPerSecond) =>
        AssertSameGameTime(MagnetBar, drawnPerSecond, limitSeconds: 14);

    [Theory]
    [MemberData(nameof(DrawingRates))]
    public void The_pilot_presses_through_the_menu_after_the_same_time_at_any_drawing_rate(int drawnPerSecond)
    {
        // The pilot reads its input once per drawn frame and keeps real time: Enter comes 1.2 s in.
        Engine engine = UiWorld.Create();
        var pilot = new AutoPilot(new ScriptedInput(), seed: 1);
        engine.InputSource = pilot;
        var stepper = new FrameStepper();
        Draw(engine, stepper, drawnPerSecond, 1.1);
        Assert.Equal(0, pilot.MenuPresses);
        Draw(engine, stepper, drawnPerSecond, 0.2);
        Assert.Equal(1, pilot.MenuPresses);
    }

    [Theory]
    [MemberData(nameof(DrawingRates))]
    public void The_frame_rate_read_out_shows_the_drawing_rate(int drawnPerSecond)
    {
        (Engine engine, GameUi ui, _) = UiWorld.Running();
        Draw(engine, new FrameStepper(), drawnPerSecond, 2.0);
        Assert.Equal("FPS : " + drawnPerSecond, ui.FpsLabel!.Text);
    }

    // From the revival panel showing to its countdown bar running empty: 100 one-frame steps.
    private static DurationProbe RevivalCountdown()
    {
        (_, GameUi ui, Runner runner) = UiWorld.Running(s => s.SetInt(SaveKeys.TutorialDone, 1));
        runner.Crash();
        return Probe(() => UiWorld.Shown(ui.RevivalPanel), () => ui.RevivalCountdownBar!.Value <= 0f);
    }

    // From Enter on the main menu to the end of the opening's ramp (speed 16, the camera's depth locked).
    private static DurationProbe RunOpening()
    {
        Engine engine = UiWorld.Create(s => s.SetInt(SaveKeys.TutorialDone, 1));
        GameUi ui = GameSession.Current.GameUi!;
        RunCamera rig = GameSession.Current.RunCamera!;
        Press(engine, Key.Enter);
        return Probe(() => UiWorld.Shown(ui.HudPanel), () => !rig.UsesDampedDepth);
    }

    // From the step that sees Left to the runner resting on the next lane.
    private static DurationProbe LaneChange()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        Press(engine, Key.Left);
        return Probe(() => engine.Input.WasKeyPressed(Key.Left), () => runner.Position().X == -2.5f && runner.Velocity().X == 0f);
    }

    // From the step that sees Up to the landing that allows the next jump.
    private static DurationProbe Jump()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        Press(engine, Key.Up);
        return Probe(() => engine.Input.WasKeyPressed(Key.Up), () => runner.canJump);
    }

    // From picking up a magnet to its timer bar closing.
    private static DurationProbe MagnetBar()
    {
        (_, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        Slider bar = GameSession.Current.GameUi!.MagnetBar!;
        runner.Ahead(track.MagnetTemplate, 2f, y: 0.7f);
        return Probe(() => UiWorld.Shown(bar.SceneObject), () => !UiWorld.Shown(bar.SceneObject));
    }

    private static void Press(Engine engine, Key key)
    {
        var input = new ScriptedInput();
        input.Queue(InputEvent.KeyTap(key));
        engine.InputSource = input;
    }

    private static void Draw(Engine engine, FrameStepper stepper, int drawnPerSecond, double seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds * drawnPerSecond); i++)
            stepper.RunDrawnFrame(engine, 1f / drawnPerSecond);
    }

    private static DurationProbe Probe(Func<bool> begun, Func<bool> over)
    {
        DurationProbe probe = new SceneObject("duration probe").AddComponent<DurationProbe>();
        probe.Begun = begun;
        probe.Over = over;
        return probe;
    }

    private static void AssertSameGameTime(Func<DurationProbe> arrange, int drawnPerSecond, double limitSeconds)
    {
        double reference = Measure(arrange, limitSeconds, static engine => engine.RunFrame(1f / 60f), 60);
        var stepper = new FrameStepper();
        double measured = Measure(arrange, limitSeconds, engine => stepper.RunDrawnFrame(engine, 1f / drawnPerSecond), drawnPerSecond);
        Assert.Equal(reference, measured, OneStep);
    }

    private static double Measure(Func<DurationProbe> arrange, double limitSeconds, Action<Engine> drawnFrame, int drawnPerSecond)
    {
        DurationProbe probe = arrange();
        Engine engine = Engine.Current;
        int limit = (int)(limitSeconds * drawnPerSecond);
        for (int i = 0; i < limit && !probe.Done; i++)
            drawnFrame(engine);
        Assert.True(probe.Done, $"not over within {limitSeconds} s drawing {drawnPerSecond} frames a second");
        return probe.Seconds;
    }
}
