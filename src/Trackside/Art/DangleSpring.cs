namespace Trackside.Art;

/// <summary>
/// A loose part's swing (a ponytail, a backpack, a tail): two damped springs, pitch and yaw in
/// degrees, chasing where the body's motion throws the part. Kept in a struct so posing allocates nothing.
/// </summary>
internal struct DangleSpring
{
    private const float Stiffness = 90f;
    private const float Damping = 7f;
    private const float Limit = 75f;

    public float Pitch, Yaw;
    private float pitchSpeed, yawSpeed;

    /// <summary>One step of <paramref name="dt"/> seconds toward the given goals.</summary>
    public void Step(float dt, float pitchGoal, float yawGoal)
    {
        if (dt <= 0f)
            return;
        // Short steps keep the spring steady on a slow frame.
        float left = MathF.Min(dt, 0.1f);
        while (left > 0f)
        {
            float h = MathF.Min(left, 1f / 120f);
            pitchSpeed += (Stiffness * (pitchGoal - Pitch) - Damping * pitchSpeed) * h;
            yawSpeed += (Stiffness * (yawGoal - Yaw) - Damping * yawSpeed) * h;
            Pitch = Math.Clamp(Pitch + pitchSpeed * h, -Limit, Limit);
            Yaw = Math.Clamp(Yaw + yawSpeed * h, -Limit, Limit);
            left -= h;
        }
    }
}
