/*
 * Feeds the runner 3000 frames of random keys and pointer moves, mixed with long, empty and paused
 * frames, and checks its position after each one. Normal frames then follow, to show that it
 * settles back on the ground with no engine errors counted.
 */
using System.Numerics;
using Platform;
using Trackside.Player;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class RunnerRobustnessTests
{
    // Odd input and odd frame times together: the runner stays on the track and above the ground.
    [Fact]
    public void Wild_input_pauses_and_hitches_never_push_the_runner_off_the_track_or_through_the_ground()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        var input = new ScriptedInput();
        engine.InputSource = input;
        // The fixed seed makes the same input come back on each run, so a failure can be repeated.
        var random = new Random(11);
        Key[] keys = { Key.Left, Key.Right, Key.Up, Key.Down, Key.A, Key.D, Key.W, Key.S, Key.Space, Key.B };
        for (int frame = 0; frame < 3000; frame++)
        {
            // Values 5 to 7 have no case, so about three frames in eight get no new input.
            switch (random.Next(8))
            {
                case 0: input.Queue(InputEvent.KeyTap(keys[random.Next(keys.Length)])); break;
                // Keys go down here without a matching release, so held keys pile up too.
                case 1: input.Queue(InputEvent.KeyDown(keys[random.Next(keys.Length)])); break;
                case 2: input.Queue(InputEvent.PointerUp(new Vector2(random.Next(-5000, 5000), random.Next(-5000, 5000)))); break;
                case 3: input.Queue(InputEvent.PointerDown(new Vector2(random.Next(0, 1280), random.Next(0, 720)))); break;
                case 4: input.Queue(InputEvent.PointerMove(new Vector2(random.Next(-99999, 99999), random.Next(-99999, 99999)))); break;
            }
            // The one-second hitch is tested first and wins where both patterns meet, as at frame
            // 600.
            float dt = frame % 400 == 200 ? 1f : frame % 300 < 20 ? 0f : 1f / 60f;
            // The first 30 frames of every 500 are paused, while input keeps arriving.
            engine.Clock.TimeScale = frame % 500 < 30 ? 0f : 1f;
            engine.RunFrame(dt);
            Vector3 p = runner.Position();
            // While a run goes on the track holds the runner; between runs the wider menu limits apply.
            if (GameSession.Current.Run.IsRunning)
                Assert.InRange(p.X, -3.5f, 3.5f);
            else
                Assert.InRange(p.X, -3f, 5f);
            Assert.InRange(p.Y, 0.5f, 25f);
            Assert.True(float.IsFinite(p.Z));
        }
        engine.Clock.TimeScale = 1f;
        engine.Run(120);
        Assert.InRange(runner.Position().Y, 0.75f, 0.85f);
        // Errors the engine has counted would not show in the positions, so they are checked
        // apart.
        Assert.Equal(0, engine.ErrorCount);
    }
}
