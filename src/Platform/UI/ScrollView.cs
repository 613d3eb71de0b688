namespace Platform;

/// <summary>
/// A vertical list that the player drags or turns the mouse wheel over. Its <see cref="Content"/>
/// (a child widget, usually a <see cref="LayoutGroup"/> with <see cref="LayoutGroup.FitContent"/>)
/// spans the view's width, starts at its top and moves up by <see cref="Scroll"/>; the content
/// is drawn and hit only inside the view. A drag of more than <see cref="DragThreshold"/> pixels
/// scrolls and cancels the press of any button under it.
/// </summary>
public sealed class ScrollView : Component
{
    private RectTransform? placement;
    private float scroll;

    public RectTransform Placement => placement ??= RectTransform.Of(this);

    /// <summary>The widget that moves; its <see cref="RectTransform.Size"/> Y is its height.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Pixels the content is moved up: 0 shows its top, <see cref="MaxScroll"/> its bottom.</summary>
    public float Scroll
    {
        get => scroll;
        set => scroll = Math.Clamp(UiCheck.Finite(value, scroll, "scroll", this), 0f, MaxScroll);
    }

    /// <summary>How far the content can move: its height beyond the view's, as of the last layout.</summary>
    public float MaxScroll { get; private set; }

    /// <summary>Pixels per notch of the mouse wheel.</summary>
    public float WheelStep { get; set; } = 48f;

    public float DragThreshold { get; set; } = 10f;

    protected override void Awake() => _ = Placement;

    /// <summary>Places <see cref="Content"/> in the view's rectangle <paramref name="view"/> (on screen at <paramref name="scale"/>).</summary>
    internal UiRect PlaceContent(UiRect view, float scale, RectTransform content)
    {
        float s = scale > 0f ? scale : 1f;
        float height = MathF.Max(0f, content.Size.Y) * content.Scale;
        MaxScroll = MathF.Max(0f, height - view.Height / s);
        scroll = Math.Clamp(scroll, 0f, MaxScroll);
        float h = height * s;
        return new UiRect(view.X, view.Top + scroll * s - h, view.Width, h);
    }

    /// <summary>Moves the content up by <paramref name="pixels"/> screen pixels (down when negative).</summary>
    internal void ScrollBy(float pixels, float scale) => Scroll = scroll + pixels / (scale > 0f ? scale : 1f);
}
