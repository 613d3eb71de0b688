using Platform;

namespace Trackside.Ending;

/// <summary>
/// Brings the camera rig round beside the end mark once the ending starts, easing in by the same
/// damped follow the cameras use, so the walk and the hand-over are seen from the side. The camera
/// on the rig keeps turning toward the runner by itself.
/// </summary>
public sealed class EndingCamera : GameComponent
{
    /// <summary>How firmly the rig eases toward its goal, per second.</summary>
    public float FollowRate = 0.8f;

    /// <summary>The rig that carries the game's camera.</summary>
    public Transform? Rig;

    /// <summary>Where the rig settles.</summary>
    public Transform? Goal;

    public bool IsFollowing { get; private set; }

    public void Begin() => IsFollowing = true;

    // After every update: the run camera leaves the rig alone once the run has stopped.
    protected override void LateUpdate()
    {
        if (!IsFollowing || Rig is null || Goal is null || Rig.SceneObject.IsDestroyed)
            return;
        float k = Math.Clamp(FollowRate * Time.DeltaTime, 0f, 1f);
        Rig.Position += (Goal.Position - Rig.Position) * k;
    }
}
