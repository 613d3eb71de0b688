namespace Trackside.Sounds.Dsp;

/// <summary>An oscillator's phase, kept from 0 to 1.</summary>
public static class Phase
{
    /// <summary><paramref name="phase"/> moved on by <paramref name="step"/> and wrapped back below 1.</summary>
    public static float Advance(float phase, float step)
    {
        phase += step;
        return phase >= 1f ? phase - MathF.Floor(phase) : phase;
    }
}
