using System.Numerics;
using Platform;

namespace Trackside.Tests;

/// <summary>"mainlv" with the camera rig built and started, the runner standing on the ground.</summary>
internal static class CameraWorld
{
    public static (Engine Engine, Playermuving Runner, Perencamera Rig, Camerafolow Look) Create(StoredSettings? settings = null)
    {
        Engine engine = GameWorld.WithMainScene(settings);
        engine.Run(1);
        Playermuving runner = Playermuving.player!;
        if (Perencamera.managerscen is null && SceneObject.Find("Perencamera") is null)
            MainScene.BuildCameras(runner);
        engine.Run(2);
        return (engine, runner, Perencamera.managerscen!, Camerafolow.camfolowplayer!);
    }

    /// <summary>A run in progress with the follow live, the intro motion handed over, and the runner held still in the air.</summary>
    public static (Engine Engine, Playermuving Runner, Perencamera Rig) Following(Vector3 runnerAt, StoredSettings? settings = null)
    {
        (Engine engine, Playermuving runner, Perencamera rig, _) = Create(settings);
        rig.amin!.Enabled = false;
        Hold(runner, runnerAt);
        Playermuving.speedmuving = 0f;
        Playermuving.isplay = true;
        Perencamera.isfolowwenstartnew = true;
        return (engine, runner, rig);
    }

    public static void Hold(Playermuving runner, Vector3 at)
    {
        runner.rb!.UseGravity = false;
        runner.rb.Velocity = Vector3.Zero;
        runner.Transform.Position = at;
    }

    public static StoredSettings AfterFirstRun()
    {
        StoredSettings store = StoredSettings.InMemory();
        store.SetInt("hd", 1);
        return store;
    }
}
