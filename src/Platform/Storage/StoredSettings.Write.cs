using System.Text.Json;

namespace Platform;

public sealed partial class StoredSettings
{
    // Shared with the writer, which runs on a pool thread: everything below is read and written under writeLock.
    private readonly object writeLock = new();
    private byte[]? queuedSnapshot;
    private bool writerRunning;
    private int writeCount;
    private string? lastWriteError;
    // The writer's own: warned once that the folder could not be synced.
    private bool syncWarned;

    /// <summary>Successful writes to disk so far.</summary>
    public int WriteCount
    {
        get
        {
            lock (writeLock)
                return writeCount;
        }
    }

    /// <summary>Why the last write failed, or null if it worked.</summary>
    public string? LastWriteError
    {
        get
        {
            lock (writeLock)
                return lastWriteError;
        }
    }

    /// <summary>Called on the writer after the temporary file is on disk and before the rename (tests simulate a crash there).</summary>
    internal Action? BeforeRename { get; set; }

    /// <summary>
    /// Saves the values if anything changed since the last flush, or retries a write that failed.
    /// The values are taken now; the disk write runs in the background so the game never waits on
    /// the disk: writes happen in order, one at a time, and a newer flush replaces one not yet written.
    /// </summary>
    public void Flush()
    {
        if (FilePath is null || writeBlocked || (!dirty && LastWriteError is null))
            return;
        byte[] snapshot = Serialize();
        dirty = false;
        lock (writeLock)
        {
            queuedSnapshot = snapshot;
            if (writerRunning)
                return;
            writerRunning = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static store => store.WriteQueued(), this, preferLocal: false);
    }

    /// <summary>
    /// Waits until the background writer has nothing left to write (the game calls it before it exits).
    /// True when the file holds every value flushed so far, or the store lives in memory; false when
    /// the last write failed or saving is off this session, both already in the log.
    /// </summary>
    public bool WaitForWrites()
    {
        lock (writeLock)
        {
            while (writerRunning)
                Monitor.Wait(writeLock);
            return lastWriteError is null && !(writeBlocked && dirty);
        }
    }

    private void WriteQueued()
    {
        while (true)
        {
            byte[]? snapshot;
            lock (writeLock)
            {
                snapshot = queuedSnapshot;
                queuedSnapshot = null;
                if (snapshot is null)
                {
                    writerRunning = false;
                    Monitor.PulseAll(writeLock);
                    return;
                }
            }
            Report(WriteFile(snapshot));
        }
    }

    /// <summary>Writes atomically: the new file is whole on disk before it replaces the old one. Null when done, else why not.</summary>
    private string? WriteFile(byte[] bytes)
    {
        string path = FilePath!;
        string temp = path + ".tmp";
        try
        {
            // A fresh temporary file every time: whatever was left under its name (a link, a FIFO) is never opened.
            TryDelete(temp);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke();
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            return e.Message;
        }
        SyncFolder(path);
        return null;
    }

    // The rename lives in the folder's entries: until they reach the disk a power cut can bring back the old file.
    private void SyncFolder(string path)
    {
        string? error = UnixFiles.SyncDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (error is null || syncWarned)
            return;
        syncWarned = true;
        Log.Warn($"settings saved to '{path}' but its folder could not be synced to disk ({error}); a power cut may lose the last save");
    }

    private void Report(string? error)
    {
        string? before;
        lock (writeLock)
        {
            before = lastWriteError;
            lastWriteError = error;
            if (error is null)
                writeCount++;
        }
        if (error is not null && before is null)
            Log.Error($"cannot save settings to '{FilePath}' ({error}); values are kept in memory and saving is retried");
        else if (error is null && before is not null)
            Log.Info($"settings saved to '{FilePath}' again");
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

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless: the next write tries again under a fresh one.
        }
    }
}
