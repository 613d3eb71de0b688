namespace Platform.Tests.UI;

[Collection("Engine")]
public sealed class FocusTests
{
    // A panel with two rows of buttons:  a  (off)  b  (gone)
    //                                    c         d
    // "off" cannot be pressed and "gone" is hidden; the panel names no default button.
    private static (UiScene Ui, RectTransform Screen, List<string> Clicks) Grid()
    {
        var ui = new UiScene();
        RectTransform at = UiScene.Widget("screen", ui.Root, 0f, 0f, 1280f, 720f);
        at.SceneObject.AddComponent<Panel>();
        var clicks = new List<string>();
        (string Name, float X, float Y)[] places = [("a", 100f, 500f), ("off", 320f, 500f), ("b", 500f, 500f), ("gone", 750f, 500f), ("c", 100f, 100f), ("d", 500f, 100f)];
        foreach ((string name, float x, float y) in places)
        {
            Button button = UiScene.Button(name, at.Transform, x, y, name == "off" ? 150f : 200f);
            button.OnClick += () => clicks.Add(name);
        }
        Find(at, "off").Interactable = false;
        Find(at, "gone").SceneObject.SetActive(false);
        ui.Frame(15);
        return (ui, at, clicks);
    }

    private static Button Find(RectTransform screen, string name) => screen.SceneObject.FindChild(name)!.GetComponent<Button>()!;

    // Each key in its own frame; "Shift+Tab" holds the shift for the tab.
    private static void Tap(UiScene ui, string keys)
    {
        foreach (string key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (key == "Shift+Tab")
                ui.TapHolding(Key.LeftShift, Key.Tab);
            else
                ui.Tap(Enum.Parse<Key>(key));
        }
    }

    [Theory]
    [InlineData("", "a", Key.Enter)]                        // no default named: the first button
    [InlineData("Right", "b", Key.Enter)]                   // the button that cannot be pressed is passed over
    [InlineData("Right Right", "b", Key.Space)]             // the last one that way: the focus stays (the hidden one is no stop)
    [InlineData("Down", "c", Key.Enter)]
    [InlineData("Right Down Left Up", "a", Key.Enter)]
    [InlineData("Up Left", "a", Key.Enter)]                 // nothing above or to the left: it stays
    [InlineData("Tab", "b", Key.Enter)]                     // drawing order, skipping what cannot be pressed
    [InlineData("Tab Tab Tab", "d", Key.Enter)]
    [InlineData("Tab Tab Tab Tab", "a", Key.Enter)]         // round from the last to the first
    [InlineData("Shift+Tab", "d", Key.Enter)]               // and backwards from the first to the last
    [InlineData("GamepadRight GamepadDown", "d", Key.GamepadSouth)]
    public void The_keys_move_the_focus_over_the_buttons_that_can_be_pressed_and_press_the_focused_one(string moves, string focused, Key press)
    {
        (UiScene ui, _, List<string> clicks) = Grid();
        Tap(ui, moves);
        Assert.Equal(focused, Ui.Focused?.Name);
        Assert.True(Ui.Focused!.IsFocused);
        Assert.Empty(clicks);
        ui.Tap(press);
        Assert.Equal([focused], clicks);
        Assert.True(Ui.KeyConsumed);
    }

    [Fact]
    public void The_focus_waits_for_the_default_button_returns_to_it_and_follows_a_new_one()
    {
        var ui = new UiScene();
        RectTransform at = UiScene.Widget("screen", ui.Root, 0f, 0f, 1280f, 720f);
        Panel panel = at.SceneObject.AddComponent<Panel>();
        Button later = UiScene.Button("later", at.Transform, 100f, 100f);
        Button other = UiScene.Button("other", at.Transform, 400f, 100f);
        Button third = UiScene.Button("third", at.Transform, 700f, 100f);
        int laterClicks = 0, otherClicks = 0;
        later.OnClick += () => laterClicks++;
        other.OnClick += () => otherClicks++;
        panel.DefaultButton = later;
        later.SceneObject.SetActive(false);
        // The pointer already rests over "third" when the first frame comes: that is no move onto it.
        ui.Move(750f, 140f);
        ui.Frame(14);

        // The default is not offered yet: nothing has the focus, and Enter presses nothing.
        ui.Tap(Key.Enter);
        Assert.Null(Ui.Focused);
        Assert.Equal((0, 0), (laterClicks, otherClicks));
        later.SceneObject.SetActive(true);
        ui.Frame(2);
        Assert.Same(later, Ui.Focused);

        // Moved by the player, the focus stays; when its button goes, it goes back to the default.
        ui.Tap(Key.Right);
        Assert.Same(other, Ui.Focused);
        other.SceneObject.SetActive(false);
        ui.Frame(2);
        Assert.Same(later, Ui.Focused);
        ui.Tap(Key.Right);
        Assert.Same(third, Ui.Focused);

        // The panel names another default: the focus goes there.
        other.SceneObject.SetActive(true);
        panel.DefaultButton = other;
        ui.Frame(2);
        Assert.Same(other, Ui.Focused);
        ui.Tap(Key.Space);
        Assert.Equal((0, 1), (laterClicks, otherClicks));
    }

    [Fact]
    public void Only_the_front_panel_takes_the_keys_and_Esc_or_the_east_button_press_its_back_button()
    {
        var ui = new UiScene();
        Button loose = UiScene.Button("loose", ui.Root, 900f, 600f);
        int looseClicks = 0;
        loose.OnClick += () => looseClicks++;
        ui.Frame(2);

        // Buttons outside any panel (a game's HUD) take no keys: the game keeps its arrows and Esc.
        foreach (Key key in new[] { Key.Left, Key.Enter, Key.Escape, Key.Tab })
        {
            ui.Tap(key);
            Assert.False(Ui.KeyConsumed);
        }
        Assert.Null(Ui.Focused);
        Assert.Equal(0, looseClicks);

        RectTransform at = UiScene.Widget("card", ui.Root, 0f, 0f, 1280f, 720f);
        Panel card = at.SceneObject.AddComponent<Panel>();
        Button ok = UiScene.Button("ok", at.Transform, 100f, 100f);
        Button back = UiScene.Button("back", at.Transform, 400f, 100f);
        var clicks = new List<string>();
        ok.OnClick += () => clicks.Add("ok");
        back.OnClick += () => clicks.Add("back");
        card.DefaultButton = ok;
        ui.Frame(15);

        // No back button named: Esc stays the game's.
        ui.Tap(Key.Escape);
        Assert.False(Ui.KeyConsumed);
        card.BackButton = back;
        ui.Tap(Key.Escape);
        Assert.True(Ui.KeyConsumed);
        ui.Tap(Key.GamepadEast);
        Assert.Equal(["back", "back"], clicks);
        Assert.Same(ok, Ui.Focused);

        // Closing, the card gives the keys up: the loose button is no panel's, so none has them.
        card.Close();
        ui.Tap(Key.Enter);
        Assert.False(Ui.KeyConsumed);
        Assert.Null(Ui.FrontPanel);
        Assert.Equal(0, looseClicks);
    }

    [Fact]
    public void The_pointer_moves_the_focus_and_the_focused_button_grows_with_what_is_on_it()
    {
        (UiScene ui, RectTransform screen, List<string> clicks) = Grid();
        Button a = Find(screen, "a");
        Button d = Find(screen, "d");
        RectTransform caption = UiScene.Widget("caption", d.Transform, 20f, 20f, 160f, 40f);

        // A button that comes up under a resting pointer does not take the focus; the pointer moving does.
        d.SceneObject.SetActive(false);
        ui.Move(600f, 140f);
        d.SceneObject.SetActive(true);
        ui.Frame(2);
        Assert.Same(a, Ui.Focused);
        UiRect plain = d.Placement.Rect;
        UiRect plainCaption = caption.Rect;
        ui.Move(601f, 140f);
        Assert.Same(d, Ui.Focused);
        ui.Frame();
        float grow = d.FocusScale;
        Assert.Equal(plain.Width * grow, d.Placement.Rect.Width, 3);
        Assert.Equal(plain.Center, d.Placement.Rect.Center);
        Assert.Equal(plainCaption.Height * grow, caption.Rect.Height, 3);
        Assert.Equal(plain.Width, a.Placement.Rect.Width, 3);

        // A press elsewhere moves it too; a key press then presses what the pointer chose.
        ui.Click(150f, 140f);
        Assert.Equal("c", Ui.Focused?.Name);
        ui.Tap(Key.Enter);
        Assert.Equal(["c", "c"], clicks);
    }
}
