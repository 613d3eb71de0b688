using System.Numerics;
using Platform;

namespace Trackside.Effects;

/// <summary>
/// A fixed set of particle objects of one mesh, made when the scene is built and only shown,
/// moved and hidden afterwards: a full pool gives its oldest particle to the newest. A particle's
/// place, size and colour are worked out from its age in game time, so it looks the same at any
/// frame rate and stands still while the game is paused.
/// </summary>
public sealed class ParticlePool : GameComponent
{
    private Transform[] slots = [];
    private Material[] looks = [];
    private Particle[] particles = [];
    private int next;

    public int Capacity => particles.Length;

    /// <summary>Particles on show.</summary>
    public int LiveCount
    {
        get
        {
            int live = 0;
            for (int i = 0; i < particles.Length; i++)
                live += particles[i].Alive ? 1 : 0;
            return live;
        }
    }

    /// <summary>Makes the pool's <paramref name="capacity"/> objects under its own, hidden.</summary>
    public void Fill(Mesh mesh, int capacity, bool unlit = true)
    {
        slots = new Transform[capacity];
        looks = new Material[capacity];
        particles = new Particle[capacity];
        for (int i = 0; i < capacity; i++)
        {
            var slot = new SceneObject(Name + "Particle", Transform);
            MeshRenderer renderer = slot.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            looks[i] = renderer.Material = new Material(new Rgba(255, 255, 255, 254), unlit);
            slots[i] = slot.Transform;
            slot.SetActive(false);
        }
    }

    /// <summary>Sets one particle off from <paramref name="at"/>, now.</summary>
    public void Emit(ParticleKind kind, Vector3 at, Vector3 velocity, float size = 1f) =>
        Emit(kind, at, velocity, size, EffectClock.Now(SceneObject.Engine.Clock));

    /// <summary>Sets one particle off from <paramref name="at"/> as if at game time <paramref name="bornAt"/>.</summary>
    public void Emit(ParticleKind kind, Vector3 at, Vector3 velocity, float size, double bornAt)
    {
        if (particles.Length == 0)
            return;
        int i = next;
        next = (next + 1) % particles.Length;
        particles[i] = new Particle
        {
            Kind = kind,
            Origin = at,
            Velocity = velocity,
            SpinAxis = SpinAxisFor(i),
            BornAt = bornAt,
            Size = size,
            Alive = true,
        };
        slots[i].SceneObject.SetActive(true);
        Place(i, SceneObject.Engine.Clock.GameTime);
    }

    /// <summary>Hides every particle at once.</summary>
    public void Clear()
    {
        for (int i = 0; i < particles.Length; i++)
            Retire(i);
    }

    /// <summary>The world place of particle <paramref name="i"/> (for checks).</summary>
    public Vector3 PositionOf(int i) => slots[i].Position;

    public bool IsLive(int i) => particles[i].Alive;

    protected override void LateUpdate()
    {
        double now = SceneObject.Engine.Clock.GameTime;
        for (int i = 0; i < particles.Length; i++)
        {
            if (particles[i].Alive)
                Place(i, now);
        }
    }

    protected override void OnOriginShift(Vector3 offset)
    {
        for (int i = 0; i < particles.Length; i++)
            particles[i].Origin -= offset;
    }

    protected override void OnDisable() => Clear();

    private void Place(int i, double now)
    {
        ref Particle p = ref particles[i];
        ParticleKind kind = p.Kind!;
        float age = MathF.Max(0f, (float)(now - p.BornAt));
        if (age >= kind.LifeSeconds)
        {
            Retire(i);
            return;
        }
        float t = age / kind.LifeSeconds;
        Transform slot = slots[i];
        slot.Position = p.Origin + p.Velocity * Travelled(kind.Drag, age) + 0.5f * age * age * kind.Gravity;
        slot.Rotation = RotationAt(kind, p, age);
        slot.LocalScale = new Vector3(p.Size * (kind.StartScale + (kind.EndScale - kind.StartScale) * t));
        looks[i].Color = Blend(kind.StartColor, kind.EndColor, t);
    }

    private static Quaternion RotationAt(ParticleKind kind, in Particle p, float age)
    {
        if (kind.PointsAlongFlight)
        {
            Vector3 heading = p.Velocity + kind.Gravity * age;
            return heading.LengthSquared() > 1e-6f ? Rotation.LookRotation(heading, MathF.Abs(heading.Y) > 0.99f * heading.Length() ? Vector3.UnitZ : Vector3.UnitY) : Quaternion.Identity;
        }
        if (kind.SpinDegreesPerSecond == 0f)
            return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(p.SpinAxis, kind.SpinDegreesPerSecond * age * (MathF.PI / 180f));
    }

    // How far a particle has gone, in units of its starting speed: air drag slows it smoothly.
    private static float Travelled(float drag, float age) => drag > 0f ? (1f - MathF.Exp(-drag * age)) / drag : age;

    private void Retire(int i)
    {
        if (!particles[i].Alive && !slots[i].SceneObject.ActiveSelf)
            return;
        particles[i].Alive = false;
        particles[i].Kind = null;
        slots[i].SceneObject.SetActive(false);
    }

    // Fixed axes spread round the sphere, so each slot tumbles its own way without drawing random numbers.
    private static Vector3 SpinAxisFor(int i)
    {
        float a = i * 2.39996f;
        float y = 1f - 2f * ((i * 0.618034f) % 1f);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        return Vector3.Normalize(new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r));
    }

    // Alpha stops at 254 so every particle is drawn with the see-through ones, after the track.
    private static Rgba Blend(Rgba a, Rgba b, float t) => new(
        Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), (byte)Math.Min(254, (int)Mix(a.A, b.A, t)));

    private static byte Mix(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0f, 255f);
}
