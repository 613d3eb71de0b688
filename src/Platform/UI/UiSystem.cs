using System.Numerics;

namespace Platform;

/// <summary>
/// The widgets of one engine: lays the canvases out, finds what the pointer is over, and routes
/// presses, releases, drags and the mouse wheel to buttons, sliders and scroll views, and the
/// focus keys to the panel in front (see <see cref="UiFocus"/>), once per frame. Held by
/// <see cref="RenderWorld"/>; the backend draws <see cref="Nodes"/>.
/// </summary>
internal sealed class UiSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sorted = new();
    private readonly List<RectTransform> nodes = new();
    private readonly UiFocus focus = new();
    private long trackedFrame = -1;
    private long dispatchedFrame = -1;
    private RectTransform? hit;
    private bool consumed;
    private bool keyConsumed;
    private Slider? dragSlider;
    private ScrollView? dragScroll;
    private bool dragging;
    private Vector2 pressAt;
    private Vector2 lastPointer;
    private bool pointerSeen;

    /// <summary>Played at every button click before its handlers.</summary>
    public Action? ClickSound { get; set; }

    /// <summary>Every widget on screen as of the last layout, in drawing order (hit testing walks it backwards).</summary>
    public IReadOnlyList<RectTransform> Nodes => nodes;

    /// <summary>The button a press began on and that is still held; null when none.</summary>
    public Button? Held { get; private set; }

    /// <summary>The button under the pointer this frame.</summary>
    public Button? Hovered { get; private set; }

    /// <summary>The button the focus keys press, as of the last layout.</summary>
    public Button? Focused => focus.Focused;

    public void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
    }

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    public bool PointerConsumedNow(Engine engine)
    {
        Track(engine);
        return consumed;
    }

    public bool KeyConsumedNow(Engine engine)
    {
        Track(engine);
        return keyConsumed;
    }

    public bool PointerOverBlockingNow(Engine engine)
    {
        Track(engine);
        return hit is not null;
    }

    /// <summary>Places every widget for a <paramref name="width"/> x <paramref name="height"/> screen.</summary>
    public void Layout(int width, int height)
    {
        SortCanvases();
        nodes.Clear();
        var screen = new UiRect(0f, 0f, MathF.Max(0f, width), MathF.Max(0f, height));
        for (int i = 0; i < sorted.Count; i++)
        {
            Canvas canvas = sorted[i];
            RectTransform root = canvas.Placement;
            root.Rect = screen;
            root.Clip = screen;
            root.TreeScale = root.Scale * canvas.ScreenScale(width, height);
            root.TreeAlpha = root.Alpha;
            root.Canvas = canvas;
            nodes.Add(root);
            LayoutChildren(root);
        }
        focus.Settle(nodes);
        GrowFocused();
    }

    /// <summary>Routes this frame's pointer and keys (once per frame, whichever canvas asks first).</summary>
    public void Dispatch(Engine engine)
    {
        Track(engine);
        long frame = engine.Input.Frames;
        if (dispatchedFrame == frame)
            return;
        dispatchedFrame = frame;
        InputState input = engine.Input;
        Hovered = ButtonAt(hit);
        // Only a pointer that moves takes the focus: one resting where a screen opens (or the game starts) does not.
        if (pointerSeen && input.PointerPosition != lastPointer)
            focus.PointTo(Hovered);
        pointerSeen = true;
        if (input.PointerPressed)
            BeginPress(input);
        if (input.PointerDown || input.PointerPressed)
            Drag(input);
        if (input.PointerReleased)
            EndPress(click: input.HasFocus);
        if (input.ScrollDelta != 0f)
            Wheel(input.ScrollDelta);
        if (keyConsumed)
            focus.Act(input);
        lastPointer = input.PointerPosition;
    }

    public Panel? FrontPanelNow(Engine engine)
    {
        Track(engine);
        return focus.Scope;
    }

    public Button? FocusedNow(Engine engine)
    {
        Track(engine);
        return focus.Focused;
    }

    // Layout and hit test once per frame of input, at the first question or dispatch after it was read
    // (a question from a fixed step, before the input, gets the previous frame's answer).
    private void Track(Engine engine)
    {
        long frame = engine.Input.Frames;
        if (trackedFrame == frame)
            return;
        trackedFrame = frame;
        InputState input = engine.Input;
        Layout(input.ScreenWidth, input.ScreenHeight);
        hit = HitTest(input.PointerPosition);
        if (input.PointerPressed)
            consumed = hit is not null;
        else if (!input.PointerDown && !input.PointerReleased)
            consumed = false;
        keyConsumed = focus.Takes(input);
    }

    private void BeginPress(InputState input)
    {
        pressAt = input.PointerPosition;
        lastPointer = pressAt;
        dragging = false;
        Button? button = ButtonAt(hit);
        Held = button is { CanPress: true } ? button : null;
        focus.PointTo(Held);
        dragSlider = FindUp<Slider>(hit, interactiveSliderOnly: true);
        dragScroll = FindUp<ScrollView>(hit, interactiveSliderOnly: false);
    }

    private void Drag(InputState input)
    {
        Vector2 p = input.PointerPosition;
        if (dragSlider is not null && dragSlider.IsActiveAndEnabled)
            dragSlider.SetFromPointer(p.X);
        if (dragScroll is null || !dragScroll.IsActiveAndEnabled)
            return;
        if (!dragging && MathF.Abs(p.Y - pressAt.Y) > dragScroll.DragThreshold)
        {
            dragging = true;
            Held = null;
            dragScroll.ScrollBy(p.Y - pressAt.Y, dragScroll.Placement.TreeScale);
        }
        else if (dragging)
            dragScroll.ScrollBy(p.Y - lastPointer.Y, dragScroll.Placement.TreeScale);
    }

    // A click needs the release over the button the press began on (a release because the window lost focus is none).
    private void EndPress(bool click)
    {
        Button? held = Held;
        Held = null;
        dragSlider = null;
        dragScroll = null;
        dragging = false;
        if (click && held is not null && ButtonAt(hit) == held)
            held.Click();
    }

    private void Wheel(float notches)
    {
        ScrollView? view = FindUp<ScrollView>(hit, interactiveSliderOnly: false);
        if (view is { IsActiveAndEnabled: true })
            view.ScrollBy(-notches * view.WheelStep * view.Placement.TreeScale, view.Placement.TreeScale);
    }

    private RectTransform? HitTest(Vector2 point)
    {
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            RectTransform node = nodes[i];
            if (node.Rect.Contains(point) && node.Clip.Contains(point) && Blocks(node))
                return node;
        }
        return null;
    }

    private static bool Blocks(RectTransform node)
    {
        if (node.BlocksPointer)
            return true;
        if (node.GetComponent<Button>() is { Enabled: true })
            return true;
        if (node.GetComponent<Slider>() is { Enabled: true, Interactive: true })
            return true;
        return node.GetComponent<ScrollView>() is { Enabled: true };
    }

    // The button on the hit widget or its nearest ancestor with one, up to the canvas.
    private static Button? ButtonAt(RectTransform? node) => FindUp<Button>(node, interactiveSliderOnly: false);

    private static T? FindUp<T>(RectTransform? node, bool interactiveSliderOnly) where T : Component
    {
        if (node is null || node.isDestroyed)
            return null;
        for (Transform? t = node.Transform; t is not null; t = t.Parent)
        {
            T? found = t.SceneObject.GetComponent<T>();
            if (found is { Enabled: true } && (!interactiveSliderOnly || found is Slider { Interactive: true }))
                return found;
            if (t.SceneObject.GetComponent<Canvas>() is not null)
                break;
        }
        return null;
    }

    // The focused button and what is on it grow about its centre, so the focus shows at a glance.
    private void GrowFocused()
    {
        Button? button = focus.Focused;
        if (button is null || button.FocusScale == 1f)
            return;
        RectTransform at = button.Placement;
        int first = nodes.IndexOf(at);
        if (first < 0)
            return;
        float grow = button.FocusScale;
        Vector2 centre = at.Rect.Center;
        Transform top = at.Transform;
        for (int i = first; i < nodes.Count && nodes[i].Transform.IsChildOf(top); i++)
        {
            RectTransform node = nodes[i];
            UiRect r = node.Rect;
            node.Rect = new UiRect(centre.X + (r.X - centre.X) * grow, centre.Y + (r.Y - centre.Y) * grow, r.Width * grow, r.Height * grow);
            node.TreeScale *= grow;
        }
    }

    // Insertion sort: canvases of equal order keep the order they were shown in.
    private void SortCanvases()
    {
        sorted.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            if (canvas.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is not null)
                continue;
            int at = sorted.Count;
            while (at > 0 && sorted[at - 1].SortOrder > canvas.SortOrder)
                at--;
            sorted.Insert(at, canvas);
        }
    }

    private void LayoutChildren(RectTransform parent)
    {
        LayoutGroup? group = parent.GetComponent<LayoutGroup>();
        if (group is { Enabled: false })
            group = null;
        ScrollView? scroll = parent.GetComponent<ScrollView>();
        if (scroll is { Enabled: false })
            scroll = null;
        UiRect clip = scroll is null ? parent.Clip : parent.Clip.Intersect(parent.Rect);
        float cursor = 0f;
        Transform t = parent.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            SceneObject obj = t.GetChild(i).SceneObject;
            RectTransform? child = obj.ActiveSelf ? obj.GetComponent<RectTransform>() : null;
            if (child is null || !child.Enabled)
                continue;
            if (obj.GetComponent<LayoutGroup>() is { Enabled: true, FitContent: true } fit)
                fit.Fit();
            if (scroll is not null && scroll.Content == child)
                child.Rect = scroll.PlaceContent(parent.Rect, parent.TreeScale, child);
            else if (group is not null)
                child.Rect = group.PlaceChild(parent.Rect, parent.TreeScale, child, ref cursor);
            else
                child.Rect = child.PlaceIn(parent.Rect, parent.TreeScale);
            child.Clip = clip;
            child.TreeScale = parent.TreeScale * child.Scale;
            child.TreeAlpha = parent.TreeAlpha * child.Alpha;
            child.Canvas = parent.Canvas;
            nodes.Add(child);
            LayoutChildren(child);
        }
    }
}
