using Trackside.Sounds.Dsp;

namespace Trackside.Sounds.Music;

/// <summary>
/// A two-operator FM voice: a sine whose phase a second sine moves, the depth falling after the attack. Low ratios
/// and indices keep it band-limited; it makes electric pianos, bells and soft flutes.
/// </summary>
public sealed class FmVoice : IInstrument
{
    private const float InverseTwoPi = 1f / (2f * MathF.PI);
    private const int ControlStep = 16;
    private readonly FmPatch patch;
    private readonly Vibrato vibrato;

    public FmVoice(FmPatch patch)
    {
        this.patch = patch;
        vibrato = new Vibrato(patch.VibratoCents, patch.VibratoHz, patch.VibratoDelay);
    }

    public int TailSamples => Envelope.ReleaseSamples(patch.Release);

    public void Render(Span<float> output, float hz, int holdSamples, float velocity)
    {
        FmPatch p = patch;
        var envelope = new Envelope(p.Attack, p.Decay, p.Sustain, p.Release);
        float fall = (p.Index - p.IndexSustain) * velocity, fallKeep = Decay.Keep(p.IndexDecay);
        float carrier = 0f, modulator = 0f, step = hz / SoundSynth.Rate;
        for (int i = 0; i < output.Length; i++)
        {
            if (i % ControlStep == 0)
                step = hz * vibrato.Factor(i) / SoundSynth.Rate;
            if (i == holdSamples)
                envelope.Release();
            float index = p.IndexSustain + fall;
            float moved = carrier + index * InverseTwoPi * SineTable.Sin(modulator);
            output[i] = SineTable.Sin(moved - MathF.Floor(moved)) * envelope.Next() * velocity;
            carrier = Phase.Advance(carrier, step);
            modulator = Phase.Advance(modulator, step * p.Ratio);
            fall *= fallKeep;
        }
    }
}
