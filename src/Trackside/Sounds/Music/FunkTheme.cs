/*
 * Builds a swung 16-bar loop: Render puts drums, bass, clavinet stabs, organ and lead on a new
 * Score and returns its mixdown. Bass, stabs and organ follow Chords through one-bar patterns or
 * held chords, while Melody is written out in full for all 16 bars. The organ enters only at bar
 * 8, which sets B apart from A.
 */
namespace Trackside.Sounds.Music;

/// <summary>
/// Track 3, the funky one: E dorian at 105 bpm with swung 16ths, a syncopated bass with ghost notes and octave pops,
/// clavinet-like offbeat stabs and a brassy lead trading short riffs. A vamps on Em7 to A7; B walks ii-V through
/// G and back to Em7.
/// </summary>
public static class FunkTheme
{
    /// <summary>
    /// Odd steps start 0.16 of a step late: step 1 falls at 1.16 steps, about 23 ms behind the
    /// straight grid.
    /// </summary>
    public static readonly Grid Grid = new(Bpm: 105f, Bars: 16, Swing: 0.16f);

    private static readonly Progression Chords = new("""
        Em7 A7 Em7 A7 Em7 A7 Cmaj7 B7
        Am7 D7 Gmaj7 Cmaj7 F#m7 B7 Em7 A7
        """);

    /// <summary>
    /// One row is one bar of 16 tokens, so a token added or dropped shifts everything after it.
    /// Some notes lean on the chord below: C#5 in bar 3 and D#5 in bar 7 are the thirds of A7 and
    /// B7.
    /// </summary>
    private static readonly Pattern Melody = Pattern.Notes("""
        .   .   B4  D5  E5  .   .   G5  .   .   E5  .   D5  .   B4  .
        D5  -   -   .   E5  .   .   .   .   .   .   .   .   .   .   .
        .   .   B4  D5  E5  .   .   G5  .   .   A5  .   B5  .   A5  G5
        E5  -   -   -   .   .   .   .   C#5 .   D5  .   E5  .   .   .
        .   .   B5  .   A5  .   G5  .   A5  .   .   G5  .   E5  .   .
        G5  .   E5  .   D5  -   -   .   E5  -   -   -   .   .   .   .
        G5  .   .   E5  .   .   B5  -   -   .   A5  .   G5  .   E5  .
        F#5 -   -   .   D#5 -   -   .   F#5 .   A5  .   B5  -   -   .
        E5  -   -   -   .   .   C5  .   E5  .   G5  .   .   .   A5  .
        F#5 -   -   -   .   .   .   .   .   .   .   .   D5  .   F#5 .
        G5  -   -   -   .   .   B5  .   .   .   A5  .   .   .   G5  .
        E5  -   -   -   -   -   -   .   .   .   .   .   .   .   .   .
        A5  .   .   F#5 .   .   E5  .   C#5 -   -   .   .   .   .   .
        D#5 .   F#5 .   A5  .   B5  -   -   .   A5  .   F#5 .   D#5 .
        E5  -   -   .   .   .   .   .   .   .   B4  D5  E5  .   G5  .
        A5  -   -   .   G5  .   E5  .   C#5 .   .   .   .   .   .   .
        """);

    private static readonly SynthPatch Brass = new()
    {
        Voices = 2, Detune = 10f, Cutoff = 900f, KeyTrack = 0.6f, FilterEnvelope = 2600f, FilterDecay = 0.09f, Resonance = 0.8f,
        Attack = 0.02f, Decay = 0.3f, Sustain = 0.7f, Release = 0.12f, VibratoCents = 10f, VibratoHz = 5.8f, VibratoDelay = 0.2f,
    };

    private static readonly SynthPatch Bass = new()
    {
        Saw = 0.5f, Pulse = 0.6f, PulseWidth = 0.4f, Sine = 0.7f, Cutoff = 450f, KeyTrack = 0.4f, FilterEnvelope = 2200f, FilterDecay = 0.05f,
        Resonance = 1.4f, Attack = 0.002f, Decay = 0.2f, Sustain = 0.45f, Release = 0.05f,
    };

    private static readonly SynthPatch Clav = new()
    {
        Saw = 0f, Pulse = 1f, PulseWidth = 0.2f, Cutoff = 1400f, KeyTrack = 0.5f, FilterEnvelope = 3000f, FilterDecay = 0.04f, Resonance = 1.6f,
        Attack = 0.001f, Decay = 0.1f, Sustain = 0.2f, Release = 0.05f,
    };

    /// <summary>
    /// The index falls only from 0.8 to 0.5 at full velocity and the sustain is high, so a held
    /// chord keeps an even tone.
    /// </summary>
    private static readonly FmPatch Organ = new()
    {
        Ratio = 2f, Index = 0.8f, IndexSustain = 0.5f, IndexDecay = 0.2f, Attack = 0.05f, Decay = 2f, Sustain = 0.8f, Release = 0.3f,
    };

    public static short[] Render()
    {
        var score = new Score(Grid, loops: true);
        score.Duck(0.25f);
        AddDrums(score);
        // The "7" follows the chord: 10 semitones up in Em7, 11 in Cmaj7. In a triad it would
        // become the octave and repeat as the "8" right after it.
        score.Play(new SynthVoice(Bass), Chords.Tones(Pattern.Notes("1 - . 1? . 1 8! . 1 . . 5 . 7 8 .").Over(0, 16), 28), 0.4f, duck: true);
        // Hits fall on steps 2, 5, 7, 10, 13 and 15, never on a beat.
        score.Play(new SynthVoice(Clav), Chords.Chords(Pattern.Notes(". . x . . x . x? . . x . . x . x?").Over(0, 16), 59), 0.07f);
        score.Play(new FmVoice(Organ), Chords.Held(8, 16, 55, 0.6f), 0.055f, duck: true);
        // An echo of 6 steps, an even number, sends odd steps to odd steps, so the copies keep the
        // swing.
        score.Play(new SynthVoice(Brass), Melody.Melody(0), 0.32f, new Echo(6, 0.22f, 1));
        return score.Mixdown();
    }

    private static void AddDrums(Score score)
    {
        score.Drum(new Kick(StartHz: 140f, EndHz: 50f, BodyDecay: 0.14f), Pattern.Hits("X......x..X...x.").Over(0, 16), 0.8f, 1);
        var snare = new Snare(ToneHz: 210f, ToneDecay: 0.04f, NoiseDecay: 0.09f, NoiseHz: 2000f, Tone: 0.5f);
        // Stops before bar 15, whose own pattern below replaces this one; running to 16 would
        // double the backbeats there.
        score.Drum(snare, Pattern.Hits("....X..g.g..X..g").Over(0, 15), 0.55f, 2);
        score.Drum(snare, Pattern.Hits("....X..g.g..XgxX").At(15), 0.55f, 2);
        // The gap at step 14 is where the open hat below plays.
        score.Drum(new HiHat(HitDecay: 0.022f, Hz: 7500f), Pattern.Hits("XgxgXgxgXgxgXg.g").Over(0, 16), 0.25f, 3);
        score.Drum(new HiHat(HitDecay: 0.12f, Hz: 6500f), Pattern.Hits("..............x.").Over(0, 16), 0.15f, 4);
    }
}
