namespace Trackside.Art;

/// <summary>
/// Joint angles of a character, in degrees. Pitch: positive bends forward (the body) or swings
/// back (a leg below its hip, a shin below its knee), negative swings an arm or leg forward; a
/// positive foot pitch points the toe down. Spreads take the arms and legs out to the sides.
/// </summary>
internal readonly record struct PoseAngles(
    float HipsPitch, float HipsYaw, float HipsRoll, float HipsLift,
    float SpinePitch, float SpineYaw, float SpineRoll, float NeckPitch, float NeckYaw,
    float ShoulderLeftPitch, float ShoulderRightPitch, float ElbowLeft, float ElbowRight, float ArmSpread,
    float HipLeftPitch, float HipRightPitch, float KneeLeft, float KneeRight, float FootLeft, float FootRight, float LegSpread)
{
    /// <summary>Standing easy: arms a little out and bent, knees soft.</summary>
    public static readonly PoseAngles Neutral = new(
        0f, 0f, 0f, 0f, 2f, 0f, 0f, 0f, 0f,
        4f, 4f, -12f, -12f, 6f,
        0f, 0f, 3f, 3f, 0f, 0f, 2f);

    /// <summary>
    /// A running stride at phase (s, c) = (sin, cos). <paramref name="drive"/> (0 to 1) is how hard
    /// the runner is going: the faster the run, the longer the stride, the higher the knees and the
    /// further the lean. The hips bob twice a stride, the shoulders turn against the hips, and each
    /// knee bends most as its leg swings through.
    /// </summary>
    public static PoseAngles Running(float s, float c, float drive)
    {
        float leg = 32f + 16f * drive, arm = 40f + 20f * drive, knee = 70f + 30f * drive;
        return Neutral with
        {
            HipsPitch = 4f + 4f * drive, HipsYaw = 8f * s, HipsLift = 0.05f * MathF.Abs(c) - 0.03f,
            SpinePitch = 8f + 10f * drive, SpineYaw = -16f * s, NeckPitch = -6f - 8f * drive,
            ShoulderLeftPitch = arm * s, ShoulderRightPitch = -arm * s,
            ElbowLeft = -80f - 20f * MathF.Max(0f, -s), ElbowRight = -80f - 20f * MathF.Max(0f, s), ArmSpread = 8f,
            HipLeftPitch = -leg * s, HipRightPitch = leg * s,
            KneeLeft = 15f + knee * MathF.Max(0f, c), KneeRight = 15f + knee * MathF.Max(0f, -c),
            FootLeft = 35f * MathF.Max(0f, -s) - 12f * MathF.Max(0f, s), FootRight = 35f * MathF.Max(0f, s) - 12f * MathF.Max(0f, -s),
            LegSpread = 1f,
        };
    }

    // An easy stride: the run's swing, smaller, with the body upright.
    public static PoseAngles Walking(float s, float c) => Neutral with
    {
        HipsYaw = 4f * s, HipsLift = 0.02f * MathF.Abs(c), SpinePitch = 3f, SpineYaw = -6f * s,
        ShoulderLeftPitch = 24f * s, ShoulderRightPitch = -24f * s, ElbowLeft = -18f, ElbowRight = -18f, ArmSpread = 5f,
        HipLeftPitch = -26f * s, HipRightPitch = 26f * s,
        KneeLeft = 8f + 30f * MathF.Max(0f, c), KneeRight = 8f + 30f * MathF.Max(0f, -c),
        FootLeft = 15f * MathF.Max(0f, -s), FootRight = 15f * MathF.Max(0f, s),
    };

    // Both hands held out in front, a little in toward each other: giving or taking the prize.
    public static readonly PoseAngles TakingMoney = Neutral with
    {
        SpinePitch = 6f, NeckPitch = 8f, ShoulderLeftPitch = -72f, ShoulderRightPitch = -72f, ElbowLeft = -20f, ElbowRight = -20f, ArmSpread = -6f,
    };

    /// <summary>Standing in the menu, <paramref name="t"/> seconds on: breathing, shifting weight, looking about.</summary>
    public static PoseAngles Idle(float t)
    {
        float breathe = MathF.Sin(t * 1.7f), sway = MathF.Sin(t * 0.6f), look = MathF.Sin(t * 0.37f) * MathF.Sin(t * 0.23f + 1f);
        return Neutral with
        {
            HipsRoll = 3f * sway, HipsLift = 0.006f * breathe, SpinePitch = 2f + 1.5f * breathe, SpineRoll = -4f * sway,
            NeckPitch = -2f - 2f * breathe, NeckYaw = 28f * look,
            ArmSpread = 7f + 2f * breathe, ElbowLeft = -14f - 3f * breathe, ElbowRight = -14f - 3f * breathe,
            KneeLeft = 4f + 6f * MathF.Max(0f, sway), KneeRight = 4f + 6f * MathF.Max(0f, -sway),
            HipLeftPitch = -3f * MathF.Max(0f, sway), HipRightPitch = -3f * MathF.Max(0f, -sway), LegSpread = 4f,
        };
    }

    // Leaving the ground: the leading knee driven up, the opposite arm thrown up and forward.
    private static readonly PoseAngles JumpRising = Neutral with
    {
        HipsLift = 0.04f, SpinePitch = 6f, NeckPitch = -10f,
        ShoulderLeftPitch = 40f, ShoulderRightPitch = -150f, ElbowLeft = -40f, ElbowRight = -25f, ArmSpread = 18f,
        HipLeftPitch = -85f, HipRightPitch = 20f, KneeLeft = 110f, KneeRight = 55f, FootLeft = 20f, FootRight = 45f,
    };

    // Coming down: both legs reaching for the ground, the arms out for balance.
    private static readonly PoseAngles JumpFalling = Neutral with
    {
        HipsLift = 0.02f, SpinePitch = 10f, NeckPitch = 6f,
        ShoulderLeftPitch = -50f, ShoulderRightPitch = -65f, ElbowLeft = -35f, ElbowRight = -30f, ArmSpread = 55f,
        HipLeftPitch = -40f, HipRightPitch = -15f, KneeLeft = 55f, KneeRight = 30f, FootLeft = 15f, FootRight = 25f, LegSpread = 6f,
    };

    /// <summary>A jump <paramref name="airTime"/> seconds after leaving the ground: rising, then reaching down to land.</summary>
    public static PoseAngles Jumping(float airTime) => Lerp(JumpRising, JumpFalling, SmoothStep(0.2f, 0.6f, airTime));

    // A tight ball, low: the roll's turn is added on top of this.
    public static readonly PoseAngles Rolling = Neutral with
    {
        HipsPitch = 30f, HipsLift = -0.42f, SpinePitch = 50f, NeckPitch = 30f,
        ShoulderLeftPitch = -70f, ShoulderRightPitch = -70f, ElbowLeft = -115f, ElbowRight = -115f, ArmSpread = 12f,
        HipLeftPitch = -120f, HipRightPitch = -120f, KneeLeft = 140f, KneeRight = 140f, FootLeft = 30f, FootRight = 30f, LegSpread = 6f,
    };

    // Thrown back and flat out on the ground, arms and legs everywhere.
    public static readonly PoseAngles Crashed = Neutral with
    {
        HipsPitch = -80f, HipsRoll = 6f, HipsLift = -0.6f, SpinePitch = -5f, SpineRoll = -6f, NeckPitch = 20f, NeckYaw = 15f,
        ShoulderLeftPitch = -165f, ShoulderRightPitch = -120f, ElbowLeft = -30f, ElbowRight = -60f, ArmSpread = 55f,
        HipLeftPitch = -60f, HipRightPitch = -25f, KneeLeft = 50f, KneeRight = 20f, FootLeft = 30f, FootRight = 25f, LegSpread = 16f,
    };

    /// <summary>Flying on a jetpack or a rocket: leaning into it, legs trailing and kicking a little.</summary>
    public static PoseAngles Flying(float s) => Neutral with
    {
        HipsPitch = 18f, HipsLift = 0.02f, SpinePitch = 12f, NeckPitch = -28f,
        ShoulderLeftPitch = -30f + 4f * s, ShoulderRightPitch = -30f - 4f * s, ElbowLeft = -60f, ElbowRight = -60f, ArmSpread = 22f,
        HipLeftPitch = 8f + 8f * s, HipRightPitch = 22f - 8f * s, KneeLeft = 30f, KneeRight = 50f, FootLeft = 45f, FootRight = 40f, LegSpread = 5f,
    };

    /// <summary>
    /// Riding the board side-on, knees bent and arms out, the head turned to the track ahead, bobbing
    /// with the hover at phase <paramref name="s"/>; <paramref name="slide"/> (-1 to 1) leans into a slide.
    /// </summary>
    public static PoseAngles Boarding(float slide, float s) => Neutral with
    {
        HipsYaw = -75f, HipsPitch = 10f * slide, HipsLift = 0.012f * s, SpinePitch = 16f, SpineYaw = -8f, SpineRoll = -6f * slide,
        NeckYaw = 68f, NeckPitch = -6f,
        ShoulderLeftPitch = -12f, ShoulderRightPitch = 14f, ElbowLeft = -35f, ElbowRight = -45f, ArmSpread = 52f + 6f * s,
        HipLeftPitch = -28f, HipRightPitch = -28f, KneeLeft = 52f, KneeRight = 52f, FootLeft = -24f, FootRight = -24f, LegSpread = 13f,
    };

    /// <summary>Ducked low on the deck: the roll while riding.</summary>
    public PoseAngles Crouched() => this with
    {
        SpinePitch = 40f, NeckPitch = -20f, HipLeftPitch = -70f, HipRightPitch = -70f, KneeLeft = 115f, KneeRight = 115f, FootLeft = -45f, FootRight = -45f,
        ArmSpread = 30f, ShoulderLeftPitch = -40f, ShoulderRightPitch = -40f,
    };

    /// <summary>Leans into a side-step: -1 toward -x, +1 toward +x.</summary>
    public PoseAngles Leaning(float side) => this with
    {
        HipsRoll = -20f * side, SpineRoll = 10f * side, SpineYaw = SpineYaw + 14f * side, NeckYaw = -10f * side, ArmSpread = 34f, HipsLift = HipsLift + 0.03f,
        LegSpread = 8f,
    };

    /// <summary>Knocked off balance: rocked back with the arms windmilling at phase <paramref name="s"/>, the legs still running.</summary>
    public PoseAngles Stumbling(float s) => this with
    {
        HipsPitch = -6f, SpinePitch = -22f, NeckPitch = -18f,
        ShoulderLeftPitch = -120f + 55f * s, ShoulderRightPitch = -120f - 55f * s, ElbowLeft = -25f, ElbowRight = -25f, ArmSpread = 42f,
        HipLeftPitch = HipLeftPitch * 0.6f - 10f, HipRightPitch = HipRightPitch * 0.6f - 10f,
    };

    public static PoseAngles Lerp(in PoseAngles a, in PoseAngles b, float t) => new(
        L(a.HipsPitch, b.HipsPitch, t), L(a.HipsYaw, b.HipsYaw, t), L(a.HipsRoll, b.HipsRoll, t), L(a.HipsLift, b.HipsLift, t),
        L(a.SpinePitch, b.SpinePitch, t), L(a.SpineYaw, b.SpineYaw, t), L(a.SpineRoll, b.SpineRoll, t), L(a.NeckPitch, b.NeckPitch, t), L(a.NeckYaw, b.NeckYaw, t),
        L(a.ShoulderLeftPitch, b.ShoulderLeftPitch, t), L(a.ShoulderRightPitch, b.ShoulderRightPitch, t),
        L(a.ElbowLeft, b.ElbowLeft, t), L(a.ElbowRight, b.ElbowRight, t), L(a.ArmSpread, b.ArmSpread, t),
        L(a.HipLeftPitch, b.HipLeftPitch, t), L(a.HipRightPitch, b.HipRightPitch, t), L(a.KneeLeft, b.KneeLeft, t), L(a.KneeRight, b.KneeRight, t),
        L(a.FootLeft, b.FootLeft, t), L(a.FootRight, b.FootRight, t), L(a.LegSpread, b.LegSpread, t));

    /// <summary>0 below <paramref name="from"/>, 1 above <paramref name="to"/>, eased in between.</summary>
    public static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float L(float a, float b, float t) => a + (b - a) * t;
}
