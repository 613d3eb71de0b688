namespace Trackside.Sounds.Music;

/// <summary>
/// Track 4, the calm one: C major jazz chords at 90 bpm with a lazy swing, a soft kick and brushed snare, a round bass,
/// an electric piano comping, a quiet pad and a bell-like lead with a long echo. A is ii-V-I; B drifts through
/// Fmaj7 to a borrowed Bbmaj7 and A7, which leads back to the top.
/// </summary>
public static class ChillTheme
{
    public static readonly Grid Grid = new(Bpm: 90f, Bars: 16, Swing: 0.12f);

    private static readonly Progression Chords = new("""
        Dm9 G7 Cmaj9 Am7 Dm9 G7 Cmaj9 Cmaj9
        Fmaj7 Em7 Dm7 Cmaj7 Fmaj7 Em7 Bbmaj7 A7
        """);

    private static readonly Pattern Melody = Pattern.Notes("""
        . . A5 - - - F5 E5 | F5 - - - D5 - - - | . . E5 - - - D5 E5 | G5 - - - E5 - - -
        . . A5 - - - C6 A5 | B5 - - - G5 - F5 - | E5 - - - - - - - | . . . . C5 D5 E5 G5
        A5 - - - - - G5 - | G5 - - - E5 - D5 - | F5 - - - A5 - C6 - | B5 - - - G5 - - -
        A5 - - - C6 - E6 - | D6 - - - B5 - G5 - | A5 - - - F5 - D5 - | C#5 - - - E5 - G5 -
        """, stepsPerToken: 2);

    private static readonly FmPatch Bell = new()
    {
        Ratio = 2f, Index = 1.6f, IndexSustain = 0.3f, IndexDecay = 0.15f, Attack = 0.006f, Decay = 1.2f, Sustain = 0.35f, Release = 0.5f,
        VibratoCents = 8f, VibratoHz = 4.5f, VibratoDelay = 0.35f,
    };

    private static readonly FmPatch Piano = new()
    {
        Ratio = 1f, Index = 1.8f, IndexSustain = 0.25f, IndexDecay = 0.3f, Attack = 0.004f, Decay = 1.1f, Sustain = 0.15f, Release = 0.35f,
    };

    private static readonly SynthPatch Bass = new()
    {
        Saw = 0.5f, Sine = 1f, Cutoff = 300f, KeyTrack = 0.2f, FilterEnvelope = 500f, FilterDecay = 0.1f,
        Attack = 0.006f, Decay = 0.6f, Sustain = 0.6f, Release = 0.12f,
    };

    private static readonly SynthPatch Pad = new()
    {
        Voices = 3, Detune = 16f, Cutoff = 800f, KeyTrack = 0.2f, Attack = 0.6f, Decay = 2f, Sustain = 0.8f, Release = 1.2f,
    };

    public static short[] Render()
    {
        var score = new Score(Grid, loops: true);
        score.Duck(0.15f);
        AddDrums(score);
        score.Play(new SynthVoice(Bass), Chords.Tones(Pattern.Notes("1 - - - - - . 1? . . 5 - - . 8 .").Over(0, 16), 33), 0.5f, duck: true);
        score.Play(new FmVoice(Piano), Chords.Chords(Pattern.Notes("x - - - - - x - - - . . . x? - -").Over(0, 16), 53), 0.11f);
        score.Play(new SynthVoice(Pad), Chords.Held(0, 16, 57, 0.7f), 0.06f, duck: true);
        score.Play(new FmVoice(Bell), Melody.Melody(0), 0.21f, new Echo(3, 0.35f, 3));
        return score.Mixdown();
    }

    private static void AddDrums(Score score)
    {
        score.Drum(new Kick(StartHz: 110f, EndHz: 46f, PitchDecay: 0.03f, BodyDecay: 0.18f, Click: 0.1f), Pattern.Hits("X......x..X.....").Over(0, 16), 0.9f, 1);
        score.Drum(new Snare(ToneHz: 230f, ToneDecay: 0.03f, NoiseDecay: 0.14f, NoiseHz: 2500f, Tone: 0.3f), Pattern.Hits("....X.......X...").Over(0, 16), 0.4f, 2);
        score.Drum(new HiHat(HitDecay: 0.035f, Hz: 6000f, Attack: 0.004f), Pattern.Hits("xgXgxgXgxgXgxgXg").Over(0, 16), 0.18f, 3);
    }
}
