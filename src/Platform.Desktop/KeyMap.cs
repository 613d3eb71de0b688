/*
 * Maps raylib's keys to the game's in two forms built once: Pairs, a list to walk, and a table
 * indexed by raylib code, which FromCode reads. The table is filled from Pairs, so Pairs must stay
 * declared above it: static fields initialise in textual order.
 */
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>Which raylib keyboard key stands for which of the game's keys.</summary>
internal static class KeyMap
{
    /// <summary>Every keyboard key the game reads, paired with its raylib key.</summary>
    public static readonly (KeyboardKey Raylib, Key Game)[] Pairs = BuildPairs();

    // Indexed by raylib key code, for the pressed-key queue.
    private static readonly Key[] ByCode = BuildLookup();

    /// <summary>
    /// A code outside the table gives Key.None; one inside it that no pair names gives
    /// default(Key).
    /// </summary>
    public static Key FromCode(int code) => code >= 0 && code < ByCode.Length ? ByCode[code] : Key.None;

    private static (KeyboardKey, Key)[] BuildPairs()
    {
        var pairs = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.LeftShift, Key.LeftShift),
            (KeyboardKey.RightShift, Key.RightShift),
        };
        // This and the next two loops need both enums to number their runs consecutively: i = 2
        // pairs C with C.
        for (int i = 0; i < 26; i++)
            pairs.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++)
            pairs.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (int i = 0; i < 12; i++)
            pairs.Add((KeyboardKey.F1 + i, Key.F1 + i));
        return pairs.ToArray();
    }

    private static Key[] BuildLookup()
    {
        // Right shift, 344, is the highest code paired, so the table gets 345 entries.
        int max = 0;
        foreach (var (raylibKey, _) in Pairs)
            max = Math.Max(max, (int)raylibKey);
        var table = new Key[max + 1];
        foreach (var (raylibKey, game) in Pairs)
            table[(int)raylibKey] = game;
        return table;
    }
}
