using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Desktop;

/// <summary>
/// On Linux without a sound card, ALSA prints some forty lines to standard error while the sound
/// device is probed. The game already says "no sound device" once, so those lines are held back
/// while probing. Anywhere without ALSA this does nothing.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    private const string Library = "libasound.so.2";

    /// <summary>Runs <paramref name="probe"/> with ALSA's error printing switched off.</summary>
    public static void During(Action probe)
    {
        bool silenced = Silence(true);
        try
        {
            probe();
        }
        finally
        {
            if (silenced)
                Silence(false);
        }
    }

    private static bool Silence(bool on)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            // A null handler puts back ALSA's own, which prints to standard error.
            SetErrorHandler(on ? &Ignore : null);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // ALSA's handler is printf-like (variadic); one that reads none of its arguments is safe to install.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
