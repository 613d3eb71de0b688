using System.Numerics;

namespace Platform;

/// <summary>
/// The root of a tree of widgets: it covers the screen, and its descendants with a
/// <see cref="RectTransform"/> are laid out, drawn (parents before children, siblings in order)
/// and hit by the pointer. Canvases draw in <see cref="SortOrder"/>, lowest first; text labels
/// outside any canvas draw among them by their own sort order (after a canvas of equal order).
/// A canvas must be a root object, or the child of an object that is not a widget.
/// </summary>
public sealed class Canvas : Component
{
    private RectTransform? placement;
    private Vector2 referenceSize;

    public int SortOrder { get; set; }

    /// <summary>
    /// The screen size the widgets were designed for; when set, every size and offset is scaled by
    /// the smaller of width / X and height / Y, so the interface fits any window. Zero (the default): pixels as given.
    /// </summary>
    public Vector2 ReferenceSize
    {
        get => referenceSize;
        set => referenceSize = UiCheck.Finite(value, referenceSize, "reference size", this);
    }

    /// <summary>The canvas's own placement; its rectangle is always the whole screen, its <see cref="RectTransform.Scale"/> scales every widget on it.</summary>
    public RectTransform Placement => placement ??= RectTransform.Of(this);

    protected override void Awake() => _ = Placement;

    protected override void OnEnable() => SceneObject.Engine.Rendering.Ui.Add(this);

    protected override void OnDisable() => SceneObject.Engine.Rendering.Ui.Remove(this);

    /// <summary>The scale <see cref="ReferenceSize"/> gives on a <paramref name="width"/> x <paramref name="height"/> screen.</summary>
    public float ScreenScale(int width, int height)
    {
        if (referenceSize.X <= 0f || referenceSize.Y <= 0f || width <= 0 || height <= 0)
            return 1f;
        return MathF.Min(width / referenceSize.X, height / referenceSize.Y);
    }

    // The first canvas to update in a frame routes that frame's pointer and keys for all of them.
    protected override void Update() => SceneObject.Engine.Rendering.Ui.Dispatch(SceneObject.Engine);
}
