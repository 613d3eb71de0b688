using System.Numerics;
using Platform;
using Trackside.Cameras;
using Trackside.Pilot;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.Track;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class RecentringTests
{
    // The game moves the world by 1,024, which also takes the runner into finer float spacing: two
    // runs would then drift apart by rounding alone (a few hundredths in ten seconds, enough to make a
    // close jump end differently). So both runs here take place 1,024 down the track, in the band the
    // game keeps the runner in, and the move under test keeps the runner and the track around it in
    // that band: both runs round alike, and whatever differs is something the move missed.
    private const float Far = WorldRecentring.ShiftLength;
    private const float Move = 64f;
    private const float Tolerance = 1e-3f;

    /// <summary>What the player sees of a run: the runner's place and figures, and where everything else is from the runner.</summary>
    private sealed record Seen(float Lane, float Height, float Speed, int Score, int Coins, bool Running, bool Flying, List<(string What, Vector3 At)> Around);

    // A run on the real track with a pilot that never misses: the same seeds give the same run.
    private static Engine StartRun()
    {
        (Engine engine, _, Runner runner) = TrackWorld.Started(seed: 5);
        engine.ShiftOrigin(new Vector3(0f, 0f, -Far));
        engine.InputSource = new AutoPilot(new ScriptedInput(), seed: 2, slipChance: 0f);
        GameSession.Current.Run.IsRunning = true;
        GameSession.Current.Run.Speed = 15f;
        runner.PlaceForRunStart();
        return engine;
    }

    // Running just past a step of the track, while its pattern and coin lines are being laid; in the
    // air after a jump; in a jetpack's climb, while its trail is being laid.
    private static bool IsAt(Engine engine, string moment)
    {
        GameSession session = GameSession.Of(engine);
        Runner runner = session.Runner!;
        Vector3 p = runner.Transform.Position;
        float sinceStep = p.Z - (session.Track.NextStepZ - TrackBuilder.SegmentLength);
        return session.Run.IsRunning && p.Z > Far + Move + 16f && moment switch
        {
            "jump" => !session.PowerUps.Jetpack && p.Y > 1.5f && runner.Body!.Velocity.Y > 0f,
            "flight" => session.PowerUps.Jetpack && p.Y > 1.2f,
            _ => p.Y < 0.81f && sinceStep > 1f && sinceStep < 3f,
        };
    }

    private static Seen Look(Engine engine)
    {
        GameSession session = GameSession.Of(engine);
        Vector3 r = session.Runner!.Transform.Position;
        var around = new List<(string, Vector3)>();
        for (int i = 0; i < engine.Roots.Count; i++)
            Collect(engine.Roots[i], r, around);
        return new Seen(r.X, r.Y, session.Run.Speed, session.Run.Score, session.Run.Coins, session.Run.IsRunning,
            session.PowerUps.Jetpack, around);
    }

    // Every shown collider (track, obstacle faces, coins, pickups, props) but the runner's, from the runner.
    private static void Collect(SceneObject obj, Vector3 runner, List<(string, Vector3)> into)
    {
        if (!obj.ActiveInHierarchy || obj.Tag == Tags.Player)
            return;
        if (obj.GetComponent<Collider>() is { Enabled: true })
            into.Add((obj.Name + " " + obj.Tag, obj.Transform.Position - runner));
        for (int i = 0; i < obj.Transform.ChildCount; i++)
            Collect(obj.GetChild(i), runner, into);
    }

    // Two runs alike; one has the world moved back at the moment, and both go on for ten seconds,
    // through the track's next step, its patterns and coin lines, a crash or two and the next run.
    [Theory]
    [InlineData("run")]
    [InlineData("jump")]
    [InlineData("flight")]
    public void Recentring_mid_run_mid_jump_and_mid_flight_changes_nothing_the_player_sees(string moment)
    {
        Engine still = StartRun();
        Engine moved = StartRun();
        if (moment == "flight")
        {
            moved.Run(still.RunUntil(() => IsAt(still, "run"), 1200, "a run"));
            foreach (Engine e in new[] { still, moved })
            {
                e.Run(1); // objects are made in the engine that ran last
                Runner runner = GameSession.Of(e).Runner!;
                runner.Ahead(MainScene.JetpackTemplate(), 1f, x: runner.Transform.Position.X, y: 0.7f);
            }
        }
        moved.Run(still.RunUntil(() => IsAt(still, moment), 1200, $"the {moment}"));
        Assert.True(IsAt(moved, moment));
        TrackProgress track = GameSession.Of(still).Track;
        float nextStep = track.NextStepZ;

        moved.ShiftOrigin(new Vector3(0f, 0f, Move));
        for (int i = 0; i < 600; i++)
        {
            still.RunFrame(EngineSteps.Frame);
            moved.RunFrame(EngineSteps.Frame);
        }

        Assert.True(track.NextStepZ > nextStep, "the run went on through a step of the track");
        Seen a = Look(still), b = Look(moved);
        Assert.Equal(a.Lane, b.Lane, Tolerance);
        Assert.Equal(a.Height, b.Height, Tolerance);
        Assert.Equal(a.Speed, b.Speed);
        Assert.Equal(a.Score, b.Score);
        Assert.Equal(a.Coins, b.Coins);
        Assert.Equal(a.Running, b.Running);
        Assert.Equal(a.Flying, b.Flying);
        Assert.Equal(a.Around.Count, b.Around.Count);
        // Matched one by one: a row of coins or a train's faces share a depth, so a sorted order could differ.
        foreach ((string what, Vector3 at) in a.Around)
        {
            int match = b.Around.FindIndex(o => o.What == what && Vector3.Distance(o.At, at) < Tolerance);
            Assert.True(match >= 0, $"{what} at {at} from the runner without the move is not there with it");
            b.Around.RemoveAt(match);
        }
    }

    [Theory]
    [InlineData("running", 2040f, 0f)]
    [InlineData("running", 2047.9f, 1024f)]
    [InlineData("menu", 3000f, 0f)]
    [InlineData("run start", 5000.5f, 3072f)]
    public void A_runner_past_2048_in_a_run_or_at_its_start_has_the_world_moved_back_by_whole_1024s(string when, float z, float shift)
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        var marker = new SceneObject("marker");
        marker.Transform.Position = new Vector3(1f, 2f, 2100f);
        Transform startLine = SceneObject.Find(ObjectNames.StartStretch)!.Transform;
        IntroCameraMotion swing = SceneObject.Find(ObjectNames.RunCamera)!.GetComponent<IntroCameraMotion>()!;
        float swingFromStart = swing.MenuKeys[0].Position.Z - startLine.Position.Z;
        GameSession session = GameSession.Current;
        session.Run.IsRunning = when == "running";
        runner.Transform.Position = new Vector3(0f, MainScene.RunnerRestY, z);
        if (when == "run start")
            runner.PlaceForRunStart();
        else
            engine.Run(1);

        Assert.Equal(shift, session.Track.RecentredZ);
        Assert.Equal(new Vector3(1f, 2f, 2100f - shift), marker.Transform.Position);
        // The menu's camera swing stays by the start line, wherever that has gone.
        Assert.Equal(swingFromStart, swing.MenuKeys[0].Position.Z - startLine.Position.Z);
        if (shift > 0f)
            Assert.InRange(runner.Transform.Position.Z, WorldRecentring.ShiftLength, WorldRecentring.FarZ);
    }
}
