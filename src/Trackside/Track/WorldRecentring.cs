using System.Numerics;
using Platform;

namespace Trackside.Track;

/// <summary>
/// Keeps the world near the origin however long the game goes on: when a run starts, and every
/// frame of a run, a runner past <see cref="FarZ"/> has the whole world moved back by whole
/// <see cref="ShiftLength"/>s, which leaves it between 1,024 and 2,048. Float spacing there is
/// 0.00012, after an hour as on the first run (without the moves an hour of autoplay reaches
/// 30,000, where it is 0.002). And a runner that has left the start line behind never comes back
/// near z 0, so what the game does only there (the menu pose, the opening's pull-in, the swipe gate,
/// the obstacles hidden once passed) stays as it was.
/// </summary>
public sealed class WorldRecentring : GameComponent
{
    /// <summary>
    /// How far the world moves back at a time. A power of two: everything from half of it on, the
    /// runner and the track ahead, moves without rounding. Even at 60 units a second that is one
    /// move in 17 s.
    /// </summary>
    public const float ShiftLength = 1024f;

    /// <summary>Runner z from which the world is moved back.</summary>
    public const float FarZ = 2f * ShiftLength;

    protected override void Awake() => Session.Recentring = this;

    protected override void LateUpdate()
    {
        if (Session.Run.IsRunning)
            RecentreIfFar();
    }

    /// <summary>Moves the world back if the runner is past <see cref="FarZ"/>.</summary>
    public void RecentreIfFar()
    {
        if (Session.Runner is not { } runner || runner.SceneObject.IsDestroyed)
            return;
        float z = runner.Transform.Position.Z;
        if (!float.IsFinite(z) || z < FarZ)
            return;
        float shifts = MathF.Floor(z / ShiftLength) - 1f;
        SceneObject.Engine.ShiftOrigin(new Vector3(0f, 0f, shifts * ShiftLength));
    }

    protected override void OnOriginShift(Vector3 offset) => Session.ShiftOrigin(offset);
}
