namespace Trackside.Sounds.Music;

/// <summary>
/// A written pattern, one or more bars of 16th steps, that can be laid over any span of bars.
/// Two notations: <see cref="Notes"/> (tokens between spaces) and <see cref="Hits"/> (one character a step).
/// </summary>
public sealed class Pattern
{
    /// <summary>Steps in a bar of 4/4 counted in 16ths.</summary>
    public const int StepsPerBar = 16;

    private const float Normal = 0.8f, Accent = 1f, Ghost = 0.45f;

    private Pattern(List<Event> events, int steps)
    {
        Events = events;
        Steps = steps;
    }

    public IReadOnlyList<Event> Events { get; }

    /// <summary>How many steps the pattern covers before it repeats.</summary>
    public int Steps { get; }

    /// <summary>
    /// Tokens between spaces, each <paramref name="stepsPerToken"/> steps long: a note ("E5", or a chord degree such as "5"
    /// or "x", as the user of the pattern reads it) starts there, "-" holds the note before, "." rests, "|" is ignored.
    /// A trailing '!' accents a note, '?' makes it a ghost.
    /// </summary>
    public static Pattern Notes(string text, int stepsPerToken = 1)
    {
        var events = new List<Event>();
        int step = 0;
        foreach (string token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
                continue;
            if (token == "-")
            {
                if (events.Count > 0 && events[^1].Step + events[^1].Length == step)
                    events[^1] = events[^1] with { Length = events[^1].Length + stepsPerToken };
            }
            else if (token != ".")
                events.Add(NoteEvent(token, step, stepsPerToken));
            step += stepsPerToken;
        }
        return new Pattern(events, step);
    }

    /// <summary>One character a step: 'X' an accented hit, 'x' a hit, 'g' a ghost, '.' nothing; spaces and '|' are ignored.</summary>
    public static Pattern Hits(string text)
    {
        var events = new List<Event>();
        int step = 0;
        foreach (char c in text)
        {
            if (char.IsWhiteSpace(c) || c == '|')
                continue;
            float velocity = c switch
            {
                'X' => Accent, 'x' => Normal, 'g' => Ghost, '.' => 0f,
                _ => throw new FormatException($"unknown hit '{c}'"),
            };
            if (velocity > 0f)
                events.Add(new Event(step, 1, "x", velocity));
            step++;
        }
        return new Pattern(events, step);
    }

    /// <summary>The pattern laid from the start of bar <paramref name="fromBar"/>, again and again, up to the start of bar <paramref name="toBar"/>.</summary>
    public IEnumerable<Event> Over(int fromBar, int toBar)
    {
        int end = toBar * StepsPerBar;
        for (int start = fromBar * StepsPerBar; start < end; start += Steps)
        {
            foreach (Event e in Events)
            {
                if (start + e.Step < end)
                    yield return e with { Step = start + e.Step };
            }
        }
    }

    /// <summary>The pattern once, from the start of bar <paramref name="bar"/>.</summary>
    public IEnumerable<Event> At(int bar) => Events.Select(e => e with { Step = bar * StepsPerBar + e.Step });

    /// <summary>The pattern once from bar <paramref name="bar"/>, its tokens note names ("E5", "F#4"), as notes.</summary>
    public IEnumerable<Note> Melody(int bar) =>
        At(bar).Select(e => new Note(e.Step, e.Length, Pitch.Midi(e.Token), e.Velocity));

    private static Event NoteEvent(string token, int step, int length)
    {
        float velocity = token[^1] switch { '!' => Accent, '?' => Ghost, _ => Normal };
        return new Event(step, length, token.TrimEnd('!', '?'), velocity);
    }
}
