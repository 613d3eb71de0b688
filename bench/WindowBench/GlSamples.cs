using System.Runtime.InteropServices;

/// <summary>How many samples per pixel the window's framebuffer has (0 or 1: no multisampling), as the driver reports it.</summary>
internal static class GlSamples
{
    private const int SamplesQuery = 0x80A9;

    [DllImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    private static extern void GetInteger(int name, out int value);

    /// <summary>-1 where the GL library cannot be asked (not Linux).</summary>
    public static int Query()
    {
        try
        {
            GetInteger(SamplesQuery, out int samples);
            return samples;
        }
        catch (DllNotFoundException)
        {
            return -1;
        }
        catch (EntryPointNotFoundException)
        {
            return -1;
        }
    }
}
