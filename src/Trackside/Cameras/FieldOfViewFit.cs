using Platform;

namespace Trackside.Cameras;

/// <summary>
/// Fits the game camera's field of view to the window's shape: the narrower side of the window
/// always spans the same angle. A landscape window keeps its 60 degrees from top to bottom; a
/// portrait one spans 60 degrees across, so the three lanes beside the runner still fit in, and
/// is taller in angle to match.
/// </summary>
public sealed class FieldOfViewFit : GameComponent
{
    public float NarrowSideDegrees = 60f;

    private Camera? view;

    protected override void Start() => view = GetComponent<Camera>();

    // Before the late updates, where the camera rig frames the runner through this view.
    protected override void Update()
    {
        if (view is not null)
            view.FieldOfView = VerticalFor(Screen.Width, Screen.Height, NarrowSideDegrees);
    }

    /// <summary>The vertical field of view, degrees, of a <paramref name="width"/> by <paramref name="height"/> window whose narrower side spans <paramref name="narrowSide"/>.</summary>
    public static float VerticalFor(int width, int height, float narrowSide)
    {
        if (width >= height || width <= 0 || height <= 0)
            return narrowSide;
        float halfAcross = narrowSide * 0.5f * MathF.PI / 180f;
        return 2f * MathF.Atan(MathF.Tan(halfAcross) * height / width) * 180f / MathF.PI;
    }
}
