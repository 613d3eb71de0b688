namespace Platform;

/// <summary>
/// The game's persistent key-value store of ints and strings: one JSON object in a file.
/// A missing key reads as 0 or "". A missing file is a fresh install; one that cannot be read as
/// settings is moved aside and the game starts from defaults; a folder, FIFO or device in its place
/// is left alone and nothing is saved. Writes run in the background and are atomic (temporary file,
/// flush to disk, rename, folder synced); a failed write keeps the values in memory and says so in the log.
/// </summary>
public sealed partial class StoredSettings
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> typeWarnings = new(StringComparer.Ordinal);
    private bool dirty;
    private bool writeBlocked;

    private StoredSettings(string? path)
    {
        FilePath = path;
    }

    /// <summary>The settings file, or null for a store that lives only in memory.</summary>
    public string? FilePath { get; }

    public static StoredSettings InMemory() => new(null);

    /// <summary>Opens the store in <paramref name="directory"/>, creating the folder; falls back to memory only if it cannot.</summary>
    public static StoredSettings Open(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"cannot create the data folder '{directory}' ({e.Message}); progress will not be saved this session");
            return InMemory();
        }
        var store = new StoredSettings(Path.Combine(directory, FileName));
        store.Load();
        return store;
    }

    /// <summary>The user's data folder for the game (XDG data home on Linux).</summary>
    public static string DefaultDirectory()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(baseDir))
            baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "Trackside");
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// The int at <paramref name="key"/>; <paramref name="fallback"/> if absent. A stored value of
    /// another type reads as the number it spells if it is one (see <see cref="StoredValue.TryReadAsInt"/>),
    /// else as <paramref name="fallback"/>; either way it stays in the file as written until the key
    /// is set, and the first read of it says which in the log.
    /// </summary>
    public int GetInt(string key, int fallback = 0)
    {
        if (!values.TryGetValue(key, out StoredValue v))
            return fallback;
        if (v.Kind == StoredValueKind.Int)
            return v.Int;
        if (v.TryReadAsInt(out int number))
        {
            if (typeWarnings.Add(key))
                Log.Warn($"stored '{key}' is not an int but reads as the number {number}; using {number} (any fraction dropped, held to the int range)");
            return number;
        }
        WarnKept(key, "an int", $"{fallback}");
        return fallback;
    }

    /// <summary>The string at <paramref name="key"/>; <paramref name="fallback"/> if absent or not a string (logged once, value kept as written).</summary>
    public string GetString(string key, string fallback = "")
    {
        if (!values.TryGetValue(key, out StoredValue v))
            return fallback;
        if (v.Kind == StoredValueKind.String)
            return v.Text ?? fallback;
        WarnKept(key, "a string", $"\"{fallback}\"");
        return fallback;
    }

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out StoredValue old) && old.Kind == StoredValueKind.Int && old.Int == value)
            return;
        values[key] = StoredValue.Of(value);
        dirty = true;
    }

    /// <summary>
    /// Adds <paramref name="amount"/> to the int at <paramref name="key"/>, stopping at the ends of the
    /// int range instead of wrapping, and returns the new value. Adding 0 writes nothing.
    /// </summary>
    public int AddInt(string key, int amount)
    {
        int current = GetInt(key);
        if (amount == 0)
            return current;
        int sum = (int)Math.Clamp((long)current + amount, int.MinValue, int.MaxValue);
        SetInt(key, sum);
        return sum;
    }

    public void SetString(string key, string value)
    {
        if (values.TryGetValue(key, out StoredValue old) && old.Kind == StoredValueKind.String && old.Text == value)
            return;
        values[key] = StoredValue.Of(value);
        dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            dirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0)
            return;
        values.Clear();
        dirty = true;
    }

    private void WarnKept(string key, string expected, string shown)
    {
        if (typeWarnings.Add(key))
            Log.Warn($"stored '{key}' is not {expected}; reading {shown} and keeping the stored value in the file until the game writes '{key}'");
    }
}
