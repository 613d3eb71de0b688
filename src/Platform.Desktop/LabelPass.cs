using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Draws text in the bundled font: the screen labels over the 3D view, lowest sort order first
/// (interleaved with the canvases by <see cref="WidgetPass"/>), and the labels of widgets in their rectangles.
/// </summary>
internal sealed unsafe class LabelPass
{
    private const int AtlasPixels = 64;
    private const string FontFile = "Inter-Bold.otf";

    private readonly List<TextLabel> order = new();
    private readonly Font font;
    private readonly bool builtInFont;
    private byte[] utf8 = new byte[256];
    private int next;

    public LabelPass()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", FontFile);
        builtInFont = !TryLoadFont(path, out font);
        if (builtInFont)
            font = Raylib.GetFontDefault();
    }

    /// <summary>Takes this frame's screen labels (those not on a widget), sorted, for <see cref="DrawBelow"/> and <see cref="DrawRest"/>.</summary>
    public void Begin(List<TextLabel> labels)
    {
        SortInto(labels);
        next = 0;
    }

    /// <summary>Draws the screen labels not drawn yet whose sort order is below <paramref name="sortOrder"/>.</summary>
    public void DrawBelow(int sortOrder, int width, int height)
    {
        while (next < order.Count && order[next].SortOrder < sortOrder)
            DrawLabel(order[next++], width, height);
    }

    /// <summary>Draws the screen labels left and lets go of them.</summary>
    public void DrawRest(int width, int height)
    {
        while (next < order.Count)
            DrawLabel(order[next++], width, height);
        order.Clear();
        next = 0;
    }

    /// <summary>Draws a widget's label in <paramref name="rect"/>: across by its alignment, centred up and down.</summary>
    public void DrawInRect(TextLabel label, UiRect rect, float scale, float alpha, int height)
    {
        ReadOnlySpan<char> text = label.Chars;
        float size = label.FontSize * scale;
        Rgba c = UiColor.Tinted(label.Color, Rgba.White, alpha);
        if (text.IsEmpty || c.A == 0 || !(size > 0f))
            return;
        float spacing = builtInFont ? size / 10f : 0f;
        fixed (byte* bytes = Encode(text))
        {
            Vector2 box = Raylib.MeasureTextEx(font, (sbyte*)bytes, size, spacing);
            float x = label.Align switch
            {
                TextAlign.Center => rect.X + (rect.Width - box.X) * 0.5f,
                TextAlign.Right => rect.Right - box.X,
                _ => rect.X,
            };
            float top = height - rect.Center.Y - box.Y * 0.5f;
            Raylib.DrawTextEx(font, (sbyte*)bytes, new Vector2(MathF.Round(x), MathF.Round(top)), size, spacing, new Color(c.R, c.G, c.B, c.A));
        }
    }

    public void Unload()
    {
        if (!builtInFont)
            Raylib.UnloadFont(font);
    }

    // Insertion sort keeps labels of equal sort order in list order (List.Sort would not).
    private void SortInto(List<TextLabel> labels)
    {
        order.Clear();
        for (int i = 0; i < labels.Count; i++)
        {
            TextLabel label = labels[i];
            if (label.GetComponent<RectTransform>() is not null)
                continue;
            int at = order.Count;
            while (at > 0 && order[at - 1].SortOrder > label.SortOrder)
                at--;
            order.Insert(at, label);
        }
    }

    private void DrawLabel(TextLabel label, int width, int height)
    {
        ReadOnlySpan<char> text = label.Chars;
        if (text.IsEmpty || label.Color.A == 0 || label.FontSize <= 0f)
            return;
        float size = label.FontSize;
        // raylib's built-in pixel font wants one pixel of spacing per ten of height; a real font needs none.
        float spacing = builtInFont ? size / 10f : 0f;
        Rgba c = label.Color;
        fixed (byte* bytes = Encode(text))
        {
            Vector2 box = Raylib.MeasureTextEx(font, (sbyte*)bytes, size, spacing);
            Vector2 anchor = label.ScreenPosition(width, height);
            float shift = label.Align switch
            {
                TextAlign.Center => box.X * 0.5f,
                TextAlign.Right => box.X,
                _ => 0f,
            };
            // The label's corner is at the bottom with y up; raylib places the top-left corner with y down.
            var topLeft = new Vector2(MathF.Round(anchor.X - shift), MathF.Round(height - anchor.Y - box.Y));
            Raylib.DrawTextEx(font, (sbyte*)bytes, topLeft, size, spacing, new Color(c.R, c.G, c.B, c.A));
        }
    }

    // Null-terminated UTF-8 in a buffer kept between frames, so drawing text allocates nothing.
    private byte[] Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > utf8.Length)
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, utf8);
        utf8[n] = 0;
        return utf8;
    }

    private static bool TryLoadFont(string path, out Font loaded)
    {
        loaded = default;
        if (!File.Exists(path))
        {
            Log.Warn($"font {path} is missing: text uses raylib's built-in font");
            return false;
        }
        int[] codepoints = Codepoints();
        loaded = Raylib.LoadFontEx(path, AtlasPixels, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(loaded) || loaded.Texture.Id == 0 || loaded.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Log.Warn($"font {path} could not be loaded: text uses raylib's built-in font");
            return false;
        }
        Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        return true;
    }

    // ASCII, Latin-1 and a few symbols for menus and notices (dashes, quotes, arrows, bullets, stars).
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++)
            list.Add(c);
        for (int c = 160; c <= 255; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2715, 0x266A]);
        return list.ToArray();
    }
}
