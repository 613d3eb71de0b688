namespace Platform;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill image
/// (timer bars, countdown bars). Read-only unless <see cref="Interactive"/>: then pressing and
/// dragging across it sets the value from the pointer's horizontal position.
/// </summary>
public sealed class Slider : Component
{
    private RectTransform? placement;
    private float value;
    private float minValue;
    private float maxValue = 1f;
    private UiImage? fill;
    private readonly Action raiseChanged;

    public Slider() => raiseChanged = RaiseChanged;

    /// <summary>Raised with the new value whenever it changes, by code or by the pointer.</summary>
    public event Action<float>? ValueChanged;

    public RectTransform Placement => placement ??= RectTransform.Of(this);

    /// <summary>Kept between <see cref="MinValue"/> and <see cref="MaxValue"/>; NaN is refused (logged, value kept).</summary>
    public float Value
    {
        get => value;
        set => SetValue(value);
    }

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = UiCheck.Finite(value, minValue, "minimum", this);
            SetValue(this.value);
        }
    }

    /// <summary>A maximum at or below the minimum shows an empty bar.</summary>
    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = UiCheck.Finite(value, maxValue, "maximum", this);
            SetValue(this.value);
        }
    }

    /// <summary>Where the value lies between minimum and maximum, 0 to 1.</summary>
    public float Normalized => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;

    /// <summary>The image whose <see cref="UiImage.FillAmount"/> shows the value.</summary>
    public UiImage? Fill
    {
        get => fill;
        set
        {
            fill = value;
            ShowValue();
        }
    }

    /// <summary>The player can drag it; read-only (the default) sliders do not take the pointer.</summary>
    public bool Interactive { get; set; }

    /// <summary>Sets the value where the pointer is, <paramref name="x"/> pixels from the left of the screen.</summary>
    internal void SetFromPointer(float x)
    {
        UiRect r = Placement.Rect;
        if (r.Width <= 0f || maxValue <= minValue)
            return;
        float t = Math.Clamp((x - r.X) / r.Width, 0f, 1f);
        SetValue(minValue + t * (maxValue - minValue));
    }

    protected override void Awake() => _ = Placement;

    private void SetValue(float requested)
    {
        float v = UiCheck.Finite(requested, value, "value", this);
        v = maxValue > minValue ? Math.Clamp(v, minValue, maxValue) : minValue;
        bool changed = v != value;
        value = v;
        ShowValue();
        if (changed && ValueChanged is not null && sceneObjectOrNull is not null)
            SceneObject.Engine.Guard(raiseChanged, this);
    }

    private void RaiseChanged() => ValueChanged?.Invoke(value);

    private void ShowValue()
    {
        if (fill is not null)
            fill.FillAmount = Normalized;
    }
}
