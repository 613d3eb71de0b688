namespace Platform;

/// <summary>One stored value: an int, a string, or something else found in the file (kept as raw JSON so it is never lost).</summary>
internal readonly record struct StoredValue(StoredValueKind Kind, int Int, string? Text)
{
    public static StoredValue Of(int value) => new(StoredValueKind.Int, value, null);

    public static StoredValue Of(string value) => new(StoredValueKind.String, 0, value);

    public static StoredValue Raw(string json) => new(StoredValueKind.RawJson, 0, json);
}
