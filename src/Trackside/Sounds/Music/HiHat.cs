using Trackside.Sounds.Dsp;

namespace Trackside.Sounds.Music;

/// <summary>A hi-hat, shaker or cymbal: high-passed noise, the top softened, with a quick attack and an exponential fade.</summary>
/// <param name="HitDecay">Time constant in seconds of the fade: short for a closed hat, long for an open one or a crash.</param>
/// <param name="Hz">Where the high-pass starts.</param>
/// <param name="Attack">Seconds to full level: a little longer makes a softer shaker.</param>
public sealed record HiHat(float HitDecay = 0.03f, float Hz = 7000f, float Attack = 0.0005f) : IDrum
{
    public int Length => (int)(Attack * SoundSynth.Rate) + Decay.Samples(HitDecay);

    public void Render(Span<float> output, uint seed)
    {
        var noise = new Noise(seed);
        StateVariableFilter high = default, top = default;
        high.Tune(Hz, 0.9f);
        top.Tune(15000f, 0.7f);
        int attack = Math.Max(1, (int)(Attack * SoundSynth.Rate));
        float keep = Decay.Keep(HitDecay), level = 1f;
        for (int i = 0; i < output.Length; i++)
        {
            float rise = i < attack ? i / (float)attack : 1f;
            output[i] = top.LowPass(high.HighPass(noise.Next())) * level * rise;
            if (i >= attack)
                level *= keep;
        }
    }
}
