namespace Platform;

/// <summary>
/// Reads a file the player points the game at, within a size limit, and only if it is a regular
/// file (a link to one is fine): a device such as /dev/zero never ends, and a FIFO blocks until
/// something writes into it.
/// </summary>
internal static class BoundedFile
{
    /// <summary>The file's bytes, or null with the reason in <paramref name="error"/>.</summary>
    public static byte[]? Read(string path, int maxBytes, out string? error)
    {
        error = NotRegular(path);
        if (error is not null)
            return null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            return ReadUpTo(stream, maxBytes, out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
    }

    // Counts what it reads rather than trusting the length: a file can grow while it is read.
    private static byte[]? ReadUpTo(FileStream stream, int maxBytes, out string? error)
    {
        error = null;
        if (stream.Length > maxBytes)
        {
            error = TooLarge(maxBytes);
            return null;
        }
        var bytes = new MemoryStream();
        byte[] chunk = new byte[64 * 1024];
        for (int n = stream.Read(chunk); n > 0; n = stream.Read(chunk))
        {
            if (bytes.Length + n > maxBytes)
            {
                error = TooLarge(maxBytes);
                return null;
            }
            bytes.Write(chunk, 0, n);
        }
        return bytes.ToArray();
    }

    private static string TooLarge(int maxBytes) => $"it is larger than {maxBytes / (1024 * 1024)} MB";

    // Null for a regular file, or for anything the check cannot see (missing files: opening says why).
    private static string? NotRegular(string path)
    {
        if (Directory.Exists(path))
            return "it is a folder";
        return UnixFiles.KindOf(path, out _) switch
        {
            FileKind.Directory => "it is a folder",
            FileKind.Fifo => "it is a FIFO (named pipe), not a file",
            FileKind.Socket => "it is a socket, not a file",
            FileKind.Device => "it is a device, not a file",
            _ => null,
        };
    }
}
