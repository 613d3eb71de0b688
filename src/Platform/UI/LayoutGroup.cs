namespace Platform;

/// <summary>
/// Stacks the active child widgets of its object, in child order: top to bottom (vertical) or
/// left to right (horizontal), <see cref="Padding"/> pixels in from its edges and
/// <see cref="Spacing"/> pixels apart. Each child keeps its own <see cref="RectTransform.Size"/>
/// and is centred across the stacking direction, or stretched across it with
/// <see cref="StretchChildren"/>; the children's anchors and offsets are not used.
/// </summary>
public sealed class LayoutGroup : Component
{
    private RectTransform? placement;
    private float spacing;
    private float padding;

    public RectTransform Placement => placement ??= RectTransform.Of(this);

    public LayoutDirection Direction { get; set; } = LayoutDirection.Vertical;

    public float Spacing { get => spacing; set => spacing = UiCheck.Finite(value, spacing, "spacing", this); }

    public float Padding { get => padding; set => padding = UiCheck.Finite(value, padding, "padding", this); }

    /// <summary>Children fill the group's width (vertical) or height (horizontal), less the padding.</summary>
    public bool StretchChildren { get; set; }

    /// <summary>The group sets its own size along the stacking direction to fit its children (lists in a scroll view).</summary>
    public bool FitContent { get; set; }

    protected override void Awake() => _ = Placement;

    /// <summary>Length of the stack along its direction, in unscaled pixels, padding included.</summary>
    public float ContentLength()
    {
        float length = 2f * Padding;
        int count = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            RectTransform? child = ActiveWidget(Transform.GetChild(i));
            if (child is null)
                continue;
            length += Along(child) * child.Scale;
            count++;
        }
        return length + Spacing * Math.Max(0, count - 1);
    }

    internal void Fit()
    {
        float length = ContentLength();
        RectTransform own = Placement;
        own.Size = Direction == LayoutDirection.Vertical
            ? new System.Numerics.Vector2(own.Size.X, length)
            : new System.Numerics.Vector2(length, own.Size.Y);
    }

    /// <summary>The rectangle of the next child in the group's rectangle <paramref name="area"/>; <paramref name="cursor"/> is how far the stack has come, in screen pixels.</summary>
    internal UiRect PlaceChild(UiRect area, float scale, RectTransform child, ref float cursor)
    {
        float pad = Padding * scale;
        float w = child.Size.X * scale * child.Scale;
        float h = child.Size.Y * scale * child.Scale;
        UiRect r;
        if (Direction == LayoutDirection.Vertical)
        {
            if (StretchChildren)
                w = area.Width - 2f * pad;
            float x = StretchChildren ? area.X + pad : area.X + (area.Width - w) * 0.5f;
            r = new UiRect(x, area.Top - pad - cursor - h, w, h);
            cursor += h + Spacing * scale;
        }
        else
        {
            if (StretchChildren)
                h = area.Height - 2f * pad;
            float y = StretchChildren ? area.Y + pad : area.Y + (area.Height - h) * 0.5f;
            r = new UiRect(area.X + pad + cursor, y, w, h);
            cursor += w + Spacing * scale;
        }
        return child.Sane(r);
    }

    private float Along(RectTransform child) => MathF.Max(0f, Direction == LayoutDirection.Vertical ? child.Size.Y : child.Size.X);

    private static RectTransform? ActiveWidget(Transform t) =>
        t.SceneObject.ActiveSelf ? t.SceneObject.GetComponent<RectTransform>() : null;
}
