namespace Trackside.Sounds.Music;

/// <summary>Note names and equal-tempered frequencies (A4 = MIDI 69 = 440 Hz).</summary>
public static class Pitch
{
    /// <summary>The pitch class (C = 0 to B = 11) of a letter with an optional '#' or 'b', and how many characters it took.</summary>
    public static int Class(string name, out int length)
    {
        int pc = name[0] switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{name}' does not start with a note letter"),
        };
        length = 1;
        if (name.Length > 1 && name[1] is '#' or 'b')
        {
            pc += name[1] == '#' ? 1 : -1;
            length = 2;
        }
        return (pc + 12) % 12;
    }

    /// <summary>The MIDI number of a name such as "C4" (middle C, 60), "F#5" or "Bb3".</summary>
    public static int Midi(string name)
    {
        int pc = Class(name, out int length);
        if (!int.TryParse(name.AsSpan(length), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int octave))
            throw new FormatException($"'{name}' has no octave");
        return (octave + 1) * 12 + pc;
    }

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
