namespace Trackside.Sounds.Music;

/// <summary>
/// The finish music, played once: a bright brass fanfare in C at 120 bpm, a run up to the top C, IV and V, then a
/// held C major chord under a crash that rings out and fades to silence. Eight seconds.
/// </summary>
public static class FinishFanfare
{
    public static readonly Grid Grid = new(Bpm: 120f, Bars: 4);

    private static readonly Progression Chords = new("C C F G C C C C", stepsPerChord: 8);

    private static readonly Pattern Melody = Pattern.Notes("""
        G4 C5 E5 G5 C6 - - - - - G5 - C6 - E6 -
        F6 - - - E6 - C6 - D6 - - - B5 - G5 -
        C6 - - - - - - - - - - - - - - -
        """);

    // The chords' and the bass's rhythm: the last chord is held through bar 3 and rings on into bar 4.
    private static readonly Pattern Stabs = Pattern.Notes("""
        x - - - x - x - x - - - x - - -
        x - - - - - - - x - - - - - - -
        x - - - - - - - - - - - - - - -
        """);

    private static readonly SynthPatch Brass = new()
    {
        Voices = 3, Detune = 12f, Cutoff = 1200f, KeyTrack = 0.5f, FilterEnvelope = 3500f, FilterDecay = 0.12f, Resonance = 0.8f,
        Attack = 0.015f, Decay = 0.9f, Sustain = 0.55f, Release = 1.2f, VibratoCents = 12f, VibratoDelay = 0.3f,
    };

    private static readonly SynthPatch Chord = new()
    {
        Voices = 3, Detune = 16f, Cutoff = 1000f, KeyTrack = 0.3f, FilterEnvelope = 2000f, FilterDecay = 0.2f,
        Attack = 0.01f, Decay = 1.2f, Sustain = 0.4f, Release = 1.8f,
    };

    private static readonly SynthPatch Bass = new()
    {
        Saw = 0.8f, Sine = 0.8f, Cutoff = 400f, FilterEnvelope = 1200f, FilterDecay = 0.08f,
        Attack = 0.003f, Decay = 0.6f, Sustain = 0.5f, Release = 1.2f,
    };

    public static short[] Render()
    {
        var score = new Score(Grid, loops: false);
        score.Play(new SynthVoice(Brass), Melody.Melody(0), 0.3f, new Echo(3, 0.25f, 2));
        score.Play(new SynthVoice(Chord), Chords.Chords(Stabs.At(0), 55), 0.12f);
        score.Play(new SynthVoice(Bass), Chords.Tones(Stabs.At(0).Select(e => e with { Token = "1" }), 36), 0.5f);
        AddDrums(score);
        return score.Mixdown(fadeSeconds: 1.5f);
    }

    private static void AddDrums(Score score)
    {
        score.Drum(new Kick(), Pattern.Hits("X...x.x.X...X... X.......X....... X").At(0), 1f, 1);
        score.Drum(new Snare(), Pattern.Hits("....X.......X.......ggggxxxxxxXX").At(0), 0.45f, 2);
        score.Drum(new HiHat(HitDecay: 0.9f, Hz: 4500f), Pattern.Hits("X...............X").At(0), 0.15f, 3);
        score.Drum(new HiHat(HitDecay: 1.1f, Hz: 4500f), Pattern.Hits("X").At(2), 0.18f, 4);
    }
}
