using Platform;
using Trackside.Data;

namespace Trackside.Shop;

/// <summary>
/// The character and the board the player chose, as saved. A saved name that names none of them
/// (a hand-edited or damaged file) reads as the first, with one log line (not one at every look); the file keeps
/// what it holds until the player chooses in the shop.
/// </summary>
public static class StoredChoice
{
    /// <summary>The characters in the shop's order: the character tab pages through them.</summary>
    public static readonly string[] Characters = { CharacterNames.Hero, CharacterNames.Girl, CharacterNames.Bear };

    /// <summary>The boards in the order of the board list.</summary>
    public static readonly string[] Boards = { BoardNames.Starter, BoardNames.Round, BoardNames.Shark };

    public static string Character(SaveData? data) => Known(data, data?.GetChosenCharacter() ?? "", Characters, "character");

    public static string Board(SaveData? data) => Known(data, data?.GetChosenBoard() ?? "", Boards, "board");

    /// <summary>Where <paramref name="name"/> stands in <paramref name="names"/>; -1 when it is not there.</summary>
    public static int IndexOf(string[] names, string name)
    {
        for (int i = 0; i < names.Length; i++)
        {
            if (names[i] == name)
                return i;
        }
        return -1;
    }

    // The most of a bad saved name the log line quotes.
    private const int QuotedLength = 40;

    private static string Known(SaveData? data, string stored, string[] names, string what)
    {
        if (IndexOf(names, stored) >= 0)
            return stored;
        if (data is null || data.FirstReportOf(what, stored))
            Log.Warn($"the saved {what} '{Quoted(stored)}' is none of the game's; showing '{names[0]}' instead");
        return names[0];
    }

    // A hand-edited name on one short line: control characters would break the log line, a huge one would flood it.
    private static string Quoted(string stored)
    {
        var text = new System.Text.StringBuilder(Math.Min(stored.Length, QuotedLength) + 24);
        for (int i = 0; i < stored.Length && i < QuotedLength; i++)
            text.Append(char.IsControl(stored[i]) ? '?' : stored[i]);
        if (stored.Length > QuotedLength)
            text.Append($"... ({stored.Length} characters)");
        return text.ToString();
    }
}
