namespace Platform;

/// <summary>What a path names on disk, as far as the settings and replay reads care.</summary>
internal enum FileKind : byte
{
    /// <summary>Could not be told (no way to ask on this system, or the question failed): treated as a file.</summary>
    Unknown,
    Missing,
    Regular,
    Directory,
    Fifo,
    Device,
    Socket,
}
