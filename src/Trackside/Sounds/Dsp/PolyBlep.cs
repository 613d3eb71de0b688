namespace Trackside.Sounds.Dsp;

/// <summary>
/// Band-limited saw and pulse waves by PolyBLEP: the naive wave with each jump smoothed over one
/// sample either side, which takes away most of the aliasing a naive wave folds back.
/// </summary>
public static class PolyBlep
{
    /// <summary>A saw from -1 to 1 at <paramref name="phase"/> (0 to 1), <paramref name="step"/> the phase step per sample.</summary>
    public static float Saw(float phase, float step) => 2f * phase - 1f - Correction(phase, step);

    /// <summary>A pulse high for the first <paramref name="width"/> of each cycle, shifted so its mean is 0.</summary>
    public static float Pulse(float phase, float step, float width)
    {
        float fall = phase - width;
        if (fall < 0f)
            fall += 1f;
        return (phase < width ? 1f : -1f) + 1f - 2f * width + Correction(phase, step) - Correction(fall, step);
    }

    // The residual of a band-limited step of height 2 at phase 0, near the jump.
    private static float Correction(float phase, float step)
    {
        if (phase < step)
        {
            float t = phase / step;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - step)
        {
            float t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
