namespace Trackside.Sounds.Music;

/// <summary>
/// A song being written down and rendered at once: every drum hit and note is made whole and summed into the mix at
/// its sample (wrapped round a loop), echoes as quieter copies. Parts can go on a second bus that ducks under each
/// beat (the pump of a side-chain), worked out from the sample's place in its beat alone, so that keeps the seam too.
/// A song repeats itself, so each distinct note and drum hit is made once and reused.
/// </summary>
public sealed class Score
{
    private const float DuckAttack = 0.004f, DuckRecovery = 0.09f;
    // Hits of one drum take turns among this many noise seeds: they differ a little, as real hits do.
    private const int HitVariants = 4;
    private readonly MixBuffer main, ducked;
    private readonly Dictionary<(IDrum, uint), float[]> hitsMade = new();
    private readonly Dictionary<(IInstrument, int, int, float), float[]> notesMade = new();
    private float duckDepth;

    public Score(Grid grid, bool loops)
    {
        Grid = grid;
        main = new MixBuffer(grid.SampleCount, loops);
        ducked = new MixBuffer(grid.SampleCount, loops);
    }

    public Grid Grid { get; }

    /// <summary>Plays <paramref name="drum"/> at each hit; <paramref name="seed"/> and the hit's place in turn seed its noise.</summary>
    public void Drum(IDrum drum, IEnumerable<Event> hits, float gain, uint seed)
    {
        uint turn = 0;
        foreach (Event hit in hits)
            main.Add(Hit(drum, seed * HitVariants + turn++ % HitVariants), Grid.Start(hit.Step), gain * hit.Velocity);
    }

    /// <summary>Plays <paramref name="notes"/> on <paramref name="instrument"/>, with an echo if given, on the ducked bus if <paramref name="duck"/>.</summary>
    public void Play(IInstrument instrument, IEnumerable<Note> notes, float gain, Echo echo = default, bool duck = false)
    {
        MixBuffer target = duck ? ducked : main;
        foreach (Note note in notes)
        {
            long start = Grid.Start(note.Step);
            int hold = (int)(Grid.Start(note.Step + note.Length) - start);
            AddWithEcho(target, Sound(instrument, note.Midi, hold, note.Velocity), start, gain, echo);
        }
    }

    /// <summary>How far the ducked bus dips at each beat: 0 not at all, 1 to silence.</summary>
    public void Duck(float depth) => duckDepth = depth;

    /// <summary>The finished song; a one-shot fades its last <paramref name="fadeSeconds"/>.</summary>
    public short[] Mixdown(float fadeSeconds = 0f)
    {
        float[] mix = main.Samples;
        float[] dip = DuckCurve();
        double beat = Grid.BeatSamples;
        for (int i = 0; i < mix.Length; i++)
            mix[i] += ducked.Samples[i] * dip[(int)(i - Math.Floor(i / beat) * beat)];
        if (fadeSeconds > 0f)
            Master.FadeOut(mix, fadeSeconds);
        return Master.ToPcm(mix);
    }

    private void AddWithEcho(MixBuffer target, ReadOnlySpan<float> sound, long start, float gain, Echo echo)
    {
        target.Add(sound, start, gain);
        for (int r = 1; r <= echo.Repeats; r++)
        {
            gain *= echo.Feedback;
            // Echoes are spaced in straight steps, whatever the swing.
            target.Add(sound, start + (long)Math.Round(r * echo.DelaySteps * Grid.StepSamples), gain);
        }
    }

    // The gain of the ducked bus through one beat: a 4 ms dip, then back up; 1 at the end of the beat, so beats join.
    private float[] DuckCurve()
    {
        var curve = new float[(int)Math.Ceiling(Grid.BeatSamples) + 1];
        float attack = DuckAttack * SoundSynth.Rate;
        for (int i = 0; i < curve.Length; i++)
        {
            float t = (i - attack) / SoundSynth.Rate;
            float dip = i < attack ? i / attack : MathF.Exp(-t / DuckRecovery) * (1f - i / (float)curve.Length);
            curve[i] = 1f - duckDepth * dip;
        }
        return curve;
    }

    private float[] Hit(IDrum drum, uint seed)
    {
        if (!hitsMade.TryGetValue((drum, seed), out float[]? sound))
        {
            sound = new float[drum.Length];
            drum.Render(sound, seed);
            hitsMade.Add((drum, seed), sound);
        }
        return sound;
    }

    private float[] Sound(IInstrument instrument, int midi, int hold, float velocity)
    {
        if (!notesMade.TryGetValue((instrument, midi, hold, velocity), out float[]? sound))
        {
            sound = new float[hold + instrument.TailSamples];
            instrument.Render(sound, Pitch.Hz(midi), hold, velocity);
            notesMade.Add((instrument, midi, hold, velocity), sound);
        }
        return sound;
    }
}
