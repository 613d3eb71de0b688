using System.Numerics;
using Platform;
using Trackside.Cameras;
using Trackside.Player;
using Trackside.Scenes;

namespace Trackside.Tests;

/// <summary>The main scene with the camera rig built and started, the runner standing on the ground.</summary>
internal static class CameraWorld
{
    public static (Engine Engine, Runner Runner, RunCamera Rig, CameraRig Look) Create(StoredSettings? settings = null)
    {
        Engine engine = GameWorld.WithMainScene(settings);
        engine.Run(1);
        Runner runner = GameSession.Current.Runner!;
        if (GameSession.Current.RunCamera is null && SceneObject.Find(ObjectNames.RunCamera) is null)
            MainScene.BuildCameras(runner);
        engine.Run(2);
        return (engine, runner, GameSession.Current.RunCamera!, GameSession.Current.CameraRig!);
    }

    /// <summary>A run in progress with the follow live, the intro motion handed over, and the runner held still in the air.</summary>
    public static (Engine Engine, Runner Runner, RunCamera Rig) Following(Vector3 runnerAt, StoredSettings? settings = null)
    {
        (Engine engine, Runner runner, RunCamera rig, _) = Create(settings);
        rig.IntroAnimation!.Enabled = false;
        Hold(runner, runnerAt);
        GameSession.Current.Run.Speed = 0f;
        GameSession.Current.Run.IsRunning = true;
        GameSession.Current.Camera.IsFollowLive = true;
        return (engine, runner, rig);
    }

    public static void Hold(Runner runner, Vector3 at)
    {
        runner.physicsBody!.UseGravity = false;
        runner.physicsBody.Velocity = Vector3.Zero;
        runner.Transform.Position = at;
    }

    public static StoredSettings AfterFirstRun()
    {
        StoredSettings store = StoredSettings.InMemory();
        store.SetInt(SaveKeys.TutorialDone, 1);
        return store;
    }
}
