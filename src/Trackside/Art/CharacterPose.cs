using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>
/// Poses a character's joints from its animation controller's parameters: running, jumping,
/// rolling, side-steps, riding a board, flying, stumbling, crashing, the menu idle, and the
/// ending's walk and hand-over. Joint angles ease toward their target so changes of state never snap.
/// </summary>
public sealed class CharacterPose : GameComponent
{
    private const float Ease = 14f;

    public Transform? Hips, Spine, Neck;
    public Transform? ShoulderLeft, ElbowLeft, ShoulderRight, ElbowRight;
    public Transform? HipLeft, KneeLeft, FootLeft, HipRight, KneeRight, FootRight;

    private Animator? animator;
    private float phase;
    private PoseAngles current;

    /// <summary>Running strides per second.</summary>
    public float StrideRate { get; set; } = 1.6f;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void LateUpdate()
    {
        if (animator is null || !animator.Enabled)
            return;
        // A take-money trigger (the waiting character's) holds its pose from then on.
        if (animator.ConsumeTrigger(AnimParams.TakeMoney))
            animator.SetBool(AnimParams.TakeMoney, true);
        float dt = Time.DeltaTime;
        phase += dt * StrideRate * MathF.Tau;
        if (phase > MathF.Tau * 1000f)
            phase -= MathF.Tau * 1000f;
        PoseAngles target = Reaching(Target(animator, phase), animator);
        current = PoseAngles.Lerp(current, target, Math.Clamp(Ease * dt, 0f, 1f));
        Apply(current);
    }

    /// <summary>The pose the parameters ask for at this point of the stride.</summary>
    internal static PoseAngles Target(Animator a, float phase)
    {
        float s = MathF.Sin(phase), c = MathF.Cos(phase);
        if (a.GetBool(AnimParams.Crashed))
            return PoseAngles.Crashed;
        if (a.GetBool(AnimParams.TakeMoney))
            return PoseAngles.TakingMoney;
        if (a.GetBool(AnimParams.Walking))
            return PoseAngles.Walking(s, c);
        if (a.GetBool(AnimParams.JetpackFlight) || a.GetBool(AnimParams.HeadstartFlight))
            return PoseAngles.Flying(s);
        if (a.GetBool(AnimParams.Rolling) || a.GetBool(AnimParams.RollingOnBoard))
            return PoseAngles.Rolling;
        if (a.GetBool(AnimParams.Jumping) && !a.GetBool(AnimParams.Grounded))
            return PoseAngles.Jumping;
        if (a.GetBool(AnimParams.OnBoard))
            return PoseAngles.Boarding(a.GetBool(AnimParams.BoardSlideLeft) ? -1f : a.GetBool(AnimParams.BoardSlideRight) ? 1f : 0f);
        if (!a.GetBool(AnimParams.Running) || a.GetBool(AnimParams.MenuIdle))
            return PoseAngles.Idle(s);
        PoseAngles run = PoseAngles.Running(s, c);
        if (a.GetBool(AnimParams.SideStepLeft))
            run = run.Leaning(-1f);
        else if (a.GetBool(AnimParams.SideStepRight))
            run = run.Leaning(1f);
        if (a.GetBool(AnimParams.Stumbling))
            run = run.Stumbling();
        return run;
    }

    // A hand with a reach weight swings toward holding its goal out in front (the magnet, the jetpack grips).
    internal static PoseAngles Reaching(in PoseAngles p, Animator a)
    {
        float right = a.GetIKPositionWeight(AvatarGoal.RightHand);
        float left = a.GetIKPositionWeight(AvatarGoal.LeftHand);
        if (right <= 0f && left <= 0f)
            return p;
        return p with
        {
            ShoulderRightPitch = p.ShoulderRightPitch + (-85f - p.ShoulderRightPitch) * right,
            ElbowRight = p.ElbowRight + (-15f - p.ElbowRight) * right,
            ShoulderLeftPitch = p.ShoulderLeftPitch + (-85f - p.ShoulderLeftPitch) * left,
            ElbowLeft = p.ElbowLeft + (-15f - p.ElbowLeft) * left,
        };
    }

    private void Apply(in PoseAngles p)
    {
        Set(Hips, p.HipsPitch, 0f, p.HipsRoll, p.HipsLift);
        Set(Spine, p.SpinePitch, p.SpineYaw, 0f);
        Set(Neck, p.NeckPitch, 0f, 0f);
        Set(ShoulderLeft, p.ShoulderLeftPitch, 0f, -p.ArmSpread);
        Set(ShoulderRight, p.ShoulderRightPitch, 0f, p.ArmSpread);
        Set(ElbowLeft, p.ElbowLeft, 0f, 0f);
        Set(ElbowRight, p.ElbowRight, 0f, 0f);
        Set(HipLeft, p.HipLeftPitch, 0f, 0f);
        Set(HipRight, p.HipRightPitch, 0f, 0f);
        Set(KneeLeft, p.KneeLeft, 0f, 0f);
        Set(KneeRight, p.KneeRight, 0f, 0f);
    }

    private static void Set(Transform? joint, float pitch, float yaw, float roll, float lift = float.NaN)
    {
        if (joint is null)
            return;
        joint.LocalRotation = Rotation.Euler(pitch, yaw, roll);
        if (!float.IsNaN(lift))
            joint.LocalPosition = joint.LocalPosition with { Y = 0.9f + lift };
    }
}
