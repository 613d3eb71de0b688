using System.Runtime.InteropServices;

namespace Platform.Desktop;

/// <summary>
/// Turns a depth texture into one the driver compares as it samples, blending the four nearest
/// answers: the sun's soft shadow edge in one lookup instead of four. raylib has no call for it,
/// so it goes to OpenGL itself, which raylib reaches through libGL on Linux and FreeBSD.
/// </summary>
internal static partial class DepthCompare
{
    private const string Library = "libGL.so.1";
    private const int Texture2D = 0x0DE1;
    private const int TextureCompareMode = 0x884C;
    private const int TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;

    /// <summary>True once OpenGL could not be reached here (tests set it to see the four-lookup shadows).</summary>
    internal static bool Unavailable { get; set; }

    /// <summary>True when the bound texture on the active unit now compares; false where OpenGL cannot be reached here.</summary>
    public static bool TryEnableOnBound()
    {
        if (Unavailable || !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()))
            return false;
        try
        {
            TexParameter(Texture2D, TextureCompareMode, CompareRefToTexture);
            TexParameter(Texture2D, TextureCompareFunc, LessOrEqual);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Unavailable = true;
            Log.Info($"sun shadows take four lookups a pixel: {Library} cannot be reached ({e.GetType().Name})");
            return false;
        }
    }

    [LibraryImport(Library, EntryPoint = "glTexParameteri")]
    private static partial void TexParameter(int target, int name, int value);
}
