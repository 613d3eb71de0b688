using Platform;

namespace Trackside.Cameras;

/// <summary>
/// Fits the game camera's field of view to the window's shape: the narrower side of the window
/// always spans the same angle. A landscape window keeps its 60 degrees from top to bottom; a
/// portrait one spans 60 degrees across, so the three lanes beside the runner still fit in, and
/// is taller in angle to match. The faster the run, the wider that angle grows, a few degrees at
/// most, eased in game time so a speed-up is felt rather than seen as a jump.
/// </summary>
public sealed class FieldOfViewFit : GameComponent
{
    public float NarrowSideDegrees = 60f;

    /// <summary>Degrees the narrower side gains at <see cref="FullWideningSpeed"/> and above.</summary>
    public float MaxWidening = 6f;

    /// <summary>The run's cruising speed after its opening: no widening at or below it.</summary>
    public float WideningFromSpeed = 16f;

    /// <summary>Four speed-ups on, or a headstart: the view is as wide as it gets.</summary>
    public float FullWideningSpeed = 36f;

    /// <summary>How fast the widening follows the speed, per second of game time.</summary>
    public float WideningRate = 1.5f;

    /// <summary>Degrees the narrower side spans beyond <see cref="NarrowSideDegrees"/> this frame.</summary>
    public float Widening { get; private set; }

    private Camera? view;

    protected override void Start() => view = GetComponent<Camera>();

    // Before the late updates, where the camera rig frames the runner through this view.
    protected override void Update()
    {
        float goal = Session.Run.IsRunning ? WideningFor(Session.Run.Speed) : 0f;
        Widening += (goal - Widening) * Math.Clamp(WideningRate * Time.DeltaTime, 0f, 1f);
        if (view is not null)
            view.FieldOfView = VerticalFor(Screen.Width, Screen.Height, NarrowSideDegrees + Widening);
    }

    /// <summary>The degrees a run at <paramref name="speed"/> adds to the narrower side, once settled.</summary>
    public float WideningFor(float speed)
    {
        float share = (speed - WideningFromSpeed) / (FullWideningSpeed - WideningFromSpeed);
        return MaxWidening * Math.Clamp(share, 0f, 1f);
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
