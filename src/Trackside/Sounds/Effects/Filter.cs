namespace Trackside.Sounds.Effects;

/// <summary>
/// A state-variable filter (trapezoidal form): its cut-off can move while it runs without blowing
/// up, which the sweeping whooshes need.
/// </summary>
public struct Filter
{
    private float g;
    private float k;
    private float h;
    private float low;
    private float band;

    /// <summary>Sets the cut-off; <paramref name="q"/> above 0.7 rings at the cut-off. Cheap enough for every few samples, not every one.</summary>
    public void Tune(float hz, float q)
    {
        g = MathF.Tan(MathF.PI * MathF.Min(hz, SoundSynth.Rate * 0.45f) / SoundSynth.Rate);
        k = 1f / q;
        h = 1f / (1f + g * (g + k));
    }

    /// <summary>Filters one sample.</summary>
    public FilterOutput Next(float input)
    {
        float high = (input - (k + g) * band - low) * h;
        float bandNow = g * high + band;
        float lowNow = g * bandNow + low;
        band = g * high + bandNow;
        low = g * bandNow + lowNow;
        return new FilterOutput(lowNow, bandNow * k, high);
    }
}
