using Platform;
using Trackside.Data;

namespace Trackside.Player;

/// <summary>The character's hand reach: the right hand toward the magnet (or the jetpack grip), the left toward its grip.</summary>
public sealed class HandReach : GameComponent
{

    public Animator? ModelAnimator;
    public Transform? MagnetHandPoint;
    public Transform? RightHandTarget;
    public Transform? LeftHandTarget;

    protected override void Start()
    {
        Session.HandReach = this;
        ModelAnimator ??= GetComponent<Animator>();
    }

    // The reach pass: weights and goals go to the animation controller each frame.
    protected override void LateUpdate()
    {
        if (ModelAnimator is null)
            return;
        ModelAnimator.SetIKPositionWeight(AvatarGoal.RightHand, Session.Run.RightHandWeight);
        ModelAnimator.SetIKPositionWeight(AvatarGoal.LeftHand, Session.Run.LeftHandWeight);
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
        if (!Session.PowerUps.Magnet)
            Session.Run.RightHandWeight = 0f;
        Session.Run.LeftHandWeight = 0f;
    }
}
