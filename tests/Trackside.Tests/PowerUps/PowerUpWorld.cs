using System.Numerics;
using Platform;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.Track;
using Trackside.UI;

namespace Trackside.Tests;

/// <summary>A running runner on flat ground with the pickups' parts in the scene: live templates, the wake window, bars.</summary>
internal static class PowerUpWorld
{
    public static (Engine Engine, TrackBuilder Track, Runner Runner) Course()
    {
        (Engine engine, TrackBuilder track, Runner runner) = TrackWorld.ObstacleCourse();
        if (SceneObject.Find(ObjectNames.WakeWindow) is null)
            MainScene.BuildPickups(runner, track);
        if (SceneObject.Find(ObjectNames.PowerUpUi) is null)
            MainScene.BuildPowerUpUi(GameSession.Current.GameUi!);
        engine.Run(2);
        return (engine, track, runner);
    }

    /// <summary>A copy of <paramref name="template"/> laid by the track builder <paramref name="ahead"/> units in front of the runner.</summary>
    public static SceneObject Ahead(this Runner runner, ObjectTemplate? template, float ahead, float x = 0f, float? y = null)
    {
        Vector3 p = runner.Transform.Position;
        TrackBuilder builder = SceneObject.Find(ObjectNames.TrackBuilder)!.GetComponent<TrackBuilder>()!;
        return builder.Lay(template!, new Vector3(x, y ?? p.Y - 0.1f, p.Z + ahead));
    }

    /// <summary>Game seconds until <paramref name="done"/> holds (or the limit passes).</summary>
    public static float SecondsUntil(this Engine engine, Func<bool> done, float limit)
    {
        int limitFrames = (int)(limit / EngineSteps.Frame);
        int frames = engine.FramesUntil(done, limitFrames);
        return (frames < 0 ? limitFrames : frames) * EngineSteps.Frame;
    }

    public static bool Gone(this SceneObject obj) => obj.IsDestroyed || !obj.ActiveInHierarchy;

    public static int CountCoins(Func<SceneObject, bool> which)
    {
        int n = 0;
        foreach (SceneObject coin in SceneObject.FindObjectsWithTag(Tags.Coin))
        {
            if (which(coin))
                n++;
        }
        return n;
    }
}
