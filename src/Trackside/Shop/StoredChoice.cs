using Platform;
using Trackside.Data;

namespace Trackside.Shop;

/// <summary>
/// The character and the board the player chose, as saved. A saved name that names none of them
/// (a hand-edited or damaged file) reads as the first, with a log line; the file keeps what it holds.
/// </summary>
public static class StoredChoice
{
    /// <summary>The characters in the shop's order: the character tab pages through them.</summary>
    public static readonly string[] Characters = { CharacterNames.Hero, CharacterNames.Girl, CharacterNames.Bear };

    /// <summary>The boards in the order of the board list.</summary>
    public static readonly string[] Boards = { BoardNames.Starter, BoardNames.Round, BoardNames.Shark };

    public static string Character(SaveData? data) => Known(data?.GetChosenCharacter() ?? "", Characters, "character");

    public static string Board(SaveData? data) => Known(data?.GetChosenBoard() ?? "", Boards, "board");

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

    private static string Known(string stored, string[] names, string what)
    {
        if (IndexOf(names, stored) >= 0)
            return stored;
        Log.Warn($"the saved {what} '{stored}' is none of the game's; showing '{names[0]}' instead");
        return names[0];
    }
}
