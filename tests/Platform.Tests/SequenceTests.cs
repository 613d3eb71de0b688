/*
 * Checks sequences, which are iterators that a component runs step by step between waits, and the
 * delayed calls made with Invoke. Most tests start Steps with some kind of wait, run a known
 * number of frames and count the lines in its log. One line is written when the sequence starts
 * and one after each wait that ended, so the count tells how far it got. Unless a test passes
 * another length, a frame is 1/60 s.
 */
namespace Platform.Tests;

[Collection("Engine")]
public sealed class SequenceTests
{
    private sealed class Host : Component
    {
    }

    /// <summary>
    /// Waits count times and writes count + 1 lines, the last one being the end line. A count of 3
    /// that runs to its end leaves 4 lines. The frame number in each line shows when the step ran.
    /// </summary>
    private static IEnumerator<Wait> Steps(List<string> log, Wait wait, int count)
    {
        for (int i = 0; i < count; i++)
        {
            log.Add($"step{i}@{Time.FrameCount}");
            yield return wait;
        }
        log.Add($"end@{Time.FrameCount}");
    }

    private static Host NewHost() => new SceneObject("host").AddComponent<Host>();

    [Fact]
    public void First_step_runs_at_once_and_a_tiny_wait_ends_at_the_next_frame()
    {
        Engine engine = TestWorld.Create();
        engine.Run(1);
        var log = new List<string>();
        Host host = NewHost();
        host.StartSequence(Steps(log, Wait.Seconds(0.0001f), 2));
        // The step is logged inside StartSequence itself, before another frame runs, so it carries
        // the frame number 1.
        Assert.Equal(new[] { "step0@1" }, log);

        engine.Run(1);
        Assert.Equal(new[] { "step0@1", "step1@2" }, log);
        engine.Run(1);
        Assert.Equal("end@3", log[^1]);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 120)]
    [InlineData(2f, 30)]
    public void A_one_second_wait_stretches_with_the_time_scale(float scale, int frames)
    {
        Engine engine = TestWorld.Create();
        engine.Clock.TimeScale = scale;
        var log = new List<string>();
        NewHost().StartSequence(Steps(log, Wait.Seconds(1f), 1));
        // One frame short of the expected time the wait must still hold, so the test fixes the
        // exact frame and not just an upper limit. At scale 0.5 a second of game time takes 120
        // frames.
        engine.Run(frames - 1);
        Assert.Single(log);
        engine.Run(1);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Waits_in_game_time_stop_at_time_scale_zero_while_frame_and_real_time_waits_go_on()
    {
        Engine engine = TestWorld.Create();
        var gameLog = new List<string>();
        var realLog = new List<string>();
        var frameLog = new List<string>();
        Host host = NewHost();
        engine.Clock.TimeScale = 0f;
        host.StartSequence(Steps(gameLog, Wait.Seconds(0.1f), 1));
        host.StartSequence(Steps(realLog, Wait.RealSeconds(0.1f), 1));
        host.StartSequence(Steps(frameLog, Wait.Frame, 3));
        // Two seconds of real time pass, far more than the 0.1 s wait needs, while game time
        // stands still.
        engine.Run(120);
        Assert.Single(gameLog);
        Assert.Equal(2, realLog.Count);
        Assert.Equal(4, frameLog.Count);

        engine.Clock.TimeScale = 1f;
        // Seven frames are about 0.117 s of game time, just over the 0.1 s that the wait had not
        // begun to use up.
        engine.Run(7);
        Assert.Equal(2, gameLog.Count);
    }

    [Fact]
    public void Hiding_the_object_or_stopping_all_ends_its_sequences_but_not_others()
    {
        Engine engine = TestWorld.Create();
        var a = new List<string>();
        var b = new List<string>();
        var c = new List<string>();
        Host first = NewHost();
        Host second = NewHost();
        first.StartSequence(Steps(a, Wait.Frame, 100));
        Sequence? kept = second.StartSequence(Steps(b, Wait.Frame, 100));
        second.StartSequence(Steps(c, Wait.Frame, 100));
        engine.Run(2);

        // From here the counts differ: a and b stop at one line from the start plus two frames, 3
        // in all, while c gets two more frames and reaches 5.
        first.SceneObject.SetActive(false);
        second.StopSequence(kept);
        engine.Run(2);
        Assert.Equal(3, a.Count);
        Assert.Equal(3, b.Count);
        Assert.Equal(5, c.Count);

        second.StopAllSequences();
        engine.Run(2);
        Assert.Equal(5, c.Count);
        // The engine must have dropped the ended sequences too, not just stopped advancing them.
        Assert.Equal(0, engine.RunningSequenceCount);

        // Showing the object again does not bring back a sequence that hiding ended.
        first.SceneObject.SetActive(true);
        engine.Run(2);
        Assert.Equal(3, a.Count);
    }

    [Fact]
    public void Physics_step_waits_resume_after_each_fixed_step()
    {
        Engine engine = TestWorld.Create();
        var log = new List<string>();
        NewHost().StartSequence(Steps(log, Wait.PhysicsStep, 10));
        // 0.1 s of frames holds five 0.02 s fixed steps.
        engine.Run(6, 1f / 60f);
        // One line from the start and one after each of the five fixed steps.
        Assert.Equal(1 + 5, log.Count);
    }

    [Fact]
    public void Delayed_calls_fire_once_after_their_delay_and_can_be_cancelled()
    {
        Engine engine = TestWorld.Create();
        Host host = NewHost();
        int fired = 0, cancelled = 0;
        host.Invoke(() => fired++, 0.5f);
        // Adds 100 so the total tells which call ran: 100 means this one alone, 101 means both,
        // once each.
        host.Invoke(() => fired += 100, 0f);
        engine.Run(1);
        Assert.Equal(100, fired);
        // Together with the frame above this makes 30 frames, the 0.5 s of the first call.
        engine.Run(29);
        Assert.Equal(101, fired);

        host.Invoke(() => cancelled++, 0.1f);
        host.CancelInvoke();
        // Runs 0.5 s, well beyond the 0.1 s delay, so a call that survived the cancel would have
        // fired.
        engine.Run(30);
        Assert.Equal(0, cancelled);
    }

    [Fact]
    public void An_error_in_a_sequence_is_logged_and_ends_only_that_sequence()
    {
        Engine engine = TestWorld.Create();
        // The error is meant to be counted by the engine while the frames go on; rethrown, it
        // would end the test instead.
        engine.RethrowErrors = false;
        var log = new List<string>();
        Host host = NewHost();
        host.StartSequence(Failing());
        host.StartSequence(Steps(log, Wait.Frame, 3));
        engine.Run(5);
        Assert.Equal(1, engine.ErrorCount);
        Assert.Equal(4, log.Count);

        static IEnumerator<Wait> Failing()
        {
            // Waiting one frame first makes the error come up while the engine advances the
            // sequence, not inside StartSequence.
            yield return Wait.Frame;
            throw new InvalidOperationException("boom");
        }
    }
}
