using Platform;

namespace Trackside;

/// <summary>Keeps its node a settable distance behind its target, easing sideways and up, within a height band.</summary>
public sealed class folow : Component
{
    /// <summary>Depth gap behind the target; the run opening sets 10.</summary>
    public static float distance = 7f;

    /// <summary>Sideways offset from the target.</summary>
    public static float height1;

    public Transform? target;
    public float height;
    public float heightDamping = 2f;
    public float heightDamping1 = 2f;

    protected override void Start()
    {
        distance = 20f;
        height1 = 0f;
    }

    protected override void Update()
    {
        if (target is null || target.SceneObject.IsDestroyed)
            return;
        Transform.Position = FollowRig.Step(Transform.Position, target.Position, height, height1,
            heightDamping, heightDamping1, Time.DeltaTime, target.Position.Z - distance);
    }
}
