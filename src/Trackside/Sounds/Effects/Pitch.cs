namespace Trackside.Sounds.Effects;

/// <summary>Note names to frequencies (equal temperament, A4 = 440 Hz), so the jingles read as music.</summary>
public static class Pitch
{
    /// <summary>The frequency of a note such as "E5", "F#4" or "Bb3".</summary>
    public static float Hz(string note)
    {
        int semitone = "C D EF G A B".IndexOf(note[0], StringComparison.Ordinal);
        if (semitone < 0 || note.Length < 2)
            throw new ArgumentException($"'{note}' is no note name", nameof(note));
        int at = 1;
        if (note[at] == '#')
            (semitone, at) = (semitone + 1, at + 1);
        else if (note[at] == 'b')
            (semitone, at) = (semitone - 1, at + 1);
        int octave = note[at] - '0';
        int midi = 12 * (octave + 1) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
