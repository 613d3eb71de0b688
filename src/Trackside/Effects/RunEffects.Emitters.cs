/*
 * Emits the running game's continuous particles, paced by game time so that the rate does not
 * follow the frame rate. FixedUpdate compares the body's fall speed from step to step and calls
 * Landed on a touchdown. LateUpdate drives the jet and rocket trails first, then the coin twinkles
 * and magnet rings. CoinPulled is the way in for callers, once per pulled coin. A timer field
 * holds the next due time, while the two trail tickers carry nozzle positions between frames and
 * so must follow origin shifts.
 */
using System.Numerics;
using Platform;
using Trackside.Player;

namespace Trackside.Effects;

// The effects that run on their own while the run goes on: landings seen from the body's fall,
// the flight trails, the coins' twinkles and the magnet's pull. They stop with the run.
public sealed partial class RunEffects
{
    private const double JetInterval = 1.0 / 40.0;
    private const double RocketInterval = 1.0 / 40.0;
    private const double TwinkleInterval = 0.09;
    private const double PullInterval = 1.0 / 30.0;
    private const double MagnetRingInterval = 0.45;
    private const float TwinkleReach = 45f;
    // Frame times added up fall a hair either side of a whole tick.
    private const double TickSlack = 1e-6;

    private static readonly Vector3 JetNozzleLeft = new(-0.14f, -0.48f, 0f);
    private static readonly Vector3 JetNozzleRight = new(0.14f, -0.48f, 0f);
    private static readonly Vector3 FlameTip = new(0f, -0.25f, 0f);

    private TrailTicker jetTrail, rocketTrail;
    private float lastFallSpeed;
    private double nextTwinkle, nextMagnetRing, nextPull;
    private long pullFrame = -1;
    private bool pullDue;
    private int twinkleCount;

    /// <summary>A coin is being pulled by the magnet this frame: now and then it leaves a glint on its way.</summary>
    public void CoinPulled(Vector3 coin)
    {
        Clock clock = SceneObject.Engine.Clock;
        // The first coin pulled in a frame decides for the whole frame; otherwise it would use up
        // the tick and the other coins would leave no glint.
        if (pullFrame != clock.FrameCount)
        {
            pullFrame = clock.FrameCount;
            pullDue = clock.GameTime + TickSlack >= nextPull;
            // The next due time is the next whole multiple of the interval, so lateness does not
            // build up and a long frame gives one glint, not a backlog. At 0.5 s, tick 15 is done
            // and the next is 16/30, about 0.533 s.
            if (pullDue)
                nextPull = (Math.Floor((clock.GameTime + TickSlack) / PullInterval) + 1.0) * PullInterval;
        }
        if (!pullDue || Session.Runner is not { } runner)
            return;
        Vector3 toRunner = runner.Transform.Position - coin;
        // A glint lives 0.3 s without drag, so 2.5 times the gap carries it three quarters of the
        // way to the runner; the run speed added along Z keeps it level with a moving runner.
        Glints?.Emit(ParticleKinds.PullGlint, coin, toRunner * 2.5f + new Vector3(0f, 0f, Session.Run.Speed));
    }

    // Before each physics step: a body that was falling fast and has stopped falling touched down in the last step.
    protected override void FixedUpdate()
    {
        if (Session.Runner is not { } runner || runner.Body is not { } body || !Session.Run.IsRunning)
        {
            // Forgetting the speed keeps a fall cut short by the run's end from counting as a
            // landing when running resumes.
            lastFallSpeed = 0f;
            return;
        }
        float fall = -body.Velocity.Y;
        // The drop must happen within one step: 9 then 0 is a landing of strength 9, but 9, 2, 0
        // raises no dust.
        if (lastFallSpeed >= LandingFallSpeed && fall < 1f && body.UseGravity)
            Landed(runner.Transform.Position, lastFallSpeed);
        lastFallSpeed = fall;
    }

    protected override void LateUpdate()
    {
        Runner? runner = Session.Runner;
        bool running = Session.Run.IsRunning && runner is not null && !runner.SceneObject.IsDestroyed;
        double now = SceneObject.Engine.Clock.GameTime;
        // Both trails are called even when not running, since the null makes them stop; the early
        // return must stay below them.
        RunJetTrail(running ? runner!.Jetpack : null, now);
        RunRocketTrail(running ? runner : null, now);
        if (!running)
            return;
        if (now + TickSlack >= nextTwinkle)
        {
            nextTwinkle = (Math.Floor((now + TickSlack) / TwinkleInterval) + 1.0) * TwinkleInterval;
            TwinkleOnACoin(runner!.Transform.Position);
        }
        if (Session.PowerUps.Magnet && now + TickSlack >= nextMagnetRing)
        {
            nextMagnetRing = (Math.Floor((now + TickSlack) / MagnetRingInterval) + 1.0) * MagnetRingInterval;
            Rings?.Emit(ParticleKinds.MagnetRing, runner!.Transform.Position - new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0f, Session.Run.Speed));
        }
    }

    protected override void OnOriginShift(Vector3 offset)
    {
        jetTrail.Shift(offset);
        rocketTrail.Shift(offset);
    }

    private void RunJetTrail(SceneObject? jetpack, double now)
    {
        if (jetpack is null || !jetpack.ActiveInHierarchy)
        {
            jetTrail.Stop();
            return;
        }
        Vector3 left = jetpack.Transform.TransformPoint(JetNozzleLeft), right = jetpack.Transform.TransformPoint(JetNozzleRight);
        // Order matters: start on the first frame shown, emit the due ticks, then carry this
        // frame's nozzle positions over to the next.
        if (!jetTrail.IsOn)
            jetTrail.Start(now, JetInterval, left, right);
        var exhaust = new Vector3(0f, -3.5f, -2f);
        while (jetTrail.TryNext(now, JetInterval, left, right, out double bornAt, out Vector3 l, out Vector3 r))
        {
            // The birth time goes along so that the pool ages each puff from its own tick, spacing
            // out several puffs made in one frame.
            Smoke?.Emit(ParticleKinds.JetSmoke, l, exhaust, 1f, bornAt);
            Smoke?.Emit(ParticleKinds.JetSmoke, r, exhaust, 1f, bornAt);
            Sparks?.Emit(ParticleKinds.JetFlame, l, exhaust * 1.5f, 1f, bornAt);
            Sparks?.Emit(ParticleKinds.JetFlame, r, exhaust * 1.5f, 1f, bornAt);
        }
        jetTrail.Carry(now, left, right);
    }

    private void RunRocketTrail(Runner? runner, double now)
    {
        SceneObject? leftFlame = runner?.HeadstartFlameLeft, rightFlame = runner?.HeadstartFlameRight;
        // The left flame's visibility decides for both sides.
        if (leftFlame is null || rightFlame is null || !leftFlame.ActiveInHierarchy)
        {
            rocketTrail.Stop();
            return;
        }
        Vector3 left = leftFlame.Transform.TransformPoint(FlameTip), right = rightFlame.Transform.TransformPoint(FlameTip);
        if (!rocketTrail.IsOn)
            rocketTrail.Start(now, RocketInterval, left, right);
        var exhaust = new Vector3(0f, -2f, -4f);
        while (rocketTrail.TryNext(now, RocketInterval, left, right, out double bornAt, out Vector3 l, out Vector3 r))
        {
            RocketSmoke?.Emit(ParticleKinds.RocketTrail, l, exhaust, 1f, bornAt);
            RocketSmoke?.Emit(ParticleKinds.RocketTrail, r, exhaust, 1f, bornAt);
        }
        rocketTrail.Carry(now, left, right);
    }

    // One laid coin ahead of the runner catches the light; coins are taken in a fixed stride, no dice.
    private void TwinkleOnACoin(Vector3 runner)
    {
        if (Session.TrackBuilder is not { } track || track.LaidCoins.Count == 0 || Glints is null)
            return;
        List<SceneObject> coins = track.LaidCoins;
        for (int tries = 0; tries < 4; tries++)
        {
            // The count also advances on a miss, so the next call goes on to other coins. With 10
            // coins the stride visits 0, 9, 8, 7; the long factor keeps the product from
            // overflowing an int.
            SceneObject coin = coins[(int)((twinkleCount++ * 7919L) % coins.Count)];
            Vector3 at = coin.Transform.Position;
            float ahead = at.Z - runner.Z;
            if (coin.ActiveInHierarchy && ahead > 2f && ahead < TwinkleReach)
            {
                Glints.Emit(ParticleKinds.Twinkle, at + new Vector3(0.15f, 0.2f, -0.3f), Vector3.Zero);
                return;
            }
        }
    }
}
