using System.Numerics;
using Platform;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.Track;

namespace Trackside.Tests;

/// <summary>The main scene with the endless track in it: the runner, the track builder and its templates.</summary>
internal static class TrackWorld
{
    /// <summary>Seconds the start of the track takes: the starting layout, the pools and the first patterns.</summary>
    public const int StartFrames = 300;

    /// <summary>The scene with its track builder started and its starting track laid; the runner stands at z 0.</summary>
    public static (Engine Engine, TrackBuilder Builder, Runner Runner) Started(bool firstRunEver = false, int? seed = null)
    {
        StoredSettings settings = StoredSettings.InMemory();
        if (!firstRunEver)
            settings.SetInt(SaveKeys.TutorialDone, 1);
        Engine engine = GameWorld.WithMainScene(settings);
        if (seed is { } s)
            engine.Reseed(s);
        TrackBuilder builder = FindOrBuildTrack();
        engine.Run(StartFrames);
        return (engine, builder, GameSession.Current.Runner!);
    }

    /// <summary>A running runner at z 20 in the middle lane on flat ground, with the track's templates but no builder at work.</summary>
    public static (Engine Engine, TrackBuilder Templates, Runner Runner) ObstacleCourse()
    {
        StoredSettings settings = StoredSettings.InMemory();
        settings.SetInt(SaveKeys.TutorialDone, 1);
        (Engine engine, Runner runner) = RunnerWorld.Create(settings);
        TrackBuilder templates = FindOrBuildTrack();
        templates.StopAllSequences();
        templates.Enabled = false;
        for (int n = 1; n <= 16; n++)
        {
            foreach (SceneObject obj in templates.Pool(n)!)
                obj.SetActive(false);
        }
        Flat(-50f, 600f);
        engine.Run(1);
        return (engine, templates, runner);
    }

    /// <summary>Places a copy of an obstacle template as the pattern code does: at the lane x and its kind's height.</summary>
    public static SceneObject Place(ObjectTemplate? template, float x, float y, float z) =>
        template!.Instantiate(new Vector3(x, y, z), Quaternion.Identity);

    private static TrackBuilder FindOrBuildTrack()
    {
        return SceneObject.Find(ObjectNames.TrackBuilder)!.GetComponent<TrackBuilder>()!;
    }

    // A one-sided floor at the ground top, flush with every segment's.
    private static void Flat(float from, float to)
    {
        var floor = new SceneObject("testfloor");
        floor.Transform.Position = new Vector3(0f, MainScene.GroundTop, from);
        BoxCollider box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(20f, 1f, to - from);
        box.Center = new Vector3(0f, -0.5f, (to - from) / 2f);
        box.IsGround = true;
    }

    /// <summary>Every object of the pools, in pool order.</summary>
    public static List<SceneObject> PoolObjects(this TrackBuilder builder)
    {
        var all = new List<SceneObject>();
        for (int n = 1; n <= 16; n++)
            all.AddRange(builder.Pool(n)!);
        return all;
    }

    public static float Z(this SceneObject obj) => obj.Transform.Position.Z;
}
