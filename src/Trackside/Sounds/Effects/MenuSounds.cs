namespace Trackside.Sounds.Effects;

/// <summary>The menus' sounds: small and quiet, under the game's own.</summary>
public static class MenuSounds
{
    /// <summary>A soft rising swish for a swipe between screens.</summary>
    public static short[] Swipe(int count)
    {
        var mix = new EffectMix(count);
        float end = count / (float)SoundSynth.Rate;
        new NoiseSweep
        {
            Length = end, Seed = 17, FromHz = 700f, ToHz = 3200f, Q = 0.9f, Attack = 0.07f, Decay = 0.05f,
            Release = 0.05f,
        }.AddTo(mix);
        return mix.ToPcm(-17f);
    }

    /// <summary>A crisp tick: a snap of bright noise on a tiny high ping with a little body under it.</summary>
    public static short[] ButtonClick(int count)
    {
        var mix = new EffectMix(count);
        float end = count / (float)SoundSynth.Rate;
        new NoiseSweep
        {
            Length = end, Level = 0.5f, Seed = 19, Kind = FilterKind.HighPass, FromHz = 3000f, ToHz = 3000f,
            Attack = 0.0003f, Decay = 0.0025f,
        }.AddTo(mix);
        new Tone { Length = end, Hz = 2300f, Level = 0.6f, Attack = 0.0005f, Decay = 0.005f }.AddTo(mix);
        new Tone { Length = end, Hz = 850f, Level = 0.35f, Attack = 0.0008f, Decay = 0.009f }.AddTo(mix);
        return mix.ToPcm(-13f);
    }
}
