namespace Platform;

/// <summary>
/// A picture generated from shapes in a widget's rectangle: a colour with alpha, optionally a
/// vertical gradient, rounded corners, a simple icon, or a <see cref="UiPicture"/>. A <see cref="Button"/> on the same
/// object tints it by the button's state.
/// </summary>
public sealed class UiImage : Component
{
    private RectTransform? placement;
    private float cornerRadius;
    private float fillAmount = 1f;

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>When set, the rectangle fades from <see cref="Color"/> at the bottom to this colour at the top.</summary>
    public Rgba? GradientTop { get; set; }

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>When set, this picture is drawn over the rectangle, multiplied by <see cref="Color"/>, instead of <see cref="Shape"/>.</summary>
    public UiPicture? Picture { get; set; }

    /// <summary>Radius of the rounded corners in pixels (scaled with the widget); at most half the shorter side.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set => cornerRadius = MathF.Max(0f, UiCheck.Finite(value, cornerRadius, "corner radius", this));
    }

    /// <summary>The part of the rectangle drawn, from the left, 0 to 1 (bars and slider fills).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(UiCheck.Finite(value, fillAmount, "fill amount", this), 0f, 1f);
    }

    public RectTransform Placement => placement ??= RectTransform.Of(this);

    protected override void Awake() => _ = Placement;
}
