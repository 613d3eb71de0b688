using System.Numerics;
using Platform;

namespace Trackside.Effects;

/// <summary>
/// A burst of balls that grows and tumbles for its one second on show, then removes itself. It
/// grows and turns by the second of game time, so it looks the same whatever the frame rate.
/// </summary>
public sealed class BallBurstEffect : GameComponent
{
    public const float LifeSeconds = 1f;

    /// <summary>The burst's old turn of 5 degrees about each of its axes, which it made every 60th of a second.</summary>
    public static readonly Quaternion TurnPerStep = Rotation.Euler(5f, 5f, 5f);

    // That turn as one turn about a fixed axis: turns about one axis add up alike in any number of frames.
    private static readonly Vector3 TumbleAxis = AxisOf(TurnPerStep);
    private static readonly float TumbleRadiansPerSecond = AngleOf(TurnPerStep) * 60f;

    /// <summary>How much its scale grows each second, on each of the three axes.</summary>
    public float GrowthPerSecond = 5f;

    protected override void Start() => SceneObject.Destroy(SceneObject, LifeSeconds);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Transform.LocalScale += new Vector3(GrowthPerSecond * dt);
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(TumbleAxis, TumbleRadiansPerSecond * dt);
    }

    private static float AngleOf(Quaternion q) => 2f * MathF.Acos(Math.Clamp(q.W, -1f, 1f));

    private static Vector3 AxisOf(Quaternion q) => Vector3.Normalize(new Vector3(q.X, q.Y, q.Z));
}
