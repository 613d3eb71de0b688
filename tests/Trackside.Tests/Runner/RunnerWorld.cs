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
        Runner runner = GameSession.Current.Runner!;
        if (running)
        {
            GameSession.Current.Run.IsRunning = true;
            GameSession.Current.Run.Speed = 15f;
            // Well past the start so the swipe gates (z above 1) are open.
            runner.Transform.Position = new Vector3(0f, MainScene.RunnerRestY, 20f);
            runner.PlaceForRunStart();
            engine.Run(3);
        }
        return (engine, runner);
    }

    public static Vector3 Position(this Runner runner) => runner.Transform.Position;

    public static Vector3 Velocity(this Runner runner) => runner.physicsBody!.Velocity;

}
