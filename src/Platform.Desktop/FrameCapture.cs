using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// A drawn frame read back from the window before it is shown, when one was asked for: frames are
/// drawn straight into the window, so reading one back is the only copy made, and only on request.
/// </summary>
internal sealed unsafe class FrameCapture
{
    private Image frame;
    private bool wanted;

    /// <summary>Reads back the next frame drawn (and forgets any kept before).</summary>
    public void KeepNext()
    {
        Unload();
        wanted = true;
    }

    /// <summary>Called once a frame is drawn, before it is shown: reads it back if it was asked for.</summary>
    public void FrameDrawn(int width, int height)
    {
        if (!wanted)
            return;
        wanted = false;
        Rlgl.DrawRenderBatchActive();
        // raylib reads the window bottom-up and turns the rows round: the image is the right way up.
        frame = new Image
        {
            Data = Rlgl.ReadScreenPixels(width, height),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    /// <summary>Writes the kept frame as PNG (colour only); false, and the reason in the log, if there is none or it cannot be written.</summary>
    public bool Save(string path)
    {
        if (frame.Data == null)
        {
            Log.Error($"no screenshot written to '{path}': no frame was drawn");
            return false;
        }
        byte[]? png = Encode();
        if (png is null)
        {
            Log.Error($"no screenshot written to '{path}': the frame could not be encoded as PNG");
            return false;
        }
        return Write(path, png);
    }

    public void Unload()
    {
        if (frame.Data != null)
            Raylib.UnloadImage(frame);
        frame = default;
        wanted = false;
    }

    private static bool Write(string path, byte[] png)
    {
        string reason;
        try
        {
            if (Directory.Exists(path))
                reason = "that is a folder";
            else if (Path.GetDirectoryName(Path.GetFullPath(path)) is { Length: > 0 } folder && !Directory.Exists(folder))
                reason = $"the folder '{folder}' does not exist";
            else
            {
                File.WriteAllBytes(path, png);
                return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = e.Message;
        }
        Log.Error($"no screenshot written to '{path}': {reason}");
        return false;
    }

    private byte[]? Encode()
    {
        Image rgb = Raylib.ImageCopy(frame);
        Raylib.ImageFormat(ref rgb, PixelFormat.UncompressedR8G8B8);
        int size = 0;
        byte* data;
        fixed (byte* type = ".png\0"u8)
            data = Raylib.ExportImageToMemory(rgb, (sbyte*)type, &size);
        Raylib.UnloadImage(rgb);
        if (data == null || size <= 0)
            return null;
        byte[] png = new ReadOnlySpan<byte>(data, size).ToArray();
        Raylib.MemFree(data);
        return png;
    }
}
