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

    protected override void Update()
    {
        if (Target is null || Target.SceneObject.IsDestroyed)
            return;
        Transform.Position = FollowRig.Step(Transform.Position, Target.Position, HeightOffset, SideOffset,
            VerticalDamping, SideDamping, Time.DeltaTime, Target.Position.Z);
    }
}
