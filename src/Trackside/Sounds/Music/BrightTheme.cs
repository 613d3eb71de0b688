/*
 * Writes the tune as text patterns and synth patches, then renders them to 16-bit samples on
 * demand. Render makes a fresh Score from the grid, layers drums, bass, pad, plucks and lead onto
 * it, and returns its mixdown. The static patterns and patches are shared by every render, while
 * the score and voices are made anew. Bar numbers count from 0 with the end bar left out, so A is
 * 0 to 8, its repeat 8 to 16 and B 16 to 24.
 */
namespace Trackside.Sounds.Music;

/// <summary>
/// Track 1, the bright theme for the menu and the run: C major at 126 bpm, four on the floor, a bouncing octave bass
/// and a hooky square lead with a dotted echo. A (8 bars), A again with a new ending, then B, whose first two bars
/// drop the kick for a breath before the drums build back to the top.
/// </summary>
public static class BrightTheme
{
    public static readonly Grid Grid = new(Bpm: 126f, Bars: 24);

    /// <summary>
    /// One chord per bar, so the 24 names must match the grid's 24 bars; the closing G7 pulls back
    /// to the opening C when the track loops.
    /// </summary>
    private static readonly Progression Chords = new("""
        C G Am F C G F G
        C G Am F C G F G
        Am F C G Am F Dm G7
        """);

    /// <summary>
    /// Eight tokens of two steps fill a 16-step bar, so each bar needs exactly eight or later bars
    /// slide off their chords.
    /// </summary>
    private static readonly Pattern MelodyA = Pattern.Notes("""
        C5 - E5 - G5 - E5 G5 | B5 - A5 G5 D5 - - - | C5 - E5 - A5 - G5 A5 | C6 - A5 - F5 - - -
        C5 - E5 - G5 - E5 G5 | B5 - D6 - B5 A5 G5 - | A5 - G5 F5 E5 - F5 - | D5 - - - . . . .
        """, stepsPerToken: 2);

    private static readonly Pattern EndingA2 = Pattern.Notes("""
        A5 - C6 - A5 G5 F5 - | G5 - - - B5 - D6 -
        """, stepsPerToken: 2);

    private static readonly Pattern MelodyB = Pattern.Notes("""
        E5 - - - A5 - - - | C6 - - - A5 - G5 - | G5 - - - - - E5 - | D5 - B4 - D5 - G5 -
        E5 - - - A5 - - - | C6 - - - D6 - C6 - | A5 - - - F5 - D5 - | G5 - - - F5 - D5 -
        """, stepsPerToken: 2);

    private static readonly SynthPatch Lead = new()
    {
        Saw = 0.35f, Pulse = 0.8f, PulseWidth = 0.35f, Cutoff = 2600f, KeyTrack = 0.6f, FilterEnvelope = 2500f, FilterDecay = 0.12f,
        Attack = 0.006f, Decay = 0.4f, Sustain = 0.7f, Release = 0.18f, VibratoCents = 14f, VibratoDelay = 0.2f,
    };

    private static readonly SynthPatch Bass = new()
    {
        Saw = 1f, Sine = 0.6f, Cutoff = 500f, KeyTrack = 0.3f, FilterEnvelope = 1400f, FilterDecay = 0.07f, Resonance = 1.1f,
        Attack = 0.003f, Decay = 0.25f, Sustain = 0.6f, Release = 0.06f,
    };

    private static readonly SynthPatch Pad = new()
    {
        Voices = 3, Detune = 18f, Cutoff = 1400f, KeyTrack = 0.3f, Attack = 0.12f, Decay = 1f, Sustain = 0.8f, Release = 0.5f,
    };

    private static readonly SynthPatch Pluck = new()
    {
        Saw = 0.6f, Pulse = 0.5f, Cutoff = 900f, FilterEnvelope = 3500f, FilterDecay = 0.09f,
        Attack = 0.002f, Decay = 0.18f, Sustain = 0f, Release = 0.12f,
    };

    public static short[] Render()
    {
        var score = new Score(Grid, loops: true);
        score.Duck(0.35f);
        AddDrums(score);
        score.Play(new SynthVoice(Bass), Chords.Tones(Pattern.Notes("1 . 8 . 1 . 8 . 1 . 8 . 5 . 8 .").Over(0, 24), 31), 0.5f, duck: true);
        score.Play(new SynthVoice(Pad), Chords.Held(0, 24, 55), 0.06f, duck: true);
        // The offbeat chords stop at bar 8, where the running arpeggio below takes over the same
        // patch.
        score.Play(new SynthVoice(Pluck), Chords.Chords(Pattern.Notes(". . x . . . x . . . x . . x . .").Over(0, 8), 60), 0.3f);
        var arp = new SynthVoice(Pluck);
        score.Play(arp, Chords.Tones(Pattern.Notes("1 5 8 5 10 5 8 5 1 5 8 5 10 8 5 8").Over(8, 24), 60), 0.2f, new Echo(3, 0.35f, 2));
        var lead = new SynthVoice(Lead);
        var echo = new Echo(3, 0.3f, 2);
        score.Play(lead, MelodyA.Melody(0), 0.3f, echo);
        // The repeat keeps only its first six bars: notes from bar 14 (step 14 × 16 = 224) on are
        // dropped, or they would sound on top of the new ending.
        score.Play(lead, MelodyA.Melody(8).Where(n => n.Step < 14 * Pattern.StepsPerBar), 0.3f, echo);
        score.Play(lead, EndingA2.Melody(14), 0.3f, echo);
        score.Play(lead, MelodyB.Melody(16), 0.3f, echo);
        return score.Mixdown();
    }

    private static void AddDrums(Score score)
    {
        var kick = new Kick();
        score.Drum(kick, Pattern.Hits("X...x...X...x...").Over(0, 16), 0.7f, 1);
        // Bars 16 and 17 have no kick, which makes the breath at the start of B.
        score.Drum(kick, Pattern.Hits("X...x...X...x...").Over(18, 24), 0.7f, 1);
        score.Drum(new Clap(), Pattern.Hits("....X.......X...").Over(0, 23), 0.45f, 2);
        score.Drum(new Snare(), Pattern.Hits("....X.......X...").Over(0, 23), 0.25f, 3);
        // Clap and backbeat snare stop before bar 23, leaving the last bar to this fill.
        score.Drum(new Snare(), Pattern.Hits("....X...X.x.XxXX").At(23), 0.4f, 3);
        score.Drum(new HiHat(HitDecay: 0.06f), Pattern.Hits("..x...x...x...x.").Over(0, 24), 0.3f, 4);
        score.Drum(new HiHat(HitDecay: 0.018f, Hz: 8000f, Attack: 0.002f), Pattern.Hits("xg.gxg.gxg.gxg.g").Over(0, 24), 0.2f, 5);
        // A longer hat marks the start of the repeat, and the next one the kick's return at bar
        // 18.
        score.Drum(new HiHat(HitDecay: 0.5f, Hz: 5000f), Pattern.Hits("X").At(8), 0.25f, 6);
        score.Drum(new HiHat(HitDecay: 0.5f, Hz: 5000f), Pattern.Hits("X").At(18), 0.25f, 6);
    }
}
