/*
 * Draws one frame of the widget tree with raylib's 2D calls. Draw lays the tree out, then walks
 * its nodes in list order, letting the label pass draw the lower-sorted labels before each canvas
 * and the remaining ones after the last. Each node sets its clip, then paints image, focus ring
 * and text in that order, so text ends on top. The clip fields mirror raylib's scissor state
 * between nodes, and uploaded textures are kept across frames until Unload.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Draws the canvases of widgets over the 3D view: canvases by sort order, in each parents before
/// children and siblings in order, scroll views clipped; the screen labels go in between by their
/// own sort order. Raylib's 2D shapes, y measured down from the top.
/// </summary>
internal sealed unsafe class WidgetPass
{
    private const int CornerSegments = 8;
    private const float FocusRingGap = 3f;
    private const float FocusRingWidth = 5f;
    // Pictures go to the GPU the first time they are drawn and stay there until the window closes.
    private readonly Dictionary<UiPicture, Texture2D> textures = new();
    /// <summary>
    /// Set at the start of each Draw; SetClip compares against it to tell whether a clip cuts
    /// anything.
    /// </summary>
    private UiRect screen;
    private UiRect scissor;
    private bool scissorOn;
    private int screenHeight;

    public void Draw(RenderWorld world, LabelPass labels, int width, int height)
    {
        UiSystem ui = world.Ui;
        ui.Layout(width, height);
        screen = new UiRect(0f, 0f, width, height);
        screenHeight = height;
        labels.Begin(world.Labels);
        IReadOnlyList<RectTransform> nodes = ui.Nodes;
        for (int i = 0; i < nodes.Count; i++)
        {
            RectTransform node = nodes[i];
            // True only on the node that carries the canvas its tree belongs to, so labels are let
            // in once per canvas, before its first widget.
            if (node.GetComponent<Canvas>() is { } canvas && node.Canvas == canvas)
            {
                SetClip(screen);
                labels.DrawBelow(canvas.SortOrder, width, height);
            }
            DrawNode(node, labels);
        }
        // Ends any scissor the last node left on, which would otherwise cut the remaining labels
        // and whatever is drawn after this pass.
        SetClip(screen);
        labels.DrawRest(width, height);
    }

    private void DrawNode(RectTransform node, LabelPass labels)
    {
        UiRect r = node.Rect;
        // Skips this node alone: its children are separate entries in the list and are tested by
        // their own alpha and size.
        if (node.TreeAlpha <= 0f || r.Width <= 0f || r.Height <= 0f)
            return;
        SetClip(node.Clip);
        Button? button = node.GetComponent<Button>();
        UiImage? image = node.GetComponent<UiImage>();
        if (image is { Enabled: true })
        {
            Rgba tint = button is { Enabled: true } ? button.Tint : Rgba.White;
            DrawImage(image, r, node.TreeScale, UiColor.Tinted(image.Color, tint, node.TreeAlpha), tint, node.TreeAlpha);
        }
        if (button is { IsFocused: true })
            DrawFocusRing(image, r, node.TreeScale, ToRaylib(UiColor.Tinted(button.FocusColor, Rgba.White, node.TreeAlpha)));
        if (node.GetComponent<TextLabel>() is { Enabled: true } label)
            labels.DrawInRect(label, r, node.TreeScale, node.TreeAlpha, screenHeight);
    }

    /// <summary>
    /// The colour arrives with tint and alpha already applied; both are passed again only for the
    /// gradient's top colour, which is tinted later.
    /// </summary>
    private void DrawImage(UiImage image, UiRect r, float scale, Rgba color, Rgba tint, float alpha)
    {
        if (color.A == 0 || image.FillAmount <= 0f)
            return;
        // Raylib's rectangle: top-left corner, y down.
        var rec = new Rectangle(r.X, screenHeight - r.Top, r.Width * image.FillAmount, r.Height);
        Color c = ToRaylib(color);
        if (image.Picture is { } picture)
        {
            Texture2D texture = TextureOf(picture);
            // The source is cut by the same fraction as the target, so a partial fill crops the
            // picture instead of squeezing it: at 0.25 a 64-pixel-wide picture shows its left 16
            // columns.
            Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, picture.Width * image.FillAmount, picture.Height), rec, Vector2.Zero, 0f, c);
            return;
        }
        switch (image.Shape)
        {
            case ImageShape.Circle:
                Raylib.DrawEllipse((int)MathF.Round(rec.X + rec.Width * 0.5f), (int)MathF.Round(rec.Y + rec.Height * 0.5f), rec.Width * 0.5f, rec.Height * 0.5f, c);
                break;
            case ImageShape.PlayIcon:
                // The corners run counter-clockwise on screen, as raylib requires; in the other
                // order the triangle is culled.
                Raylib.DrawTriangle(new Vector2(rec.X, rec.Y), new Vector2(rec.X, rec.Y + rec.Height), new Vector2(rec.X + rec.Width, rec.Y + rec.Height * 0.5f), c);
                break;
            case ImageShape.PauseIcon:
                // Two bars of 34% leave a 32% gap: at width 100 they cover 0 to 34 and 66 to 100.
                float bar = rec.Width * 0.34f;
                Raylib.DrawRectangleRec(new Rectangle(rec.X, rec.Y, bar, rec.Height), c);
                Raylib.DrawRectangleRec(new Rectangle(rec.X + rec.Width - bar, rec.Y, bar, rec.Height), c);
                break;
            case ImageShape.CloseIcon:
                float thick = MathF.Min(rec.Width, rec.Height) * 0.16f;
                Raylib.DrawLineEx(new Vector2(rec.X, rec.Y), new Vector2(rec.X + rec.Width, rec.Y + rec.Height), thick, c);
                Raylib.DrawLineEx(new Vector2(rec.X, rec.Y + rec.Height), new Vector2(rec.X + rec.Width, rec.Y), thick, c);
                break;
            default:
                DrawRectangle(image, rec, scale, c, tint, alpha);
                break;
        }
    }

    private Texture2D TextureOf(UiPicture picture)
    {
        if (textures.TryGetValue(picture, out Texture2D known))
            return known;
        Texture2D texture;
        // The pixels are pinned only for the upload, which copies them to the GPU. The array stays
        // managed memory, so raylib must not unload this image.
        fixed (byte* pixels = MemoryMarshal.AsBytes(picture.Pixels))
        {
            var source = new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(source);
        }
        // Icons are drawn well below their size: mipmaps keep their edges smooth there.
        Raylib.GenTextureMipmaps(ref texture);
        // Trilinear filtering needs the mipmaps, so it is set after they are generated.
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        textures.Add(picture, texture);
        return texture;
    }

    public void Unload()
    {
        foreach (Texture2D texture in textures.Values)
            Raylib.UnloadTexture(texture);
        // Forgets the freed textures, so a later draw would upload again instead of using a dead
        // handle.
        textures.Clear();
    }

    // A ring a little outside the button, following its shape and corners.
    private void DrawFocusRing(UiImage? image, UiRect r, float scale, Color c)
    {
        float gap = FocusRingGap * scale, thick = MathF.Max(2f, FocusRingWidth * scale);
        var rec = new Rectangle(r.X - gap, screenHeight - r.Top - gap, r.Width + 2f * gap, r.Height + 2f * gap);
        if (image?.Shape == ImageShape.Circle)
        {
            Vector2 centre = new(rec.X + rec.Width * 0.5f, rec.Y + rec.Height * 0.5f);
            // Thickness is built from outlines one pixel apart: a thickness of 5 draws five, with
            // radii grown by 0 to 4.
            for (float k = 0f; k < thick; k += 1f)
                Raylib.DrawEllipseLines((int)centre.X, (int)centre.Y, rec.Width * 0.5f + k, rec.Height * 0.5f + k, c);
            return;
        }
        float half = MathF.Min(rec.Width, rec.Height) * 0.5f;
        // Adding the gap keeps the ring parallel to the button's corner. Raylib takes roundness as
        // a share of half the shorter side: a 200 by 60 button with corner 12 at scale 1 gives 15
        // / 33, about 0.45.
        float radius = MathF.Min((image?.CornerRadius ?? 0f) * scale + gap, half);
        Raylib.DrawRectangleRoundedLinesEx(rec, half > 0f ? radius / half : 0f, CornerSegments, thick, c);
    }

    private static void DrawRectangle(UiImage image, Rectangle rec, float scale, Color c, Rgba tint, float alpha)
    {
        float half = MathF.Min(rec.Width, rec.Height) * 0.5f;
        // A radius of at least 0.5 implies half is above zero, so the division in the last branch
        // is never by zero.
        float radius = half > 0f ? MathF.Min(image.CornerRadius * scale, half) : 0f;
        if (image.GradientTop is Rgba top)
            RoundedGradient.Draw((int)MathF.Round(rec.X), (int)MathF.Round(rec.Y), (int)MathF.Round(rec.Width), (int)MathF.Round(rec.Height),
                (int)MathF.Round(radius), ToRaylib(UiColor.Tinted(top, tint, alpha)), c);
        else if (radius < 0.5f)
            Raylib.DrawRectangleRec(rec, c);
        else
            Raylib.DrawRectangleRounded(rec, radius / half, CornerSegments, c);
    }

    // Scissor only when the clip is smaller than the screen; raylib measures it from the top-left.
    private void SetClip(UiRect clip)
    {
        bool needed = clip != screen;
        // Leaves raylib alone when nothing changes, since each scissor switch flushes its batch of
        // shapes.
        if (needed == scissorOn && (!needed || clip == scissor))
            return;
        if (scissorOn)
            Raylib.EndScissorMode();
        scissorOn = needed;
        scissor = clip;
        if (needed)
        {
            int x = (int)MathF.Floor(clip.X), top = (int)MathF.Floor(screenHeight - clip.Top);
            Raylib.BeginScissorMode(x, top, (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        }
    }

    private static Color ToRaylib(Rgba c) => new(c.R, c.G, c.B, c.A);
}
