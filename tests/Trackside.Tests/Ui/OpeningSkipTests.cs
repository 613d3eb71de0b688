/*
 * Checks when a press may cut the opening short: not on the first launch, at once on later ones,
 * and not by the very press that started play. The tests create a world, swap in a scripted input,
 * start play and step frames while watching whether the run is going. OpeningSeen in the save
 * decides which behaviour a world gets, so it is set while the world is created. The last test
 * plays a whole and a skipped opening and compares OpeningEnd snapshots of the two.
 */
using System.Numerics;
using Platform;
using Trackside.Cameras;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class OpeningSkipTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Apart from "click", each entry must be the exact name of a Key member, because Press parses
    /// it.
    /// </summary>
    public static TheoryData<string> Presses => new() { "Space", "Escape", "GamepadSouth", "GamepadStart", "click" };

    /// <summary>
    /// A click becomes two events at the same point, down then up; any other text goes to
    /// Enum.Parse, which throws if no Key has that name.
    /// </summary>
    private static InputEvent[] Press(string press) => press == "click"
        ? new[] { InputEvent.PointerDown(new Vector2(640f, 360f)), InputEvent.PointerUp(new Vector2(640f, 360f)) }
        : new[] { InputEvent.KeyTap(Enum.Parse<Key>(press)) };

    private static ScriptedInput Input(Engine engine)
    {
        var input = new ScriptedInput();
        engine.InputSource = input;
        return input;
    }

    /// <summary>
    /// Queues the whole press before stepping, so both halves of a click arrive in the same frame.
    /// </summary>
    private static void PressNextFrame(Engine engine, ScriptedInput input, string press)
    {
        foreach (InputEvent e in Press(press))
            input.Queue(e);
        engine.RunFrame(Frame);
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void On_the_first_launch_the_opening_plays_whole_whatever_is_pressed_and_is_then_remembered_as_seen(string press)
    {
        Engine engine = UiWorld.Create();
        ScriptedInput input = Input(engine);
        GameUi ui = GameSession.Current.GameUi!;
        double playedAt = engine.Clock.GameTime;
        ui.StartRun();
        // Each round takes 21 frames, so the five presses cover 105 frames, about 1.75 s at 60
        // frames per second, and all fall inside the 5.8 s opening.
        for (int i = 0; i < 5; i++)
        {
            PressNextFrame(engine, input, press);
            engine.Run(20);
        }

        Assert.False(GameSession.Current.Run.IsRunning);
        // The opening counts as seen only later on: the flag is still absent here and is 1 once
        // the run has started.
        Assert.False(Settings.HasKey(SaveKeys.OpeningSeen));
        engine.RunTill(() => GameSession.Current.Run.IsRunning, 600);
        // The run can begin only on a frame, so the window is 0.02 s wide, slightly more than one
        // frame of 1/60 s.
        Assert.InRange(engine.Clock.GameTime - playedAt, 5.8, 5.8 + 0.02);
        Assert.Equal(1, Settings.GetInt(SaveKeys.OpeningSeen));
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void Once_seen_any_key_button_or_click_after_play_starts_the_run_at_once(string press)
    {
        Engine engine = UiWorld.Create(s => s.SetInt(SaveKeys.OpeningSeen, 1));
        ScriptedInput input = Input(engine);
        GameUi ui = GameSession.Current.GameUi!;
        ui.StartRun();
        engine.Run(30);
        // Shows that the opening is still playing and open to a skip, so the run that starts below
        // can be put down to the press.
        Assert.True(ui.CanSkipOpening);

        PressNextFrame(engine, input, press);

        Assert.True(GameSession.Current.Run.IsRunning);
        Assert.False(ui.CanSkipOpening);
        // Escape and GamepadStart are also the pause keys of a run, so the press that skips must
        // not go on to open the pause panel in the run it has just started.
        Assert.False(GameSession.Current.PauseMenu!.PausePanel!.ActiveSelf);
    }

    [Fact]
    public void The_press_that_played_does_not_also_skip()
    {
        Engine engine = UiWorld.Create(s => s.SetInt(SaveKeys.OpeningSeen, 1));
        ScriptedInput input = Input(engine);
        GameUi ui = GameSession.Current.GameUi!;
        // Play is started with a real Enter tap instead of StartRun, so that one event has the
        // chance to reach both the menu and the opening.
        input.Queue(InputEvent.KeyTap(Key.Enter));
        engine.RunFrame(Frame);
        Assert.True(UiWorld.Shown(ui.OpeningScene));
        engine.Run(10);
        // Ten frames on, a skip is on offer but has not been taken: it needs a press of its own.
        Assert.True(ui.CanSkipOpening);
        Assert.False(GameSession.Current.Run.IsRunning);
    }

    // Two seconds of game time after the run camera has taken over, a skipped opening and a whole one
    // leave the game the same: the run, the camera, what is shown and what has played.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skipped_opening_leaves_the_game_as_a_whole_one_does(bool tutorialDone)
    {
        OpeningEnd whole = AfterOpening(tutorialDone, skip: false);
        OpeningEnd skipped = AfterOpening(tutorialDone, skip: true);

        // Records compare by value, so this one line covers the remaining fields. RunnerZ and
        // CameraOffset are zeroed on both sides because they differ by about a frame's travel, and
        // are checked with a tolerance below.
        Assert.Equal(whole with { RunnerZ = 0f, CameraOffset = default }, skipped with { RunnerZ = 0f, CameraOffset = default });
        // The whole opening's runner set off a frame or so before the run camera took over.
        Assert.InRange(whole.RunnerZ - skipped.RunnerZ, 0f, 0.6f);
        // The offset is taken from the runner, so the runner's own lead in Z does not count
        // against these 0.05 units.
        Assert.InRange(Vector3.Distance(whole.CameraOffset, skipped.CameraOffset), 0f, 0.05f);
    }

    /// <summary>
    /// Plays one opening and returns the state 2 s after its handover. A skip presses Space after
    /// 12 frames; a whole opening is watched until the time scale leaves 1, which marks the moment
    /// the run camera takes over.
    /// </summary>
    private static OpeningEnd AfterOpening(bool tutorialDone, bool skip)
    {
        Engine engine = UiWorld.Create(s =>
        {
            s.SetInt(SaveKeys.OpeningSeen, 1);
            if (tutorialDone)
                s.SetInt(SaveKeys.TutorialDone, 1);
        });
        ScriptedInput input = Input(engine);
        GameSession session = GameSession.Current;
        GameUi ui = session.GameUi!;
        ui.StartRun();
        engine.Run(12);
        if (skip)
            PressNextFrame(engine, input, "Space");
        else
            engine.RunTill(() => Time.TimeScale != 1f, 600);
        // Each path is timed from its own handover, not from StartRun, so both are read at the
        // same point of the run although one began seconds earlier.
        double takenOverAt = engine.Clock.GameTime;
        engine.RunTill(() => engine.Clock.GameTime - takenOverAt >= 2.0, 600);
        return OpeningEnd.Of(session, ui);
    }

    /// <summary>
    /// What must match after either opening. Floats are compared exactly by record equality, so a
    /// field that can jitter has to be rounded in Of or blanked by the test before comparing.
    /// </summary>
    private sealed record OpeningEnd(
        bool Running, float Speed, float TimeScale, int NextSpeedUp, bool FollowLive, bool DampedDepth, float DepthDamping,
        float LockDistance, float DepthGap, bool IntroCameraDriving, string IntroState, float CameraYaw, Vector3 CameraOffset,
        float RunnerX, float RunnerY, float RunnerZ, bool RunnerShown, bool OpeningShown, bool TitleShown, bool IntroSceneryShown,
        bool TutorialShown, bool HudShown, bool MenuShown, bool PlayShown, int RestartSounds, int OpeningSeen)
    {
        /// <summary>
        /// Reads the live session, so it must be called before another world is created. A missing
        /// title or intro scenery counts as not shown, and the restart sound is recorded as a play
        /// count, so a second play would show as a difference.
        /// </summary>
        public static OpeningEnd Of(GameSession session, GameUi ui)
        {
            RunCamera camera = session.RunCamera!;
            Animator intro = camera.GetComponent<Animator>()!;
            Vector3 runner = session.Runner!.Transform.Position;
            SceneObject? title = ui.OpeningScene!.GetComponent<OpeningCutscene>()!.Title?.SceneObject;
            return new OpeningEnd(
                session.Run.IsRunning, session.Run.Speed, Time.TimeScale, session.Run.NextSpeedUpScore, session.Camera.IsFollowLive,
                camera.UsesDampedDepth, session.Camera.DepthDamping, camera.LockDistance, session.Camera.FollowDepthGap,
                intro.Enabled, intro.CurrentState, MathF.Round(camera.Transform.EulerAngles.Y, 2),
                camera.Transform.Position - runner, MathF.Round(runner.X, 3), MathF.Round(runner.Y, 2), runner.Z,
                session.Runner.Model!.ActiveSelf, UiWorld.Shown(ui.OpeningScene), UiWorld.Shown(title),
                session.IntroScenery?.Scenery?.ActiveSelf ?? false, UiWorld.Shown(ui.TutorialOverlay), UiWorld.Shown(ui.HudPanel),
                UiWorld.Shown(ui.MainMenuPanel), UiWorld.Shown(ui.PlayButton?.SceneObject),
                session.SoundManager!.RestartSound!.GetComponent<SoundSource>()!.PlayCount, Settings.GetInt(SaveKeys.OpeningSeen));
        }
    }
}
