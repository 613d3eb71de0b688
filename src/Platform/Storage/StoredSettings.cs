using System.Text;
using System.Text.Json;

namespace Platform;

/// <summary>
/// The game's persistent key-value store of ints and strings: one JSON object in a file.
/// A missing key reads as 0 or "". A missing file is a fresh install; a damaged one is moved
/// aside and the game starts from defaults. Writes are atomic (temporary file, flush to disk,
/// rename), and a failed write keeps the values in memory and says so in the log.
/// </summary>
public sealed class StoredSettings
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

    /// <summary>Successful writes to disk so far.</summary>
    public int WriteCount { get; private set; }

    /// <summary>Why the last flush failed, or null if it worked.</summary>
    public string? LastWriteError { get; private set; }

    /// <summary>Called after the temporary file is on disk and before the rename (tests simulate a crash there).</summary>
    internal Action? BeforeRename { get; set; }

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

    /// <summary>The int at <paramref name="key"/>; 0 if absent, or if the stored value is not an int (logged once, value kept).</summary>
    public int GetInt(string key, int fallback = 0)
    {
        if (!values.TryGetValue(key, out StoredValue v))
            return fallback;
        if (v.Kind == StoredValueKind.Int)
            return v.Int;
        WarnType(key, "an int");
        return fallback;
    }

    /// <summary>The string at <paramref name="key"/>; "" if absent, or if the stored value is not a string (logged once, value kept).</summary>
    public string GetString(string key, string fallback = "")
    {
        if (!values.TryGetValue(key, out StoredValue v))
            return fallback;
        if (v.Kind == StoredValueKind.String)
            return v.Text ?? fallback;
        WarnType(key, "a string");
        return fallback;
    }

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out StoredValue old) && old.Kind == StoredValueKind.Int && old.Int == value)
            return;
        values[key] = StoredValue.Of(value);
        dirty = true;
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

    /// <summary>Writes the store to disk now if anything changed. False (and a log line) if the write failed.</summary>
    public bool Flush()
    {
        if (!dirty || FilePath is null)
            return true;
        if (writeBlocked)
            return false;
        string temp = FilePath + ".tmp";
        try
        {
            byte[] bytes = Serialize();
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke();
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (LastWriteError is null)
                Log.Error($"cannot save settings to '{FilePath}' ({e.Message}); values are kept in memory and saving is retried");
            LastWriteError = e.Message;
            TryDelete(temp);
            return false;
        }
        dirty = false;
        WriteCount++;
        if (LastWriteError is not null)
            Log.Info($"settings saved to '{FilePath}' again");
        LastWriteError = null;
        return true;
    }

    private void Load()
    {
        string path = FilePath!;
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                Log.Info($"no settings at '{path}': a fresh start");
                return;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(path, $"cannot be read ({e.Message})");
            return;
        }
        try
        {
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or DecoderFallbackException)
        {
            values.Clear();
            SetAside(path, $"is damaged ({e.Message})");
        }
    }

    private void Parse(byte[] bytes)
    {
        using JsonDocument doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the settings file does not hold an object");
        foreach (JsonProperty p in doc.RootElement.EnumerateObject())
        {
            JsonElement v = p.Value;
            if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i))
                values[p.Name] = StoredValue.Of(i);
            else if (v.ValueKind == JsonValueKind.String)
                values[p.Name] = StoredValue.Of(v.GetString() ?? "");
            else
                values[p.Name] = StoredValue.Raw(v.GetRawText());
        }
    }

    /// <summary>Moves a bad file out of the way so it can be looked at later and is never overwritten.</summary>
    private void SetAside(string path, string why)
    {
        string aside = $"{path}.bad-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        try
        {
            File.Move(path, aside, overwrite: false);
            Log.Error($"settings file '{path}' {why}; kept as '{aside}', starting from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Never overwrite a file we could not read or move: this session's changes stay in memory.
            writeBlocked = true;
            Log.Error($"settings file '{path}' {why} and cannot be moved aside ({e.Message}); starting from defaults, nothing will be saved this session");
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (KeyValuePair<string, StoredValue> kv in values)
            {
                writer.WritePropertyName(kv.Key);
                switch (kv.Value.Kind)
                {
                    case StoredValueKind.Int: writer.WriteNumberValue(kv.Value.Int); break;
                    case StoredValueKind.String: writer.WriteStringValue(kv.Value.Text); break;
                    default: writer.WriteRawValue(kv.Value.Text!); break;
                }
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void WarnType(string key, string expected)
    {
        if (typeWarnings.Add(key))
            Log.Warn($"stored '{key}' is not {expected}; reading the default and leaving the stored value as it is");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless: the next flush overwrites it.
        }
    }
}
