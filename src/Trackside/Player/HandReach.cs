using Platform;
using Trackside.Data;

namespace Trackside.Player;

/// <summary>The character's hand reach: the right hand toward the magnet (or the jetpack grip), the left toward its grip.</summary>
public sealed class HandReach : GameComponent
{
    public static HandReach? Instance;

    /// <summary>Right-hand reach weight, 0 to 1.</summary>
    public static float RightHandWeight;

    /// <summary>Left-hand reach weight, 0 to 1.</summary>
    public static float LeftHandWeight;

    public Animator? ModelAnimator;
    public Transform? MagnetHandPoint;
    public Transform? RightHandTarget;
    public Transform? LeftHandTarget;

    protected override void Start()
    {
        Instance = this;
        ModelAnimator ??= GetComponent<Animator>();
    }

    // The reach pass: weights and goals go to the animation controller each frame.
    protected override void LateUpdate()
    {
        if (ModelAnimator is null)
            return;
        ModelAnimator.SetIKPositionWeight(AvatarGoal.RightHand, RightHandWeight);
        ModelAnimator.SetIKPositionWeight(AvatarGoal.LeftHand, LeftHandWeight);
        if (RightHandTarget is not null)
            ModelAnimator.SetIKPosition(AvatarGoal.RightHand, RightHandTarget.Position);
        if (LeftHandTarget is not null)
            ModelAnimator.SetIKPosition(AvatarGoal.LeftHand, LeftHandTarget.Position);
    }

    /// <summary>The right hand reaches for the magnet from now on.</summary>
    public void ReachForMagnet() => RightHandTarget = MagnetHandPoint;

    /// <summary>Lets go of the jetpack: the right hand keeps reaching only while the magnet lasts.</summary>
    public void ReleaseJetpackGrip()
    {
        if (!PowerUpFlags.Magnet)
            RightHandWeight = 0f;
        LeftHandWeight = 0f;
    }
}
