namespace Trackside.Sounds.Effects;

/// <summary>What the runner picks up: coins several times a second, so they stay soft; power-ups and keys reward.</summary>
public static class PickupSounds
{
    /// <summary>A soft two-note chime, a fourth up, gone in little more than a tenth of a second so a line of coins never piles up.</summary>
    public static short[] Coin(int count)
    {
        var mix = new EffectMix(count);
        float end = count / (float)SoundSynth.Rate;
        Chime(mix, 0f, end, "B5", 0.55f, 0.028f);
        Chime(mix, 0.032f, end, "E6", 0.8f, 0.036f);
        return mix.ToPcm(-14f);
    }

    /// <summary>
    /// A rising A major sparkle: the burst plays it at three quarters speed, a fourth down, where it
    /// lands on E major, the coin's own chord.
    /// </summary>
    public static short[] CoinBurst(int count)
    {
        var mix = new EffectMix(count);
        float end = count / (float)SoundSynth.Rate;
        string[] notes = { "A6", "C#7", "E7", "A7" };
        for (int i = 0; i < notes.Length; i++)
            Chime(mix, i * 0.028f, end, notes[i], 1f - i * 0.12f, 0.035f);
        new NoiseSweep
        {
            Length = 0.12f, Level = 0.06f, Seed = 11, Kind = FilterKind.HighPass, FromHz = 7000f,
            ToHz = 9000f, Attack = 0.01f, Decay = 0.03f,
        }.AddTo(mix);
        return mix.ToPcm(-18f);
    }

    /// <summary>A power-up or key: a bright arpeggio climbing two octaves over a rising breath, in a little room.</summary>
    public static short[] Pickup(int count)
    {
        var mix = new EffectMix(count);
        string[] notes = { "E5", "G#5", "B5", "E6", "G#6", "B6" };
        for (int i = 0; i < notes.Length; i++)
            Chime(mix, i * 0.04f, 0.34f, notes[i], 0.6f + i * 0.06f, 0.09f);
        new Tone
        {
            Start = 0.2f, Length = 0.16f, Hz = Pitch.Hz("E7"), Level = 0.25f, Timbre = Timbre.Sine,
            Attack = 0.02f, Decay = 0.06f, Vibrato = 0.15f, VibratoRate = 14f,
        }.AddTo(mix);
        new NoiseSweep
        {
            Length = 0.26f, Level = 0.12f, Seed = 3, FromHz = 1500f, ToHz = 7000f, Q = 0.9f, Attack = 0.18f,
            Decay = 0.03f,
        }.AddTo(mix);
        Room.Apply(mix, 0.3f);
        return mix.ToPcm(-8f);
    }

    // One glassy strike that rings until the clip's end and dulls as it rings.
    private static void Chime(EffectMix mix, float start, float end, string note, float level, float decay) =>
        new Tone
        {
            Start = start, Length = end - start, Hz = Pitch.Hz(note), Level = level, Timbre = Timbre.Glass,
            Attack = 0.003f, Decay = decay, Release = 0.03f, Dulling = 20f,
        }.AddTo(mix);
}
