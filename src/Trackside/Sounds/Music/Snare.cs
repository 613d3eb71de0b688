using Trackside.Sounds.Dsp;

namespace Trackside.Sounds.Music;

/// <summary>A snare: two short sine partials for the shell and high-passed noise for the wires.</summary>
/// <param name="ToneHz">The shell's lower partial.</param>
/// <param name="ToneDecay">Time constant in seconds of the shell.</param>
/// <param name="NoiseDecay">Time constant in seconds of the wires.</param>
/// <param name="NoiseHz">Where the wires' high-pass starts.</param>
/// <param name="Tone">Loudness of the shell against the wires.</param>
public sealed record Snare(float ToneHz = 185f, float ToneDecay = 0.05f, float NoiseDecay = 0.12f, float NoiseHz = 1500f, float Tone = 0.6f) : IDrum
{
    public int Length => Decay.Samples(MathF.Max(ToneDecay, NoiseDecay));

    public void Render(Span<float> output, uint seed)
    {
        var noise = new Noise(seed);
        StateVariableFilter high = default, low = default;
        high.Tune(NoiseHz, 0.7f);
        low.Tune(9000f, 0.7f);
        float toneKeep = Decay.Keep(ToneDecay), noiseKeep = Decay.Keep(NoiseDecay);
        float tone = Tone, wires = 1f, p1 = 0f, p2 = 0f;
        for (int i = 0; i < output.Length; i++)
        {
            float shell = 0.65f * SineTable.Sin(p1) + 0.35f * SineTable.Sin(p2);
            output[i] = shell * tone + low.LowPass(high.HighPass(noise.Next())) * wires;
            p1 = Phase.Advance(p1, ToneHz / SoundSynth.Rate);
            p2 = Phase.Advance(p2, 1.61f * ToneHz / SoundSynth.Rate);
            tone *= toneKeep;
            wires *= noiseKeep;
        }
    }
}
