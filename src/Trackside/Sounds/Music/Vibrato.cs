using Trackside.Sounds.Dsp;

namespace Trackside.Sounds.Music;

/// <summary>A delayed vibrato: the pitch factor at a sample of a note, fading in over a fifth of a second after its delay.</summary>
public readonly record struct Vibrato(float Cents, float Hz, float DelaySeconds)
{
    private const float FadeIn = 0.2f;

    public float Factor(int sample)
    {
        if (Cents <= 0f)
            return 1f;
        float t = sample / (float)SoundSynth.Rate;
        float depth = Math.Clamp((t - DelaySeconds) / FadeIn, 0f, 1f) * Cents / 1731f; // 1731 cents per unit of ln
        return 1f + depth * SineTable.Sin(t * Hz - MathF.Floor(t * Hz));
    }
}
