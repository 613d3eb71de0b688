using System.Text;

namespace Trackside.UI;

/// <summary>
/// Breaks text into lines of at most a given number of characters, at spaces where it can, for
/// panels that draw a label per line. A line break in the text starts a new line; text that needs
/// more lines than there are ends its last line with an ellipsis.
/// </summary>
public static class TextWrap
{
    private const char Ellipsis = '\u2026';

    public static List<string> Lines(string text, int lineChars, int maxLines)
    {
        var lines = new List<string>();
        if (lineChars < 2 || maxLines < 1)
            return lines;
        var line = new StringBuilder();
        bool cut = false;
        string[] paragraphs = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (int p = 0; p < paragraphs.Length && !cut; p++)
        {
            foreach (string word in Words(paragraphs[p]))
            {
                cut = !Add(lines, line, word, lineChars, maxLines);
                if (cut)
                    break;
            }
            if (!cut)
                cut = !EndLine(lines, line, maxLines, keepEmpty: p < paragraphs.Length - 1);
        }
        if (cut)
            MarkCut(lines, lineChars);
        return lines;
    }

    // Anything unprintable reads as a space.
    private static string[] Words(string paragraph)
    {
        var clean = new StringBuilder(paragraph.Length);
        foreach (char ch in paragraph)
            clean.Append(char.IsControl(ch) ? ' ' : ch);
        return clean.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }

    // False when the text needs more lines than allowed.
    private static bool Add(List<string> lines, StringBuilder line, string word, int lineChars, int maxLines)
    {
        int needed = line.Length == 0 ? word.Length : line.Length + 1 + word.Length;
        if (needed <= lineChars)
        {
            if (line.Length > 0)
                line.Append(' ');
            line.Append(word);
            return true;
        }
        if (line.Length > 0 && !EndLine(lines, line, maxLines, keepEmpty: false))
            return false;
        // A word longer than a line is broken where the line ends.
        int at = 0;
        while (word.Length - at > lineChars)
        {
            line.Append(word, at, lineChars);
            at += lineChars;
            if (!EndLine(lines, line, maxLines, keepEmpty: false))
                return false;
        }
        line.Append(word, at, word.Length - at);
        return true;
    }

    private static bool EndLine(List<string> lines, StringBuilder line, int maxLines, bool keepEmpty)
    {
        if (line.Length == 0 && !keepEmpty)
            return true;
        if (lines.Count == maxLines)
            return false;
        lines.Add(line.ToString());
        line.Clear();
        return true;
    }

    private static void MarkCut(List<string> lines, int lineChars)
    {
        if (lines.Count == 0)
            return;
        string last = lines[^1];
        lines[^1] = (last.Length < lineChars ? last : last[..(lineChars - 1)]).TrimEnd() + Ellipsis;
    }
}
