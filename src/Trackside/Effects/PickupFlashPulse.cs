using System.Numerics;
using Platform;

namespace Trackside.Effects;

/// <summary>
/// The glow round the runner when a power-up is taken: each time it shows it swells and fades
/// over its time on show, and sets off a ring of sparks.
/// </summary>
public sealed class PickupFlashPulse : GameComponent
{
    public float LifeSeconds = 0.6f;
    public float StartScale = 0.6f, EndScale = 1.8f;
    public byte StartAlpha = 170;

    private MeshRenderer? look;
    private Rgba color;
    private double shownAt;

    protected override void Awake()
    {
        look = GetComponent<MeshRenderer>();
        color = look?.Material.Color ?? Rgba.White;
    }

    protected override void OnEnable()
    {
        shownAt = SceneObject.Engine.Clock.GameTime;
        Pulse(0f);
        if (Session.Effects is { } effects)
            effects.PickupBurst(Transform.Position);
    }

    protected override void LateUpdate() =>
        Pulse((float)(SceneObject.Engine.Clock.GameTime - shownAt) / LifeSeconds);

    private void Pulse(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float eased = 1f - (1f - t) * (1f - t);
        Transform.LocalScale = new Vector3(StartScale + (EndScale - StartScale) * eased);
        if (look is not null)
            look.Material.Color = color with { A = (byte)(StartAlpha * (1f - t)) };
    }
}
