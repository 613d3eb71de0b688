using System.Numerics;
using Platform;
using Trackside.Player;
using Trackside.Scenes;

namespace Trackside.Tests;

/// <summary>The main scene with its runner started and standing on the ground, ready for a run.</summary>
internal static class RunnerWorld
{
    public static (Engine Engine, Runner Runner) Create(StoredSettings? settings = null, bool running = true)
    {
        Engine engine = GameWorld.WithMainScene(settings);
        engine.Run(3);
        Runner runner = Runner.Instance!;
        if (running)
        {
            Runner.IsRunning = true;
            Runner.Speed = 15f;
            // Well past the start so the swipe gates (z above 1) are open.
            runner.Transform.Position = new Vector3(0f, MainScene.RunnerRestY, 20f);
            runner.PlaceForRunStart();
            engine.Run(3);
        }
        return (engine, runner);
    }

    public static Vector3 Position(this Runner runner) => runner.Transform.Position;

    public static Vector3 Velocity(this Runner runner) => runner.physicsBody!.Velocity;

    /// <summary>Runs frames until <paramref name="done"/> holds or the limit passes; returns the frames run.</summary>
    public static int RunUntil(this Engine engine, Func<bool> done, int limit = 600)
    {
        for (int i = 1; i <= limit; i++)
        {
            engine.RunFrame(1f / 60f);
            if (done())
                return i;
        }
        return limit;
    }
}
