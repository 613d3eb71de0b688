namespace Trackside.Sounds.Effects;

/// <summary>Short bright jingles for the good moments: a finish, the run going on, a new best.</summary>
public static class StingSounds
{
    /// <summary>A brass fanfare: a quick three-note pickup into a held C major chord with a bell on top.</summary>
    public static short[] Finish(int count)
    {
        var mix = new EffectMix(count);
        string[] pickup = { "G4", "C5", "E5" };
        for (int i = 0; i < pickup.Length; i++)
            Horn(mix, i * 0.075f, 0.07f, pickup[i], 0.8f);
        string[] chord = { "C5", "E5", "G5", "C6" };
        for (int i = 0; i < chord.Length; i++)
            Horn(mix, 0.225f, 0.5f, chord[i], i == chord.Length - 1 ? 0.8f : 0.5f);
        Bell(mix, 0.225f, 0.5f, "G6", 0.3f);
        Bell(mix, 0.225f, 0.5f, "C7", 0.2f);
        Room.Apply(mix, 0.25f);
        return mix.ToPcm(-5f);
    }

    /// <summary>"Go!": a quick climb up a C major chord that lands on a bright held top note over a rising breath.</summary>
    public static short[] RunRestart(int count)
    {
        var mix = new EffectMix(count);
        string[] climb = { "C5", "E5", "G5" };
        for (int i = 0; i < climb.Length; i++)
            Lead(mix, i * 0.05f, 0.05f, climb[i], 0.7f, 0f);
        Lead(mix, 0.15f, 0.23f, "C6", 1f, Pitch.Hz("G5"));
        Bell(mix, 0.15f, 0.23f, "C7", 0.25f);
        new NoiseSweep
        {
            Length = 0.2f, Level = 0.25f, Seed = 6, FromHz = 600f, ToHz = 5000f, Attack = 0.15f,
            Decay = 0.03f,
        }.AddTo(mix);
        Room.Apply(mix, 0.15f);
        return mix.ToPcm(-10f);
    }

    /// <summary>A cheering jingle: da-da-da-DA, da-DAAA, the last note held over its chord and showered with sparkles.</summary>
    public static short[] NewHighScore(int count)
    {
        var mix = new EffectMix(count);
        string[] tune = { "C5", "E5", "G5", "C6", "G5" };
        float[] starts = { 0f, 0.1f, 0.2f, 0.3f, 0.48f };
        float[] lengths = { 0.09f, 0.09f, 0.09f, 0.16f, 0.1f };
        for (int i = 0; i < tune.Length; i++)
        {
            Lead(mix, starts[i], lengths[i], tune[i], 0.8f, 0f);
            Bell(mix, starts[i], lengths[i] + 0.1f, tune[i], 0.15f);
        }
        Lead(mix, 0.6f, 0.6f, "E6", 1f, Pitch.Hz("C6"));
        Horn(mix, 0.6f, 0.6f, "C5", 0.35f);
        Horn(mix, 0.6f, 0.6f, "G5", 0.3f);
        string[] sparkles = { "C7", "E7", "G7", "C8" };
        for (int i = 0; i < sparkles.Length; i++)
            Bell(mix, 0.7f + i * 0.06f, 0.35f, sparkles[i], 0.18f);
        Room.Apply(mix, 0.3f);
        return mix.ToPcm(-6.5f);
    }

    // A brassy note: bright at the hit, mellowing as it holds, a slow vibrato when it is long.
    private static void Horn(EffectMix mix, float start, float length, string note, float level) =>
        new Tone
        {
            Start = start, Length = length, Hz = Pitch.Hz(note), Level = level, Timbre = Timbre.Brass,
            Attack = 0.012f, Decay = 0.6f, Release = 0.06f, Dulling = 4f,
            Vibrato = length > 0.3f ? 0.12f : 0f, VibratoDelay = 0.15f,
        }.AddTo(mix);

    // A square-ish lead that dulls quickly so it pops without buzzing; may scoop up from a lower note.
    private static void Lead(EffectMix mix, float start, float length, string note, float level, float fromHz) =>
        new Tone
        {
            Start = start, Length = length, Hz = Pitch.Hz(note), Level = level, Timbre = Timbre.Reed,
            Attack = 0.004f, Decay = 0.5f, Release = 0.03f, Dulling = 10f, GlideFrom = fromHz,
            GlideTime = 0.04f, Vibrato = length > 0.3f ? 0.2f : 0f, VibratoDelay = 0.2f,
        }.AddTo(mix);

    private static void Bell(EffectMix mix, float start, float length, string note, float level) =>
        new Tone
        {
            Start = start, Length = length, Hz = Pitch.Hz(note), Level = level, Timbre = Timbre.Glass,
            Attack = 0.002f, Decay = 0.12f, Release = 0.05f, Dulling = 15f,
        }.AddTo(mix);
}
