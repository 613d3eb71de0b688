using System.Runtime.CompilerServices;

namespace Trackside.Sounds.Effects;

/// <summary>
/// One effect being made: float samples that voices add into, turned into 16-bit samples at a set
/// peak level so effects sit together in the mix however many voices went into each.
/// </summary>
public sealed class EffectMix
{
    // Edges fade so a clip never starts or stops on a step, whatever the voices did there.
    private const float FadeInSeconds = 0.0015f;
    private const float FadeOutSeconds = 0.008f;

    public EffectMix(int count)
    {
        Samples = new float[count];
    }

    public float[] Samples { get; }

    public int Count => Samples.Length;

    /// <summary>The sample index at <paramref name="seconds"/>, clamped to the mix.</summary>
    public int At(float seconds) => Math.Clamp((int)(seconds * SoundSynth.Rate), 0, Samples.Length);

    /// <summary>The mix as 16-bit samples whose loudest sample sits at <paramref name="peakDb"/> dBFS.</summary>
    // Each runs once per effect over every sample at load: compiled optimised at once rather than run slowly first.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public short[] ToPcm(float peakDb)
    {
        FadeEdges();
        float scale = MathF.Pow(10f, peakDb / 20f) * short.MaxValue / MathF.Max(Peak(), 1e-9f);
        var pcm = new short[Samples.Length];
        for (int i = 0; i < pcm.Length; i++)
            pcm[i] = (short)MathF.Round(Samples[i] * scale);
        return pcm;
    }

    /// <summary>
    /// Rounds off the loudest moments (a smooth saturation, <paramref name="drive"/> times into it at
    /// the peak): a hit then sounds fuller and louder at the same peak level.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Saturate(float drive)
    {
        float gain = drive / MathF.Max(Peak(), 1e-9f);
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] = MathF.Tanh(gain * Samples[i]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Peak()
    {
        float peak = 0f;
        for (int i = 0; i < Samples.Length; i++)
            peak = MathF.Max(peak, MathF.Abs(Samples[i]));
        return peak;
    }

    private void FadeEdges()
    {
        int fadeIn = Math.Min(At(FadeInSeconds), Samples.Length / 2);
        int fadeOut = Math.Min(At(FadeOutSeconds), Samples.Length / 2);
        for (int i = 0; i < fadeIn; i++)
            Samples[i] *= Envelope.Rise(i / (float)fadeIn);
        for (int i = 0; i < fadeOut; i++)
            Samples[Samples.Length - 1 - i] *= Envelope.Rise(i / (float)fadeOut);
    }
}
