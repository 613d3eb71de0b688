using Trackside.Sounds.Dsp;

namespace Trackside.Sounds.Music;

/// <summary>
/// A subtractive synth voice: detuned band-limited saws and pulses plus sines, through a resonant low-pass whose
/// cut-off falls from a bright start, shaped by an envelope. Bass, pads, plucks and leads are patches of it.
/// </summary>
public sealed class SynthVoice : IInstrument
{
    // The cut-off and vibrato move every this many samples: smooth to the ear, far cheaper than every sample.
    private const int ControlStep = 16;
    private const float MiddleC = 261.63f;
    private readonly SynthPatch patch;
    private readonly Vibrato vibrato;

    public SynthVoice(SynthPatch patch)
    {
        this.patch = patch;
        vibrato = new Vibrato(patch.VibratoCents, patch.VibratoHz, patch.VibratoDelay);
    }

    public int TailSamples => Envelope.ReleaseSamples(patch.Release);

    public void Render(Span<float> output, float hz, int holdSamples, float velocity)
    {
        SynthPatch p = patch;
        int voices = Math.Max(1, p.Voices);
        Span<float> phases = stackalloc float[voices];
        Span<float> detune = stackalloc float[voices];
        for (int v = 0; v < voices; v++)
        {
            phases[v] = v * 0.618034f % 1f;
            detune[v] = voices == 1 ? 1f : MathF.Pow(2f, p.Detune * (v / (voices - 1f) - 0.5f) / 1200f);
        }
        var envelope = new Envelope(p.Attack, p.Decay, p.Sustain, p.Release);
        var filter = new StateVariableFilter();
        float keyed = p.Cutoff * MathF.Pow(hz / MiddleC, p.KeyTrack);
        float sweep = p.FilterEnvelope * velocity, sweepKeep = MathF.Pow(Decay.Keep(p.FilterDecay), ControlStep);
        // The unison is summed at equal power; waves left at 0 cost nothing.
        float sawGain = p.Saw / MathF.Sqrt(voices), pulseGain = p.Pulse / MathF.Sqrt(voices);
        bool sines = p.Sine != 0f || p.Sub != 0f;
        float step = hz / SoundSynth.Rate, sine = 0f, sub = 0f;
        for (int i = 0; i < output.Length; i++)
        {
            if (i % ControlStep == 0)
            {
                filter.Tune(keyed + sweep, p.Resonance);
                sweep *= sweepKeep;
                step = hz * vibrato.Factor(i) / SoundSynth.Rate;
            }
            if (i == holdSamples)
                envelope.Release();
            float x = 0f;
            for (int v = 0; v < voices; v++)
            {
                float s = step * detune[v];
                if (sawGain != 0f)
                    x += sawGain * PolyBlep.Saw(phases[v], s);
                if (pulseGain != 0f)
                    x += pulseGain * PolyBlep.Pulse(phases[v], s, p.PulseWidth);
                phases[v] = Phase.Advance(phases[v], s);
            }
            if (sines)
            {
                x += p.Sine * SineTable.Sin(sine) + p.Sub * SineTable.Sin(sub);
                sine = Phase.Advance(sine, step);
                sub = Phase.Advance(sub, step * 0.5f);
            }
            output[i] = filter.LowPass(x) * envelope.Next() * velocity;
        }
    }
}
