namespace Trackside.Art;

/// <summary>Joint angles of a character, in degrees (pitch: positive bends forward / down).</summary>
internal readonly record struct PoseAngles(
    float HipsPitch, float HipsRoll, float HipsLift, float SpinePitch, float SpineYaw, float NeckPitch,
    float ShoulderLeftPitch, float ShoulderRightPitch, float ElbowLeft, float ElbowRight, float ArmSpread,
    float HipLeftPitch, float HipRightPitch, float KneeLeft, float KneeRight)
{
    // Legs swing opposite each other and the arms counter the legs; knees bend on the back swing.
    public static PoseAngles Running(float s, float c) => new(
        HipsPitch: 0f, HipsRoll: 0f, HipsLift: 0.04f * MathF.Abs(c), SpinePitch: 12f, SpineYaw: 6f * s, NeckPitch: -8f,
        ShoulderLeftPitch: 45f * s, ShoulderRightPitch: -45f * s, ElbowLeft: -70f, ElbowRight: -70f, ArmSpread: 8f,
        HipLeftPitch: -40f * s, HipRightPitch: 40f * s,
        KneeLeft: 55f + 45f * MathF.Max(0f, s), KneeRight: 55f + 45f * MathF.Max(0f, -s));

    // An easy stride: the run's swing, smaller, with the body upright.
    public static PoseAngles Walking(float s, float c) => new(
        HipsPitch: 0f, HipsRoll: 0f, HipsLift: 0.02f * MathF.Abs(c), SpinePitch: 3f, SpineYaw: 3f * s, NeckPitch: 0f,
        ShoulderLeftPitch: 24f * s, ShoulderRightPitch: -24f * s, ElbowLeft: -18f, ElbowRight: -18f, ArmSpread: 5f,
        HipLeftPitch: -26f * s, HipRightPitch: 26f * s,
        KneeLeft: 8f + 30f * MathF.Max(0f, s), KneeRight: 8f + 30f * MathF.Max(0f, -s));

    // Both hands held out in front, a little in toward each other: giving or taking the prize.
    public static readonly PoseAngles TakingMoney = new(
        0f, 0f, 0f, 6f, 0f, 8f,
        -72f, -72f, -20f, -20f, -6f,
        0f, 0f, 2f, 2f);

    public static PoseAngles Idle(float s) => new(
        0f, 0f, 0.01f * s, 2f, 0f, 0f,
        4f, 4f, -12f, -12f, 6f,
        0f, 0f, 2f, 2f);

    public static readonly PoseAngles Jumping = new(
        0f, 0f, 0.05f, 8f, 0f, -10f,
        -150f, -150f, -20f, -20f, 20f,
        -70f, 10f, 110f, 40f);

    public static readonly PoseAngles Rolling = new(
        40f, 0f, -0.45f, 45f, 0f, 20f,
        -60f, -60f, -100f, -100f, 10f,
        -110f, -110f, 140f, 140f);

    public static readonly PoseAngles Crashed = new(
        -70f, 0f, -0.55f, -20f, 0f, -20f,
        -160f, -140f, -10f, -10f, 50f,
        -80f, -50f, 20f, 40f);

    public static PoseAngles Flying(float s) => new(
        10f, 0f, 0.02f, 10f, 0f, -20f,
        -30f + 4f * s, -30f - 4f * s, -60f, -60f, 12f,
        -20f + 6f * s, -10f - 6f * s, 40f, 30f);

    public static PoseAngles Boarding(float slide) => new(
        0f, 12f * slide, -0.12f, 18f, 60f, -10f,
        10f, -10f, -30f, -30f, 40f,
        -30f, -30f, 60f, 60f);

    /// <summary>Leans into a side-step: -1 toward -x, +1 toward +x.</summary>
    public PoseAngles Leaning(float side) => this with { HipsRoll = -16f * side, SpineYaw = 10f * side, ArmSpread = 30f };

    public PoseAngles Stumbling() => this with { SpinePitch = -25f, NeckPitch = -20f, ShoulderLeftPitch = -90f, ShoulderRightPitch = -90f };

    public static PoseAngles Lerp(in PoseAngles a, in PoseAngles b, float t) => new(
        LerpValue(a.HipsPitch, b.HipsPitch, t), LerpValue(a.HipsRoll, b.HipsRoll, t), LerpValue(a.HipsLift, b.HipsLift, t),
        LerpValue(a.SpinePitch, b.SpinePitch, t), LerpValue(a.SpineYaw, b.SpineYaw, t), LerpValue(a.NeckPitch, b.NeckPitch, t),
        LerpValue(a.ShoulderLeftPitch, b.ShoulderLeftPitch, t), LerpValue(a.ShoulderRightPitch, b.ShoulderRightPitch, t),
        LerpValue(a.ElbowLeft, b.ElbowLeft, t), LerpValue(a.ElbowRight, b.ElbowRight, t), LerpValue(a.ArmSpread, b.ArmSpread, t),
        LerpValue(a.HipLeftPitch, b.HipLeftPitch, t), LerpValue(a.HipRightPitch, b.HipRightPitch, t),
        LerpValue(a.KneeLeft, b.KneeLeft, t), LerpValue(a.KneeRight, b.KneeRight, t));

    private static float LerpValue(float a, float b, float t) => a + (b - a) * t;
}
