using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>
/// Poses a character's joints from its animation controller's parameters: running (the stride
/// following the run's speed), jumping, rolling, side-steps, riding a board, flying, stumbling,
/// crashing, the menu idle, and the ending's walk and hand-over. A change of pose cross-fades
/// from where the body was, and a loose part (ponytail, backpack, tail) swings after the body.
/// </summary>
public sealed class CharacterPose : GameComponent
{
    private const float BlendSeconds = 0.16f;
    private const float ClockWrap = 10000f;

    // The board's deck, below the feet of a character standing on the ground: the runner lifts its
    // model 0.3 when it boards and the deck's top is 0.16 over the character's resting feet.
    private const float DeckBelowFeet = 0.14f;

    public Transform? Hips, Spine, Neck;
    public Transform? ShoulderLeft, ElbowLeft, ShoulderRight, ElbowRight;
    public Transform? HipLeft, KneeLeft, FootLeft, HipRight, KneeRight, FootRight;

    /// <summary>The loose part, if the character has one.</summary>
    public Transform? Dangle;

    /// <summary>How far the loose part hangs toward the ground whatever the body does (a ponytail 1, a backpack much less).</summary>
    public float DangleHang { get; set; } = 1f;

    /// <summary>The character's build: where the hips stand, how long the legs are.</summary>
    public BodyShape Body { get; set; } = BodyShape.Lanky;

    /// <summary>The runner's own character strides faster and longer as the run speeds up; figures in the opening keep their pace.</summary>
    public bool FollowRunSpeed { get; set; }

    private Animator? animator;
    private float phase, clock, stateTime, blend = 1f, lastLift;
    private PoseState state;
    private PoseAngles from, shown;
    private DangleSpring dangle;

    /// <summary>Running strides per second at the run's starting speed.</summary>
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
        float drive = FollowRunSpeed ? RunDrive(Session.Run.Speed) : 0.4f;
        phase += dt * StrideRate * (FollowRunSpeed ? 0.8f + 0.6f * drive : 1f) * MathF.Tau;
        if (phase > MathF.Tau * 1000f)
            phase -= MathF.Tau * 1000f;
        clock = (clock + dt) % ClockWrap;
        PoseState next = StateOf(animator);
        if (next != state)
        {
            // The first pose is taken at once; later ones fade in from wherever the body is.
            blend = state == PoseState.Unset ? 1f : 0f;
            from = shown;
            state = next;
            stateTime = 0f;
        }
        stateTime += dt;
        blend = MathF.Min(1f, blend + dt / BlendSeconds);
        PoseAngles target = Reaching(Target(animator, state, new PoseClock(phase, clock, drive, stateTime), Body), animator);
        shown = blend >= 1f ? target : PoseAngles.Lerp(from, target, PoseAngles.SmoothStep(0f, 1f, blend));
        Apply(shown, state == PoseState.Roll ? 360f * PoseAngles.SmoothStep(0.03f, 0.45f, stateTime) : 0f);
        Swing(dt, drive);
    }

    /// <summary>How hard the runner is going, 0 at the run's first steps to 1 from twice its starting speed.</summary>
    internal static float RunDrive(float speed) => Math.Clamp((speed - 5f) / 25f, 0f, 1f);

    /// <summary>The pose the animation parameters ask for.</summary>
    internal static PoseState StateOf(Animator a)
    {
        if (a.GetBool(AnimParams.Crashed))
            return PoseState.Crashed;
        if (a.GetBool(AnimParams.TakeMoney))
            return PoseState.TakingMoney;
        if (a.GetBool(AnimParams.Walking))
            return PoseState.Walking;
        if (a.GetBool(AnimParams.JetpackFlight) || a.GetBool(AnimParams.HeadstartFlight))
            return PoseState.Flying;
        if (a.GetBool(AnimParams.RollingOnBoard))
            return PoseState.RollOnBoard;
        if (a.GetBool(AnimParams.Rolling))
            return a.GetBool(AnimParams.OnBoard) ? PoseState.RollOnBoard : PoseState.Roll;
        if (a.GetBool(AnimParams.Jumping) && !a.GetBool(AnimParams.Grounded))
            return PoseState.Jump;
        if (a.GetBool(AnimParams.OnBoard))
            return a.GetBool(AnimParams.BoardSlideLeft) ? PoseState.BoardLeft : a.GetBool(AnimParams.BoardSlideRight) ? PoseState.BoardRight : PoseState.Board;
        if (!a.GetBool(AnimParams.Running) || a.GetBool(AnimParams.MenuIdle))
            return PoseState.Idle;
        if (a.GetBool(AnimParams.Stumbling))
            return PoseState.Stumble;
        if (a.GetBool(AnimParams.SideStepLeft))
            return PoseState.SideStepLeft;
        return a.GetBool(AnimParams.SideStepRight) ? PoseState.SideStepRight : PoseState.Run;
    }

    /// <summary>The pose of <paramref name="state"/> at these times, for a body of <paramref name="body"/>'s build.</summary>
    internal static PoseAngles Target(Animator a, PoseState state, in PoseClock t, BodyShape body)
    {
        float s = MathF.Sin(t.Phase), c = MathF.Cos(t.Phase);
        switch (state)
        {
            case PoseState.Crashed: return PoseAngles.Crashed;
            case PoseState.TakingMoney: return PoseAngles.TakingMoney;
            case PoseState.Walking: return PoseAngles.Walking(s, c);
            case PoseState.Flying: return PoseAngles.Flying(s);
            case PoseState.Roll: return PoseAngles.Rolling;
            case PoseState.Jump: return PoseAngles.Jumping(t.StateTime);
            case PoseState.Idle: return PoseAngles.Idle(t.Seconds);
            case PoseState.Board: return OnDeck(PoseAngles.Boarding(0f, s), body);
            case PoseState.BoardLeft: return OnDeck(PoseAngles.Boarding(-1f, s), body);
            case PoseState.BoardRight: return OnDeck(PoseAngles.Boarding(1f, s), body);
            case PoseState.RollOnBoard: return OnDeck(PoseAngles.Boarding(0f, s).Crouched(), body);
            case PoseState.Stumble: return PoseAngles.Running(s, c, t.Drive).Stumbling(s);
            case PoseState.SideStepLeft: return PoseAngles.Running(s, c, t.Drive).Leaning(-1f);
            case PoseState.SideStepRight: return PoseAngles.Running(s, c, t.Drive).Leaning(1f);
            default: return PoseAngles.Running(s, c, t.Drive);
        }
    }

    // Lowers (or raises) the hips so the bent legs put the soles on the deck, whatever the build.
    private static PoseAngles OnDeck(in PoseAngles p, BodyShape body)
    {
        const float Deg = MathF.PI / 180f;
        float reach = body.ThighLength * MathF.Cos(p.HipLeftPitch * Deg) + body.ShinLength * MathF.Cos((p.HipLeftPitch + p.KneeLeft) * Deg);
        float straight = body.ThighLength + body.ShinLength;
        return p with { HipsLift = p.HipsLift + reach - straight - DeckBelowFeet };
    }

    // A hand with a reach weight swings toward holding its goal out in front (the magnet, the jetpack grips).
    internal static PoseAngles Reaching(in PoseAngles p, Animator a)
    {
        float right = a.GetIKPositionWeight(AvatarGoal.RightHand);
        float left = a.GetIKPositionWeight(AvatarGoal.LeftHand);
        if (right <= 0f && left <= 0f)
            return p;
        // Blends each arm by its own weight: a shoulder at 20 with weight 0.5 goes to 20 + (-85 -
        // 20) * 0.5 = -32.5, and weight 1 gives -85 whatever the stride does.
        return p with
        {
            ShoulderRightPitch = p.ShoulderRightPitch + (-85f - p.ShoulderRightPitch) * right,
            ElbowRight = p.ElbowRight + (-15f - p.ElbowRight) * right,
            ShoulderLeftPitch = p.ShoulderLeftPitch + (-85f - p.ShoulderLeftPitch) * left,
            ElbowLeft = p.ElbowLeft + (-15f - p.ElbowLeft) * left,
        };
    }

    private void Apply(in PoseAngles p, float rollTurn)
    {
        Set(Hips, p.HipsPitch + rollTurn, p.HipsYaw, p.HipsRoll);
        if (Hips is not null)
            Hips.LocalPosition = Hips.LocalPosition with { Y = Body.HipHeight + p.HipsLift };
        Set(Spine, p.SpinePitch, p.SpineYaw, p.SpineRoll);
        Set(Neck, p.NeckPitch, p.NeckYaw, 0f);
        Set(ShoulderLeft, p.ShoulderLeftPitch, 0f, -p.ArmSpread);
        Set(ShoulderRight, p.ShoulderRightPitch, 0f, p.ArmSpread);
        Set(ElbowLeft, p.ElbowLeft, 0f, 0f);
        Set(ElbowRight, p.ElbowRight, 0f, 0f);
        Set(HipLeft, p.HipLeftPitch, 0f, -p.LegSpread);
        Set(HipRight, p.HipRightPitch, 0f, p.LegSpread);
        Set(KneeLeft, p.KneeLeft, 0f, 0f);
        Set(KneeRight, p.KneeRight, 0f, 0f);
        Set(FootLeft, p.FootLeft, 0f, 0f);
        Set(FootRight, p.FootRight, 0f, 0f);
    }

    // The loose part lags the body: it hangs toward the ground, trails in the wind of the run and
    // is flicked by the hips' bounce and turn.
    private void Swing(float dt, float drive)
    {
        if (Dangle?.Parent is not { } parent || dt <= 0f)
            return;
        float lift = Hips?.LocalPosition.Y ?? 0f;
        float rise = (lift - lastLift) / dt;
        lastLift = lift;
        Vector3 up = Vector3.Transform(Vector3.UnitY, Quaternion.Conjugate(Transform.Rotation) * parent.Rotation);
        float lean = MathF.Atan2(up.Z, up.Y) * (180f / MathF.PI);
        bool moving = state is PoseState.Run or PoseState.SideStepLeft or PoseState.SideStepRight or PoseState.Stumble or PoseState.Flying
            or PoseState.Board or PoseState.BoardLeft or PoseState.BoardRight or PoseState.Jump;
        float wind = moving ? 10f + 25f * drive : 0f;
        float pitchGoal = Math.Clamp(-lean * DangleHang + wind * DangleHang - rise * 40f, -70f, 70f);
        float yawGoal = -(shown.HipsYaw + shown.SpineYaw) * 0.8f;
        dangle.Step(dt, pitchGoal, yawGoal);
        Dangle.LocalRotation = Rotation.Euler(dangle.Pitch, dangle.Yaw, 0f);
    }

    private static void Set(Transform? joint, float pitch, float yaw, float roll)
    {
        if (joint is not null)
            joint.LocalRotation = Rotation.Euler(pitch, yaw, roll);
    }
}
