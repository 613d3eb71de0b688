namespace Platform;

/// <summary>
/// A control the player clicks: it fires <see cref="OnClick"/> when a press that began on it is
/// released over it, or when Enter, Space or the gamepad's south button is pressed while it has
/// the focus (see <see cref="Ui.Focused"/>). A <see cref="UiImage"/> on the same object is drawn
/// tinted by the button's state colour; the focused button grows by <see cref="FocusScale"/> and
/// is drawn with a ring of <see cref="FocusColor"/>. Any visible button, disabled ones too, keeps
/// the press from the game (see <see cref="Ui.PointerConsumed"/>).
/// </summary>
public sealed class Button : Component
{
    private RectTransform? placement;
    private float focusScale = 1.08f;

    /// <summary>The handlers, called in the order they were added.</summary>
    public event Action? OnClick;

    /// <summary>False: drawn in <see cref="DisabledTint"/>, and presses and keys do nothing (the press still does not reach the game).</summary>
    public bool Interactable { get; set; } = true;

    public Rgba NormalTint { get; set; } = Rgba.White;

    public Rgba HoverTint { get; set; } = new(235, 235, 235);

    public Rgba PressedTint { get; set; } = new(190, 190, 190);

    public Rgba DisabledTint { get; set; } = new(160, 160, 160, 140);

    /// <summary>The ring drawn round the button while it has the focus.</summary>
    public Rgba FocusColor { get; set; } = Rgba.White;

    /// <summary>How much the button (and what is on it) grows about its centre while it has the focus; 1 keeps its size.</summary>
    public float FocusScale
    {
        get => focusScale;
        set => focusScale = Math.Clamp(UiCheck.Finite(value, focusScale, "focus scale", this), 0.5f, 2f);
    }

    public RectTransform Placement => placement ??= RectTransform.Of(this);

    /// <summary>This frame's look: disabled, pressed (held and under the pointer), hovered, or normal.</summary>
    public ButtonState State
    {
        get
        {
            if (!CanPress)
                return ButtonState.Disabled;
            UiSystem ui = SceneObject.Engine.Rendering.Ui;
            if (ui.Held == this)
                return ui.Hovered == this ? ButtonState.Pressed : ButtonState.Normal;
            return ui.Hovered == this && ui.Held is null ? ButtonState.Hover : ButtonState.Normal;
        }
    }

    /// <summary>Enter, Space or the south button presses this button now (it is the focus of the panel in front).</summary>
    public bool IsFocused => sceneObjectOrNull?.Engine.Rendering.Ui.Focused == this && CanPress;

    /// <summary>The tint of <see cref="State"/>.</summary>
    public Rgba Tint => State switch
    {
        ButtonState.Hover => HoverTint,
        ButtonState.Pressed => PressedTint,
        ButtonState.Disabled => DisabledTint,
        _ => NormalTint,
    };

    /// <summary>Enabled, interactable, shown, and not in a panel that is closing.</summary>
    public bool CanPress =>
        Enabled && Interactable && sceneObjectOrNull is { ActiveInHierarchy: true, IsDestroyed: false } && !InClosingPanel();

    /// <summary>Clicks as the player would: the click sound, then every handler; false (nothing happens) when it cannot be pressed.</summary>
    public bool Click()
    {
        if (!CanPress)
            return false;
        Engine engine = SceneObject.Engine;
        if (engine.Rendering.Ui.ClickSound is { } clickSound)
            engine.Guard(clickSound, this);
        Action? handlers = OnClick;
        if (handlers is null)
            return true;
        // Each handler on its own, so one that throws does not silence the others.
        Delegate[] list = handlers.GetInvocationList();
        for (int i = 0; i < list.Length; i++)
            engine.Guard((Action)list[i], this);
        return true;
    }

    protected override void Awake() => _ = Placement;

    private bool InClosingPanel()
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Panel>() is { IsClosing: true })
                return true;
        }
        return false;
    }
}
