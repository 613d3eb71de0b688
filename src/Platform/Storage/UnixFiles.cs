using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform;

/// <summary>
/// The few Linux calls the settings store and replay reads need that .NET does not offer: telling
/// a file from a FIFO or a device before opening it, opening without blocking, and syncing a folder
/// so a rename in it survives a power cut. Elsewhere, or where libc lacks them, each answers "cannot tell".
/// </summary>
internal static unsafe partial class UnixFiles
{
    private const int AtFdCwd = -100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;
    private const int OpenReadOnly = 0;
    private const int OpenNoCtty = 0x100;
    private const int OpenNonBlock = 0x800;
    private const int OpenCloseOnExec = 0x80000;
    private const int NoSuchFile = 2;
    private const int NotADirectory = 20;
    // struct statx has the same layout on every Linux architecture: mode at 28, size at 40.
    private const int StatxBufferSize = 256;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;

    private static bool Usable => OperatingSystem.IsLinux();

    /// <summary>What <paramref name="path"/> is, following links, and its size in bytes.</summary>
    public static FileKind KindOf(string path, out long size) => Stat(AtFdCwd, path, 0, out size);

    /// <summary>What the open file behind <paramref name="handle"/> is, and its size in bytes.</summary>
    public static FileKind KindOf(SafeFileHandle handle, out long size)
    {
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return Stat((int)handle.DangerousGetHandle(), "", AtEmptyPath, out size);
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    /// <summary>
    /// Opens <paramref name="path"/> for reading without waiting for a FIFO's writer; null when
    /// this system has no such call (<paramref name="error"/> null) or the open failed (its reason).
    /// </summary>
    public static SafeFileHandle? OpenWithoutBlocking(string path, out string? error)
    {
        error = null;
        if (!Usable)
            return null;
        try
        {
            int fd = Open(path, OpenReadOnly | OpenNonBlock | OpenNoCtty | OpenCloseOnExec);
            if (fd >= 0)
                return new SafeFileHandle(fd, ownsHandle: true);
            error = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Flushes a folder's entries to disk; null when done (or not needed here), else why it failed.</summary>
    public static string? SyncDirectory(string directory)
    {
        if (!Usable)
            return null;
        try
        {
            // No O_DIRECTORY: its value differs between architectures, and this is the folder the file was just renamed into.
            int fd = Open(directory, OpenReadOnly | OpenCloseOnExec);
            if (fd < 0)
                return Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
            int synced = FSync(fd);
            string? error = synced == 0 ? null : Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
            Close(fd);
            return error;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static FileKind Stat(int dirFd, string path, int flags, out long size)
    {
        size = 0;
        if (!Usable)
            return FileKind.Unknown;
        byte* buffer = stackalloc byte[StatxBufferSize];
        try
        {
            if (StatX(dirFd, path, flags, StatxType | StatxSize, buffer) != 0)
                return Marshal.GetLastPInvokeError() is NoSuchFile or NotADirectory ? FileKind.Missing : FileKind.Unknown;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return FileKind.Unknown;
        }
        size = (long)*(ulong*)(buffer + SizeOffset);
        return KindOfMode(*(ushort*)(buffer + ModeOffset));
    }

    private static FileKind KindOfMode(int mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Directory,
        0x1000 => FileKind.Fifo,
        0x2000 or 0x6000 => FileKind.Device,
        0xC000 => FileKind.Socket,
        _ => FileKind.Unknown,
    };

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatX(int dirFd, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
