namespace Trackside.Sounds.Music;

/// <summary>A chord: a root pitch class and the intervals above it, read from a symbol such as "Am7" or "Cmaj9".</summary>
public sealed class Chord
{
    private Chord(int root, int[] intervals)
    {
        Root = root;
        Intervals = intervals;
    }

    /// <summary>Pitch class of the root, C = 0.</summary>
    public int Root { get; }

    /// <summary>Semitones above the root, the root's 0 first.</summary>
    public IReadOnlyList<int> Intervals { get; }

    public static Chord Parse(string symbol)
    {
        int root = Pitch.Class(symbol, out int length);
        return new Chord(root, IntervalsOf(symbol[length..]) ?? throw new FormatException($"unknown chord '{symbol}'"));
    }

    private static int[]? IntervalsOf(string quality) => quality switch
    {
        "" => [0, 4, 7],
        "m" => [0, 3, 7],
        "sus4" => [0, 5, 7],
        "7" => [0, 4, 7, 10],
        "m7" => [0, 3, 7, 10],
        "maj7" => [0, 4, 7, 11],
        "m9" => [0, 3, 7, 10, 14],
        "maj9" => [0, 4, 7, 11, 14],
        _ => null,
    };

    /// <summary>The lowest MIDI note at or above <paramref name="low"/> with pitch class <paramref name="pc"/>.</summary>
    public static int Above(int low, int pc) => low + ((pc - low) % 12 + 12) % 12;

    /// <summary>
    /// The chord tone a degree names, over a root placed at or above <paramref name="low"/>: "1" root, "3" third, "5" fifth,
    /// "7" seventh (the octave in a triad), "8" octave, "9" ninth, "10" the third an octave up; a trailing ',' puts it an octave lower.
    /// </summary>
    public int Tone(string degree, int low)
    {
        int root = Above(low, Root);
        int down = degree.EndsWith(',') ? -12 : 0;
        int interval = degree.TrimEnd(',') switch
        {
            "1" => 0,
            "3" => Intervals[1],
            "5" => Intervals[2],
            "7" => Intervals.Count > 3 ? Intervals[3] : 12,
            "8" => 12,
            "9" => 14,
            "10" => 12 + Intervals[1],
            _ => throw new FormatException($"unknown chord degree '{degree}'"),
        };
        return root + interval + down;
    }

    /// <summary>
    /// The chord in close position inside the octave from <paramref name="low"/>: every tone at its lowest there, so
    /// chords in a row move by small steps. Chords of five tones leave out the root (the bass has it).
    /// </summary>
    public int[] Voicing(int low)
    {
        int skip = Intervals.Count >= 5 ? 1 : 0;
        var notes = new int[Intervals.Count - skip];
        for (int i = skip; i < Intervals.Count; i++)
            notes[i - skip] = Above(low, (Root + Intervals[i]) % 12);
        return notes;
    }
}
