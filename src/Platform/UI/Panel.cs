namespace Platform;

/// <summary>
/// A screen or pop-up shown and hidden as a whole. Whenever its object becomes active
/// (<see cref="Open"/> or SetActive(true)) it grows from <see cref="ClosedScale"/> and fades in
/// over <see cref="Duration"/> seconds; <see cref="Close"/> plays that backwards and then
/// deactivates the object. The animation runs in unscaled time, so menus move while the game is
/// paused at time scale 0. The panel owns its placement's Scale and Alpha. While it closes, its
/// buttons take no presses or keys. SetActive(false) hides it at once. The front-most open panel
/// with a button to press takes the focus keys (see <see cref="Ui.FrontPanel"/>).
/// </summary>
public sealed class Panel : Component
{
    private RectTransform? placement;
    private float progress = 1f;
    private bool closing;
    private float duration = 0.2f;
    private float closedScale = 0.85f;

    /// <summary>Raised when a <see cref="Close"/> has finished and the object was deactivated.</summary>
    public event Action? Closed;

    public RectTransform Placement => placement ??= RectTransform.Of(this);

    /// <summary>Seconds of the open and the close animation; 0 shows and hides at once.</summary>
    public float Duration
    {
        get => duration;
        set => duration = MathF.Max(0f, UiCheck.Finite(value, duration, "duration", this));
    }

    /// <summary>Scale the panel grows from and shrinks to.</summary>
    public float ClosedScale { get => closedScale; set => closedScale = Math.Clamp(UiCheck.Finite(value, closedScale, "closed scale", this), 0f, 1f); }

    /// <summary>
    /// The button the focus rests on while this panel is in front, until the player moves it; naming
    /// another one moves the focus there. Null: the focus starts on the panel's first button.
    /// </summary>
    public Button? DefaultButton { get; set; }

    /// <summary>The button Esc or the gamepad's east button presses while this panel is in front: its way back or out. Null: the panel has none.</summary>
    public Button? BackButton { get; set; }

    /// <summary>
    /// False: Left and Right (and the gamepad's left and right) do not move the focus while this panel
    /// is in front and are not taken from the game, which pages with them (a carousel, say); Up, Down
    /// and Tab still move it.
    /// </summary>
    public bool SideArrowsMoveFocus { get; set; } = true;

    /// <summary>Shown and not closing (it may still be growing).</summary>
    public bool IsOpen => sceneObjectOrNull is { ActiveInHierarchy: true } && Enabled && !closing;

    public bool IsClosing => closing && sceneObjectOrNull is { ActiveInHierarchy: true };

    public bool IsAnimating => sceneObjectOrNull is { ActiveInHierarchy: true } && (closing || progress < 1f);

    /// <summary>How far open, 0 (closed) to 1 (open), before easing.</summary>
    public float Progress => progress;

    /// <summary>Shows the panel with its open animation; a panel that is closing turns round where it is.</summary>
    public void Open()
    {
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
            return;
        }
        closing = false;
    }

    /// <summary>Plays the close animation, then deactivates the object and raises <see cref="Closed"/>.</summary>
    public void Close()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        closing = true;
        // A disabled panel gets no updates to animate with: it closes at once.
        if (duration <= 0f || !IsActiveAndEnabled)
            Finish();
    }

    protected override void Awake() => _ = Placement;

    protected override void OnEnable()
    {
        closing = false;
        progress = duration > 0f ? 0f : 1f;
        Apply();
    }

    protected override void Update()
    {
        float dt = SceneObject.Engine.Clock.UnscaledDeltaTime;
        float step = duration > 0f ? dt / duration : 1f;
        progress = Math.Clamp(progress + (closing ? -step : step), 0f, 1f);
        Apply();
        if (closing && progress <= 0f)
            Finish();
    }

    private void Finish()
    {
        closing = false;
        progress = 0f;
        SceneObject.SetActive(false);
        Closed?.Invoke();
    }

    // Ease-out: quick at first, settling at the end.
    private void Apply()
    {
        float inverse = 1f - progress;
        float eased = 1f - inverse * inverse * inverse;
        RectTransform p = Placement;
        p.Scale = ClosedScale + (1f - ClosedScale) * eased;
        p.Alpha = eased;
    }
}
