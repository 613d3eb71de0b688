using Platform;

namespace Trackside;

/// <summary>The character's hand reach: the right hand toward the magnet (or the jetpack grip), the left toward its grip.</summary>
public sealed class IKanimation : Component
{
    public static IKanimation? instance;

    /// <summary>Right-hand reach weight, 0 to 1.</summary>
    public static float iklegth;

    /// <summary>Left-hand reach weight, 0 to 1.</summary>
    public static float iklegth1;

    public Animator? animationPlayer;
    public Transform? positionmangnetl;
    public Transform? positionRighHand;
    public Transform? positionLeftHand;

    protected override void Start()
    {
        instance = this;
        animationPlayer ??= GetComponent<Animator>();
    }

    // The reach pass: weights and goals go to the animation controller each frame.
    protected override void LateUpdate()
    {
        if (animationPlayer is null)
            return;
        animationPlayer.SetIKPositionWeight(AvatarGoal.RightHand, iklegth);
        animationPlayer.SetIKPositionWeight(AvatarGoal.LeftHand, iklegth1);
        if (positionRighHand is not null)
            animationPlayer.SetIKPosition(AvatarGoal.RightHand, positionRighHand.Position);
        if (positionLeftHand is not null)
            animationPlayer.SetIKPosition(AvatarGoal.LeftHand, positionLeftHand.Position);
    }

    /// <summary>The right hand reaches for the magnet from now on.</summary>
    public void SetIKnamCham() => positionRighHand = positionmangnetl;

    /// <summary>Lets go of the jetpack: the right hand keeps reaching only while the magnet lasts.</summary>
    public void Deleteikbay()
    {
        if (!Manageritem.hutcoin)
            iklegth = 0f;
        iklegth1 = 0f;
    }
}
