/*
 * Plays the first-run tutorial frame by frame and checks which swipe hints appear, where, at what
 * time scale, and when the tutorial counts as done. FirstRun builds the world and stops once the
 * run is going at the slowed scale of 0.6; HintsUntilOverlayGoes then steps to the end and records
 * each hint as it starts. The tests vary what happens between: a revival, a run that ends, input
 * that follows a hint, or another window shape. Frame limits on the loops stop a tutorial that
 * hangs from blocking the test.
 */
using System.Numerics;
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
        // The key count decides whether a crash can be paid off: the revival test stores 1, the
        // others leave it at 0.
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
        // Starts from the current hint, so one already under way is not recorded as newly started.
        SwipeHintKind seen = tutorial.Playing;
        // At most 1800 frames, 30 s at 60 a second; the assertion after the loop turns running out
        // of them into a failure.
        for (int i = 0; i < 60 * 30 && UiWorld.Shown(ui.TutorialOverlay); i++)
        {
            // Checked before the step, because the step that removes the overlay also raises the
            // time scale.
            Assert.Equal(0.6f, Time.TimeScale);
            engine.Run(1);
            if (tutorial.Playing != seen && tutorial.Playing != SwipeHintKind.None)
                started.Add((tutorial.Playing, runner.Transform.Position.Z));
            // Updated on None as well, so the same hint starting again after a gap is recorded
            // again.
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
        // The runner moves in steps and rarely lands exactly on a mark, so a hint may start up to
        // 0.5 past it but not before it.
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
        // Crashes during the second hint, so that one is cut off while Right is already behind the
        // runner.
        engine.RunTill(() => tutorial.Playing == SwipeHintKind.Left, 600);
        runner.Crash();
        engine.RunTill(() => UiWorld.Shown(ui.RevivalPanel), 30);
        Assert.Equal(SwipeHintKind.None, tutorial.Playing);
        Assert.True(UiWorld.ControlIn(ui.RevivalPanel, ObjectNames.UseKeysButton).Click());
        engine.RunTill(() => GameSession.Current.Run.IsRunning, 60);
        // Paying with the key carries the same first run on, so neither the flag nor the stored
        // setting may change yet.
        Assert.True(GameSession.Current.Track.IsFirstRunEver);
        Assert.False(Settings.HasKey(SaveKeys.TutorialDone));

        List<(SwipeHintKind Hint, float Z)> started = HintsUntilOverlayGoes(engine, ui, tutorial, runner);

        // Left comes again because it was interrupted; Right had finished and must not return.
        Assert.Equal(new[] { SwipeHintKind.Left, SwipeHintKind.Up, SwipeHintKind.Down }, started.Select(s => s.Hint));
        Assert.Equal(TutorialOverlay.TimeScaleAfterTutorial, Time.TimeScale);
    }

    [Fact]
    public void A_first_run_that_ends_without_revival_ends_the_tutorial_for_good_when_the_countdown_runs_out()
    {
        (Engine engine, GameUi ui, TutorialOverlay tutorial, Runner runner) = FirstRun(keys: 0);
        engine.RunTill(() => tutorial.Playing == SwipeHintKind.Right, 600);
        runner.Crash();
        // The panel is offered even with no keys stored; nobody answers it, so its countdown runs
        // out below.
        engine.RunTill(() => UiWorld.Shown(ui.RevivalPanel), 30);
        // Still on offer: a revival would go on with the tutorial.
        Assert.True(GameSession.Current.Track.IsFirstRunEver);
        Assert.False(Settings.HasKey(SaveKeys.TutorialDone));

        // A first run's score always beats the stored best of 0: the new-high-score panel comes first.
        engine.RunTill(() => UiWorld.Shown(ui.NewHighScorePanel), 200);

        // Only now, with the revival no longer on offer, is the tutorial closed, both for the
        // session and in the stored settings.
        Assert.False(GameSession.Current.Track.IsFirstRunEver);
        Assert.True(Settings.HasKey(SaveKeys.TutorialDone));
        Assert.False(UiWorld.Shown(ui.TutorialOverlay));
        // The next run is not the first: no hints, and the usual time scale.
        ui.PlayAgain();
        engine.Run(60);
        Assert.False(UiWorld.Shown(ui.TutorialOverlay));
        Assert.Equal(0.8f, Time.TimeScale);
    }

    /// <summary>
    /// Pairs 4 hints with 3 kinds of input, which gives 12 cases.
    /// </summary>
    public static TheoryData<SwipeHintKind, string> HintsAndInputs()
    {
        var data = new TheoryData<SwipeHintKind, string>();
        foreach (SwipeHintKind hint in new[] { SwipeHintKind.Right, SwipeHintKind.Left, SwipeHintKind.Up, SwipeHintKind.Down })
        {
            foreach (string input in new[] { "key", "gamepad", "drag" })
                data.Add(hint, input);
        }
        return data;
    }

    // What each hint's caption names, on the slowed first run: a letter key, the gamepad, a mouse drag.
    [Theory]
    [MemberData(nameof(HintsAndInputs))]
    public void Each_hint_can_be_followed_with_the_keyboard_the_gamepad_or_a_mouse_drag(SwipeHintKind hint, string input)
    {
        (Engine engine, _, TutorialOverlay tutorial, Runner runner) = FirstRun();
        var scripted = new ScriptedInput();
        engine.InputSource = scripted;
        // Up to 900 frames, as Down is the last hint and the runner has to pass the earlier marks
        // first.
        engine.RunTill(() => tutorial.Playing == hint, 900);

        (Key key, Key pad, Vector2 drag) = hint switch
        {
            SwipeHintKind.Right => (Key.D, Key.GamepadRight, new Vector2(240f, 0f)),
            SwipeHintKind.Left => (Key.A, Key.GamepadLeft, new Vector2(-240f, 0f)),
            SwipeHintKind.Up => (Key.W, Key.GamepadUp, new Vector2(0f, 200f)),
            _ => (Key.S, Key.GamepadDown, new Vector2(0f, -200f)),
        };
        // Press, move and release are queued for separate frames, so the game sees a drag that
        // travels from the middle of a 1280 by 720 window. A positive y moves up. The release is
        // handled by the first frame of the wait below.
        if (input == "drag")
        {
            var from = new Vector2(640f, 360f);
            scripted.Queue(InputEvent.PointerDown(from));
            engine.Run(1);
            scripted.Queue(InputEvent.PointerMove(from + drag));
            engine.Run(1);
            scripted.Queue(InputEvent.PointerUp(from + drag));
        }
        else
        {
            scripted.Queue(InputEvent.KeyTap(input == "key" ? key : pad));
        }
        // Done what it shows, the hint goes at its next step, well before its sweep would have ended.
        engine.RunTill(() => tutorial.Playing == SwipeHintKind.None, 6);
        Assert.False(UiWorld.Shown(tutorial.Caption!.SceneObject));
        // Down is the last hint, so following it takes the whole overlay away; after any other the
        // overlay stays for the hints to come.
        Assert.Equal(hint != SwipeHintKind.Down, UiWorld.Shown(tutorial.SceneObject));
        Assert.Equal(hint == SwipeHintKind.Down ? TutorialOverlay.TimeScaleAfterTutorial : 0.6f, Time.TimeScale);

        bool done = false;
        // Looks after each frame and stops at the first success, since a jump's height and a roll
        // do not last and could be over by the end of the 60 frames.
        for (int i = 0; i < 60 && !done; i++)
        {
            engine.Run(1);
            Vector3 p = runner.Transform.Position;
            done = hint switch
            {
                SwipeHintKind.Right => p.X == 2.5f,
                SwipeHintKind.Left => p.X == -2.5f,
                SwipeHintKind.Up => p.Y > 1.5f,
                _ => runner.AnimationPlayer!.GetBool(AnimParams.Rolling),
            };
        }
        Assert.True(done, $"{input} did not do what the {hint} hint says");
    }

    // Every step of every hint, on a wide window and a tall one: the arrow and the caption keep off
    // the runner's feet as the camera shows them.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void No_hint_ever_covers_the_runners_feet(int width, int height)
    {
        (Engine engine, GameUi ui, TutorialOverlay tutorial, Runner runner) = FirstRun();
        var scripted = new ScriptedInput();
        engine.InputSource = scripted;
        // The resize is still queued here and is taken up when the loop runs its first frame.
        scripted.Queue(InputEvent.Resize(width, height));
        RectTransform arrow = UiWorld.PartIn(ui.TutorialOverlay, ObjectNames.TutorialHint);
        var seen = new HashSet<SwipeHintKind>();
        for (int i = 0; i < 60 * 30 && UiWorld.Shown(ui.TutorialOverlay); i++)
        {
            engine.Run(1);
            if (tutorial.Playing == SwipeHintKind.None)
                continue;
            seen.Add(tutorial.Playing);
            UiRect feet = FeetOnScreen(runner, width, height);
            foreach (RectTransform part in new[] { arrow, tutorial.Caption! })
            {
                UiRect overlap = part.Rect.Intersect(feet);
                // An overlap with no width or no height has no area, so parts may touch the feet's
                // edge; a hidden part passes whatever its place.
                Assert.True(!part.SceneObject.ActiveInHierarchy || overlap.Width * overlap.Height == 0f,
                    $"{tutorial.Playing} hint: {part.SceneObject.Name} {part.Rect} covers the feet at {feet}");
            }
        }
        // Without this the test could pass having compared nothing, if hints failed to appear.
        Assert.Equal(4, seen.Count);
    }

    // The box round the runner's feet, projected through the game camera, in pixels from the bottom-left.
    private static UiRect FeetOnScreen(Runner runner, int width, int height)
    {
        // A plain perspective projection worked out by hand: the camera's rotation turns the unit
        // axes into its right, up and forward directions, with z as forward.
        Camera camera = GameSession.Current.CameraRig!.ViewCamera!;
        Quaternion q = camera.Transform.Rotation;
        Vector3 right = Vector3.Transform(Vector3.UnitX, q), up = Vector3.Transform(Vector3.UnitY, q), forward = Vector3.Transform(Vector3.UnitZ, q);
        // The field of view is vertical and in degrees, so half of it gives tanY; the aspect ratio
        // scales that to tanX, about 1.78 times as much at 1280 by 720 and 0.56 times at 720 by
        // 1280.
        float tanY = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f), tanX = tanY * width / height;
        // Each bound starts at the far extreme, so the first corner replaces all four.
        float left = float.MaxValue, bottom = float.MaxValue, rightmost = float.MinValue, top = float.MinValue;
        // The runner's position lies 1 unit above the ground its feet stand on.
        Vector3 ground = runner.Transform.Position - new Vector3(0f, 1f, 0f);
        for (int corner = 0; corner < 8; corner++)
        {
            // The three bits of the corner number choose the side, the height and the depth.
            // Corner 5, binary 101, is x +0.35, y 0 and z +0.3.
            Vector3 p = ground + new Vector3((corner & 1) == 0 ? -0.35f : 0.35f, (corner & 2) == 0 ? 0f : 0.35f, (corner & 4) == 0 ? -0.3f : 0.3f);
            Vector3 d = p - camera.Transform.Position;
            float z = Vector3.Dot(d, forward);
            // Dividing by depth gives -1 to 1 across the view, which is mapped to 0 to width: a
            // point straight ahead gives 0 and lands at 640 of 1280. This holds only for corners
            // in front of the camera, where z is positive.
            float x = (Vector3.Dot(d, right) / (z * tanX) + 1f) * 0.5f * width;
            float y = (Vector3.Dot(d, up) / (z * tanY) + 1f) * 0.5f * height;
            (left, rightmost, bottom, top) = (MathF.Min(left, x), MathF.Max(rightmost, x), MathF.Min(bottom, y), MathF.Max(top, y));
        }
        return new UiRect(left, bottom, rightmost - left, top - bottom);
    }
}
