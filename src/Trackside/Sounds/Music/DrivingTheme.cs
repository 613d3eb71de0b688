/*
 * Holds the song as chords, written melodies and synth patches in static fields, which Render lays
 * onto a new Score at each call and mixes down to samples. Bass, pad and arpeggio take their
 * pitches from Chords, while the lead melodies are fixed notes, so a changed chord has to be
 * checked against them by ear. Bars count from 0, and the section starts 0, 8 and 16 recur as
 * plain numbers in Render and AddDrums, so a change of length must be carried through both.
 */
namespace Trackside.Sounds.Music;

/// <summary>
/// Track 2, the driving one: E minor at 150 bpm, a rolling 16th bass pumping under the kick, a bright 16th arpeggio
/// and a wide saw lead. A (8 bars, ending on the major dominant), A again, then B, which climbs and lands on B7 so the
/// loop falls back into E minor.
/// </summary>
public static class DrivingTheme
{
    public static readonly Grid Grid = new(Bpm: 150f, Bars: 24);

    private static readonly Progression Chords = new("""
        Em Em C D Em Em C B
        Em Em C D Em Em C B
        Am C D Em Am C Bsus4 B7
        """);

    private static readonly Pattern MelodyA = Pattern.Notes("""
        E5 - - G5 - - B5 - | A5 - G5 - F#5 - E5 - | G5 - - E5 - - C5 - | D5 - F#5 - A5 - D6 -
        E5 - - G5 - - B5 - | E6 - D6 - B5 - G5 - | A5 - - G5 - - E5 - | F#5 - - - D#5 - - -
        """, stepsPerToken: 2);

    /// <summary>
    /// Stands in for the last two bars of MelodyA the second time. The closing rest covers steps 12
    /// to 15 of bar 15, where the snare fill has its four accents.
    /// </summary>
    private static readonly Pattern EndingA2 = Pattern.Notes("""
        A5 - - B5 - - C6 - | B5 - - - - - . .
        """, stepsPerToken: 2);

    private static readonly Pattern MelodyB = Pattern.Notes("""
        C6 - - - B5 - A5 - | G5 - - - E5 - G5 - | F#5 - - - D5 - F#5 - | G5 - - - F#5 - E5 -
        A5 - - - C6 - E6 - | E6 - D6 - C6 - G5 - | F#5 - - - E5 - - - | B5 - - - A5 - F#5 D#5
        """, stepsPerToken: 2);

    private static readonly SynthPatch Lead = new()
    {
        Voices = 3, Detune = 14f, Cutoff = 2200f, KeyTrack = 0.5f, FilterEnvelope = 3000f, FilterDecay = 0.15f, Resonance = 0.9f,
        Attack = 0.008f, Decay = 0.5f, Sustain = 0.75f, Release = 0.15f, VibratoCents = 12f, VibratoDelay = 0.18f,
    };

    /// <summary>
    /// The 0.04 s release is shorter than a 16th (0.1 s at 150 bpm), which keeps the repeated notes
    /// apart.
    /// </summary>
    private static readonly SynthPatch Bass = new()
    {
        Saw = 1f, Sine = 0.5f, Cutoff = 380f, KeyTrack = 0.3f, FilterEnvelope = 1100f, FilterDecay = 0.05f, Resonance = 1.2f,
        Attack = 0.002f, Decay = 0.15f, Sustain = 0.5f, Release = 0.04f,
    };

    private static readonly SynthPatch Pad = new()
    {
        Voices = 3, Detune = 22f, Cutoff = 1100f, KeyTrack = 0.3f, Attack = 0.25f, Decay = 1f, Sustain = 0.85f, Release = 0.6f,
    };

    private static readonly SynthPatch Arp = new()
    {
        Saw = 0.4f, Pulse = 0.7f, PulseWidth = 0.25f, Cutoff = 1100f, FilterEnvelope = 4000f, FilterDecay = 0.06f, Resonance = 1.3f,
        Attack = 0.002f, Decay = 0.12f, Sustain = 0f, Release = 0.1f,
    };

    public static short[] Render()
    {
        var score = new Score(Grid, loops: true);
        score.Duck(0.55f);
        AddDrums(score);
        // The rests at steps 0, 4, 8 and 12 leave each beat to the kick. From low note 31, an Em
        // root lands on 40 and its "8" on 52.
        score.Play(new SynthVoice(Bass), Chords.Tones(Pattern.Notes(". 1 1 1 . 1 1 1 . 1 1 1 . 1 8 1").Over(0, 24), 31), 0.5f, duck: true);
        score.Play(new SynthVoice(Pad), Chords.Held(0, 24, 52), 0.065f, duck: true);
        // Over Bsus4 the degree "3" gives the fourth, since Tone reads the second interval
        // whatever the chord.
        score.Play(new SynthVoice(Arp), Chords.Tones(Pattern.Notes("1 5 8 5 3 5 8 10 1 5 8 5 3 8 5 3").Over(0, 24), 62), 0.12f, new Echo(3, 0.3f, 2), duck: true);
        var lead = new SynthVoice(Lead);
        var echo = new Echo(3, 0.28f, 2);
        score.Play(lead, MelodyA.Melody(0), 0.26f, echo);
        // Steps count from the start of the song, so this keeps bars 8 to 13 and leaves 14 and 15
        // to EndingA2; without the filter both endings would sound together.
        score.Play(lead, MelodyA.Melody(8).Where(n => n.Step < 14 * Pattern.StepsPerBar), 0.26f, echo);
        score.Play(lead, EndingA2.Melody(14), 0.26f, echo);
        score.Play(lead, MelodyB.Melody(16), 0.26f, echo);
        return score.Mixdown();
    }

    private static void AddDrums(Score score)
    {
        score.Drum(new Kick(StartHz: 170f, EndHz: 50f, BodyDecay: 0.13f, Click: 0.35f), Pattern.Hits("X...X...X...X...").Over(0, 24), 0.63f, 1);
        var snare = new Snare(ToneHz: 200f, NoiseDecay: 0.1f, NoiseHz: 1800f);
        score.Drum(snare, Pattern.Hits("....X.......X...").Over(0, 24), 0.5f, 2);
        score.Drum(snare, Pattern.Hits("........ggxxXXXX").At(7), 0.35f, 3);
        score.Drum(snare, Pattern.Hits("........ggxxXXXX").At(15), 0.35f, 3);
        // The last fill takes the whole bar, not just its second half, to lead into the loop's
        // start.
        score.Drum(snare, Pattern.Hits("ggxxggxxxxxxXXXX").At(23), 0.35f, 3);
        score.Drum(new HiHat(HitDecay: 0.02f, Hz: 8000f), Pattern.Hits("xgXgxgXgxgXgxgXg").Over(0, 24), 0.22f, 4);
        // Joins from the second A, on the offbeats the closed hat already accents.
        score.Drum(new HiHat(HitDecay: 0.09f, Hz: 6500f), Pattern.Hits("..X...X...X...X.").Over(8, 24), 0.2f, 5);
        var crash = new HiHat(HitDecay: 0.6f, Hz: 4500f);
        score.Drum(crash, Pattern.Hits("X").At(0), 0.22f, 6);
        score.Drum(crash, Pattern.Hits("X").At(8), 0.22f, 6);
        score.Drum(crash, Pattern.Hits("X").At(16), 0.22f, 6);
    }
}
