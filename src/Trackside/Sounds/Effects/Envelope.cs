namespace Trackside.Sounds.Effects;

/// <summary>Smooth loudness shapes: a rounded rise instead of a step, a natural exponential fall.</summary>
public static class Envelope
{
    /// <summary>0 at <paramref name="u"/> 0 to 1 at 1, easing in and out (half a cosine).</summary>
    public static float Rise(float u) => u <= 0f ? 0f : u >= 1f ? 1f : 0.5f - 0.5f * MathF.Cos(MathF.PI * u);

    /// <summary>A struck sound: rises over <paramref name="attack"/> s, falls by e every <paramref name="decay"/> s (0 keeps it held).</summary>
    public static float Strike(float t, float attack, float decay)
    {
        if (t < attack)
            return Rise(t / attack);
        return decay > 0f ? MathF.Exp(-(t - attack) / decay) : 1f;
    }
}
