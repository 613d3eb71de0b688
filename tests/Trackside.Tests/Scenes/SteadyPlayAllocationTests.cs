using System.Numerics;
using Platform;
using Trackside.Effects;
using Trackside.Player;
using Trackside.Track;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class SteadyPlayAllocationTests
{
    // Warm means every pool has as many copies as the track ever needs at once: a pickup kind's
    // pool makes its copies the first times that kind is laid (they come at random), and the
    // physics library's lists grow to their size, which takes the first hundred seconds here.
    private const int WarmupFrames = 100 * 60;
    private const int MeasuredFrames = 40 * 60;

    // The town, and the snowy night with its falling snow; both with their far horizon following the run.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_run_in_full_flight_over_the_building_track_allocates_nothing_per_frame_once_warm(int environment)
    {
        StoredSettings settings = StoredSettings.InMemory();
        settings.SetInt(SaveKeys.SelectedEnvironment, environment);
        Engine engine = GameWorld.WithMainScene(settings);
        engine.Run(10);
        GameSession.Current.EnvironmentSelector!.ActivateSelectedEnvironment();
        Runner runner = StartFlight();
        Fly(engine, runner, WarmupFrames);
        int score = GameSession.Current.Run.Score;

        var seen = new TrackEvents();
        // Once through the counting loop first, so its own first call is not measured.
        FlyCounting(engine, runner, 1, seen);
        seen.Clear();
        long before = GC.GetAllocatedBytesForCurrentThread();
        FlyCounting(engine, runner, MeasuredFrames, seen);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(GameSession.Current.Run.IsRunning);
        Assert.True(GameSession.Current.Run.Score > score, "the run did not go on");
        // The stretch is steady play, not a quiet track: all of this happened in it.
        Assert.True(seen.SegmentSteps >= 4, $"segment steps: {seen.SegmentSteps}");
        Assert.True(seen.PatternsMoved >= 2, $"patterns moved: {seen.PatternsMoved}");
        Assert.True(seen.CoinLays >= 10, $"frames laying coins: {seen.CoinLays}");
        Assert.True(seen.PickupLays >= 1, $"frames laying pickups: {seen.PickupLays}");
        Assert.True(seen.TakeBacks >= 10, $"frames taking coins back: {seen.TakeBacks}");
        // And every effect of a run was on show in it, from its pools.
        Assert.True(seen.MostParticles >= 100, $"most particles at once: {seen.MostParticles}");
        Assert.True(seen.SpeedLineFrames == MeasuredFrames, $"frames with speed lines: {seen.SpeedLineFrames}");
    }

    // The run goes on at speed while the runner flies above the trains, so nothing ends it; it
    // wears both flights' gear, so both trails stream, and the magnet's ring pulses round it.
    private static Runner StartFlight()
    {
        GameSession session = GameSession.Current;
        Runner runner = session.Runner!;
        session.Run.IsRunning = true;
        session.Run.Speed = 16f;
        session.PowerUps.Jetpack = true;
        session.PowerUps.Magnet = true;
        runner.Jetpack!.SetActive(true);
        runner.ShowHeadstartVisuals(true);
        RigidBody body = runner.GetComponent<RigidBody>()!;
        body.Mass = 0f;
        body.UseGravity = false;
        return runner;
    }

    // Counts, frame by frame, what the track did; reading counts allocates nothing.
    private static void FlyCounting(Engine engine, Runner runner, int frames, TrackEvents seen)
    {
        GameSession session = GameSession.Current;
        TrackBuilder track = session.TrackBuilder!;
        SpeedLinesEffect lines = SceneObject.Find(ObjectNames.SpeedLines)!.GetComponent<SpeedLinesEffect>()!;
        for (int i = 0; i < frames; i++)
        {
            float nextStep = session.Track.NextStepZ;
            float moved = track.patternMoveDistance;
            int coins = track.LaidCoins.Count, pickups = track.LaidPickups.Count, pooled = track.PooledItemCount;
            Fly(engine, runner, 1);
            seen.MostParticles = Math.Max(seen.MostParticles, session.Effects!.LiveParticles);
            seen.SpeedLineFrames += lines.ShownCount > 0 ? 1 : 0;
            seen.SegmentSteps += session.Track.NextStepZ > nextStep ? 1 : 0;
            seen.PatternsMoved += track.patternMoveDistance != moved ? 1 : 0;
            seen.CoinLays += track.LaidCoins.Count > coins ? 1 : 0;
            seen.PickupLays += track.LaidPickups.Count > pickups ? 1 : 0;
            seen.TakeBacks += track.PooledItemCount > pooled ? 1 : 0;
        }
    }

    private sealed class TrackEvents
    {
        public int SegmentSteps, PatternsMoved, CoinLays, PickupLays, TakeBacks, MostParticles, SpeedLineFrames;

        public void Clear() => SegmentSteps = PatternsMoved = CoinLays = PickupLays = TakeBacks = MostParticles = SpeedLineFrames = 0;
    }

    private static void Fly(Engine engine, Runner runner, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Vector3 p = runner.Transform.Position;
            if (p.Y < 14.9f)
                runner.Transform.Position = p with { Y = 14.9f };
            SetOffBursts(runner, engine.Clock.FrameCount);
            engine.RunFrame(1f / 60f);
        }
    }

    // What landings, lane changes, crashes, coins, pickups and the magnet set off, each now and then, as they come in play.
    private static void SetOffBursts(Runner runner, long frame)
    {
        RunEffects effects = GameSession.Current.Effects!;
        Vector3 p = runner.Transform.Position;
        effects.CoinPulled(p + new Vector3(1f, 0f, 3f));
        runner.PickupFlash!.SetActive(frame % 90 < 36);
        switch (frame % 45)
        {
            case 0: effects.Landed(p, 12f); break;
            case 9: effects.KickLaneDust(p, 1); break;
            case 18: effects.CrashBurst(p); break;
            case 27: effects.CoinSparkle(p + Vector3.UnitZ); break;
            case 36: effects.PickupBurst(p); break;
        }
    }
}
