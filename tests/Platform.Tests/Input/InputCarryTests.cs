/*
 * Each test scripts events by drawn frame, and Draw pushes the frames through a FrameStepper by
 * hand, returning the InputLog lines and the steps each frame ran. In a line, d, p and r stand for
 * held, pressed and released, first for key A and then for the pointer, followed by the pointer's
 * position.
 */
namespace Platform.Tests;

/// <summary>
/// Input read in drawn frames that run no game step reaches the next step; a drawn frame that runs
/// several steps gives its presses to the first. At 144 drawn frames a second from a fresh start,
/// frames 1, 2, 4, 6 and 7 run no step and frames 3, 5 and 8 run one each.
/// </summary>
[Collection("Engine")]
public sealed class InputCarryTests
{
    [Fact]
    public void A_key_tapped_in_a_drawn_frame_without_a_step_is_seen_by_the_next_step_exactly_once()
    {
        var input = new ScriptedInput();
        input.At(1, InputEvent.KeyTap(Key.A));
        (List<string> log, int[] steps) = Draw(input, 1f / 144f, 5);

        Assert.Equal(new[] { 0, 0, 1, 0, 1 }, steps);
        // The tap went down and up before the step in frame 3, so that step sees both edges but no
        // held key; the step in frame 5 sees neither.
        Assert.Equal(new[] { "A:-pr ptr:--- 0,0", "A:--- ptr:--- 0,0" }, log);
    }

    [Fact]
    public void Presses_releases_and_moves_of_frames_without_a_step_add_up_for_the_next_step()
    {
        var input = new ScriptedInput();
        input.At(1, InputEvent.KeyDown(Key.A));
        input.At(1, InputEvent.PointerDown(new(10f, 20f)));
        input.At(2, InputEvent.KeyUp(Key.A));
        input.At(2, InputEvent.PointerMove(new(30f, 40f)));
        input.At(4, InputEvent.PointerUp(new(35f, 45f)));
        input.At(4, InputEvent.PointerMove(new(50f, 60f)));
        (List<string> log, _) = Draw(input, 1f / 144f, 5);

        // Positions do not queue up: the first step sees 30,40 and not the press point 10,20, and
        // the second sees 50,60 although the release came at 35,45.
        Assert.Equal(new[] { "A:-pr ptr:dp- 30,40", "A:--- ptr:--r 50,60" }, log);
    }

    [Fact]
    public void A_drawn_frame_of_two_steps_gives_its_press_to_the_first_and_the_held_key_to_both()
    {
        var input = new ScriptedInput();
        input.At(1, InputEvent.KeyDown(Key.A));
        input.At(2, InputEvent.KeyUp(Key.A));
        (List<string> log, int[] steps) = Draw(input, 1f / 30f, 2);

        Assert.Equal(new[] { 2, 2 }, steps);
        // Edges show in the first step of a pair only, while the held state shows in both.
        Assert.Equal(new[] { "A:dp- ptr:--- 0,0", "A:d-- ptr:--- 0,0", "A:--r ptr:--- 0,0", "A:--- ptr:--- 0,0" }, log);
    }

    [Fact]
    public void Focus_lost_and_back_between_two_steps_still_pauses_and_lets_go_of_held_keys()
    {
        var input = new ScriptedInput();
        input.At(1, InputEvent.KeyDown(Key.A));
        input.At(6, new InputEvent(InputEventKind.FocusLost));
        input.At(7, new InputEvent(InputEventKind.FocusGained));
        (List<string> log, _) = Draw(input, 1f / 144f, 8);

        // No KeyUp is scripted, so the release in frame 8 comes from the focus loss alone. Pause
        // and resume are both reported although no step ran between them.
        Assert.Equal(new[] { "A:dp- ptr:--- 0,0", "A:d-- ptr:--- 0,0", "pause", "resume", "A:--r ptr:--- 0,0" }, log);
    }

    private static (List<string> Log, int[] StepsPerFrame) Draw(IInputSource input, float drawnSeconds, int drawnFrames)
    {
        Engine engine = TestWorld.Create();
        engine.InputSource = input;
        InputLog log = new SceneObject("log").AddComponent<InputLog>();
        var stepper = new FrameStepper();
        var steps = new int[drawnFrames];
        // Steps are run here without GameHost, so nothing is drawn and only the carrying of input
        // is measured.
        for (int i = 0; i < drawnFrames; i++)
            steps[i] = stepper.RunDrawnFrame(engine, drawnSeconds);
        return (log.Lines, steps);
    }
}
