namespace Trackside.Sounds.Music;

/// <summary>The chords of a song, one a bar (or every <c>stepsPerChord</c> steps), repeating; turns patterns into notes over them.</summary>
public sealed class Progression
{
    private readonly Chord[] chords;
    private readonly int stepsPerChord;

    /// <param name="symbols">Chord symbols between spaces, such as "C G Am F"; "|" is ignored.</param>
    public Progression(string symbols, int stepsPerChord = Pattern.StepsPerBar)
    {
        chords = symbols.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
            .Where(s => s != "|").Select(Chord.Parse).ToArray();
        this.stepsPerChord = stepsPerChord;
    }

    public Chord At(int step) => chords[step / stepsPerChord % chords.Length];

    /// <summary>Each event a single chord tone: its token a degree ("1", "5", "8", "5," ...) of the chord it starts in, the root at or above <paramref name="low"/>.</summary>
    public IEnumerable<Note> Tones(IEnumerable<Event> events, int low) =>
        events.Select(e => new Note(e.Step, e.Length, At(e.Step).Tone(e.Token, low), e.Velocity));

    /// <summary>Each event the whole chord it starts in (whatever its token), voiced in the octave from <paramref name="low"/>.</summary>
    public IEnumerable<Note> Chords(IEnumerable<Event> events, int low) =>
        events.SelectMany(e => At(e.Step).Voicing(low).Select(m => new Note(e.Step, e.Length, m, e.Velocity)));

    /// <summary>Every chord held for its whole length from bar <paramref name="fromBar"/> up to bar <paramref name="toBar"/>, voiced from <paramref name="low"/>.</summary>
    public IEnumerable<Note> Held(int fromBar, int toBar, int low, float velocity = 0.8f)
    {
        var events = new List<Event>();
        for (int step = fromBar * Pattern.StepsPerBar; step < toBar * Pattern.StepsPerBar; step += stepsPerChord)
            events.Add(new Event(step, stepsPerChord, "x", velocity));
        return Chords(events, low);
    }
}
