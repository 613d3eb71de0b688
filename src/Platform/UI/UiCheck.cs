/*
 * Setters pass the requested value with the current one and store the result, clamping it
 * themselves where a range applies.
 */
using System.Numerics;

namespace Platform;

/// <summary>Keeps NaN and infinities out of widget values: a log line and the previous value instead.</summary>
internal static class UiCheck
{
    public static Vector2 Finite(Vector2 value, Vector2 fallback, string what, Component owner)
    {
        // One bad component rejects the whole vector: (NaN, 5) over (1, 2) keeps (1, 2).
        if (float.IsFinite(value.X) && float.IsFinite(value.Y))
            return value;
        Log.Warn($"{Where(owner)}: {what} {value} is not a finite value; kept {fallback}");
        return fallback;
    }

    public static float Finite(float value, float fallback, string what, Component owner)
    {
        if (float.IsFinite(value))
            return value;
        Log.Warn($"{Where(owner)}: {what} {value} is not a finite value; kept {fallback}");
        return fallback;
    }

    /// <summary>
    /// An owner without a scene object gives an empty name instead of throwing.
    /// </summary>
    private static string Where(Component owner) =>
        $"{owner.GetType().Name} on '{owner.sceneObjectOrNull?.Name}'";
}
