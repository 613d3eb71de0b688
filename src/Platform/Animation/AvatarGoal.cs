namespace Platform;

/// <summary>A hand a character can reach with (hand-reach goals of an <see cref="Animator"/>).</summary>
public enum AvatarGoal
{
    LeftHand,
    RightHand,
}
