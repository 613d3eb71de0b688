using Platform;

namespace Trackside.Cameras;

/// <summary>Keeps its node a settable distance behind its target, easing sideways and up, within a height band.</summary>
public sealed class FollowNode : GameComponent
{

    public Transform? Target;
    public float HeightOffset;
    public float VerticalDamping = 2f;
    public float SideDamping = 2f;

    protected override void Start()
    {
        Session.Camera.FollowDepthGap = 20f;
        Session.Camera.FollowSideOffset = 0f;
    }

    protected override void Update()
    {
        if (Target is null || Target.SceneObject.IsDestroyed)
            return;
        Transform.Position = FollowRig.Step(Transform.Position, Target.Position, HeightOffset, Session.Camera.FollowSideOffset,
            VerticalDamping, SideDamping, Time.DeltaTime, Target.Position.Z - Session.Camera.FollowDepthGap);
    }
}
