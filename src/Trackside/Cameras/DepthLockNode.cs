using Platform;

namespace Trackside.Cameras;

/// <summary>Keeps its node level with its target in depth, easing sideways and up, within a height band.</summary>
public sealed class DepthLockNode : GameComponent
{
    public Transform? Target;
    public float HeightOffset;
    public float SideOffset;
    public float VerticalDamping = 2f;
    public float SideDamping = 2f;

    /// <summary>Top of the height band; the point the game camera turns toward needs it above the flight height.</summary>
    public float MaxHeight = FollowRig.MaxHeight;

    /// <summary>Rise and sink at least as fast as the run camera follows the runner's height.</summary>
    public bool KeepsUpWithRunCamera;

    protected override void Update()
    {
        if (Target is null || Target.SceneObject.IsDestroyed)
            return;
        Transform.Position = FollowRig.Step(Transform.Position, Target.Position, HeightOffset, SideOffset,
            HeightFollowRate(), SideDamping, Time.DeltaTime, Target.Position.Z, MaxHeight);
    }

    // A headstart lifts the run camera with the runner at once; a look-at point left far below
    // would turn the view down onto the track.
    private float HeightFollowRate() =>
        KeepsUpWithRunCamera ? MathF.Max(VerticalDamping, Session.Camera.VerticalDamping) : VerticalDamping;
}
