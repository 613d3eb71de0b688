using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Cameras;
using Trackside.Effects;
using Trackside.Player;
using Trackside.UI;

namespace Trackside.Scenes;

// The small effects of the main scene: the runner's shadow, the sparks that fly out of the
// mystery box once it stands open, the run's particle pools and the speed lines.
public static partial class MainScene
{
    private static readonly Rgba ShadowColor = new(0, 0, 0, 96);
    private static readonly Rgba SparkColor = new(255, 236, 130);
    private static readonly Vector2 SparkSize = new(24f, 24f);

    /// <summary>Builds the effects. Call after the runner and the interface.</summary>
    internal static void BuildEffects(Runner runner)
    {
        BuildRunnerShadow(runner.Transform);
        BuildRunEffects();
        if (runner.PickupFlash is { } flash)
            flash.AddComponent<PickupFlashPulse>();
        if (SceneObject.Find(ObjectNames.RunCamera)?.GetComponent<RunCamera>() is { } run)
            BuildSpeedLines(run);
        if (SceneObject.Find(ObjectNames.GameUi)?.GetComponent<GameUi>() is { MysteryBoxRays: { } rays })
            BuildSparkEmitter(rays.Transform);
    }

    // Sized for the busiest moment of each: a crash while sparks and dust are still out, a headstart's full trail.
    private static void BuildRunEffects()
    {
        var holder = new SceneObject(ObjectNames.RunEffects);
        RunEffects effects = holder.AddComponent<RunEffects>();
        effects.Dust = Pool(holder, "Dust", EffectArt.Puff(), 40);
        effects.Rings = Pool(holder, "Rings", EffectArt.Ring(), 6);
        effects.Sparks = Pool(holder, "Sparks", EffectArt.Shard(), 48);
        effects.Glints = Pool(holder, "Glints", EffectArt.Glint(), 48);
        effects.Debris = Pool(holder, "Debris", EffectArt.Chunk(), 12);
        effects.Smoke = Pool(holder, "Smoke", EffectArt.Puff(), 64);
        effects.RocketSmoke = Pool(holder, "RocketSmoke", EffectArt.Puff(), 72);
    }

    private static ParticlePool Pool(SceneObject holder, string name, Mesh mesh, int capacity)
    {
        var at = new SceneObject(name, holder.Transform);
        ParticlePool pool = at.AddComponent<ParticlePool>();
        pool.Fill(mesh, capacity);
        return pool;
    }

    // The lines ride with the camera; the headstart's line object stays the run camera's switch, drawn by these.
    private static void BuildSpeedLines(RunCamera run)
    {
        if (run.SpeedLines is not { } flightLines || flightLines.Transform.Parent is not { } cam)
            return;
        if (flightLines.GetComponent<MeshRenderer>() is { } oldLook)
            oldLook.Enabled = false;
        var lines = new SceneObject(ObjectNames.SpeedLines, cam);
        SpeedLinesEffect effect = lines.AddComponent<SpeedLinesEffect>();
        effect.FlightLines = flightLines;
        effect.Fill(EffectArt.Streak(), 28);
    }

    private static void BuildRunnerShadow(Transform runner)
    {
        var shadow = new SceneObject(ObjectNames.RunnerShadow);
        shadow.Transform.Position = new Vector3(runner.Position.X, RunnerShadow.GroundShadowHeight, runner.Position.Z);
        MeshRenderer look = shadow.AddComponent<MeshRenderer>();
        look.Mesh = EffectArt.Shadow();
        // The sun's own shadow of the runner takes its place wherever the renderer draws one.
        look.Material = new Material(ShadowColor, unlit: true) { ShadowStandIn = true };
        shadow.AddComponent<RunnerShadow>().RunnerNode = runner;
    }

    // In the middle of the glow behind the open box: the sparks start behind the box and fly out past it.
    private static void BuildSparkEmitter(Transform rays)
    {
        RectTransform at = RectTransform.Create(ObjectNames.SparkEmitter, rays).Place(PowerUpMiddle, PowerUpMiddle, new(0f, -20f), new(40f, 40f));
        BoxSparkEffect emitter = at.SceneObject.AddComponent<BoxSparkEffect>();
        emitter.SparkTemplate = new ObjectTemplate("Spark", BuildSpark);
    }

    private static SceneObject BuildSpark()
    {
        RectTransform spark = RectTransform.Create("Spark").Place(PowerUpMiddle, PowerUpMiddle, Vector2.Zero, SparkSize);
        spark.SceneObject.Tag = Tags.Spark;
        UiImage look = spark.SceneObject.AddComponent<UiImage>();
        look.Color = SparkColor;
        look.Shape = ImageShape.Circle;
        spark.SceneObject.AddComponent<BoxSparkEffect>();
        return spark.SceneObject;
    }
}
