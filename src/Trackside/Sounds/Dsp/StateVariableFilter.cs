namespace Trackside.Sounds.Dsp;

/// <summary>
/// A two-pole state-variable filter (the trapezoidal, zero-delay form): low-, band- and high-pass
/// from one state, stable however fast its cut-off moves.
/// </summary>
public struct StateVariableFilter
{
    private float a1, a2, a3, damping;
    private float ic1, ic2;

    /// <summary>Sets the cut-off (kept below 0.45 of the sample rate) and the resonance Q (0.5 is soft, 0.707 flat, higher peaks).</summary>
    public void Tune(float hz, float q)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(hz, 10f, 0.45f * SoundSynth.Rate) / SoundSynth.Rate);
        damping = 1f / q;
        a1 = 1f / (1f + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float LowPass(float x)
    {
        Tick(x, out _, out float low);
        return low;
    }

    public float BandPass(float x)
    {
        Tick(x, out float band, out _);
        return band;
    }

    public float HighPass(float x)
    {
        Tick(x, out float band, out float low);
        return x - damping * band - low;
    }

    private void Tick(float x, out float band, out float low)
    {
        float v3 = x - ic2;
        band = a1 * ic1 + a2 * v3;
        low = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * band - ic1;
        ic2 = 2f * low - ic2;
    }
}
