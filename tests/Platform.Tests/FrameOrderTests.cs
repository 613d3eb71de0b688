/*
 * Pins the order of phases inside one engine frame and how many fixed steps a stretch of game time
 * yields. PhaseProbe writes each phase into a shared list, which the tests compare with the
 * expected sequence or search for entries. The engine is driven directly with chosen frame
 * lengths, so no host or drawing takes part.
 */
namespace Platform.Tests;

[Collection("Engine")]
public sealed class FrameOrderTests
{
    [Fact]
    public void Fixed_steps_run_before_update_and_late_update_runs_last()
    {
        Engine engine = TestWorld.Create();
        var log = new List<string>();
        new SceneObject("p").AddComponent(new PhaseProbe { Log = log });
        engine.Run(2, 0.04f);
        string[] frame = { "Fixed", "Physics", "Fixed", "Physics", "Update" };
        // Each 0.04 s frame holds two 0.02 s fixed steps. "Seq" is missing from the first frame
        // because the sequence begins in Start and its first wait ends one frame later, between
        // Update and LateUpdate.
        Assert.Equal(new[] { "Start" }.Concat(frame).Append("Late").Concat(frame).Append("Seq").Append("Late"), log);
    }

    [Theory]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(0.02f, 10, 10)]
    [InlineData(1f, 1, 16)] // a stall is clamped to 1/3 s of game time
    public void Fixed_steps_follow_game_time(float dt, int frames, int expectedSteps)
    {
        Engine engine = TestWorld.Create();
        engine.Run(frames, dt);
        // Sixty frames of 1/60 s make one second, hence 50 steps; the stall keeps 1/3 s, which
        // holds 16 whole steps of 0.02 s.
        Assert.Equal(expectedSteps, engine.Clock.FixedStepCount);
    }

    [Fact]
    public void No_fixed_step_runs_at_time_scale_zero_and_updates_still_run()
    {
        Engine engine = TestWorld.Create();
        var log = new List<string>();
        new SceneObject("p").AddComponent(new PhaseProbe { Log = log });
        engine.Clock.TimeScale = 0f;
        engine.Run(10);
        Assert.DoesNotContain("Fixed", log);
        Assert.Equal(10, log.Count(e => e == "Update"));
        Assert.Equal(0f, engine.Clock.FrameDeltaTime);
    }

    private sealed class PhaseProbe : Component
    {
        public List<string> Log = new();

        protected override void Start()
        {
            Log.Add("Start");
            // Physics has no component callback, so the engine's physics hook is replaced to make
            // that phase visible in the log.
            SceneObject.Engine.PhysicsStep = _ => Log.Add("Physics");
            StartSequence(EveryFrame());
        }

        protected override void FixedUpdate() => Log.Add("Fixed");

        protected override void Update() => Log.Add("Update");

        protected override void LateUpdate() => Log.Add("Late");

        private IEnumerator<Wait> EveryFrame()
        {
            while (true)
            {
                yield return Wait.Frame;
                Log.Add("Seq");
            }
        }
    }
}
