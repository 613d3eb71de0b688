using System.Numerics;

namespace Trackside.Cameras;

/// <summary>
/// The last say on where the game camera looks: it turns the view just enough to keep the whole
/// runner inside the frame with a margin at every edge, and leaves it alone while the runner is
/// inside. The follow keeps its lag; only a runner about to leave the view (lifted at a revival,
/// dropping out of a flight, jumping off a roof) turns the camera after it.
/// </summary>
internal static class RunnerFraming
{
    /// <summary>The runner's body about its centre: head and feet above and below, shoulders to each side.</summary>
    public const float HeadAbove = 1.05f;
    public const float FeetBelow = 1.05f;
    public const float HalfWidth = 0.4f;

    /// <summary>Share of each half of the view kept clear between the runner and the edge.</summary>
    public const float EdgeMargin = 0.12f;

    private const float DegToRad = MathF.PI / 180f;
    private const float MinDepth = 1f;

    /// <summary>
    /// <paramref name="rotation"/>, turned as little as keeps the runner centred at
    /// <paramref name="runner"/> inside a view of <paramref name="verticalFov"/> degrees and
    /// <paramref name="aspect"/> (width over height) seen from <paramref name="eye"/>.
    /// </summary>
    public static Quaternion KeepInView(Quaternion rotation, Vector3 eye, Vector3 runner, float verticalFov, float aspect)
    {
        // A runner beside or behind the lens (the intro swing goes round it) is not chased.
        if (Vector3.Dot(runner - eye, Vector3.Transform(Vector3.UnitZ, rotation)) < MinDepth)
            return rotation;
        float tanY = MathF.Tan(verticalFov * 0.5f * DegToRad) * (1f - EdgeMargin);
        rotation = TurnSideways(rotation, eye, runner, MathF.Atan(tanY * aspect));
        return TurnUpOrDown(rotation, eye, runner, MathF.Atan(tanY));
    }

    // About the world's up axis, so the horizon stays level.
    private static Quaternion TurnSideways(Quaternion rotation, Vector3 eye, Vector3 runner, float limit)
    {
        Vector3 right = Vector3.Transform(Vector3.UnitX, rotation);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        float left = AngleAcross(eye, runner - right * HalfWidth, right, forward);
        float rightSide = AngleAcross(eye, runner + right * HalfWidth, right, forward);
        float turn = Shift(rightSide, left, limit);
        if (turn == 0f)
            return rotation;
        // A turn about the world's up moves what is seen across the view by its own angle times the cosine of the pitch.
        float pitchCos = MathF.Max(MathF.Sqrt(1f - forward.Y * forward.Y), 0.2f);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn / pitchCos) * rotation;
    }

    // About the view's own right axis, which stays level: the runner's angle up or down in the view moves by exactly the turn.
    private static Quaternion TurnUpOrDown(Quaternion rotation, Vector3 eye, Vector3 runner, float limit)
    {
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        float head = AngleAcross(eye, runner + new Vector3(0f, HeadAbove, 0f), up, forward);
        float feet = AngleAcross(eye, runner - new Vector3(0f, FeetBelow, 0f), up, forward);
        float turn = Shift(head, feet, limit);
        if (turn == 0f)
            return rotation;
        Vector3 right = Vector3.Transform(Vector3.UnitX, rotation);
        return Quaternion.CreateFromAxisAngle(right, -turn) * rotation;
    }

    // The angle of a point off the view's centre along one axis of the view.
    private static float AngleAcross(Vector3 eye, Vector3 point, Vector3 axis, Vector3 forward)
    {
        Vector3 d = point - eye;
        return MathF.Atan2(Vector3.Dot(d, axis), Vector3.Dot(d, forward));
    }

    // How far to turn toward the positive side so both ends lie within the limit; a runner too big for the view is centred.
    private static float Shift(float high, float low, float limit)
    {
        if (high - low > 2f * limit)
            return (high + low) * 0.5f;
        if (high > limit)
            return high - limit;
        if (low < -limit)
            return low + limit;
        return 0f;
    }
}
