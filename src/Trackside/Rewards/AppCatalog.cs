using System.Text.Json;
using Platform;

namespace Trackside.Rewards;

/// <summary>
/// Reads the other apps the free-coin page offers from a file in the game's assets. A damaged file
/// offers nothing and a damaged entry is left out, each with a log line saying why; an entry meant
/// for another platform is left out quietly.
/// </summary>
public static class AppCatalog
{
    public const string FileName = "free-coin-apps.json";

    public const int MaxFileBytes = 64 * 1024;

    /// <summary>Entries read at most; the page shows as many as it has rows for.</summary>
    public const int MaxEntries = 32;

    public const int MaxNameLength = 32;

    /// <summary>The most one visit pays; a larger value is held to it.</summary>
    public const int MaxCoins = 100000;

    /// <summary>The platform this build is: entries marked for any other are left out.</summary>
    public const string ThisPlatform = "desktop";

    private static readonly JsonDocumentOptions Reading = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 8,
    };

    /// <summary>The entries of the file in the assets; none when it is missing or damaged.</summary>
    public static List<AppEntry> Load()
    {
        string? text = Assets.ReadText(FileName, MaxFileBytes, out string? problem);
        if (text is null)
        {
            Log.Warn($"free-coin page: {problem}; it offers no apps");
            return new List<AppEntry>();
        }
        return Parse(text);
    }

    /// <summary>The usable entries of <paramref name="json"/> for this platform, in file order.</summary>
    public static List<AppEntry> Parse(string json)
    {
        var entries = new List<AppEntry>();
        try
        {
            using JsonDocument document = JsonDocument.Parse(json, Reading);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("apps", out JsonElement apps)
                || apps.ValueKind != JsonValueKind.Array)
            {
                Log.Warn($"free-coin page: {FileName} holds no \"apps\" list; it offers no apps");
                return entries;
            }
            ReadEntries(apps, entries);
        }
        catch (JsonException e)
        {
            Log.Warn($"free-coin page: {FileName} is damaged ({e.Message}); it offers no apps");
            entries.Clear();
        }
        return entries;
    }

    private static void ReadEntries(JsonElement apps, List<AppEntry> entries)
    {
        int number = 0;
        foreach (JsonElement item in apps.EnumerateArray())
        {
            if (++number > MaxEntries)
            {
                Log.Warn($"free-coin page: {FileName} lists more than {MaxEntries} apps; the rest are left out");
                return;
            }
            AppEntry? entry = ReadEntry(item, number);
            if (entry is null)
                continue;
            if (Contains(entries, entry.StoreAddress))
            {
                Log.Warn($"free-coin page: app {number} repeats the store page {entry.StoreAddress}; left out");
                continue;
            }
            entries.Add(entry);
        }
    }

    private static AppEntry? ReadEntry(JsonElement item, int number)
    {
        if (item.ValueKind != JsonValueKind.Object)
        {
            Log.Warn($"free-coin page: app {number} is not an entry; left out");
            return null;
        }
        if (!ForThisPlatform(item, number))
            return null;
        string? name = ReadName(item, number);
        string? address = ReadAddress(item, number);
        if (name is null || address is null)
            return null;
        return new AppEntry(name, address, ReadCoins(item, number));
    }

    private static bool ForThisPlatform(JsonElement item, int number)
    {
        if (!item.TryGetProperty("platform", out JsonElement platform))
            return true;
        if (platform.ValueKind == JsonValueKind.String)
            return string.Equals(platform.GetString(), ThisPlatform, StringComparison.OrdinalIgnoreCase);
        Log.Warn($"free-coin page: app {number} has a platform that is not a name; left out");
        return false;
    }

    private static string? ReadName(JsonElement item, int number)
    {
        string name = item.TryGetProperty("name", out JsonElement value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!.Trim()
            : "";
        if (name.Length == 0 || HasControlCharacters(name))
        {
            Log.Warn($"free-coin page: app {number} has no name that can be shown; left out");
            return null;
        }
        if (name.Length <= MaxNameLength)
            return name;
        Log.Warn($"free-coin page: app {number}'s name is {name.Length} characters long; the page shows its first {MaxNameLength}");
        return name[..MaxNameLength];
    }

    private static string? ReadAddress(JsonElement item, int number)
    {
        string? address = item.TryGetProperty("store", out JsonElement value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;
        if (WebAddress.IsSafeHttp(address, out Uri? uri))
            return uri!.AbsoluteUri;
        Log.Warn($"free-coin page: app {number} left out: {WebAddress.Refusal(address)}");
        return null;
    }

    // The coins as written, a number or the text of one; anything but a whole number pays nothing.
    private static int ReadCoins(JsonElement item, int number)
    {
        if (!item.TryGetProperty("coins", out JsonElement value))
            return Unpaid(number, "gives no coins");
        string text = value.ValueKind switch
        {
            JsonValueKind.Number => value.GetRawText(),
            JsonValueKind.String => value.GetString()!.Trim(),
            _ => "",
        };
        return CoinsOf(text, number);
    }

    // A whole decimal number of ASCII digits, held to MaxCoins; a negative one, a fraction, an
    // exponent or anything else pays 0.
    private static int CoinsOf(string text, int number)
    {
        if (text.Length > 1 && text[0] == '-' && AllDigits(text.AsSpan(1)))
            return Unpaid(number, $"offers a negative number of coins ({Cut(text)})");
        if (!AllDigits(text))
            return Unpaid(number, $"offers coins that are not a whole number ('{Cut(text)}')");
        int start = 0;
        while (start < text.Length - 1 && text[start] == '0')
            start++;
        if (text.Length - start > 6 || int.Parse(text.AsSpan(start)) > MaxCoins)
        {
            Log.Warn($"free-coin page: app {number} offers {Cut(text)} coins; it pays {MaxCoins}");
            return MaxCoins;
        }
        return int.Parse(text.AsSpan(start));
    }

    private static int Unpaid(int number, string why)
    {
        Log.Warn($"free-coin page: app {number} {why}; its visit pays nothing");
        return 0;
    }

    private static bool AllDigits(ReadOnlySpan<char> text) => !text.IsEmpty && !text.ContainsAnyExceptInRange('0', '9');

    // The characters char.IsControl names: C0, DEL and C1.
    private static bool HasControlCharacters(string text) =>
        text.AsSpan().ContainsAnyInRange('\u0000', '\u001f') || text.AsSpan().ContainsAnyInRange('\u007f', '\u009f');

    // What a log line shows of a value: its start, control characters as '?'.
    private static string Cut(string text)
    {
        const int Shown = 24;
        var shown = new char[Math.Min(text.Length, Shown)];
        for (int i = 0; i < shown.Length; i++)
            shown[i] = char.IsControl(text[i]) ? '?' : text[i];
        return new string(shown) + (text.Length > Shown ? "..." : "");
    }

    private static bool Contains(List<AppEntry> entries, string address)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].StoreAddress == address)
                return true;
        }
        return false;
    }
}
