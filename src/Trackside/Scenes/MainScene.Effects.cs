using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Effects;
using Trackside.Player;
using Trackside.UI;

namespace Trackside.Scenes;

// The small effects of the main scene: the runner's shadow, and the sparks that fly out of the
// mystery box once it stands open.
public static partial class MainScene
{
    private static readonly Rgba ShadowColor = new(0, 0, 0, 96);
    private static readonly Rgba SparkColor = new(255, 236, 130);
    private static readonly Vector2 SparkSize = new(24f, 24f);

    /// <summary>Builds the effects. Call after the runner and the interface.</summary>
    internal static void BuildEffects(Runner runner)
    {
        BuildRunnerShadow(runner.Transform);
        if (SceneObject.Find(ObjectNames.GameUi)?.GetComponent<GameUi>() is { MysteryBoxRays: { } rays })
            BuildSparkEmitter(rays.Transform);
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
