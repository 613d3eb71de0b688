using System.Numerics;

namespace Platform;

/// <summary>
/// Where a widget sits on screen, in pixels with the origin at the bottom-left and y up, inside
/// its parent's rectangle (the screen for a <see cref="Canvas"/>). The anchors are fractions of
/// the parent rectangle, (0, 0) bottom-left, (1, 1) top-right. With both anchors at one point the
/// widget is <see cref="Size"/> big and its <see cref="Pivot"/> sits at that point plus
/// <see cref="Offset"/>; with anchors apart it spans the anchored region and <see cref="Size"/> is
/// added to that region's size (negative values leave margins). Offsets and sizes follow the
/// scale of the ancestors; <see cref="Scale"/> then scales the widget about its pivot.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 size = new(100f, 100f);
    private Vector2 offset;
    private float scale = 1f;
    private float alpha = 1f;
    private bool reportedEmpty;

    /// <summary>Bottom-left corner of the anchored region, as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => anchorMin = UiCheck.Finite(value, anchorMin, "anchor", this); }

    /// <summary>Top-right corner of the anchored region, as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMax { get => anchorMax; set => anchorMax = UiCheck.Finite(value, anchorMax, "anchor", this); }

    /// <summary>Sets both anchors to one point (the usual case); reads <see cref="AnchorMin"/>.</summary>
    public Vector2 Anchor
    {
        get => anchorMin;
        set
        {
            AnchorMin = value;
            AnchorMax = value;
        }
    }

    /// <summary>The point of the widget that the anchors and offset place, as a fraction of its own size.</summary>
    public Vector2 Pivot { get => pivot; set => pivot = UiCheck.Finite(value, pivot, "pivot", this); }

    /// <summary>Pixels; added to the anchored region's size.</summary>
    public Vector2 Size { get => size; set => size = UiCheck.Finite(value, size, "size", this); }

    /// <summary>Pixels from the anchored point to the pivot, y up.</summary>
    public Vector2 Offset { get => offset; set => offset = UiCheck.Finite(value, offset, "offset", this); }

    /// <summary>Scale about the pivot, for this widget and its children (panels animate it).</summary>
    public float Scale { get => scale; set => scale = MathF.Max(0f, UiCheck.Finite(value, scale, "scale", this)); }

    /// <summary>Opacity of this widget and its children, 0 to 1 (panels animate it).</summary>
    public float Alpha { get => alpha; set => alpha = Math.Clamp(UiCheck.Finite(value, alpha, "alpha", this), 0f, 1f); }

    /// <summary>Presses on this rectangle belong to the interface, not to the game (buttons, sliders and scroll views always block).</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>
    /// Where the widget was last laid out: each frame at the first question to <see cref="Ui"/> or
    /// the first canvas update, and again before drawing; a change made in an update shows in the
    /// next layout (the next frame, when headless).
    /// </summary>
    public UiRect Rect { get; internal set; }

    /// <summary>The part of the screen the widget may draw and be hit in (scroll views clip their content).</summary>
    public UiRect Clip { get; internal set; }

    /// <summary>Scale of the widget on screen: its own times its ancestors'.</summary>
    public float TreeScale { get; internal set; } = 1f;

    /// <summary>Opacity on screen: its own times its ancestors'.</summary>
    public float TreeAlpha { get; internal set; } = 1f;

    /// <summary>The canvas this widget was last laid out under.</summary>
    internal Canvas? Canvas { get; set; }

    /// <summary>Sets the anchors, pivot, offset and size in one call.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size)
    {
        Anchor = anchor;
        Pivot = pivot;
        Offset = offset;
        Size = size;
        return this;
    }

    /// <summary>Fills the parent rectangle, <paramref name="margin"/> pixels in from each edge.</summary>
    public RectTransform Fill(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Offset = Vector2.Zero;
        Size = new Vector2(-2f * margin, -2f * margin);
        return this;
    }

    /// <summary>A new widget object named <paramref name="name"/> under <paramref name="parent"/> (a root when null), with its placement.</summary>
    public static RectTransform Create(string name, Transform? parent = null) =>
        new SceneObject(name, parent).AddComponent<RectTransform>();

    /// <summary>The placement of <paramref name="widget"/>'s object, added when missing.</summary>
    internal static RectTransform Of(Component widget) =>
        widget.GetComponent<RectTransform>() ?? widget.SceneObject.AddComponent<RectTransform>();

    /// <summary>The rectangle inside <paramref name="parent"/> (already on screen at <paramref name="parentScale"/>).</summary>
    internal UiRect PlaceIn(UiRect parent, float parentScale)
    {
        float regionX = parent.X + anchorMin.X * parent.Width;
        float regionY = parent.Y + anchorMin.Y * parent.Height;
        float regionW = (anchorMax.X - anchorMin.X) * parent.Width;
        float regionH = (anchorMax.Y - anchorMin.Y) * parent.Height;
        float w = (regionW + size.X * parentScale) * scale;
        float h = (regionH + size.Y * parentScale) * scale;
        float px = regionX + regionW * pivot.X + offset.X * parentScale;
        float py = regionY + regionH * pivot.Y + offset.Y * parentScale;
        // Squeezed to nothing about its pivot, so it stays where it would grow from.
        UiRect sane = Sane(new UiRect(px, py, w, h));
        return new UiRect(px - pivot.X * sane.Width, py - pivot.Y * sane.Height, sane.Width, sane.Height);
    }

    /// <summary>A rectangle of at least zero size: a widget squeezed below nothing is drawn as nothing.</summary>
    internal UiRect Sane(UiRect r)
    {
        if (r.Width >= 0f && r.Height >= 0f)
            return r;
        if (!reportedEmpty)
            Log.Warn($"widget '{Name}' has a negative size ({r.Width} x {r.Height}); drawn as empty");
        reportedEmpty = true;
        return new UiRect(r.X, r.Y, MathF.Max(0f, r.Width), MathF.Max(0f, r.Height));
    }
}
