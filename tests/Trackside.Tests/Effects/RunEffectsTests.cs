/*
 * Plays the run's particle effects and speed lines in the main scene, with the runner held in
 * flight by Hover. One test has PlayEffects build the same flight at two frame rates and compares
 * the positions it returns, item by item. The other crashes the runner, waits for the effects to
 * die out, then reloads the scene and checks that a new, empty set has taken over.
 */
using System.Numerics;
using Platform;
using Trackside.Effects;
using Trackside.Player;
using Trackside.Scenes;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class RunEffectsTests
{
    // Every burst, both flight trails, the magnet and the speed lines, set going half a second into
    // a fast flight and looked at half a second later: the same at 30 and at 60 frames a second.
    [Fact]
    public void Every_run_effect_looks_the_same_at_30_and_60_frames_a_second()
    {
        // Each call builds a fresh engine with the same fixed seed, so both flights start from the
        // same random state and can be compared slot by slot.
        List<Vector3> at30 = PlayEffects(30, out int live30);
        List<Vector3> at60 = PlayEffects(60, out int live60);

        Assert.True(live30 > 40, $"only {live30} particles on show");
        Assert.Equal(live30, live60);
        Assert.Equal(at30.Count, at60.Count);
        for (int i = 0; i < at30.Count; i++)
            Assert.True(Vector3.Distance(at30[i], at60[i]) < 0.01f, $"item {i}: {at30[i]} at 30 fps, {at60[i]} at 60");
    }

    [Fact]
    public void Nothing_is_left_on_show_once_a_run_has_crashed_and_a_reload_starts_afresh()
    {
        Engine engine = GameWorld.WithMainScene();
        engine.Run(10);
        Runner runner = Hover(GameSession.Current, engine);
        engine.RunSeconds(1f);
        RunEffects effects = GameSession.Current.Effects!;
        SpeedLinesEffect lines = SceneObject.Find(ObjectNames.SpeedLines)!.GetComponent<SpeedLinesEffect>()!;
        // Something must be on show before the crash, or the zero counts further down would prove
        // nothing.
        Assert.True(effects.LiveParticles > 0 && lines.ShownCount > 0, "the flight showed no trail or lines");

        runner.Crash();
        Assert.True(effects.LiveParticles > 0);
        engine.RunSeconds(1.2f);
        Assert.Equal(0, effects.LiveParticles);
        Assert.Equal(0, lines.ShownCount);
        // The jetpack stays on the runner's back, but a run that has ended lays no trail.
        engine.RunSeconds(0.5f);
        Assert.Equal(0, effects.LiveParticles);

        engine.Scenes.Load(MainScene.Name);
        engine.Run(3);
        // The reference taken before the reload is kept to show that the old effects went with
        // their scene.
        Assert.True(effects.SceneObject.IsDestroyed);
        Assert.NotSame(effects, GameSession.Current.Effects);
        Assert.Equal(0, GameSession.Current.Effects!.LiveParticles);
    }

    private static List<Vector3> PlayEffects(int fps, out int live)
    {
        Engine engine = GameWorld.WithMainScene();
        engine.Run(10);
        GameSession session = GameSession.Current;
        Runner runner = Hover(session, engine);
        session.PowerUps.Magnet = true;
        double begun = engine.Clock.GameTime;
        engine.RunUntilGameTime(begun, 0.5, fps);
        RunEffects effects = session.Effects!;
        // Fixed at the moment of the bursts: the runner flies on, but positions are still reported
        // from this point.
        Vector3 p = runner.Transform.Position;
        effects.Landed(p, 10f);
        effects.CrashBurst(p);
        effects.CoinSparkle(p + Vector3.UnitZ);
        effects.PickupBurst(p);
        engine.RunUntilGameTime(begun, 1.0, fps);

        live = effects.LiveParticles;
        var seen = new List<Vector3>();
        foreach (ParticlePool? pool in new[] { effects.Dust, effects.Rings, effects.Sparks, effects.Glints, effects.Debris, effects.Smoke, effects.RocketSmoke })
        {
            // Dead slots add a zero instead of being skipped, so an index means the same slot in
            // both lists and both come out equally long.
            for (int i = 0; i < pool!.Capacity; i++)
                seen.Add(pool.IsLive(i) ? pool.PositionOf(i) - p : Vector3.Zero);
        }
        Transform lines = SceneObject.Find(ObjectNames.SpeedLines)!.Transform;
        for (int i = 0; i < lines.ChildCount; i++)
            seen.Add(lines.GetChild(i).SceneObject.ActiveSelf ? lines.GetChild(i).LocalPosition : Vector3.Zero);
        return seen;
    }

    // A run at headstart speed, the runner held at flight height with both flights' gear on its back.
    private static Runner Hover(GameSession session, Engine engine)
    {
        // The session must already have its runner, which is why both callers run ten frames after
        // loading the scene.
        Runner runner = session.Runner!;
        session.Run.IsRunning = true;
        session.Run.Speed = 30f;
        session.PowerUps.Jetpack = true;
        // With no gravity and no velocity left, the body neither falls nor drifts from the flight
        // height set below, so the trails start at a steady height.
        RigidBody body = runner.GetComponent<RigidBody>()!;
        body.Mass = 0f;
        body.UseGravity = false;
        body.Velocity = Vector3.Zero;
        runner.Transform.Position = runner.Transform.Position with { Y = Runner.FlightHeight };
        runner.Jetpack!.SetActive(true);
        runner.ShowHeadstartVisuals(true);
        return runner;
    }
}
