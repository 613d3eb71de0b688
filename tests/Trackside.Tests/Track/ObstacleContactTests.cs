/*
 * Plays obstacles out in an engine that is stepped by hand with real physics. A contact test takes
 * a fresh engine, TrackBuilder and Runner from TrackWorld.ObstacleCourse, places templates, hangs
 * a ContactTags log on the runner and steps until a contact or a position is reached. It then
 * judges by the logged tags, the runner's position and whether GameSession.Current still has the
 * run going. The log must be added before the steps that matter, since it holds only contacts
 * begun after that. The last test takes no steps and checks the templates' heights, tags and
 * children instead.
 */
using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.Track;

namespace Trackside.Tests;

/// <summary>The obstacle templates with real physics: a runner at run speed meets each one as the track places it.</summary>
[Collection("Game")]
public sealed class ObstacleContactTests
{
    /// <summary>
    /// How far down the track the obstacles stand. Approach and exit points are offsets from it, so
    /// ObstacleZ - 4 is 36.
    /// </summary>
    private const float ObstacleZ = 40f;

    /// <summary>
    /// A kind the switch does not name falls to its last arm, which is how "b" becomes the low
    /// barrier.
    /// </summary>
    [Theory]
    [InlineData("D1")]
    [InlineData("D2")]
    [InlineData("M")]
    [InlineData("G")]
    [InlineData("b")]
    public void Running_straight_into_a_train_or_barrier_in_the_lane_hits_its_die_face_and_stops_there(string kind)
    {
        (Engine engine, TrackBuilder t, Runner runner) = TrackWorld.ObstacleCourse();
        (ObjectTemplate? template, float y) = kind switch
        {
            "D1" => (t.ParkedTrainTemplateA, 1.6f),
            "D2" => (t.ParkedTrainTemplateB, 1.6f),
            "M" => (t.OncomingTrainTemplate, 2f),
            "G" => (t.FullBarrierTemplate, 2f),
            _ => (t.LowBarrierTemplate, 0.5f),
        };
        TrackWorld.Place(template, 0f, y, ObstacleZ);
        ContactTags log = runner.SceneObject.AddComponent<ContactTags>();
        // The first logged tag ends the wait, with 120 as its limit. The two steps after it let
        // the crash take effect before the run state is read.
        engine.RunUntil(() => log.Tags.Count > 0, 120);
        engine.Run(2);

        // Only the first tag counts, so faces touched later do not matter. An empty log gives null
        // here, so a runner that met nothing fails the check.
        Assert.Equal(Tags.Deadly, log.Tags.FirstOrDefault());
        Assert.True(runner.Position().Z < ObstacleZ, $"runner went through to {runner.Position().Z}");
        Assert.False(GameSession.Current.Run.IsRunning, "the crash ends the run");
    }

    [Fact]
    public void A_fast_run_brings_the_oncoming_train_toward_the_runner_and_its_nose_still_kills()
    {
        (Engine engine, TrackBuilder t, Runner runner) = TrackWorld.ObstacleCourse();
        GameSession.Current.Run.Speed = 25f;
        // Placed at 75, beyond ObstacleZ, to leave the train room to drive before the two meet.
        SceneObject train = TrackWorld.Place(t.OncomingTrainTemplate, 0f, 2f, 75f);
        ContactTags log = runner.SceneObject.AddComponent<ContactTags>();
        engine.RunUntil(() => log.Tags.Count > 0, 200);

        Assert.Equal(Tags.Deadly, log.Tags.FirstOrDefault());
        // Measured from the driving part, not from the train's root: the nose lies half a car
        // length nearer the runner.
        float nose = train.FindChild(ObjectNames.TrainDrivingPart)!.Z() - ObstacleArt.CarLength / 2f;
        // A train that stood still would keep its nose at 75 less half a car length, so a nose
        // more than 1 nearer proves that it drove.
        Assert.True(nose < 75f - ObstacleArt.CarLength / 2f - 1f, $"the train did not drive: nose at {nose}");
        // The runner must have stopped within 1 of the nose: with the nose at 50, anywhere from 49
        // to 50.
        Assert.InRange(runner.Position().Z, nose - 1f, nose);
    }

    [Fact]
    public void A_rolled_runner_passes_under_a_high_barrier_and_a_standing_one_hits_its_bar()
    {
        (Engine engine, TrackBuilder t, Runner runner) = TrackWorld.ObstacleCourse();
        TrackWorld.Place(t.HighBarrierTemplate, 0f, 1.4f, ObstacleZ);
        ContactTags log = runner.SceneObject.AddComponent<ContactTags>();
        // The roll starts at 37.4, just short of the barrier, so that the runner is already low
        // when it reaches the bar.
        engine.RunUntil(() => runner.Position().Z >= ObstacleZ - 2.6f, 300);
        runner.StartSequence(runner.Roll());
        engine.RunUntil(() => runner.Position().Z > ObstacleZ + 3f, 120);
        Assert.DoesNotContain(Tags.Deadly, log.Tags);
        Assert.DoesNotContain(Tags.Barrier, log.Tags);
        // A log without those tags could also come from a runner that never arrived; being past 43
        // shows that it went under.
        Assert.True(runner.Position().Z > ObstacleZ + 3f);
        Assert.True(GameSession.Current.Run.IsRunning);

        (engine, t, runner) = TrackWorld.ObstacleCourse();
        // The second course has its own runner, so the barrier and the log are set up again. This
        // time nothing starts a roll.
        TrackWorld.Place(t.HighBarrierTemplate, 0f, 1.4f, ObstacleZ);
        log = runner.SceneObject.AddComponent<ContactTags>();
        engine.RunUntil(() => log.Tags.Count > 0, 200);
        engine.Run(2);
        Assert.Equal(Tags.Deadly, log.Tags.FirstOrDefault());
        Assert.False(GameSession.Current.Run.IsRunning);
    }

    [Fact]
    public void A_jump_clears_a_low_barrier()
    {
        (Engine engine, TrackBuilder t, Runner runner) = TrackWorld.ObstacleCourse();
        TrackWorld.Place(t.LowBarrierTemplate, 0f, 0.5f, ObstacleZ);
        ContactTags log = runner.SceneObject.AddComponent<ContactTags>();
        // The jump starts at 36 and the wait ends beyond 45, so the whole crossing of the barrier
        // is in the log.
        engine.RunUntil(() => runner.Position().Z >= ObstacleZ - 4f, 300);
        runner.Jump();
        engine.RunUntil(() => runner.Position().Z > ObstacleZ + 5f, 120);
        Assert.DoesNotContain(Tags.Deadly, log.Tags);
        Assert.True(runner.Position().Z > ObstacleZ + 5f);
        Assert.True(GameSession.Current.Run.IsRunning);
    }

    [Fact]
    public void Up_a_ramp_car_the_runner_reaches_the_roofs_of_the_train_behind_and_runs_along_them()
    {
        (Engine engine, TrackBuilder t, Runner runner) = TrackWorld.ObstacleCourse();
        TrackWorld.Place(t.RampCarTemplate, 0f, 0.6f, ObstacleZ);
        // The trains stand 8 apart behind the ramp car, at 48, 56 and 64, with templates A, B, A,
        // so the runner crosses between both looks.
        for (int i = 1; i <= 3; i++)
            TrackWorld.Place(i % 2 == 0 ? t.ParkedTrainTemplateB : t.ParkedTrainTemplateA, 0f, 1.6f, ObstacleZ + 8f * i);
        ContactTags log = runner.SceneObject.AddComponent<ContactTags>();
        engine.RunUntil(() => runner.Position().Z >= ObstacleZ + 6f, 300);
        // Heights are taken once a frame from about 46 to 66. The limit of 200 samples, about 3.3
        // seconds, ends the loop if the runner gets stuck. The check below skips the first ten,
        // while the runner may still be coming off the ramp.
        var heights = new List<float>();
        while (runner.Position().Z < ObstacleZ + 26f && heights.Count < 200)
        {
            engine.RunFrame(1f / 60f);
            heights.Add(runner.Position().Y);
        }

        Assert.Contains(Tags.Ramp, log.Tags);
        Assert.Contains(Tags.TrainRoof, log.Tags);
        Assert.DoesNotContain(Tags.Deadly, log.Tags);
        Assert.DoesNotContain(Tags.TrainSide, log.Tags);
        // The loop can also end on its sample limit, so reaching 66 needs a check of its own.
        Assert.True(runner.Position().Z >= ObstacleZ + 26f, $"stuck at {runner.Position().Z}");
        Assert.True(GameSession.Current.Run.IsRunning);
        // On the roofs: the height the lane-change rule reads as "on a train".
        Assert.All(heights.Skip(10), y => Assert.InRange(y, 3.9f, 4.3f));
    }

    [Fact]
    public void On_the_roofs_a_lane_change_hops_onto_the_train_in_the_next_lane()
    {
        (Engine engine, TrackBuilder t, Runner runner) = TrackWorld.ObstacleCourse();
        TrackWorld.Place(t.RampCarTemplate, 0f, 0.6f, ObstacleZ);
        // Both lanes get trains at 48, 56, 64, 72 and 80, so there is a roof to leave and one to
        // land on until the wait ends at 70.
        for (int i = 1; i <= 5; i++)
        {
            TrackWorld.Place(t.ParkedTrainTemplateA, 0f, 1.6f, ObstacleZ + 8f * i);
            TrackWorld.Place(t.ParkedTrainTemplateB, 2.5f, 1.6f, ObstacleZ + 8f * i);
        }
        ContactTags log = runner.SceneObject.AddComponent<ContactTags>();
        engine.RunUntil(() => runner.Position().Z >= ObstacleZ + 10f, 300);
        runner.StartSequence(runner.ChangeLaneRight());
        engine.RunUntil(() => runner.Position().Z >= ObstacleZ + 30f, 120);

        // The change has ended in the lane at 2.5, to two decimals. The height band is the one for
        // running along the roofs, so a runner that dropped to the ground fails.
        Assert.Equal(2.5f, runner.Position().X, 2);
        Assert.InRange(runner.Position().Y, 3.9f, 4.3f);
        Assert.DoesNotContain(Tags.Deadly, log.Tags);
        Assert.DoesNotContain(Tags.TrainSide, log.Tags);
        Assert.True(GameSession.Current.Run.IsRunning);
    }

    /// <summary>
    /// The pole stands at 1.25, halfway between the lanes, so the runner meets it in the middle of
    /// the change. The train and the ramp car stand in the next lane itself, at 2.5.
    /// </summary>
    [Theory]
    [InlineData("D", 1.6f)]
    [InlineData("S", 0.6f)]
    [InlineData("P", 2f)]
    public void A_lane_change_into_the_side_of_a_train_or_a_pole_touches_a_bounce_face(string kind, float y)
    {
        (Engine engine, TrackBuilder t, Runner runner) = TrackWorld.ObstacleCourse();
        ContactTags log = runner.SceneObject.AddComponent<ContactTags>();
        engine.Run(2);
        // Read after the first steps and before placing, so that the obstacle stands a fixed way
        // ahead of the runner: with z at 5, the pole goes to 6.2.
        float z = runner.Position().Z;
        (ObjectTemplate? template, float x, float ahead) = kind switch
        {
            "D" => (t.ParkedTrainTemplateA, 2.5f, 3f),
            "S" => (t.RampCarTemplate, 2.5f, 1f),
            _ => (t.PowerPoleTemplate, 1.25f, 1.2f),
        };
        // Beside the runner in the next lane, where the lane change crosses (the ramp car's high end beside it).
        TrackWorld.Place(template, x, y, z + ahead);
        runner.StartSequence(runner.ChangeLaneRight());
        engine.RunUntil(() => log.Tags.Count > 0, 30);
        // The side has to be the first face met; a deadly face touched before it would fail here.
        Assert.Equal(kind == "P" ? Tags.Barrier : Tags.TrainSide, log.Tags.FirstOrDefault());
    }

    [Fact]
    public void Obstacles_and_pickups_stand_on_the_ground_and_coins_and_pickups_are_triggers()
    {
        (Engine engine, TrackBuilder t, _) = TrackWorld.ObstacleCourse();
        var kinds = new (ObjectTemplate? Template, float Y)[]
        {
            (t.ParkedTrainTemplateA, 1.6f), (t.ParkedTrainTemplateB, 1.6f), (t.RampCarTemplate, 0.6f),
            (t.LowBarrierTemplate, 0.5f), (t.HighBarrierTemplate, 1.4f), (t.FullBarrierTemplate, 2f), (t.PowerPoleTemplate, 2f),
        };
        foreach ((ObjectTemplate? template, float y) in kinds)
        {
            SceneObject obj = TrackWorld.Place(template, 0f, y, 300f);
            // Bottom of the lowest box: the world height of its centre less half its size, so a
            // centre at 1.5 and a size of 3 give 0. Min throws on an empty sequence, so a template
            // without a box collider fails too.
            float lowest = obj.Transform.GetComponentsDeep<BoxCollider>().Min(b => b.Transform.TransformPoint(b.Center).Y - b.Size.Y / 2f);
            // An obstacle may reach up to 0.3 into the ground but stand at most 0.05 above it.
            Assert.InRange(lowest - MainScene.GroundTop, -0.3f, 0.05f);
        }
        SceneObject coin = t.CoinTemplate!.Instantiate(Vector3.Zero, Quaternion.Identity);
        Assert.Equal(Tags.Coin, coin.Tag);
        Assert.True(coin.GetComponent<SphereCollider>()!.IsTrigger);
        Assert.NotNull(coin.FindChild(ObjectNames.CoinLook));
        var pickups = new (ObjectTemplate? Template, string Tag)[]
        {
            (t.MagnetTemplate, Tags.Magnet), (t.HeadstartTemplate, Tags.Headstart), (t.SneakersTemplate, Tags.Sneakers), (t.DoubleCoinsTemplate, Tags.DoubleCoins),
            (t.BoardTemplate, Tags.Board), (t.MysteryBoxTemplate, Tags.MysteryBox), (t.KeyTemplate, Tags.Key),
        };
        // The tag and the trigger sphere must be on the pickup's root object, while its look is a
        // child found by name.
        foreach ((ObjectTemplate? template, string tag) in pickups)
        {
            SceneObject item = template!.Instantiate(Vector3.Zero, Quaternion.Identity);
            Assert.Equal(tag, item.Tag);
            Assert.True(item.GetComponent<SphereCollider>()!.IsTrigger);
            Assert.NotNull(item.FindChild(ObjectNames.PickupLook));
        }
        // The driving part must keep its name: the fast run above finds the train's nose through
        // it.
        SceneObject train = t.OncomingTrainTemplate!.Instantiate(Vector3.Zero, Quaternion.Identity);
        Assert.NotNull(train.FindChild(ObjectNames.TrainDrivingPart));
        Assert.NotNull(t.PowerPoleTemplate!.Instantiate(Vector3.Zero, Quaternion.Identity).FindChild(ObjectNames.PoleLight));
    }
}
