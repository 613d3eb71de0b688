using Platform;

namespace Trackside.Effects;

/// <summary>Turns its object about its own upright axis, like a prize on a turntable.</summary>
public sealed class TurntableSpin : GameComponent
{
    public const float DegreesPerSecond = 50f;

    protected override void Update() => Transform.Rotate(0f, DegreesPerSecond * Time.DeltaTime, 0f);
}
