using Trackside.Sounds.Dsp;

namespace Trackside.Sounds.Music;

/// <summary>A hand clap: band-passed noise in three quick bursts, then a short tail.</summary>
/// <param name="Hz">Centre of the band.</param>
/// <param name="TailDecay">Time constant in seconds of the tail.</param>
public sealed record Clap(float Hz = 1200f, float TailDecay = 0.07f) : IDrum
{
    private const float BurstGap = 0.011f, BurstDecay = 0.0035f, Bursts = 3;

    public int Length => (int)(Bursts * BurstGap * SoundSynth.Rate) + Decay.Samples(TailDecay);

    public void Render(Span<float> output, uint seed)
    {
        var noise = new Noise(seed);
        var band = new StateVariableFilter();
        band.Tune(Hz, 1.1f);
        int gap = (int)(BurstGap * SoundSynth.Rate), tailStart = (int)(Bursts * gap);
        float burstKeep = Decay.Keep(BurstDecay), tailKeep = Decay.Keep(TailDecay), level = 1f;
        for (int i = 0; i < output.Length; i++)
        {
            // Each burst and the tail start again from full level.
            level = (i < tailStart && i % gap == 0) || i == tailStart ? 1f : level * (i < tailStart ? burstKeep : tailKeep);
            output[i] = band.BandPass(noise.Next()) * level * 2f;
        }
    }
}
