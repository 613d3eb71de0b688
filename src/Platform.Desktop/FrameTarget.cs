using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// The picture each frame is drawn into before it goes to the window, so the last frame can
/// still be read back (screenshots) after it was shown. Follows the window's size.
/// </summary>
internal sealed class FrameTarget
{
    private RenderTexture2D texture;
    private bool hasFrame;
    private bool reportedFailure;

    public int Width => texture.Texture.Width;

    public int Height => texture.Texture.Height;

    /// <summary>Starts drawing into the target; false (nothing to draw into) while the window has no area.</summary>
    public bool Begin(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return false;
        if (width != Width || height != Height)
            Recreate(width, height);
        if (texture.Id == 0)
            return false;
        Raylib.BeginTextureMode(texture);
        return true;
    }

    public void End()
    {
        Raylib.EndTextureMode();
        hasFrame = true;
    }

    /// <summary>Copies the target to the window as it is, alpha included (call between BeginDrawing and EndDrawing).</summary>
    public void Present()
    {
        if (texture.Id == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom-up: a negative height flips the copy.
        var source = new Rectangle(0, 0, Width, -Height);
        Raylib.DrawTextureRec(texture.Texture, source, Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public bool Save(string path)
    {
        if (!hasFrame)
        {
            Log.Warn($"no screenshot written to {path}: no frame has been drawn yet");
            return false;
        }
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"no screenshot written to {path}: {e.Message}");
            return false;
        }
        return Export(path);
    }

    public void Unload()
    {
        if (texture.Id != 0)
            Raylib.UnloadRenderTexture(texture);
        texture = default;
        hasFrame = false;
    }

    private bool Export(string path)
    {
        Image image = Raylib.LoadImageFromTexture(texture.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!written)
            Log.Error($"no screenshot written to {path}: the PNG could not be saved");
        return written;
    }

    private void Recreate(int width, int height)
    {
        Unload();
        texture = Raylib.LoadRenderTexture(width, height);
        if (Raylib.IsRenderTextureValid(texture) && texture.Id != 0)
            return;
        if (!reportedFailure)
            Log.Error($"could not create a {width}x{height} frame buffer: nothing will be drawn");
        reportedFailure = true;
        texture = default;
    }
}
