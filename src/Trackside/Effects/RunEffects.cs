using System.Numerics;
using Platform;
using Trackside.Player;

namespace Trackside.Effects;

/// <summary>
/// The run's particle effects: dust at landings and lane changes, the crash burst, the coin and
/// pickup sparkles, the magnet's pull, and the jetpack and headstart trails. Every particle comes
/// from a pool made with the scene; nothing here makes objects while the game runs.
/// </summary>
public sealed partial class RunEffects : GameComponent
{
    // Runner body centre above the soles of its feet.
    private const float FeetBelowCentre = 0.9f;
    // Falling at least this fast before a touchdown makes it a landing worth dust.
    private const float LandingFallSpeed = 4f;

    public ParticlePool? Dust, Rings, Sparks, Glints, Debris, Smoke, RocketSmoke;

    private int burstCount;

    protected override void Awake() => Session.Effects = this;

    /// <summary>Every pool, for clearing and checks.</summary>
    public int LiveParticles =>
        Live(Dust) + Live(Rings) + Live(Sparks) + Live(Glints) + Live(Debris) + Live(Smoke) + Live(RocketSmoke);

    /// <summary>The feet touch down after a fall: a ring and a spray of dust, bigger for a harder landing.</summary>
    public void Landed(Vector3 centre, float fallSpeed)
    {
        Vector3 feet = centre - new Vector3(0f, FeetBelowCentre, 0f);
        float strength = Math.Clamp(fallSpeed / 12f, 0.5f, 1.4f);
        Rings?.Emit(ParticleKinds.LandingRing, feet + new Vector3(0f, 0.05f, 0f), new Vector3(0f, 0f, Session.Run.Speed), strength);
        for (int i = 0; i < 8; i++)
        {
            Vector3 out8 = Around(i, 8, burstCount);
            Dust?.Emit(ParticleKinds.Dust, feet + out8 * 0.3f, out8 * (4f * strength) + new Vector3(0f, 0.6f, Session.Run.Speed * 0.6f), strength);
        }
        burstCount++;
    }

    /// <summary>A lane change kicks dust off the outer foot, back the way the runner came.</summary>
    public void KickLaneDust(Vector3 centre, int direction)
    {
        if (!OnTheGround())
            return;
        Vector3 feet = centre - new Vector3(0f, FeetBelowCentre, 0f);
        for (int i = 0; i < 6; i++)
        {
            float spread = (i - 2.5f) * 0.5f;
            var kick = new Vector3(-direction * (3f + (i & 1)), 0.8f + 0.3f * i, spread + Session.Run.Speed * 0.8f);
            Dust?.Emit(ParticleKinds.Dust, feet + new Vector3(-direction * 0.25f, 0.05f, spread * 0.2f), kick, 1.3f);
        }
    }

    /// <summary>The crash: a flash, pieces thrown up and back, sparks, and smoke left hanging.</summary>
    public void CrashBurst(Vector3 centre)
    {
        Smoke?.Emit(ParticleKinds.CrashFlash, centre + new Vector3(0f, 0f, 0.4f), Vector3.Zero);
        for (int i = 0; i < 12; i++)
        {
            Vector3 d = Around(i, 12, burstCount);
            Debris?.Emit(ParticleKinds.Debris, centre + d * 0.3f, new Vector3(d.X * 5f, 4f + 3f * (i % 3), -2.5f + d.Z * 3f), 1f - 0.04f * (i % 4));
        }
        for (int i = 0; i < 14; i++)
        {
            Vector3 d = Around(i, 14, burstCount + 1);
            Sparks?.Emit(ParticleKinds.Spark, centre + new Vector3(0f, 0.2f, 0.3f), new Vector3(d.X * 8f, 3f + 4f * (i % 3) / 2f, d.Z * 5f - 3f));
        }
        for (int i = 0; i < 8; i++)
        {
            Vector3 d = Around(i, 8, burstCount);
            Smoke?.Emit(ParticleKinds.CrashSmoke, centre + d * 0.5f - new Vector3(0f, 0.4f, 0f), d * 2.5f + new Vector3(0f, 0.8f, 0f));
        }
        burstCount++;
    }

    /// <summary>A collected coin bursts into a few gold flecks that fly on with the runner.</summary>
    public void CoinSparkle(Vector3 at)
    {
        float ahead = Session.Run.IsRunning ? Session.Run.Speed : 0f;
        for (int i = 0; i < 5; i++)
        {
            Vector3 d = Around(i, 5, burstCount);
            Sparks?.Emit(ParticleKinds.CoinSpark, at, new Vector3(d.X * 5f, d.Z * 5f + 1f, ahead));
        }
        burstCount++;
    }

    /// <summary>A power-up taken: a ring of sparks and a few twinkles round the runner.</summary>
    public void PickupBurst(Vector3 centre)
    {
        float ahead = Session.Run.IsRunning ? Session.Run.Speed : 0f;
        for (int i = 0; i < 12; i++)
        {
            Vector3 d = Around(i, 12, burstCount);
            Sparks?.Emit(ParticleKinds.Spark, centre + d * 0.4f, new Vector3(d.X * 6f, d.Z * 6f + 2f, ahead));
        }
        for (int i = 0; i < 4; i++)
        {
            Vector3 d = Around(i, 4, burstCount);
            Glints?.Emit(ParticleKinds.Twinkle, centre + new Vector3(d.X * 0.8f, 0.4f + d.Z * 0.6f, 0.2f), new Vector3(0f, 0f, ahead), 1.2f);
        }
        burstCount++;
    }

    protected override void OnDestroy()
    {
        if (Session.Effects == this)
            Session.Effects = null;
    }

    // On foot on the ground or a roof: not flying, not in the air.
    private bool OnTheGround()
    {
        if (Session.PowerUps.Jetpack || Session.PowerUps.Headstart || Session.Runner?.Body is not { } body)
            return false;
        return body.UseGravity && MathF.Abs(body.Velocity.Y) < 1.5f;
    }

    // Unit directions round a flat circle (x across, z along), each burst turned a little from the last.
    private static Vector3 Around(int i, int count, int turn)
    {
        float a = MathF.Tau * i / count + turn * 0.7f;
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
    }

    private static int Live(ParticlePool? pool) => pool?.LiveCount ?? 0;
}
