using System.Text.Json;
using System.Text.Unicode;

namespace Platform;

public sealed partial class StoredSettings
{
    /// <summary>The largest settings file that is read: a real one is a few hundred bytes.</summary>
    public const int MaxFileBytes = 1 << 20;

    private void Load()
    {
        string path = FilePath!;
        byte[]? bytes = ReadFile(path);
        if (bytes is null)
            return;
        try
        {
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException)
        {
            values.Clear();
            SetAside(path, $"is damaged ({e.Message})");
        }
    }

    // The file's bytes, or null when there is nothing to parse: a fresh start, a refused path or a file set aside.
    private byte[]? ReadFile(string path)
    {
        switch (BoundedFile.Read(path, MaxFileBytes, out byte[]? bytes, out FileKind kind, out string? error))
        {
            case BoundedRead.Missing:
                Log.Info($"no settings at '{path}': a fresh start");
                return null;
            case BoundedRead.NotAFile:
                Refuse(path, kind);
                return null;
            case BoundedRead.TooLarge:
                SetAside(path, $"is larger than {MaxFileBytes >> 20} MiB, far more than settings take");
                return null;
            case BoundedRead.Failed:
                SetAside(path, $"cannot be read ({error})");
                return null;
            default:
                return bytes;
        }
    }

    private void Parse(byte[] bytes)
    {
        // Some editors start a saved file with a UTF-8 byte-order mark.
        int start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
        if (!Utf8.IsValid(bytes.AsSpan(start)))
            throw new InvalidDataException("it is not valid UTF-8 text");
        using JsonDocument doc = JsonDocument.Parse(bytes.AsMemory(start));
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the settings file does not hold an object");
        foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            values[p.Name] = StoredValue.Read(p.Value);
    }

    /// <summary>
    /// A folder, FIFO, device or socket where the settings file belongs (or a link to one) is the
    /// user's doing: it is neither read nor replaced, so nothing is saved until it is moved away.
    /// </summary>
    private void Refuse(string path, FileKind kind)
    {
        writeBlocked = true;
        string what = kind switch
        {
            FileKind.Directory => "a folder",
            FileKind.Fifo => "a FIFO (named pipe)",
            FileKind.Device => "a device",
            _ => "a socket",
        };
        Log.Error($"settings path '{path}' is {what}, not a file, and is left as it is; starting from defaults, nothing will be saved until it is moved away");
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
}
