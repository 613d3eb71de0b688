using Platform;

namespace Trackside;

/// <summary>Keeps its node level with its target in depth, easing sideways and up, within a height band.</summary>
public sealed class TagetLockAT : Component
{
    public Transform? TAGETPLAYER;
    public float height;
    public float height1;
    public float heightDamping = 2f;
    public float heightDamping1 = 2f;

    protected override void Update()
    {
        if (TAGETPLAYER is null || TAGETPLAYER.SceneObject.IsDestroyed)
            return;
        Transform.Position = FollowRig.Step(Transform.Position, TAGETPLAYER.Position, height, height1,
            heightDamping, heightDamping1, Time.DeltaTime, TAGETPLAYER.Position.Z);
    }
}
