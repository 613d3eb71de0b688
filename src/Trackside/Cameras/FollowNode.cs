using Platform;

namespace Trackside.Cameras;

/// <summary>Keeps its node a settable distance behind its target, easing sideways and up, within a height band.</summary>
public sealed class FollowNode : GameComponent
{
    /// <summary>Depth gap behind the target; the run opening sets 10.</summary>
    public static float DepthGap = 7f;

    /// <summary>Sideways offset from the target.</summary>
    public static float SideOffset;

    public Transform? Target;
    public float HeightOffset;
    public float VerticalDamping = 2f;
    public float SideDamping = 2f;

    protected override void Start()
    {
        DepthGap = 20f;
        SideOffset = 0f;
    }

    protected override void Update()
    {
        if (Target is null || Target.SceneObject.IsDestroyed)
            return;
        Transform.Position = FollowRig.Step(Transform.Position, Target.Position, HeightOffset, SideOffset,
            VerticalDamping, SideDamping, Time.DeltaTime, Target.Position.Z - DepthGap);
    }
}
