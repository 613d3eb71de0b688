/*
 * Covers trains and trackside props: oncoming trains, groups of parked trains, paint cans that
 * spray, the blinking pole light and the intro yard. Some tests build a bare world with only the
 * component under test, others use the runner's world or the main scene. They run frames and then
 * compare positions or active flags. MovingTrain and Floating build the objects that several
 * checks need, and RunHeld keeps the runner in place so that only the train's own motion counts.
 */
using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.Track;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class TrainsTests
{
    /// <summary>
    /// The column moved is in units per second, and 30 frames of 1/60 s are half a second, hence
    /// the factor 0.5: 10 becomes 5 units. Only the driving part moves, toward lower z, so its
    /// distance from the train's root is the way travelled. The rows at 55 and 49 bracket the
    /// 50-unit limit.
    /// </summary>
    [Theory]
    [InlineData(20f, 40f, 0f)] // at run speed 20 trains stand
    [InlineData(25f, 40f, 10f)] // above it they drive toward the runner
    [InlineData(25f, 100f, 0f)] // far ahead: not yet
    [InlineData(25f, 55f, 0f)]
    [InlineData(25f, 49f, 10f)] // within 50 before it
    public void A_moving_train_drives_toward_the_runner_only_when_the_run_is_fast_and_close(float speed, float ahead, float moved)
    {
        (Engine engine, Runner runner, SceneObject train, SceneObject drivingPart) = MovingTrain(ahead);
        GameSession.Current.Run.Speed = speed;
        runner.RunHeld(engine, frames: 30);
        Assert.Equal(moved * 0.5f, train.Transform.Position.Z - drivingPart.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_moving_train_goes_home_after_45_units_or_once_the_runner_has_passed()
    {
        (Engine engine, Runner runner, SceneObject train, SceneObject drivingPart) = MovingTrain(30f);
        GameSession.Current.Run.Speed = 25f;
        // Five seconds at 10 units per second would be 50 units, so the 45-unit limit is passed
        // after about 4.5 s. What is left after the return is at most about 5 units, well under
        // the 10 checked below.
        runner.RunHeld(engine, frames: 60 * 5);
        float travelled = train.Transform.Position.Z - drivingPart.Transform.Position.Z;
        Assert.InRange(travelled, 0f, 45f);
        Assert.True(travelled < 10f, $"still {travelled} out after passing 45");

        // Puts the driving part 20 units out by hand and the runner 79 past the train, so that one
        // frame must bring it exactly home.
        drivingPart.Transform.Position = train.Transform.Position - new Vector3(0f, 0f, 20f);
        CameraWorld.Hold(runner, new Vector3(0f, 0.8f, train.Transform.Position.Z + 79f));
        runner.RunHeld(engine, frames: 1);
        Assert.Equal(train.Transform.Position, drivingPart.Transform.Position);
    }

    /// <summary>
    /// Each group is read back from its first train, with the cars 8 units apart. A group of five
    /// from 0 stands at 0, 8, 16, 24 and 32, and the next group starts at 40, just where a sixth
    /// car would be. The walk relies on the list being in spawn order.
    /// </summary>
    [Fact]
    public void The_spawner_lays_groups_of_one_three_or_five_parked_trains_in_a_lane_from_z_0_to_232()
    {
        Engine engine = GameWorld.Create();
        var spawner = new SceneObject("TrainSpawner").AddComponent<TrainSpawner>();
        spawner.ParkedTrainTemplate = new ObjectTemplate("ParkedTrain", () => new SceneObject("ParkedTrain") { Tag = "parkedTrain" });
        engine.Run(60 * 3);

        List<SceneObject> trains = SceneObject.FindObjectsWithTag("parkedTrain");
        var starts = new float[] { 0f, 40f, 80f, 120f, 160f, 200f, 232f };
        int index = 0;
        foreach (float start in starts)
        {
            SceneObject first = trains[index];
            Assert.Equal(start, first.Transform.Position.Z);
            int n = 1; // a group of five can end where the next group starts, hence the cap
            while (n < 5 && index + n < trains.Count && trains[index + n].Transform.Position.Z == start + 8f * n)
                n++;
            Assert.Contains(n, new[] { 1, 3, 5 });
            for (int k = 0; k < n; k++)
            {
                Vector3 p = trains[index + k].Transform.Position;
                Assert.Equal(first.Transform.Position.X, p.X);
                Assert.Equal(1.6f, p.Y);
            }
            Assert.Contains(first.Transform.Position.X, new[] { 0f, -2.5f, 2.5f });
            index += n;
        }
        // Nothing may be left over: every tagged train belongs to one of the seven groups.
        Assert.Equal(trains.Count, index);
        Assert.Same(spawner, GameSession.Current.TrainSpawner);
    }

    [Fact]
    public void The_scene_parks_its_trains_in_the_lanes_behind_the_start_line_out_of_the_runners_way()
    {
        Engine engine = GameWorld.WithMainScene();
        engine.Run(60 * 2);

        var trains = new List<SceneObject>();
        foreach (SceneObject root in engine.Roots)
        {
            if (root.Name == ObjectNames.SpawnedParkedTrain && root.ActiveInHierarchy)
                trains.Add(root);
        }
        // Seven groups of one to five trains give 7 to 35.
        Assert.InRange(trains.Count, 7, 35);
        Assert.Equal(MainScene.ParkedTrainsBaseZ, trains[0].Transform.Position.Z);
        foreach (SceneObject train in trains)
        {
            Vector3 p = train.Transform.Position;
            Assert.Contains(p.X, new[] { 0f, -2.5f, 2.5f });
            Assert.Equal(1.6f, p.Y);
            // Its near end behind the intro crossing at z -20, so far from where any run goes.
            Assert.True(p.Z + ObstacleArt.CarLength / 2f < -21f, $"a parked train ends at {p.Z + ObstacleArt.CarLength / 2f}");
            Assert.NotNull(train.FindChild("front"));
        }
    }

    [Fact]
    public void A_paint_can_beside_the_track_sprays_while_the_runner_passes_it()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        SceneObject cans = SceneObject.Find("FirstSegment")!.FindChild(ObjectNames.PaintCans)!;
        SceneObject spray = cans.GetComponent<SprayProp>()!.Spray!;
        float canZ = cans.Transform.Position.Z;
        Assert.InRange(canZ - runner.Position().Z, 10f, 40f);
        Assert.False(spray.ActiveSelf);

        // NaN means that no spray has been seen yet. The first sighting is kept and the last one
        // overwritten, and if the spray never showed, NaN would fail both range checks.
        float firstZ = float.NaN, lastZ = float.NaN;
        engine.RunUntil(() =>
        {
            if (spray.ActiveSelf)
            {
                lastZ = runner.Position().Z;
                if (float.IsNaN(firstZ))
                    firstZ = lastZ;
            }
            return runner.Position().Z > canZ + 10f;
        }, 300);
        Assert.False(spray.ActiveSelf);
        // From shortly before the runner draws level until it is past.
        Assert.InRange(canZ - firstZ, 4f, 13f);
        Assert.InRange(lastZ - canZ, -1f, 2f);
    }

    [Fact]
    public void The_pole_light_goes_off_at_half_a_second_and_then_blinks_every_half_second()
    {
        Engine engine = GameWorld.Create();
        var pole = new SceneObject(ObjectNames.PowerPole);
        var light = new SceneObject(ObjectNames.PoleLight, pole.Transform);
        pole.AddComponent<PoleLightBlinker>();
        var seen = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            // Each frame is a little longer than 1/60 s, so 30 of them add up to 0.5003 s and
            // rounding cannot leave the sum just short of the half second.
            engine.Run(30, 1f / 60f + 1e-5f);
            seen.Add(light.ActiveSelf);
        }
        Assert.Equal(new[] { false, true, false, true }, seen);
    }

    [Fact]
    public void The_spray_shows_while_the_spray_trigger_is_inside()
    {
        Engine engine = GameWorld.Create();
        var can = new SceneObject(ObjectNames.PaintCans);
        BoxCollider volume = can.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(2f, 2f, 2f);
        SprayProp prop = can.AddComponent<SprayProp>();
        prop.Spray = new SceneObject("Spray");
        prop.Spray.SetActive(false);
        SceneObject other = Floating("brush", new Vector3(0f, 0f, 6f));
        SceneObject trigger = Floating(ObjectNames.SprayTrigger, new Vector3(3f, 0f, 6f));

        // The brush has the same body and collider as the trigger and stays inside from here on.
        // It must neither start the spray nor keep it on once the trigger has left.
        other.Transform.Position = new Vector3(0f, 0f, 0f);
        engine.Run(5);
        Assert.False(prop.Spray.ActiveSelf);
        trigger.Transform.Position = new Vector3(0.5f, 0f, 0f);
        engine.Run(5);
        Assert.True(prop.Spray.ActiveSelf);
        trigger.Transform.Position = new Vector3(0f, 0f, 8f);
        engine.Run(5);
        Assert.False(prop.Spray.ActiveSelf);
    }

    /// <summary>
    /// The yaw of 90 degrees lays the train's own z along the world's x, and 60 frames cover 10
    /// units. A looping train goes 0.05 to x 10, jumps to -90 and covers the other 9.95, ending at
    /// -80.05; the leaving one ends at 9.95 - 10 = -0.05. A name that is neither of the two loops
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(ObjectNames.IntroTrainLooping, 9.95f, -90f)] // toward +x, and round again at x 10
    [InlineData(ObjectNames.IntroTrainLeaving, 9.95f, 9.95f - 10f)] // toward -x: never round
    [InlineData("intro", 9.95f, -90f)]
    public void Intro_trains_cross_the_yard_along_their_own_z(string name, float x, float after)
    {
        Engine engine = GameWorld.Create();
        var train = new SceneObject(name);
        train.Transform.Position = new Vector3(x, 0f, -14f);
        train.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        train.AddComponent<IntroTrain>();
        engine.Run(60);
        Assert.Equal(after + (name == ObjectNames.IntroTrainLeaving ? 0f : 9.95f), train.Transform.Position.X, 1);
    }

    [Fact]
    public void The_intro_holder_hides_its_scenery()
    {
        Engine engine = GameWorld.Create();
        IntroScenery holder = new SceneObject("IntroScenery").AddComponent<IntroScenery>();
        holder.Scenery = new SceneObject("Scenery");
        engine.Run(1);
        // The holder is reached through the session, which the test never fills itself, so it must
        // have registered by now.
        GameSession.Current.IntroScenery!.MoveTrainsNoOp();
        GameSession.Current.IntroScenery.HideScenery();
        Assert.False(holder.Scenery.ActiveSelf);
    }

    /// <summary>
    /// Without gravity the object stays where a test puts it, so it enters a volume only when moved
    /// there.
    /// </summary>
    private static SceneObject Floating(string name, Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        RigidBody body = obj.AddComponent<RigidBody>();
        body.UseGravity = false;
        obj.AddComponent<SphereCollider>().Radius = 0.3f;
        return obj;
    }

    // A moving train <paramref name="ahead"/> units before a runner that is held still.
    private static (Engine, Runner, SceneObject Train, SceneObject Con) MovingTrain(float ahead)
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        var train = new SceneObject(ObjectNames.OncomingTrain);
        train.Transform.Position = new Vector3(2.5f, 1.6f, runner.Position().Z + ahead);
        // The driving part is a child that starts at the root's position, so the distance between
        // the two reads as travel from home.
        var drivingPart = new SceneObject(ObjectNames.TrainDrivingPart, train.Transform);
        train.AddComponent<OncomingTrain>();
        engine.Run(1);
        return (engine, runner, train, drivingPart);
    }
}
