using System.Numerics;

namespace Platform;

/// <summary>
/// The keyboard and gamepad focus. The keys work on the front-most open panel that has a button
/// that can be pressed (its own buttons, not those of a panel inside it). The focus rests on that
/// panel's <see cref="Panel.DefaultButton"/> (the first button when it names none, no button while
/// the one it names is not offered yet) until the player moves it; it goes back there when the
/// panel names another default, or when the button moved to goes away. Arrows and the d-pad move
/// to the nearest button that way and stop at the last; Tab and Shift+Tab step through the panel's
/// buttons in drawing order, round from the last to the first. Enter, Space and the south button
/// press the focused button; Esc and the east button press the panel's <see cref="Panel.BackButton"/>.
/// </summary>
internal sealed class UiFocus
{
    // How far (pixels) a button's centre must lie beyond the focused one's to count as that way.
    private const float Beyond = 1f;
    // Off to the side counts double: the button straight ahead wins over a nearer one off the line.
    private const float SideWeight = 2f;

    private readonly List<Button> buttons = new();
    private Panel? scope;
    private Button? scopeDefault;
    private Button? focused;
    private bool chosen;

    /// <summary>The panel the keys work on; null when no open panel has a button to press.</summary>
    public Panel? Scope => scope;

    public Button? Focused => focused;

    /// <summary>Finds the panel in front and where its focus rests, from the widgets as last laid out.</summary>
    public void Settle(List<RectTransform> nodes)
    {
        Panel? front = FindScope(nodes);
        if (front != scope || front?.DefaultButton != scopeDefault)
            chosen = false;
        scope = front;
        scopeDefault = front?.DefaultButton;
        if (chosen && focused is not null && buttons.Contains(focused))
            return;
        chosen = false;
        focused = RestingFocus();
    }

    /// <summary>This frame's keys are the interface's: a panel takes keys and one of its keys was pressed.</summary>
    public bool Takes(InputState input)
    {
        if (scope is null)
            return false;
        return PressKey(input) || StepKey(input) != 0 || MoveKey(input) != Vector2.Zero
            || (BackKey(input) && scope.BackButton is { CanPress: true });
    }

    /// <summary>Moves the focus and presses, once per frame; moves come first, so a move and a press in one frame press where the move went.</summary>
    public void Act(InputState input)
    {
        Panel? acting = scope;
        if (acting is not { IsOpen: true })
            return;
        int step = StepKey(input);
        Vector2 way = MoveKey(input);
        if (step != 0)
            Step(step);
        else if (way != Vector2.Zero)
            Move(way);
        if (PressKey(input))
            focused?.Click();
        else if (BackKey(input))
            acting.BackButton?.Click();
    }

    /// <summary>The pointer went onto <paramref name="button"/> or pressed it: the focus goes with it when it is one of the panel's.</summary>
    public void PointTo(Button? button)
    {
        if (button is null || !buttons.Contains(button))
            return;
        focused = button;
        chosen = true;
    }

    private static bool PressKey(InputState input) =>
        input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space) || input.WasKeyPressed(Key.GamepadSouth);

    private static bool BackKey(InputState input) => input.WasKeyPressed(Key.Escape) || input.WasKeyPressed(Key.GamepadEast);

    private static int StepKey(InputState input)
    {
        if (!input.WasKeyPressed(Key.Tab))
            return 0;
        return input.IsKeyDown(Key.LeftShift) || input.IsKeyDown(Key.RightShift) ? -1 : 1;
    }

    // Screen directions, y up; left and right only where the panel in front leaves them to the focus.
    private Vector2 MoveKey(InputState input)
    {
        if (input.WasKeyPressed(Key.Up) || input.WasKeyPressed(Key.GamepadUp))
            return Vector2.UnitY;
        if (input.WasKeyPressed(Key.Down) || input.WasKeyPressed(Key.GamepadDown))
            return -Vector2.UnitY;
        if (scope is { SideArrowsMoveFocus: false })
            return Vector2.Zero;
        if (input.WasKeyPressed(Key.Left) || input.WasKeyPressed(Key.GamepadLeft))
            return -Vector2.UnitX;
        if (input.WasKeyPressed(Key.Right) || input.WasKeyPressed(Key.GamepadRight))
            return Vector2.UnitX;
        return Vector2.Zero;
    }

    private Button? RestingFocus()
    {
        Button? named = scope?.DefaultButton;
        if (named is not null)
            return buttons.Contains(named) ? named : null;
        return buttons.Count > 0 ? buttons[0] : null;
    }

    // With nothing focused yet, any move or step lands on where the focus would rest, else the first button.
    private bool FocusSomething()
    {
        if (focused is { CanPress: true })
            return false;
        focused = RestingFocus() ?? FirstPressable(0, 1);
        chosen = focused is not null;
        return true;
    }

    private void Step(int direction)
    {
        if (FocusSomething() || buttons.Count == 0)
            return;
        int at = buttons.IndexOf(focused!);
        Button? next = FirstPressable(at < 0 ? 0 : at + direction, direction);
        if (next is not null)
        {
            focused = next;
            chosen = true;
        }
    }

    // The pressable button nearest start, walking round the list that way.
    private Button? FirstPressable(int start, int direction)
    {
        for (int n = 0; n < buttons.Count; n++)
        {
            Button b = buttons[((start + direction * n) % buttons.Count + buttons.Count) % buttons.Count];
            if (b.CanPress)
                return b;
        }
        return null;
    }

    private void Move(Vector2 way)
    {
        if (FocusSomething())
            return;
        Vector2 from = focused!.Placement.Rect.Center;
        Button? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < buttons.Count; i++)
        {
            Button b = buttons[i];
            if (b == focused || !b.CanPress)
                continue;
            Vector2 d = b.Placement.Rect.Center - from;
            float ahead = Vector2.Dot(d, way);
            if (ahead < Beyond)
                continue;
            float score = ahead + SideWeight * MathF.Abs(d.X * way.Y - d.Y * way.X);
            if (score < bestScore)
            {
                best = b;
                bestScore = score;
            }
        }
        if (best is null)
            return;
        focused = best;
        chosen = true;
    }

    private Panel? FindScope(List<RectTransform> nodes)
    {
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            RectTransform node = nodes[i];
            if (node.isDestroyed || node.GetComponent<Panel>() is not { IsOpen: true } panel)
                continue;
            if (Gather(nodes, i, panel))
                return panel;
        }
        buttons.Clear();
        return null;
    }

    // The panel's own pressable buttons: its subtree follows it in the drawing order.
    private bool Gather(List<RectTransform> nodes, int at, Panel panel)
    {
        buttons.Clear();
        Transform top = panel.Transform;
        for (int j = at + 1; j < nodes.Count && nodes[j].Transform.IsChildOf(top); j++)
        {
            if (nodes[j].GetComponent<Button>() is { CanPress: true } button && button.SceneObject.GetComponentInParent<Panel>() == panel)
                buttons.Add(button);
        }
        return buttons.Count > 0;
    }
}
