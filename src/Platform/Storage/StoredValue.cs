using System.Globalization;
using System.Text.Json;

namespace Platform;

/// <summary>One stored value: an int, a string, or something else found in the file (kept as raw JSON so it is never lost).</summary>
internal readonly record struct StoredValue(StoredValueKind Kind, int Int, string? Text)
{
    public static StoredValue Of(int value) => new(StoredValueKind.Int, value, null);

    public static StoredValue Of(string value) => new(StoredValueKind.String, 0, value);

    public static StoredValue Raw(string json) => new(StoredValueKind.RawJson, 0, json);

    /// <summary>The value as the file holds it: an int that fits, a string, or anything else as raw JSON.</summary>
    public static StoredValue Read(JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i))
            return Of(i);
        if (v.ValueKind == JsonValueKind.String)
        {
            try
            {
                return Of(v.GetString() ?? "");
            }
            catch (InvalidOperationException)
            {
                // An escape that is not valid text (a lone surrogate): kept as written.
            }
        }
        return Raw(v.GetRawText());
    }

    /// <summary>
    /// A string or raw value that still reads as a number ("120", 12.7, 1e12) as an int: the
    /// fraction is truncated toward zero, as the game drops the fraction of a score, and anything
    /// past the int range stops at its end. False for anything that is not a number.
    /// </summary>
    public bool TryReadAsInt(out int value)
    {
        value = 0;
        if (Kind == StoredValueKind.Int)
        {
            value = Int;
            return true;
        }
        if (Text is null || !HasDigit(Text)
            || !double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) || double.IsNaN(d))
            return false;
        value = d >= int.MaxValue ? int.MaxValue : d <= int.MinValue ? int.MinValue : (int)Math.Truncate(d);
        return true;
    }

    // "Infinity" parses as a double but is no number a player could have stored.
    private static bool HasDigit(string text)
    {
        foreach (char c in text)
        {
            if (char.IsAsciiDigit(c))
                return true;
        }
        return false;
    }
}
