namespace Trackside.Sounds.Effects;

/// <summary>The characters' calling cards, heard as the very first run starts.</summary>
public static class IntroSounds
{
    /// <summary>
    /// The boy: a cheeky whistled tune that scoops between its notes and ends on a wolf-whistle,
    /// over a plucked bass.
    /// </summary>
    public static short[] MainCharacter(int count)
    {
        var mix = new EffectMix(count);
        string[] tune = { "D6", "G6", "E6", "D6", "B5", "D6", "G6", "G5" };
        float[] starts = { 0f, 0.16f, 0.32f, 0.48f, 0.88f, 1.04f, 1.2f, 1.44f };
        float[] lengths = { 0.12f, 0.13f, 0.14f, 0.3f, 0.12f, 0.13f, 0.2f, 0.36f };
        // Each note slides in from here; the last two make the wolf-whistle, up to the top and down past it.
        string[] scoops = { "B5", "D6", "G6", "E6", "A5", "B5", "B5", "D7" };
        for (int i = 0; i < tune.Length; i++)
            Whistle(mix, starts[i], lengths[i], tune[i], scoops[i], i >= tune.Length - 2);
        string[] bass = { "G3", "D3", "G3", "D3", "G2" };
        float[] beats = { 0f, 0.32f, 0.48f, 0.88f, 1.2f };
        for (int i = 0; i < bass.Length; i++)
            Pluck(mix, beats[i], bass[i]);
        Room.Apply(mix, 0.2f);
        return mix.ToPcm(-7.5f);
    }

    /// <summary>
    /// The girl and the bear: a bouncy, swung marimba tune over a bass that boings on every beat,
    /// finishing with a spring.
    /// </summary>
    public static short[] OtherCharacters(int count)
    {
        var mix = new EffectMix(count);
        string[] tune = { "C5", "E5", "G5", "E5", "A5", "G5", "E5", "F5", "D5", "B4", "D5", "C5", "C6" };
        float[] starts = { 0f, 0.19f, 0.28f, 0.47f, 0.56f, 0.75f, 0.84f, 1.12f, 1.31f, 1.4f, 1.59f, 1.68f, 1.96f };
        for (int i = 0; i < tune.Length; i++)
            Marimba(mix, starts[i], tune[i], i == tune.Length - 1 ? 0.55f : 0.3f);
        string[] bass = { "C3", "G2", "C3", "G2", "F2", "G2", "C3" };
        for (int i = 0; i < bass.Length; i++)
            Boing(mix, i * 0.28f, bass[i]);
        new Tone
        {
            Start = 1.96f, Length = 0.3f, Hz = 900f, Level = 0.25f, Timbre = Timbre.Hollow, Attack = 0.01f,
            Decay = 0.1f, Release = 0.08f, GlideFrom = 300f, GlideTime = 0.16f, Vibrato = 0.5f,
            VibratoRate = 16f, VibratoDelay = 0.08f,
        }.AddTo(mix);
        Room.Apply(mix, 0.2f);
        return mix.ToPcm(-5f);
    }

    // A whistled note: a pure tone that slides in from its neighbour, with a breath of air around it.
    private static void Whistle(EffectMix mix, float start, float length, string note, string scoop, bool slide)
    {
        float hz = Pitch.Hz(note);
        new Tone
        {
            Start = start, Length = length, Hz = hz, Attack = 0.015f, Release = 0.04f,
            GlideFrom = Pitch.Hz(scoop), GlideTime = slide ? 0.16f : 0.035f, Vibrato = 0.3f, VibratoRate = 6f,
            VibratoDelay = 0.12f,
        }.AddTo(mix);
        new NoiseSweep
        {
            Start = start, Length = length, Level = 0.05f, Seed = (uint)(start * 1000f) + 21, FromHz = hz,
            ToHz = hz, Q = 4f, Attack = 0.015f, Release = 0.04f,
        }.AddTo(mix);
    }

    private static void Pluck(EffectMix mix, float start, string note) =>
        new Tone
        {
            Start = start, Length = 0.4f, Hz = Pitch.Hz(note), Level = 0.5f, Timbre = Timbre.Brass,
            Attack = 0.003f, Decay = 0.12f, Release = 0.06f, Dulling = 30f,
        }.AddTo(mix);

    private static void Marimba(EffectMix mix, float start, string note, float length) =>
        new Tone
        {
            Start = start, Length = length, Hz = Pitch.Hz(note), Level = 0.8f, Timbre = Timbre.Mallet,
            Attack = 0.002f, Decay = 0.15f, Release = 0.06f, Dulling = 12f,
        }.AddTo(mix);

    // A round bass note that drops into its pitch, like a ball landing.
    private static void Boing(EffectMix mix, float start, string note)
    {
        float hz = Pitch.Hz(note);
        new Tone
        {
            Start = start, Length = 0.26f, Hz = hz, Level = 0.6f, Timbre = Timbre.Hollow, Attack = 0.004f,
            Decay = 0.12f, Release = 0.05f, GlideFrom = hz * 1.5f, GlideTime = 0.05f,
        }.AddTo(mix);
    }
}
