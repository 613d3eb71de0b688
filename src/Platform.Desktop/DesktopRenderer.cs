using System.Numerics;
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
            Camera? camera = world.MainCamera;
            DrawSky(world.Settings, camera, width, height);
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

    // Horizon colour below the camera's horizon, fading up to the top colour at the top of the screen.
    private static void DrawSky(RenderSettings settings, Camera? camera, int width, int height)
    {
        Color horizon = ToRaylib(settings.SkyHorizon);
        Raylib.ClearBackground(horizon);
        int row = camera is null ? height / 2 : HorizonRow(camera, height);
        if (row > 0)
            Raylib.DrawRectangleGradientV(0, 0, width, row, ToRaylib(settings.SkyTop), horizon);
    }

    // The screen row (from the top) where a level view would meet the horizon: above the middle
    // when the camera looks down, so the whole fade shows above the far track. Roll is ignored.
    internal static int HorizonRow(Camera camera, int height)
    {
        if (camera.Orthographic)
            return height / 2;
        float up = Vector3.Transform(Vector3.UnitZ, camera.Transform.Rotation).Y;
        float pitch = MathF.Asin(Math.Clamp(up, -1f, 1f));
        float tanHalf = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * 0.5f * MathF.PI / 180f);
        float offset = MathF.Tan(pitch) / tanHalf; // -1 at the bottom edge, 1 at the top
        return (int)Math.Clamp(height * 0.5f * (1f + offset), 0f, height);
    }

    private static Color ToRaylib(Rgba c) => new(c.R, c.G, c.B, c.A);
}
