using System.Numerics;

namespace Trackside.Effects;

/// <summary>One live particle: where and when it set off, and how. Its look at any moment follows from these alone.</summary>
public struct Particle
{
    public ParticleKind? Kind;
    public Vector3 Origin;
    public Vector3 Velocity;
    public Vector3 SpinAxis;
    public double BornAt;
    public float Size;
    public bool Alive;
}
