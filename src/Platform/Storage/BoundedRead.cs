namespace Platform;

/// <summary>How a <see cref="BoundedFile"/> read ended.</summary>
internal enum BoundedRead : byte
{
    /// <summary>The whole file was read.</summary>
    Done,
    /// <summary>Nothing is at the path.</summary>
    Missing,
    /// <summary>A folder, FIFO, device or socket is at the path (or behind a link there).</summary>
    NotAFile,
    /// <summary>The file holds more than the limit.</summary>
    TooLarge,
    /// <summary>The file could not be opened or read.</summary>
    Failed,
}
