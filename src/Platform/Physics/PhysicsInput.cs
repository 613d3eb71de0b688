using System.Numerics;

namespace Platform;

/// <summary>Checks sizes and places set by game code: bad values are logged and replaced, never fatal.</summary>
internal static class PhysicsInput
{
    /// <summary>Smallest size or radius a collider gets, in world units.</summary>
    public const float MinimumSize = 0.01f;

    public static float Positive(float value, Collider owner, string what)
    {
        if (float.IsFinite(value) && value > 0f)
            return value;
        Log.Warn($"{owner.GetType().Name} on '{owner.sceneObjectOrNull?.Name}': {what} {value} is not a positive size; using {MinimumSize}");
        return MinimumSize;
    }

    public static Vector3 Positive(Vector3 value, Collider owner, string what)
    {
        if (IsPositive(value.X) && IsPositive(value.Y) && IsPositive(value.Z))
            return value;
        Log.Warn($"{owner.GetType().Name} on '{owner.sceneObjectOrNull?.Name}': {what} {value} is not a positive size; using at least {MinimumSize} on each axis");
        return new Vector3(AtLeastMinimum(value.X), AtLeastMinimum(value.Y), AtLeastMinimum(value.Z));
    }

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static Vector3 Finite(Vector3 value, Collider owner, string what)
    {
        if (IsFinite(value))
            return value;
        Log.Warn($"{owner.GetType().Name} on '{owner.sceneObjectOrNull?.Name}': {what} {value} is not a finite point; using the origin");
        return Vector3.Zero;
    }

    /// <summary>A scaled size, kept above the minimum (a zero scale must not make a degenerate shape).</summary>
    public static float Scaled(float size, float scale) => MathF.Max(size * MathF.Abs(scale), MinimumSize);

    /// <summary>The largest axis of a scale; a round shape cannot stretch, so an uneven scale is logged once.</summary>
    public static float UniformScale(Vector3 scale, Collider owner, ref bool warned)
    {
        float x = MathF.Abs(scale.X), y = MathF.Abs(scale.Y), z = MathF.Abs(scale.Z);
        float largest = MathF.Max(x, MathF.Max(y, z));
        if (!warned && (MathF.Abs(x - y) > 1e-4f * largest || MathF.Abs(x - z) > 1e-4f * largest))
        {
            warned = true;
            Log.Warn($"{owner.GetType().Name} on '{owner.sceneObjectOrNull?.Name}': scale {scale} is not uniform; using its largest axis {largest}");
        }
        return largest;
    }

    private static bool IsPositive(float v) => float.IsFinite(v) && v > 0f;

    private static float AtLeastMinimum(float v) => IsPositive(v) ? v : MinimumSize;
}
