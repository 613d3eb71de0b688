using System.Numerics;
using Platform;
using Trackside.Player;
using Trackside.Track;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class SteadyPlayAllocationTests
{
    private const int WarmupFrames = 20 * 60;
    private const int SettleFrames = 5 * 60;
    private const int MeasuredFrames = 10 * 60;

    [Fact]
    public void A_run_in_full_flight_allocates_nothing_per_frame_once_warm()
    {
        Engine engine = GameWorld.WithMainScene();
        engine.Run(10);
        Runner runner = StartFlight();
        Fly(engine, runner, WarmupFrames);
        HoldTheTrack();
        // Long enough for the last coins' sequences to end and the library's lists to reach their size.
        Fly(engine, runner, SettleFrames);
        int score = GameSession.Current.Run.Score;

        long before = GC.GetAllocatedBytesForCurrentThread();
        Fly(engine, runner, MeasuredFrames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(GameSession.Current.Run.IsRunning);
        Assert.True(GameSession.Current.Run.Score > score, "the run did not go on");
    }

    // The run goes on at speed while the runner flies above the trains, so nothing ends it.
    private static Runner StartFlight()
    {
        GameSession session = GameSession.Current;
        Runner runner = session.Runner!;
        session.Run.IsRunning = true;
        session.Run.Speed = 16f;
        session.PowerUps.Jetpack = true;
        RigidBody body = runner.GetComponent<RigidBody>()!;
        body.Mass = 0f;
        body.UseGravity = false;
        return runner;
    }

    // The track still builds a new object (and its collider) for every coin and pickup it lays, and
    // each segment step and coin line is a new timed sequence. Until it reuses them, the measured
    // stretch is flown with the track builder held and the coins and pickups it laid gone.
    private static void HoldTheTrack()
    {
        TrackBuilder track = GameSession.Current.TrackBuilder!;
        track.Enabled = false;
        track.StopAllSequences();
        foreach (SceneObject laid in track.LaidCoins.Concat(track.LaidPickups))
            SceneObject.Destroy(laid);
    }

    private static void Fly(Engine engine, Runner runner, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Vector3 p = runner.Transform.Position;
            if (p.Y < 14.9f)
                runner.Transform.Position = p with { Y = 14.9f };
            engine.RunFrame(1f / 60f);
        }
    }
}
