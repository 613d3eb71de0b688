/*
 * Drives scripted touches and keys through whole engine frames and checks what the runner does
 * with them: lane changes, jumps and boards. Running builds the world and makes a ScriptedInput
 * the engine's input source. Tap and Drag queue pointer events and run a frame after each, and the
 * tests then run further frames before they read position, velocity or board count. Drags go
 * through the scene as it is built unless a test first calls DragsToMoveControls.
 */
using System.Numerics;
using Platform;
using Trackside.Data;
using Trackside.Player;

namespace Trackside.Tests;

/// <summary>
/// GameSession.Current and SceneObject.Find are static, so two tests running at once could see each
/// other's world. xUnit runs the classes of one collection one after another.
/// </summary>
[Collection("Game")]
public sealed class TouchInputTests
{
    /// <summary>
    /// The steeper axis wins: (100, 30) has slope 0.3 and is Right, (-10, 100) has slope -10 and is
    /// Up. (-100, -99) at slope 0.99 is still Left, while a slope of exactly 1 belongs to neither
    /// axis.
    /// </summary>
    [Theory]
    [InlineData(10f, 100f, SwipeDirection.Up)]
    [InlineData(-10f, 100f, SwipeDirection.Up)]
    [InlineData(0f, 100f, SwipeDirection.Up)]    // straight up: infinite slope
    [InlineData(0f, -100f, SwipeDirection.Down)]
    [InlineData(20f, -100f, SwipeDirection.Down)]
    [InlineData(100f, 30f, SwipeDirection.Right)]
    [InlineData(100f, -30f, SwipeDirection.Right)]
    [InlineData(100f, 0f, SwipeDirection.Right)]
    [InlineData(-100f, 30f, SwipeDirection.Left)]
    [InlineData(-100f, -99f, SwipeDirection.Left)]
    [InlineData(100f, 100f, SwipeDirection.None)]  // the exact diagonal
    [InlineData(-100f, -100f, SwipeDirection.None)]
    public void A_swipe_is_classified_by_its_slope(float x, float y, SwipeDirection expected)
    {
        // With x = 0 the float division gives plus or minus infinity instead of throwing, so
        // Classify has to cope with an infinite slope.
        Assert.Equal(expected, MoveControls.Classify(x, y, y / x));
    }

    private static (Engine, Runner, ScriptedInput) Running()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        var input = new ScriptedInput();
        engine.InputSource = input;
        return (engine, runner, input);
    }

    // The move controls read the drags in place of the scene's touch swipe tracker.
    private static void DragsToMoveControls()
    {
        // Both switches are needed: one makes MoveControls read the pointer, the other stops the
        // scene's own feed from acting on the same drag.
        SceneObject controls = SceneObject.Find("Controls")!;
        controls.GetComponent<MoveControls>()!.FollowsPointer = true;
        controls.GetComponent<RunSwipeFeed>()!.Enabled = false;
    }

    /// <summary>
    /// Press and release fall in separate frames, so the press is seen as held for a frame before
    /// it ends.
    /// </summary>
    private static void Tap(Engine engine, ScriptedInput input, Vector2 at)
    {
        input.Queue(InputEvent.PointerDown(at));
        engine.Run(1);
        input.Queue(InputEvent.PointerUp(at));
        engine.Run(1);
    }

    /// <summary>
    /// Takes four frames: press, halfway, end, release. From (640, 300) to (400, 310) the halfway
    /// point is (520, 305), so the reader sees the drag grow rather than jump.
    /// </summary>
    private static void Drag(Engine engine, ScriptedInput input, Vector2 from, Vector2 to)
    {
        input.Queue(InputEvent.PointerDown(from));
        engine.Run(1);
        input.Queue(InputEvent.PointerMove((from + to) / 2f));
        engine.Run(1);
        input.Queue(InputEvent.PointerMove(to));
        engine.Run(1);
        input.Queue(InputEvent.PointerUp(to));
        engine.Run(1);
    }

    [Fact]
    public void A_long_flat_drag_to_the_left_changes_lane_toward_minus_x_and_a_short_one_does_nothing()
    {
        (Engine engine, Runner runner, ScriptedInput input) = Running();
        DragsToMoveControls();
        // 20 pixels left and 2 up is flat enough to count as Left, so only its length can be why
        // nothing happens.
        Drag(engine, input, new Vector2(640f, 300f), new Vector2(620f, 302f));
        engine.Run(30);
        Assert.Equal(0f, runner.Position().X);

        Drag(engine, input, new Vector2(640f, 300f), new Vector2(400f, 310f));
        engine.Run(30);
        Assert.Equal(-2.5f, runner.Position().X);
    }

    /// <summary>
    /// The runner starts one lane to the right, which tells the outcomes apart: one left swipe ends
    /// at 0, none stays at 2.5, and a swipe read twice would end at -2.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 2.5f)] // paused: a swipe is not kept for later
    public void A_touch_swipe_in_a_run_changes_one_lane_also_after_a_tap_elsewhere(float timeScale, float laneAfter)
    {
        (Engine engine, Runner runner, ScriptedInput input) = Running();
        input.Queue(InputEvent.KeyTap(Key.D));
        engine.Run(30);
        Assert.Equal(2.5f, runner.Position().X);

        // The tap decides nothing; the swipe after it is read from its own press, and read once.
        engine.Clock.TimeScale = timeScale;
        Tap(engine, input, new Vector2(300f, 300f));
        engine.Run(10);
        // Measured from its own press this drag goes 240 pixels left. Measured from the earlier
        // tap at x = 300 it would end 360 pixels to the right, so a start point left over from the
        // tap would show.
        Drag(engine, input, new Vector2(900f, 300f), new Vector2(660f, 306f));
        // Time runs again before the wait, so a swipe that had been stored during the pause would
        // now move the runner and fail the test.
        engine.Clock.TimeScale = 1f;
        engine.Run(30);
        Assert.Equal(laneAfter, runner.Position().X);
    }

    [Fact]
    public void A_press_in_the_top_eighth_is_left_to_the_buttons()
    {
        (Engine engine, Runner runner, ScriptedInput input) = Running();
        // 340 pixels straight to the left is longer than the 240 that change lane elsewhere, so
        // the height of the press is what rules it out.
        Drag(engine, input, new Vector2(640f, 700f), new Vector2(300f, 700f));
        engine.Run(30);
        Assert.Equal(0f, runner.Position().X);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_is_the_buttons_not_a_swipe()
    {
        (Engine engine, Runner runner, ScriptedInput input) = Running();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        RectTransform at = RectTransform.Create("pause", canvas.Transform)
            .Place(Vector2.Zero, Vector2.Zero, new Vector2(300f, 200f), new Vector2(400f, 200f));
        at.SceneObject.AddComponent<UiImage>();
        int clicks = 0;
        at.SceneObject.AddComponent<Button>().OnClick += () => clicks++;
        // Gives the new canvas and button a frame in the scene before the first press arrives.
        engine.Run(1);

        // Dragged off the button: neither a click nor a swipe.
        Drag(engine, input, new Vector2(640f, 300f), new Vector2(250f, 310f));
        engine.Run(30);
        Assert.Equal(0f, runner.Position().X);

        // The counterpart: a left drag that begins clear of the button does change lane, so the
        // first was ignored for where it started and not because swipes had stopped working.
        Drag(engine, input, new Vector2(1000f, 300f), new Vector2(760f, 310f));
        engine.Run(30);
        Assert.Equal(-2.5f, runner.Position().X);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Keys_act_in_the_frame_they_go_down_and_only_while_running()
    {
        (Engine engine, Runner runner, ScriptedInput input) = Running();
        input.Queue(InputEvent.KeyTap(Key.D));
        // The move starts with the key; it waits one frame for an earlier move to settle, as a swipe does.
        engine.Run(2);
        // At 15 units a second the 2.5 units to the next lane take a sixth of a second, about 10
        // frames of a sixtieth, well inside the 30 that follow.
        Assert.Equal(15f, runner.Velocity().X);
        engine.Run(30);
        Assert.Equal(2.5f, runner.Position().X);

        input.Queue(InputEvent.KeyTap(Key.Space));
        engine.Run(1);
        Assert.False(runner.canJump);

        // The wait gives the jump time to finish, so that the stopped run is what holds the next
        // key back. Were Left still read, the runner would go from 2.5 to 0.
        engine.Run(60);
        GameSession.Current.Run.IsRunning = false;
        input.Queue(InputEvent.KeyTap(Key.Left));
        engine.Run(30);
        Assert.Equal(2.5f, runner.Position().X);
    }

    [Theory]
    [InlineData(0.15f, 1f, true)]
    [InlineData(0.25f, 1f, false)]
    [InlineData(0.15f, 0f, false)] // paused: frame time 0
    public void A_double_tap_switches_on_an_owned_board_only_when_quick_and_not_paused(float gap, float timeScale, bool boards)
    {
        (Engine engine, Runner runner, ScriptedInput input) = Running();
        GameSession.Current.SaveData!.AddBoards(2);
        engine.Clock.TimeScale = timeScale;
        var at = new Vector2(640f, 300f);
        input.Queue(InputEvent.PointerDown(at));
        engine.Run(1);
        input.Queue(InputEvent.PointerUp(at));
        // One frame has already run since the first press, hence the minus one. For 0.15 this runs
        // 9 - 1 = 8 frames and the presses lie 9 frames apart; for 0.25 it runs 14 and they lie 15
        // apart.
        engine.Run((int)(gap * 60f) - 1);
        input.Queue(InputEvent.PointerDown(at));
        engine.Run(3);
        Assert.Equal(boards, GameSession.Current.PowerUps.Board);
        // Switching the board on uses up one of the two owned; a refused double tap must leave
        // both.
        Assert.Equal(boards ? 1 : 2, GameSession.Current.SaveData.GetBoardCount());
    }

    /// <summary>
    /// The same key is pressed twice, first with no board owned and then with one, so ownership is
    /// the only difference. The count ends at 0 because the press spends the board.
    /// </summary>
    [Fact]
    public void The_board_key_needs_an_owned_board()
    {
        (Engine engine, Runner runner, ScriptedInput input) = Running();
        input.Queue(InputEvent.KeyTap(Key.B));
        engine.Run(3);
        Assert.False(GameSession.Current.PowerUps.Board);

        GameSession.Current.SaveData!.AddBoards(1);
        input.Queue(InputEvent.KeyTap(Key.B));
        engine.Run(3);
        Assert.True(GameSession.Current.PowerUps.Board);
        Assert.True(runner.HeroBoardHolder!.ActiveInHierarchy);
        Assert.Equal(0, GameSession.Current.SaveData.GetBoardCount());
    }

    // The board comes on a frame after the press: a second press in that frame rides the same board.
    [Fact]
    public void Two_board_presses_on_following_frames_take_one_board()
    {
        (Engine engine, _, ScriptedInput input) = Running();
        // Two boards are owned so that a second press could be paid for; with only one, the count
        // could not show a double charge.
        GameSession.Current.SaveData!.AddBoards(2);
        input.Queue(InputEvent.KeyTap(Key.B));
        engine.Run(1);
        input.Queue(InputEvent.KeyTap(Key.B));
        engine.Run(4);
        Assert.True(GameSession.Current.PowerUps.Board);
        Assert.Equal(1, GameSession.Current.SaveData.GetBoardCount());
    }

    /// <summary>
    /// TrackSwipe is called by hand after each frame: the first call sees the press, the second the
    /// movement. One pixel straight up is enough for a jump here, whereas MoveControls ignores a
    /// drag of 20 pixels.
    /// </summary>
    [Fact]
    public void The_scene_swipe_tracker_decides_on_the_first_movement()
    {
        (Engine engine, Runner runner, ScriptedInput input) = Running();
        BoardTapControls tracker = SceneObject.Find(ObjectNames.Controls)!.GetComponent<BoardTapControls>()!;
        input.Queue(InputEvent.PointerDown(new Vector2(640f, 300f)));
        engine.Run(1);
        tracker.TrackSwipe();
        input.Queue(InputEvent.PointerMove(new Vector2(640f, 301f)));
        engine.Run(1);
        tracker.TrackSwipe();
        Assert.False(runner.canJump);
        Assert.Equal(0, tracker.swipeState);
    }
}
