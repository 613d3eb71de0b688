using Microsoft.Win32.SafeHandles;

namespace Platform;

/// <summary>
/// Reads a file the player can point the game at (settings, a recording) within a size limit, and
/// only if it is a regular file (a link to one is fine): a device such as /dev/zero never ends, and
/// a FIFO blocks until something writes into it. Never waits for a FIFO's writer and never reads
/// more than one byte past the limit.
/// </summary>
internal static class BoundedFile
{
    /// <summary>
    /// Reads the whole file at <paramref name="path"/> into <paramref name="bytes"/> if it is a file of
    /// at most <paramref name="maxBytes"/>; otherwise says why not: <paramref name="kind"/> is what was
    /// found instead of a file, <paramref name="error"/> why opening or reading failed.
    /// </summary>
    public static BoundedRead Read(string path, int maxBytes, out byte[]? bytes, out FileKind kind, out string? error)
    {
        bytes = null;
        error = null;
        try
        {
            kind = KindOf(path);
            if (kind == FileKind.Missing)
                return BoundedRead.Missing;
            if (!IsFile(kind))
                return BoundedRead.NotAFile;
            using SafeFileHandle handle = OpenForReading(path);
            // Checked again on the open file: the path may have been swapped since it was looked at.
            kind = UnixFiles.KindOf(handle, out long size);
            if (!IsFile(kind))
                return BoundedRead.NotAFile;
            if (size > maxBytes)
                return BoundedRead.TooLarge;
            bytes = ReadAtMost(handle, size, maxBytes);
            return bytes is null ? BoundedRead.TooLarge : BoundedRead.Done;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            kind = FileKind.Unknown;
            error = e.Message;
            return BoundedRead.Failed;
        }
    }

    // Unknown is read as a file: on systems where the kind cannot be told, opening says what is wrong.
    private static bool IsFile(FileKind kind) => kind is FileKind.Regular or FileKind.Unknown;

    private static FileKind KindOf(string path)
    {
        FileKind kind = UnixFiles.KindOf(path, out _);
        if (kind != FileKind.Unknown)
            return kind;
        if (Directory.Exists(path))
            return FileKind.Directory;
        return File.Exists(path) ? FileKind.Unknown : FileKind.Missing;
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

    // The whole file, or null past maxBytes. Counts what it reads rather than trusting the size: a file can grow while it is read.
    private static byte[]? ReadAtMost(SafeFileHandle handle, long size, int maxBytes)
    {
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        var buffer = new byte[Math.Clamp(size, 0, maxBytes) + 1];
        int count = 0;
        int read;
        while ((read = stream.Read(buffer, count, buffer.Length - count)) > 0)
        {
            count += read;
            if (count < buffer.Length)
                continue;
            if (buffer.Length > maxBytes)
                return null;
            Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, maxBytes + 1L));
        }
        Array.Resize(ref buffer, count);
        return buffer;
    }
}
