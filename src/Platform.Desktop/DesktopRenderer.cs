using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Draws each frame straight into the window: sky, the 3D scene through the main camera, then the
/// widgets and labels on top. A frame asked for (screenshots) is read back before it is shown.
/// </summary>
internal sealed class DesktopRenderer : IRenderer, IDisposable
{
    // A quarter of a 60 Hz frame for uploading meshes asked for ahead of their first draw.
    private const double PreloadSecondsPerFrame = 0.004;

    private readonly FrameCapture capture = new();
    private readonly MeshPass meshes = new();
    private readonly LabelPass labels = new();
    private readonly WidgetPass widgets = new();
    private readonly DesktopAudio audio;
    private bool disposed;

    public DesktopRenderer(bool audioAvailable)
    {
        audio = new DesktopAudio(audioAvailable);
    }

    public void Render(Engine engine)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        RenderWorld world = engine.Rendering;
        // The frame's sound goes out with its picture.
        audio.Sync(engine.Audio);
        Raylib.BeginDrawing();
        // A minimised window has no area to draw into.
        if (width > 0 && height > 0)
        {
            meshes.UploadPreloads(world, PreloadSecondsPerFrame);
            DrawSky(world.Settings, width, height);
            Camera? camera = world.MainCamera;
            if (camera is not null)
                meshes.Draw(world, camera, width, height);
            widgets.Draw(world, labels, width, height);
            capture.FrameDrawn(width, height);
        }
        // Always end the frame: it is shown there, and that is also where raylib reads the next frame's input.
        Raylib.EndDrawing();
    }

    /// <summary>Sources with a voice on the sound device now.</summary>
    internal int AudioVoiceCount => audio.VoiceCount;

    public void KeepNextFrame() => capture.KeepNext();

    public bool SaveScreenshot(string path) => capture.Save(path);

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        audio.Dispose();
        meshes.Unload();
        labels.Unload();
        widgets.Unload();
        capture.Unload();
    }

    // Horizon colour below the middle of the screen, fading up to the top colour above it.
    private static void DrawSky(RenderSettings settings, int width, int height)
    {
        Color horizon = ToRaylib(settings.SkyHorizon);
        Raylib.ClearBackground(horizon);
        Raylib.DrawRectangleGradientV(0, 0, width, height / 2, ToRaylib(settings.SkyTop), horizon);
    }

    private static Color ToRaylib(Rgba c) => new(c.R, c.G, c.B, c.A);
}
