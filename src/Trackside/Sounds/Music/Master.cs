namespace Trackside.Sounds.Music;

/// <summary>
/// The master stage, sample by sample without state (so a loop stays seamless): normalise the peak, round the
/// loudest peaks off with a gentle tanh, and land the peak at -1 dBFS in 16-bit samples.
/// </summary>
public static class Master
{
    /// <summary>-1 dBFS.</summary>
    public const float PeakLevel = 0.891f;

    /// <summary>How hard the peaks are rounded off: tanh(Drive·x) over tanh(Drive), about 1.5 dB off the peaks at 1.</summary>
    private const float Drive = 1.1f;

    public static short[] ToPcm(ReadOnlySpan<float> mix)
    {
        var pcm = new short[mix.Length];
        float peak = 0f;
        foreach (float x in mix)
            peak = MathF.Max(peak, MathF.Abs(x));
        if (peak == 0f)
            return pcm;
        float inGain = Drive / peak, outGain = PeakLevel * short.MaxValue / MathF.Tanh(Drive);
        for (int i = 0; i < mix.Length; i++)
            pcm[i] = (short)MathF.Round(MathF.Tanh(mix[i] * inGain) * outGain);
        return pcm;
    }

    /// <summary>Fades the last <paramref name="seconds"/> of a one-shot to silence along a half cosine.</summary>
    public static void FadeOut(Span<float> mix, float seconds)
    {
        int fade = Math.Min(mix.Length, (int)(seconds * SoundSynth.Rate));
        Span<float> tail = mix[^fade..];
        for (int i = 0; i < fade; i++)
            tail[i] *= 0.5f + 0.5f * MathF.Cos(MathF.PI * (i + 1) / fade);
    }
}
