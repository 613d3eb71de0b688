using System.Numerics;
using Platform;

namespace Trackside.Effects;

/// <summary>The particles of the run's effects, one look each.</summary>
public static class ParticleKinds
{
    private static readonly Vector3 Fall = new(0f, -12f, 0f);

    /// <summary>Dust kicked up by the feet: it spreads, slows, rises a little and thins out.</summary>
    public static readonly ParticleKind Dust = new()
    {
        LifeSeconds = 0.55f, StartScale = 0.35f, EndScale = 1.2f,
        StartColor = new(214, 198, 170, 190), EndColor = new(214, 198, 170, 0),
        Drag = 5f, Gravity = new(0f, 0.8f, 0f),
    };

    /// <summary>The ring of dust pressed out flat by a landing.</summary>
    public static readonly ParticleKind LandingRing = new()
    {
        LifeSeconds = 0.35f, StartScale = 0.35f, EndScale = 1.5f,
        StartColor = new(232, 220, 196, 200), EndColor = new(232, 220, 196, 0),
    };

    /// <summary>A spark of a crash or a pickup: flies out, falls, cools from white-gold to orange.</summary>
    public static readonly ParticleKind Spark = new()
    {
        LifeSeconds = 0.45f, StartScale = 0.45f, EndScale = 0.15f,
        StartColor = new(255, 246, 170, 254), EndColor = new(255, 150, 40, 0),
        Drag = 2.5f, Gravity = Fall, PointsAlongFlight = true,
    };

    /// <summary>A coin's sparkle when it is collected: quick gold flecks.</summary>
    public static readonly ParticleKind CoinSpark = new()
    {
        LifeSeconds = 0.3f, StartScale = 0.3f, EndScale = 0.1f,
        StartColor = new(255, 250, 190, 254), EndColor = new(255, 200, 50, 0),
        Drag = 4f, PointsAlongFlight = true,
    };

    /// <summary>The twinkle on a coin lying ahead.</summary>
    public static readonly ParticleKind Twinkle = new()
    {
        LifeSeconds = 0.4f, StartScale = 0.9f, EndScale = 0f,
        StartColor = new(255, 255, 235, 254), EndColor = new(255, 220, 90, 60),
        SpinDegreesPerSecond = 200f,
    };

    /// <summary>The glint a coin leaves on its way to the magnet.</summary>
    public static readonly ParticleKind PullGlint = new()
    {
        LifeSeconds = 0.3f, StartScale = 0.55f, EndScale = 0.1f,
        StartColor = new(200, 240, 255, 254), EndColor = new(255, 230, 110, 0),
        SpinDegreesPerSecond = 300f,
    };

    /// <summary>The magnet's ring, closing in on the runner.</summary>
    public static readonly ParticleKind MagnetRing = new()
    {
        LifeSeconds = 0.5f, StartScale = 2.4f, EndScale = 0.5f,
        StartColor = new(120, 200, 255, 0), EndColor = new(170, 225, 255, 130),
    };

    /// <summary>A broken-off piece of a crash: tumbles up and falls.</summary>
    public static readonly ParticleKind Debris = new()
    {
        LifeSeconds = 0.9f, StartScale = 1.3f, EndScale = 0.7f,
        StartColor = new(240, 232, 215, 254), EndColor = new(150, 140, 128, 0),
        Drag = 0.8f, Gravity = Fall, SpinDegreesPerSecond = 540f,
    };

    /// <summary>The flash at the heart of a crash.</summary>
    public static readonly ParticleKind CrashFlash = new()
    {
        LifeSeconds = 0.3f, StartScale = 0.6f, EndScale = 3.6f,
        StartColor = new(255, 244, 210, 220), EndColor = new(255, 150, 60, 0),
    };

    /// <summary>The smoke a crash leaves hanging.</summary>
    public static readonly ParticleKind CrashSmoke = new()
    {
        LifeSeconds = 1f, StartScale = 0.6f, EndScale = 2.4f,
        StartColor = new(110, 104, 98, 190), EndColor = new(150, 146, 140, 0),
        Drag = 3f, Gravity = new(0f, 1.5f, 0f),
    };

    /// <summary>The jetpack's exhaust: white smoke that swells and greys behind the runner.</summary>
    public static readonly ParticleKind JetSmoke = new()
    {
        LifeSeconds = 0.55f, StartScale = 0.22f, EndScale = 0.95f,
        StartColor = new(255, 252, 240, 210), EndColor = new(175, 178, 185, 0),
        Drag = 2f, Gravity = new(0f, 0.6f, 0f),
    };

    /// <summary>The flame at a nozzle: short and hot.</summary>
    public static readonly ParticleKind JetFlame = new()
    {
        LifeSeconds = 0.14f, StartScale = 0.32f, EndScale = 0.08f,
        StartColor = new(255, 226, 110, 254), EndColor = new(255, 96, 24, 0),
    };

    /// <summary>The headstart rocket's long trail of fire turning to smoke.</summary>
    public static readonly ParticleKind RocketTrail = new()
    {
        LifeSeconds = 0.8f, StartScale = 0.35f, EndScale = 1.4f,
        StartColor = new(255, 190, 90, 220), EndColor = new(200, 200, 210, 0),
        Drag = 1.5f,
    };
}
