/*
 * Covers how drawn frames of any length become game steps of a fixed sixtieth of a second. Some
 * tests feed FrameStepper bare durations and count the steps it returns. The others run GameHost
 * with a scripted backend, to check drawing, scene loading, allocation and recorded input under
 * uneven frame rates.
 */
namespace Platform.Tests;

[Collection("Engine")]
public sealed class FrameStepperTests
{
    [Theory]
    [InlineData(30, 2, 2)]
    [InlineData(60, 1, 1)]
    [InlineData(144, 0, 1)]
    public void A_second_of_drawing_runs_60_steps_of_a_sixtieth_and_draws_each_frame_once(int drawnPerSecond, int fewest, int most)
    {
        Engine engine = TestWorld.Create();
        var backend = new ScriptedBackend(() => 1f / drawnPerSecond);
        var stepsPerFrame = new List<long>();
        long stepsBefore = 0;
        RunStats stats = GameHost.Run(engine, backend, new RunOptions
        {
            MaxFrames = drawnPerSecond,
            AfterFrame = e =>
            {
                // Clock.FrameCount counts game steps, not drawn frames, so its growth since the
                // last drawn frame is the number of steps this one ran.
                stepsPerFrame.Add(e.Clock.FrameCount - stepsBefore);
                stepsBefore = e.Clock.FrameCount;
            },
        });

        Assert.Equal(60, engine.Clock.FrameCount);
        Assert.Equal(FrameStepper.StepSeconds, engine.Clock.UnscaledDeltaTime);
        Assert.Equal(1.0, stats.GameSeconds, 1e-5);
        Assert.Equal(drawnPerSecond, stats.Frames);
        Assert.Equal(drawnPerSecond, backend.Draws.Count);
        // At 144 drawn frames a second a frame is worth about 0.42 of a step, so some run none and
        // others one; at 30 each runs exactly two.
        Assert.Equal((fewest, most), (stepsPerFrame.Min(), stepsPerFrame.Max()));
    }

    [Theory]
    // A one-second hitch catches up the bounded number of steps and drops the rest of its backlog.
    [InlineData(new[] { 1f / 60f, 1f, 1f / 60f }, new[] { 1, FrameStepper.MaxStepsPerDrawnFrame, 1 })]
    [InlineData(new[] { 10f, 1f / 60f }, new[] { FrameStepper.MaxStepsPerDrawnFrame, 1 })]
    // 50 drawn frames a second: 1.2 steps each, the fractions adding up without drift.
    [InlineData(new[] { 0.02f, 0.02f, 0.02f, 0.02f, 0.02f }, new[] { 1, 1, 1, 1, 2 })]
    [InlineData(new[] { 1f / 120f, 1f / 120f, 1f / 120f, 1f / 120f }, new[] { 0, 1, 0, 1 })]
    [InlineData(new[] { float.NaN, -1f, float.PositiveInfinity, 0f, 1f / 60f }, new[] { 0, 0, 0, 0, 1 })]
    public void Drawn_frames_become_whole_game_steps(float[] drawnSeconds, int[] expectedSteps)
    {
        var stepper = new FrameStepper();
        var steps = new int[drawnSeconds.Length];
        for (int i = 0; i < drawnSeconds.Length; i++)
            steps[i] = stepper.Advance(drawnSeconds[i]);
        // With 0.02 s frames the running total goes 1.2, 1.4, 1.6, 1.8, 2.0 after whole steps are
        // taken out, so the fifth frame runs two. NaN, negative, infinite and zero lengths run
        // nothing and leave no trace: the ordinary frame after them still gives exactly one step.
        Assert.Equal(expectedSteps, steps);
    }

    [Fact]
    public void An_hour_of_drawing_at_144_runs_exactly_an_hour_of_steps()
    {
        var stepper = new FrameStepper();
        long steps = 0;
        for (int i = 0; i < 144 * 3600; i++)
            steps += stepper.Advance(1f / 144f);
        // 518,400 additions of a rounded float may tip the total over one step boundary, so a
        // single extra step is allowed but a missing one is not.
        Assert.InRange(steps, 60 * 3600, 60 * 3600 + 1);
    }

    [Fact]
    public void A_scene_loaded_during_a_step_is_first_drawn_after_its_start()
    {
        Engine engine = TestWorld.Create();
        var log = new List<string>();
        engine.Scenes.Register(new SceneDefinition("next", () => new SceneObject("fresh").AddComponent(new Recorder { Events = log, Label = "fresh" })));
        // At this rate many drawn frames run no step, which opens the gap the test is after: a
        // draw between the load and the new scene's first step.
        var backend = new ScriptedBackend(() => 1f / 144f);
        int freshDraws = 0;
        backend.Draws.Check = e =>
        {
            if (SceneObject.Find("fresh") is null)
                return;
            freshDraws++;
            // Runs inside the draw itself, so an object on screen before its Start fails at that
            // very frame.
            Assert.Contains("fresh.Start", log);
        };
        engine.Post(() => engine.Scenes.Load("next"));
        GameHost.Run(engine, backend, new RunOptions { MaxFrames = 12 });

        Assert.Equal("next", engine.Scenes.ActiveScene);
        // Without this the test would pass even if the new scene were never drawn.
        Assert.True(freshDraws > 0);
    }

    [Fact]
    public void Drawn_frames_at_changing_rates_with_input_allocate_nothing()
    {
        Engine engine = TestWorld.Create();
        new SceneObject("log").AddComponent<Mover>();
        var input = new ScriptedInput();
        float[] rates = { 1f / 144f, 1f / 144f, 1f / 30f, 1f / 60f, 0.2f, 1f / 144f };
        int next = 0;
        var backend = new ScriptedBackend(() => rates[next++ % rates.Length], input);
        RunStats stats = GameHost.Run(engine, backend, new RunOptions
        {
            MaxFrames = 1200,
            WarmupFrames = 200,
            AfterFrame = e =>
            {
                // A tap every 5 frames against a cycle of 6 rates falls on each rate in turn, so
                // input is queued around frames with no step, one step and several.
                if (e.Clock.DrawnFrameCount % 5 == 0)
                    input.Queue(InputEvent.KeyTap(Key.A));
            },
        });
        // The first 200 frames are warm-up.
        Assert.Equal(0, stats.BytesPerFrame);
    }

    [Fact]
    public void A_recording_of_uneven_drawn_frames_replays_the_same_input_step_by_step()
    {
        var script = new ScriptedInput();
        script.At(1, InputEvent.KeyTap(Key.A));
        script.At(2, InputEvent.PointerDown(new(10f, 20f)));
        script.At(4, InputEvent.PointerMove(new(30f, 40f)));
        script.At(5, InputEvent.KeyDown(Key.A));
        script.At(7, InputEvent.PointerUp(new(30f, 40f)));
        script.At(8, InputEvent.KeyUp(Key.A));
        float[] drawn = { 1f / 144f, 1f / 144f, 1f / 30f, 1f / 144f, 0.5f, 1f / 144f, 1f / 60f, 1f / 144f, 1f / 144f, 1f / 144f };
        using var dir = new TempDir();
        string path = dir.File("run.txt");
        int frame = 0;
        // Each request for a frame length takes the next entry of drawn, so the recorder sees the
        // uneven timing along with the scripted input.
        List<string> recorded = RunLogged(new AdaptedBackend(new HeadlessBackend(), new InputRecorder(script, new StreamWriter(path)), () => drawn[frame++]), drawn.Length);

        InputReplay replay = InputReplay.Load(path)!;
        Assert.Equal(drawn.Length, replay.FrameCount);
        // Frame lengths now come from the replay and not from drawn, so the timing has to survive
        // the file as well as the input.
        List<string> replayed = RunLogged(new AdaptedBackend(new HeadlessBackend(), replay, replay.NextFrameSeconds), drawn.Length);
        Assert.Equal(recorded, replayed);
        // Guards against two empty logs comparing equal.
        Assert.Equal(9, replayed.Count);
    }

    private static List<string> RunLogged(IBackend backend, int drawnFrames)
    {
        Engine engine = TestWorld.Create();
        InputLog log = new SceneObject("log").AddComponent<InputLog>();
        // The backend is disposed before this method returns, and so before the caller loads the
        // recording its input was writing.
        using (backend)
            GameHost.Run(engine, backend, new RunOptions { MaxFrames = drawnFrames });
        return log.Lines;
    }
}
