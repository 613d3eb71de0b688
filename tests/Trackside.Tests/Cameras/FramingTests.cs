using System.Numerics;
using Platform;
using Trackside.Data;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.Track;
using Trackside.UI;

namespace Trackside.Tests;

/// <summary>What the player sees through the game camera at the moments the view used to lose the runner, in a landscape and a portrait window.</summary>
[Collection("Game")]
public sealed class FramingTests
{
    public static readonly TheoryData<string, int, int> Moments = Cases("run", "headstart", "jetpack", "roof", "revival");

    private static TheoryData<string, int, int> Cases(params string[] moments)
    {
        var cases = new TheoryData<string, int, int>();
        foreach (string moment in moments)
        {
            cases.Add(moment, 1280, 720);
            cases.Add(moment, 720, 1280);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_whole_runner_and_the_track_ahead_stay_in_view(string moment, int width, int height)
    {
        ViewWatch watch = moment switch
        {
            "run" => Run(width, height),
            "headstart" => Flight(width, height, headstart: true),
            "jetpack" => Flight(width, height, headstart: false),
            "roof" => RoofJump(width, height),
            _ => Revival(width, height),
        };
        Assert.True(watch.Fault is null, watch.Fault);
    }

    // The coins a rewind lays after a revival may be jump arcs in all three lanes: run under them
    // without jumping, and the top coins pass at the height of the lens riding behind the runner.
    [Theory]
    [InlineData(false, 4)] // the middle arc's lowest coins at each end
    [InlineData(true, 24)] // the magnet still pulls in what the runner passed under
    public void Coins_the_runner_leaves_in_its_lane_never_reach_the_lens(bool magnet, int collected)
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        var watch = new ViewWatch(engine, 1280, 720);
        watch.FollowTheRun();
        GameSession.Current.PowerUps.Magnet = magnet;
        float z = runner.Position().Z + 20f;
        foreach (float x in new[] { 0f, -2.5f, 2.5f })
            LayArc(track, x, z);
        watch.Seconds(3f);
        Assert.True(watch.Fault is null, watch.Fault);
        Assert.Equal(collected, GameSession.Current.Run.Coins);
    }

    // Eight coins climbing from 0.5 to 3.5 and back, 1.6 apart, as the track lays a jump arc.
    private static void LayArc(TrackBuilder track, float x, float z)
    {
        for (int k = 0; k < 8; k++)
            track.Lay(track.CoinTemplate!, new Vector3(x, 0.5f + Math.Min(k, 7 - k), z + 1.6f * k));
    }

    // Lane changes to both outer lanes, a jump and a roll on open track.
    private static ViewWatch Run(int width, int height)
    {
        (Engine engine, _, Runner runner) = PowerUpWorld.Course();
        var watch = new ViewWatch(engine, width, height);
        watch.FollowTheRun();
        runner.StartSequence(runner.ChangeLaneLeft());
        watch.Seconds(1f);
        runner.StartSequence(runner.ChangeLaneRight());
        runner.StartSequence(runner.ChangeLaneRight());
        watch.Seconds(1f);
        runner.Jump();
        watch.Seconds(1.5f);
        runner.StartSequence(runner.Roll());
        watch.Seconds(1.5f);
        Assert.True(GameSession.Current.Run.IsRunning);
        return watch;
    }

    // Up from the ground, a lane change each way at flight height, then the flight's end and the drop to the ground.
    private static ViewWatch Flight(int width, int height, bool headstart)
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        var watch = new ViewWatch(engine, width, height);
        watch.FollowTheRun();
        GameSession.Current.TrackBuilder = null; // no trail: the flight ends when the test ends it
        SceneObject pickup = runner.Ahead(headstart ? track.HeadstartTemplate : MainScene.JetpackTemplate(), 3f, y: 0.7f);
        watch.Until(pickup.Gone, 60, "the pickup");
        watch.Until(() => runner.Position().Y >= Runner.FlightHeight - 0.01f, 240, "the flight height");
        watch.Seconds(2f);
        runner.StartSequence(runner.ChangeLaneLeft());
        watch.Seconds(1.5f);
        runner.StartSequence(runner.ChangeLaneRight());
        runner.StartSequence(runner.ChangeLaneRight());
        watch.Seconds(1.5f);
        runner.StartSequence(headstart ? runner.EndHeadstartFlight() : runner.EndJetpackFlight());
        watch.Until(() => runner.Position().Y < MainScene.RunnerRestY + 0.05f, 300, "the landing");
        watch.Seconds(1.5f);
        return watch;
    }

    // Up a ramp car onto the train roofs, a jump along them, and down off the last train.
    private static ViewWatch RoofJump(int width, int height)
    {
        (Engine engine, TrackBuilder t, Runner runner) = TrackWorld.ObstacleCourse();
        var watch = new ViewWatch(engine, width, height);
        watch.FollowTheRun();
        float z = runner.Position().Z + 25f;
        TrackWorld.Place(t.RampCarTemplate, 0f, 0.6f, z);
        for (int i = 1; i <= 3; i++)
            TrackWorld.Place(t.ParkedTrainTemplateA, 0f, 1.6f, z + 8f * i);
        watch.Until(() => runner.Position().Z >= z + 14f, 300, "the roofs");
        runner.Jump();
        watch.Until(() => runner.Position().Z >= z + 40f, 300, "the end of the trains");
        watch.Until(() => runner.Position().Y < MainScene.RunnerRestY + 0.05f, 120, "the ground");
        watch.Seconds(1.5f);
        Assert.True(GameSession.Current.Run.IsRunning);
        return watch;
    }

    // A crash paid for with a key: the runner comes back lifted over the cleared track and runs on.
    private static ViewWatch Revival(int width, int height)
    {
        (Engine engine, GameUi ui, Runner runner) = UiWorld.Running(s =>
        {
            s.SetInt(SaveKeys.KeyCount, 1);
            s.SetInt(SaveKeys.TutorialDone, 1);
        });
        var watch = new ViewWatch(engine, width, height);
        watch.FollowTheRun();
        runner.Crash();
        watch.Until(() => UiWorld.Shown(ui.RevivalPanel), 30, "the revival offer");
        UiWorld.ControlIn(ui.RevivalPanel, ObjectNames.UseKeysButton).Click();
        watch.Until(() => GameSession.Current.Run.IsRunning, 60, "the run going on");
        watch.Seconds(2f);
        Assert.True(GameSession.Current.Run.IsRunning);
        // Framed as it ran: lifted with the camera, not shown up at the top edge.
        Assert.True(watch.HighestRunner < 0f, $"the revived runner showed as high as {watch.HighestRunner}");
        return watch;
    }
}
