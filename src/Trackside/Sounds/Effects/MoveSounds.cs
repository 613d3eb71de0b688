namespace Trackside.Sounds.Effects;

/// <summary>The runner's moves: heard all run long, so they stay short and airy.</summary>
public static class MoveSounds
{
    /// <summary>A springy boing sliding up over a rising breath of air.</summary>
    public static short[] Jump(int count)
    {
        var mix = new EffectMix(count);
        float end = count / (float)SoundSynth.Rate;
        new Tone
        {
            Length = end, Hz = 620f, Level = 0.8f, Timbre = Timbre.Hollow, Attack = 0.006f, Decay = 0.07f,
            Release = 0.05f, GlideFrom = 210f, GlideTime = 0.14f, Vibrato = 0.5f, VibratoRate = 17f,
            VibratoDelay = 0.05f,
        }.AddTo(mix);
        new NoiseSweep
        {
            Length = end * 0.8f, Level = 0.35f, Seed = 2, FromHz = 700f, ToHz = 4200f, Q = 0.8f,
            Attack = 0.04f, Decay = 0.05f,
        }.AddTo(mix);
        return mix.ToPcm(-14f);
    }

    /// <summary>A low whoosh sliding down, with a soft low slide under it for weight.</summary>
    public static short[] Roll(int count)
    {
        var mix = new EffectMix(count);
        float end = count / (float)SoundSynth.Rate;
        new NoiseSweep
        {
            Length = end, Seed = 4, FromHz = 1500f, ToHz = 200f, Q = 1f, Attack = 0.06f, Decay = 0.1f,
            Release = 0.06f,
        }.AddTo(mix);
        new Tone
        {
            Length = end, Hz = 75f, Level = 0.35f, Attack = 0.03f, Decay = 0.1f, Release = 0.06f,
            GlideFrom = 170f, GlideTime = 0.22f,
        }.AddTo(mix);
        return mix.ToPcm(-9f);
    }

    /// <summary>A short airy swish that falls and darkens, heard as a move to the left.</summary>
    public static short[] LaneChangeLeft(int count) => Swish(count, 5, 2700f, 1500f);

    /// <summary>The left swish's twin, rising and brightening, so the two alternate without sounding alike.</summary>
    public static short[] LaneChangeRight(int count) => Swish(count, 7, 1700f, 3100f);

    private static short[] Swish(int count, uint seed, float fromHz, float toHz)
    {
        var mix = new EffectMix(count);
        float end = count / (float)SoundSynth.Rate;
        new NoiseSweep
        {
            Length = end, Seed = seed, FromHz = fromHz, ToHz = toHz, Q = 1.3f, Attack = 0.035f,
            Decay = 0.035f, Release = 0.04f,
        }.AddTo(mix);
        return mix.ToPcm(-15f);
    }
}
