using Platform;

namespace Trackside.Effects;

/// <summary>A crash effect that takes its own object away half a second of game time after it first shows.</summary>
public sealed class CrashEffectLifetime : GameComponent
{
    public const float LifeSeconds = 0.5f;

    protected override void Start() => SceneObject.Destroy(SceneObject, LifeSeconds);
}
