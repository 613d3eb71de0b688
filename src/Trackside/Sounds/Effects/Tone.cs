using System.Runtime.CompilerServices;

namespace Trackside.Sounds.Effects;

/// <summary>
/// One note added into an <see cref="EffectMix"/>: a stack of harmonics that stops below the
/// highest frequency the clip can hold, so no harmonic folds back as a whine.
/// </summary>
public readonly record struct Tone
{
    // Harmonics above this are left out: most of the top octave is dull anyway and none can alias.
    private const float TopHz = 15000f;
    // Pitch and loudness move every this many samples (under a millisecond), smoothly in between.
    private const int Step = 32;
    // A decaying note is over once it has fallen this many times its decay (60 dB, well under the rest of the mix).
    private const float Silence = 6.9f;

    public float Start { get; init; }
    public float Length { get; init; }
    public float Hz { get; init; }
    public float Level { get; init; }
    public Timbre Timbre { get; init; }
    public float Attack { get; init; }
    /// <summary>Seconds for the note to fall by e; 0 holds it.</summary>
    public float Decay { get; init; }
    /// <summary>Seconds of the rounded fade that ends the note.</summary>
    public float Release { get; init; }
    /// <summary>How much faster each higher harmonic fades than the one below (per second), as a struck string dulls.</summary>
    public float Dulling { get; init; }
    /// <summary>The pitch the note slides from (0: none), over <see cref="GlideTime"/>.</summary>
    public float GlideFrom { get; init; }
    public float GlideTime { get; init; }
    /// <summary>Vibrato depth in semitones, reached after <see cref="VibratoDelay"/>.</summary>
    public float Vibrato { get; init; }
    public float VibratoRate { get; init; }
    public float VibratoDelay { get; init; }

    public Tone()
    {
        Level = 1f;
        Timbre = Timbre.Sine;
        Attack = 0.004f;
        Release = 0.02f;
        VibratoRate = 5.5f;
    }

    // Made once at load on a worker thread: compiled optimised at once rather than run slowly first.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTo(EffectMix mix)
    {
        int first = mix.At(Start);
        int end = mix.At(Start + Heard());
        ReadOnlySpan<float> harmonics = Timbre.Harmonics[..HarmonicCount()];
        float[] samples = mix.Samples;
        double cos = 1, sin = 0;
        float loudAtStop = Level * Loudness(0f);
        for (int block = first; block < end; block += Step)
        {
            int stop = Math.Min(block + Step, end);
            float t = (block - first) / (float)SoundSynth.Rate;
            (double turnSin, double turnCos) = Math.SinCos(2 * Math.PI * PitchAt(t) / SoundSynth.Rate);
            float loud = loudAtStop;
            loudAtStop = Level * Loudness((stop - first) / (float)SoundSynth.Rate);
            float slope = (loudAtStop - loud) / (stop - block);
            float dull = Dulling > 0f ? MathF.Exp(-Dulling * t) : 1f;
            for (int i = block; i < stop; i++, loud += slope)
            {
                (cos, sin) = (cos * turnCos - sin * turnSin, cos * turnSin + sin * turnCos);
                samples[i] += loud * Wave(cos, sin, harmonics, dull);
            }
            // The turning pair drifts off the unit circle by rounding; pull it back each step.
            double drift = 1 / Math.Sqrt(cos * cos + sin * sin);
            (cos, sin) = (cos * drift, sin * drift);
        }
    }

    private float Heard() => Decay > 0f ? MathF.Min(Length, Attack + Silence * Decay) : Length;

    private int HarmonicCount()
    {
        float highest = MathF.Max(Hz, GlideFrom) * MathF.Pow(2f, Vibrato / 12f);
        return Math.Clamp((int)(TopHz / highest), 1, Timbre.Harmonics.Length);
    }

    private float PitchAt(float t)
    {
        float hz = Hz;
        if (GlideFrom > 0f && t < GlideTime)
        {
            float left = 1f - t / GlideTime;
            hz *= MathF.Pow(GlideFrom / Hz, left * left);
        }
        if (Vibrato > 0f && t > VibratoDelay)
        {
            float depth = Vibrato * MathF.Min(1f, (t - VibratoDelay) * 4f);
            hz *= MathF.Pow(2f, depth / 12f * MathF.Sin(2f * MathF.PI * VibratoRate * t));
        }
        return hz;
    }

    private float Loudness(float t)
    {
        float tail = Length - t;
        return Envelope.Strike(t, Attack, Decay) * (tail < Release ? Envelope.Rise(tail / Release) : 1f);
    }

    // Sums sin(n·phase) from the phase's sine and cosine by the Chebyshev recurrence, no sine per
    // harmonic; harmonics dulled below hearing are skipped.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Wave(double cos, double sin, ReadOnlySpan<float> harmonics, float dull)
    {
        float twoCos = 2f * (float)cos;
        float previous = 0f, current = (float)sin, sum = harmonics[0] * current, weight = 1f;
        for (int n = 1; n < harmonics.Length; n++)
        {
            float next = twoCos * current - previous;
            previous = current;
            current = next;
            weight *= dull;
            if (weight < 0.001f)
                break;
            sum += harmonics[n] * weight * current;
        }
        return sum;
    }
}
