using System.Text.Json;
using System.Text.Unicode;
using Microsoft.Win32.SafeHandles;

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
        FileKind kind = KindOf(path, out long size);
        if (kind == FileKind.Missing)
        {
            Log.Info($"no settings at '{path}': a fresh start");
            return null;
        }
        if (kind is not (FileKind.Regular or FileKind.Unknown))
        {
            Refuse(path, kind);
            return null;
        }
        if (size > MaxFileBytes)
        {
            SetAside(path, TooBig);
            return null;
        }
        try
        {
            return ReadAtMost(path, out kind) ?? RefuseOrSetAside(path, kind);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(path, $"cannot be read ({e.Message})");
            return null;
        }
    }

    private static string TooBig => $"is larger than {MaxFileBytes >> 20} MiB, far more than settings take";

    private static FileKind KindOf(string path, out long size)
    {
        FileKind kind = UnixFiles.KindOf(path, out size);
        if (kind != FileKind.Unknown)
            return kind;
        if (Directory.Exists(path))
            return FileKind.Directory;
        return File.Exists(path) ? FileKind.Unknown : FileKind.Missing;
    }

    /// <summary>
    /// Reads the whole file if it is a file of at most <see cref="MaxFileBytes"/>; null if it is
    /// bigger, or turned out not to be a file once open (<paramref name="kind"/> says which).
    /// Never waits for a FIFO's writer and never reads more than one byte past the limit.
    /// </summary>
    private static byte[]? ReadAtMost(string path, out FileKind kind)
    {
        using SafeFileHandle handle = OpenForReading(path);
        // Checked again on the open file: the path may have been swapped since it was looked at.
        kind = UnixFiles.KindOf(handle, out long size);
        if (kind is not (FileKind.Regular or FileKind.Unknown))
            return null;
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        var buffer = new byte[Math.Clamp(size, 0, MaxFileBytes) + 1];
        int count = 0;
        int read;
        while ((read = stream.Read(buffer, count, buffer.Length - count)) > 0)
        {
            count += read;
            if (count < buffer.Length)
                continue;
            if (buffer.Length > MaxFileBytes)
                return null;
            // The file grew since it was looked at: read on, up to the limit.
            Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, MaxFileBytes + 1L));
        }
        Array.Resize(ref buffer, count);
        return buffer;
    }

    private static SafeFileHandle OpenForReading(string path)
    {
        SafeFileHandle? handle = UnixFiles.OpenWithoutBlocking(path, out string? error);
        if (handle is not null)
            return handle;
        if (error is not null)
            throw new IOException(error);
        return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
    }

    private byte[]? RefuseOrSetAside(string path, FileKind kind)
    {
        if (kind is FileKind.Regular or FileKind.Unknown)
            SetAside(path, TooBig);
        else
            Refuse(path, kind);
        return null;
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
