using System.Numerics;

namespace Platform;

/// <summary>
/// Text drawn over the 3D view. Its place is <see cref="Anchor"/> (a fraction of the screen,
/// (0, 0) bottom-left) plus <see cref="Offset"/> in pixels, y up, so it stays put when the window is resized.
/// On a widget (an object with a <see cref="RectTransform"/> under a <see cref="Canvas"/>) it is
/// drawn with its canvas instead, inside the widget's rectangle: placed by <see cref="Align"/>
/// across, centred up and down, its font size and colour following the widget's scale and alpha;
/// <see cref="Anchor"/>, <see cref="Offset"/> and <see cref="SortOrder"/> are not used there.
/// </summary>
public sealed class TextLabel : Component
{
    public string Text { get; set; } = "";

    public Vector2 Anchor { get; set; }

    public Vector2 Offset { get; set; }

    /// <summary>Height of a line, pixels.</summary>
    public float FontSize { get; set; } = 32f;

    public Rgba Color { get; set; } = Rgba.White;

    public TextAlign Align { get; set; } = TextAlign.Left;

    /// <summary>Drawn in this order, lowest first.</summary>
    public int SortOrder { get; set; }

    /// <summary>The bottom corner of the text box (bottom-left for Left, bottom-centre for Center, bottom-right for Right), pixels from the bottom-left, y up.</summary>
    public Vector2 ScreenPosition(int screenWidth, int screenHeight) =>
        new(Anchor.X * screenWidth + Offset.X, Anchor.Y * screenHeight + Offset.Y);

    protected override void OnEnable() => SceneObject.Engine.Rendering.Labels.Add(this);

    protected override void OnDisable() => SceneObject.Engine.Rendering.Labels.Remove(this);
}
