using System.Numerics;
using Platform;

namespace Trackside.Effects;

/// <summary>
/// How one kind of particle lives: how long, how it grows and fades, how the air slows it and
/// gravity bends it. Made once when the scene is built; every particle of the kind shares it.
/// </summary>
public sealed class ParticleKind
{
    public float LifeSeconds { get; init; } = 0.5f;
    public float StartScale { get; init; } = 1f;
    public float EndScale { get; init; } = 1f;
    public Rgba StartColor { get; init; } = Rgba.White;
    public Rgba EndColor { get; init; } = new(255, 255, 255, 0);

    /// <summary>How quickly the air takes the speed away, per second (0: none).</summary>
    public float Drag { get; init; }

    public Vector3 Gravity { get; init; }

    /// <summary>Tumble, degrees a second, about an axis of its own.</summary>
    public float SpinDegreesPerSecond { get; init; }

    /// <summary>Long particles point along their flight (sparks, streaks).</summary>
    public bool PointsAlongFlight { get; init; }
}
