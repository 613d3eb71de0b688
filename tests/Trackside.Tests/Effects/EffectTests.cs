/*
 * Runs the effect components in a bare engine world and checks them against game time rather than
 * frame counts. The frame-rate test sets several effects going at once, then steps through rising
 * times counted from one starting moment, looking just before and just after each change is due.
 * BoxSparkEffect appears as an emitter, marked by its object's name, and as a spark, marked by its
 * tag; Spark builds the second kind, both for templates and as a lone flyer.
 */
using System.Numerics;
using Platform;
using Trackside.Effects;
using Trackside.Player;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class EffectTests
{
    private const float Epsilon = 1e-3f;

    // At 120 frames a second a turn or move made per frame would come out twice as big as at 60;
    // at 144 the frames do not divide the sparks' interval.
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(144)]
    public void Every_effect_moves_and_lasts_the_same_whatever_the_frame_rate(int fps)
    {
        Engine engine = GameWorld.Create();
        SceneObject ball = new("ball burst");
        ball.Transform.LocalScale = new Vector3(0.4f);
        ball.AddComponent<BallBurstEffect>();
        Transform turntable = new SceneObject("turntable").AddComponent<TurntableSpin>().Transform;
        SceneObject crash = new("crash effect");
        crash.AddComponent<CrashEffectLifetime>();
        BoxSparkEffect emitter = new SceneObject(ObjectNames.SparkEmitter).AddComponent<BoxSparkEffect>();
        emitter.SparkTemplate = new ObjectTemplate("spark", Spark);
        BoxSparkEffect spark = Spark().GetComponent<BoxSparkEffect>()!;
        double begun = engine.Clock.GameTime;

        // The crash effect lasts half a second. Looking 0.05 s either side leaves room for frames
        // that do not end on the mark: at 30 fps one frame is 0.033 s.
        engine.RunUntilGameTime(begun, 0.45, fps);
        Assert.False(crash.IsDestroyed);
        engine.RunUntilGameTime(begun, 0.5, fps);
        // The burst grows by 5 a second, so half a second takes the scale from 0.4 to 2.9.
        Assert.Equal(0.4f + 2.5f, ball.Transform.LocalScale.X, Epsilon);
        // Half a second of the burst's old turn of (5, 5, 5) degrees every 60th of a second.
        Assert.InRange(Rotation.Angle(ball.Transform.LocalRotation, Power(BallBurstEffect.TurnPerStep, 30)), 0f, 0.1f);
        engine.RunUntilGameTime(begun, 0.55, fps);
        Assert.True(crash.IsDestroyed);

        engine.RunUntilGameTime(begun, 0.95, fps);
        Assert.False(ball.IsDestroyed);
        engine.RunUntilGameTime(begun, 1.0, fps);
        Assert.Equal(50f, turntable.EulerAngles.Y, Epsilon * 10f);
        // The lone spark sets out from zero, so after one second its position equals its velocity,
        // whatever was drawn for it.
        Assert.Equal(spark.velocity.X, spark.Transform.Position.X, Epsilon * 10f);
        Assert.Equal(spark.velocity.Y, spark.Transform.Position.Y, Epsilon * 10f);
        // One spark every 0.1 s is 14.4 frames at 144 fps: an emitter that waited 15 whole frames
        // each time would have sent only nine by now.
        Assert.Equal(10, emitter.Transform.ChildCount);
        engine.RunUntilGameTime(begun, 1.05, fps);
        Assert.True(ball.IsDestroyed);
    }

    private static SceneObject Spark()
    {
        // The initializer sets the tag before the component is added, so the component joins an
        // object already marked as a spark.
        var spark = new SceneObject("spark") { Tag = Tags.Spark };
        spark.AddComponent<BoxSparkEffect>();
        return spark;
    }

    private static Quaternion Power(Quaternion q, int n)
    {
        Quaternion result = Quaternion.Identity;
        for (int i = 0; i < n; i++)
            result *= q;
        return result;
    }

    // A spark whose draws are 0 and -1 flies 10 and 10 in a 60th of a second.
    [Theory]
    [InlineData(-1, 10f)]
    [InlineData(0, 10f)]
    [InlineData(1, 10f)]
    [InlineData(2, 2f)]
    [InlineData(-2, -2f)]
    [InlineData(-15, -15f)]
    [InlineData(14, 14f)]
    public void A_sparks_draws_near_zero_fly_at_ten(int draw, float step) => Assert.Equal(step, BoxSparkEffect.StepOf(draw));

    [Fact]
    public void A_spark_goes_back_to_its_emitter_when_its_time_is_up_and_flies_again_from_there()
    {
        Engine engine = GameWorld.Create();
        BoxSparkEffect emitter = new SceneObject(ObjectNames.SparkEmitter).AddComponent<BoxSparkEffect>();
        emitter.SparkTemplate = new ObjectTemplate("spark", Spark);
        // Five seconds at ten sparks a second would leave 50 children if each were new and kept; a
        // count near 15 shows they are used again.
        engine.RunUntilGameTime(engine.Clock.GameTime, 5.0, 60);

        // 1.5 s of sparks at ten a second: each one shown again, none made past that.
        Assert.InRange(emitter.Transform.ChildCount, 15, 16);
        Assert.InRange(ActiveChildren(emitter.Transform), 14, 16);
    }

    private static int ActiveChildren(Transform t)
    {
        int n = 0;
        for (int i = 0; i < t.ChildCount; i++)
            n += t.GetChild(i).SceneObject.ActiveSelf ? 1 : 0;
        return n;
    }

    [Fact]
    public void A_box_spark_effect_neither_emitting_nor_a_spark_does_nothing_and_stays()
    {
        Engine engine = GameWorld.Create();
        var box = new SceneObject("box image");
        BoxSparkEffect idle = box.AddComponent<BoxSparkEffect>();
        // The template is set so that the missing sparks below come from the object's name and
        // tag, not from having nothing to copy.
        idle.SparkTemplate = new ObjectTemplate("spark", Spark);
        engine.Run(180);
        Assert.False(box.IsDestroyed);
        Assert.Equal(0, box.Transform.ChildCount);
        Assert.Equal(Vector3.Zero, box.Transform.Position);
    }

    // Up at roof height the shadow lies on the roofs, below it on the ground: it snaps, never eases.
    [Theory]
    [InlineData(0.8f, RunnerShadow.GroundShadowHeight)]
    [InlineData(4f, RunnerShadow.GroundShadowHeight)]
    [InlineData(4.01f, RunnerShadow.RoofShadowHeight)]
    [InlineData(14.5f, RunnerShadow.RoofShadowHeight)]
    public void The_shadow_follows_the_runners_lane_and_depth_at_ground_or_roof_height(float runnerHeight, float shadowHeight)
    {
        // The limit itself belongs to the ground: 4 gives the ground height, 4.01 the roof height.
        Engine engine = GameWorld.Create();
        Runner runner = new SceneObject("runner").AddComponent<Runner>();
        RunnerShadow shadow = new SceneObject("shadow").AddComponent<RunnerShadow>();
        shadow.RunnerNode = runner.Transform;
        engine.Run(1);
        // Running on the spot: the run's height limits, no forward move.
        GameSession.Current.Run.IsRunning = true;
        GameSession.Current.Run.Speed = 0f;
        runner.Transform.Position = new Vector3(2.5f, runnerHeight, 123f);
        engine.Run(1);
        Assert.Equal(new Vector3(2.5f, shadowHeight, 123f), shadow.Transform.Position);

        // RunnerNode now points into a destroyed object. The shadow must stay where it was and
        // throw nothing, since the test engine rethrows errors.
        SceneObject.Destroy(runner.SceneObject);
        engine.Run(2);
        Assert.Equal(new Vector3(2.5f, shadowHeight, 123f), shadow.Transform.Position);
    }
}
