namespace Trackside.Sounds.Effects;

/// <summary>The run going wrong: the hit, the sad phrase that follows it, the shake of the camera.</summary>
public static class CrashSounds
{
    // A struck steel panel: partials that are not harmonics of each other, the high ones dying first.
    private static ReadOnlySpan<float> ClangRatios => [1f, 1.47f, 2.09f, 2.56f, 3.01f, 3.93f, 4.71f, 5.63f];
    private static ReadOnlySpan<float> ClangLevels => [0.45f, 0.4f, 0.42f, 0.28f, 0.3f, 0.2f, 0.14f, 0.1f];
    private static ReadOnlySpan<float> ClangDecays => [0.16f, 0.12f, 0.14f, 0.09f, 0.1f, 0.07f, 0.06f, 0.05f];

    // Bits of the wreck landing just after the hit: when, and how loud.
    private static ReadOnlySpan<float> DebrisTimes => [0.09f, 0.14f, 0.22f, 0.31f];
    private static ReadOnlySpan<float> DebrisLevels => [0.3f, 0.2f, 0.14f, 0.08f];

    /// <summary>A thud, a metallic clang and a burst of grit, all at once, and a little debris after.</summary>
    public static short[] Crash(int count)
    {
        var mix = new EffectMix(count);
        float end = count / (float)SoundSynth.Rate;
        new Tone
        {
            Length = end, Hz = 50f, Level = 0.8f, Timbre = Timbre.Hollow, Attack = 0.002f, Decay = 0.11f,
            Release = 0.1f, GlideFrom = 160f, GlideTime = 0.07f,
        }.AddTo(mix);
        new NoiseSweep
        {
            Length = 0.3f, Level = 0.9f, Seed = 8, FromHz = 320f, ToHz = 200f, Q = 1.2f, Attack = 0.001f,
            Decay = 0.05f,
        }.AddTo(mix);
        Clang(mix, end, 520f);
        new NoiseSweep
        {
            Length = end, Level = 1.2f, Seed = 9, Kind = FilterKind.LowPass, FromHz = 8000f, ToHz = 600f,
            Attack = 0.001f, Decay = 0.06f,
        }.AddTo(mix);
        new NoiseSweep
        {
            Length = 0.2f, Level = 0.5f, Seed = 10, FromHz = 2600f, ToHz = 1800f, Q = 1.6f, Attack = 0.001f,
            Decay = 0.03f,
        }.AddTo(mix);
        for (int i = 0; i < DebrisTimes.Length; i++)
            new NoiseSweep
            {
                Start = DebrisTimes[i], Length = 0.06f, Level = DebrisLevels[i], Seed = 30u + (uint)i,
                FromHz = 4200f - 600f * i, ToHz = 3000f, Q = 1.5f, Attack = 0.001f, Decay = 0.012f,
            }.AddTo(mix);
        mix.Saturate(2.5f);
        return mix.ToPcm(-3f);
    }

    /// <summary>A sad trombone going down by semitones, each note opening and closing like a muted "wah", the last one wobbling.</summary>
    public static short[] GameOver(int count)
    {
        var mix = new EffectMix(count);
        string[] notes = { "G4", "F#4", "F4", "E4" };
        for (int i = 0; i < notes.Length; i++)
            Wah(mix, WahStart(i), i == notes.Length - 1 ? 0.42f : 0.18f, notes[i], i == notes.Length - 1);
        Room.Apply(mix, 0.15f);
        return mix.ToPcm(-6.5f);
    }

    /// <summary>A low rumble that swells and settles, with a little grit so small speakers still carry it.</summary>
    public static short[] Rumble(int count)
    {
        var mix = new EffectMix(count);
        float end = count / (float)SoundSynth.Rate;
        new NoiseSweep
        {
            Length = end, Seed = 13, Kind = FilterKind.LowPass, FromHz = 170f, ToHz = 70f, Q = 0.9f,
            Attack = 0.08f, Release = 0.3f,
        }.AddTo(mix);
        new NoiseSweep
        {
            Length = end, Level = 0.12f, Seed = 14, FromHz = 400f, ToHz = 250f, Q = 1.2f, Attack = 0.05f,
            Release = 0.3f,
        }.AddTo(mix);
        new Tone
        {
            Length = end, Hz = 50f, Level = 0.25f, Timbre = Timbre.Hollow, Attack = 0.08f, Release = 0.3f,
            Vibrato = 1.5f, VibratoRate = 9f,
        }.AddTo(mix);
        return mix.ToPcm(-6f);
    }

    private static void Clang(EffectMix mix, float end, float hz)
    {
        for (int i = 0; i < ClangRatios.Length; i++)
        {
            new Tone
            {
                Length = end, Hz = hz * ClangRatios[i], Level = ClangLevels[i], Attack = 0.001f,
                Decay = ClangDecays[i], Release = 0.1f,
            }.AddTo(mix);
            // A slightly detuned twin makes the partial beat, as real metal does.
            new Tone
            {
                Length = end, Hz = hz * ClangRatios[i] * 1.004f, Level = ClangLevels[i] * 0.4f,
                Attack = 0.001f, Decay = ClangDecays[i], Release = 0.1f,
            }.AddTo(mix);
        }
    }

    // The mute's opening moves every this many samples.
    private const int MuteStep = 16;

    // The first note waits for the crash's hit to pass.
    private static float WahStart(int note) => 0.1f + note * 0.19f;

    private static void Wah(EffectMix mix, float start, float length, string note, bool last)
    {
        var voice = new EffectMix(mix.Count);
        float hz = Pitch.Hz(note);
        new Tone
        {
            Start = start, Length = length, Hz = hz, Timbre = Timbre.Brass, Attack = 0.03f, Release = 0.08f,
            GlideFrom = hz * 0.96f, GlideTime = 0.05f, Vibrato = last ? 0.45f : 0f, VibratoRate = 5f, VibratoDelay = 0.12f,
        }.AddTo(voice);
        var mute = new Filter();
        int first = voice.At(start);
        int stop = voice.At(start + length);
        for (int i = first; i < stop; i++)
        {
            float u = (i - first) / (float)(stop - first);
            float open = MathF.Sin(MathF.PI * MathF.Min(1f, u * (last ? 1.6f : 1.2f)));
            if ((i - first) % MuteStep == 0)
                mute.Tune(300f + 1500f * open, 2f);
            mix.Samples[i] += mute.Next(voice.Samples[i]).Low;
        }
    }
}
