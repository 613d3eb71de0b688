using System.Runtime.CompilerServices;

namespace Trackside.Sounds.Effects;

/// <summary>
/// Filtered noise added into an <see cref="EffectMix"/>, its cut-off gliding from one pitch to
/// another: the air of a whoosh, the grit of a crash, the body of a rumble.
/// </summary>
public readonly record struct NoiseSweep
{
    // The cut-off and loudness move every this many samples, smoothly in between.
    private const int Step = 32;
    // Decaying noise is over once it has fallen this many times its decay (60 dB, well under the rest of the mix).
    private const float Silence = 6.9f;

    public float Start { get; init; }
    public float Length { get; init; }
    public float Level { get; init; }
    public uint Seed { get; init; }
    public FilterKind Kind { get; init; }
    public float FromHz { get; init; }
    public float ToHz { get; init; }
    public float Q { get; init; }
    public float Attack { get; init; }
    /// <summary>Seconds for the noise to fall by e after the attack; 0 holds it.</summary>
    public float Decay { get; init; }
    public float Release { get; init; }

    public NoiseSweep()
    {
        Level = 1f;
        Seed = 1;
        Kind = FilterKind.BandPass;
        Q = 0.7f;
        Attack = 0.01f;
        Release = 0.03f;
    }

    // Made once at load on a worker thread: compiled optimised at once rather than run slowly first.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTo(EffectMix mix)
    {
        int first = mix.At(Start);
        int end = mix.At(Start + Heard());
        var noise = new NoiseSource(Seed);
        // Two filters in a row: steep enough sides that a low rumble carries no hiss.
        var filter = new Filter();
        var again = new Filter();
        float span = mix.At(Length);
        float[] samples = mix.Samples;
        float loudAtStop = Level * Loudness(0f);
        for (int block = first; block < end; block += Step)
        {
            int stop = Math.Min(block + Step, end);
            float hz = FromHz * MathF.Pow(ToHz / FromHz, (block - first) / span);
            filter.Tune(hz, Q);
            again.Tune(hz, Q);
            float loud = loudAtStop;
            loudAtStop = Level * Loudness((stop - first) / (float)SoundSynth.Rate);
            float slope = (loudAtStop - loud) / (stop - block);
            for (int i = block; i < stop; i++, loud += slope)
                samples[i] += loud * Pick(again.Next(Pick(filter.Next(noise.Next()))));
        }
    }

    private float Heard() => Decay > 0f ? MathF.Min(Length, Attack + Silence * Decay) : Length;

    private float Pick(FilterOutput output) => Kind switch
    {
        FilterKind.LowPass => output.Low,
        FilterKind.HighPass => output.High,
        _ => output.Band,
    };

    private float Loudness(float t)
    {
        float tail = Length - t;
        return Envelope.Strike(t, Attack, Decay) * (tail < Release ? Envelope.Rise(tail / Release) : 1f);
    }
}
