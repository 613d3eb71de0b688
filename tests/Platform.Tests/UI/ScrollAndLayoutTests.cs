/*
 * Exercises layout groups and scroll views through UiScene, which plays one input event per engine
 * frame. Every rectangle is in screen units with y growing upward, so vertical stacking starts at
 * a group's top edge. The scrolling tests share MakeList, whose per-row click counters show which
 * button a pointer sequence reached.
 */
using System.Numerics;

namespace Platform.Tests.UI;

[Collection("Engine")]
public sealed class ScrollAndLayoutTests
{
    // direction, stretch -> rectangles of the first and third child (the second is hidden) in a 300x400 group at (100, 100), padding 10, spacing 5.
    [Theory]
    [InlineData(LayoutDirection.Vertical, false, 150f, 440f, 200f, 50f, 150f, 385f)]
    [InlineData(LayoutDirection.Vertical, true, 110f, 440f, 280f, 50f, 110f, 385f)]
    [InlineData(LayoutDirection.Horizontal, false, 110f, 275f, 200f, 50f, 315f, 275f)]
    public void A_layout_group_stacks_its_shown_children_with_padding_and_spacing(LayoutDirection direction, bool stretch, float x0, float y0, float w0, float h0, float x2, float y2)
    {
        // In the vertical case the group's top is 500, so the first child's bottom is 500 - 10 -
        // 50 = 440 and the third's is 440 - 5 - 50 = 385. The hidden child takes neither room nor
        // spacing. Without stretch the child is centred across the group: 100 + (300 - 200) / 2 =
        // 150.
        var ui = new UiScene();
        RectTransform group = UiScene.Widget("group", ui.Root, 100f, 100f, 300f, 400f);
        LayoutGroup layout = group.SceneObject.AddComponent<LayoutGroup>();
        layout.Direction = direction;
        layout.StretchChildren = stretch;
        layout.Padding = 10f;
        layout.Spacing = 5f;
        RectTransform first = UiScene.Widget("first", group.Transform, 0f, 0f, 200f, 50f);
        UiScene.Widget("hidden", group.Transform, 0f, 0f, 200f, 50f).SceneObject.SetActive(false);
        RectTransform third = UiScene.Widget("third", group.Transform, 0f, 0f, 200f, 50f);
        ui.Frame();
        Assert.Equal(new UiRect(x0, y0, w0, stretch ? 50f : h0), first.Rect);
        Assert.Equal(new Vector2(x2, y2), new Vector2(third.Rect.X, third.Rect.Y));
        Assert.Equal(2f * 10f + 2f * (direction == LayoutDirection.Vertical ? 50f : 200f) + 5f, layout.ContentLength());
    }

    // A 400-high view at (100, 100) holding ten 100-high rows (a 1000-high list): it scrolls up to 600.
    private static (UiScene Ui, ScrollView View, List<Button> Rows, int[] Clicks) MakeList()
    {
        var ui = new UiScene();
        RectTransform viewAt = UiScene.Widget("view", ui.Root, 100f, 100f, 300f, 400f);
        ScrollView view = viewAt.SceneObject.AddComponent<ScrollView>();
        RectTransform content = RectTransform.Create("content", viewAt.Transform);
        LayoutGroup list = content.SceneObject.AddComponent<LayoutGroup>();
        list.FitContent = true;
        list.StretchChildren = true;
        view.Content = content;
        var rows = new List<Button>();
        int[] clicks = new int[10];
        for (int i = 0; i < 10; i++)
        {
            Button row = UiScene.Button("row " + i, content.Transform, 0f, 0f, 100f, 100f);
            // Each handler needs its own copy, since a lambda captures the loop variable itself
            // and would see its final value.
            int index = i;
            row.OnClick += () => clicks[index]++;
            rows.Add(row);
        }
        // One frame runs the layout, so callers can read row rectangles and MaxScroll straight
        // away.
        ui.Frame();
        return (ui, view, rows, clicks);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_within_its_length_and_rows_outside_the_view_are_not_hit()
    {
        (UiScene ui, ScrollView view, List<Button> rows, int[] clicks) = MakeList();
        Assert.Equal(600f, view.MaxScroll);
        Assert.Equal(new UiRect(100f, 400f, 300f, 100f), rows[0].Placement.Rect);

        // The pointer goes over the view first, so that the wheel has a list to act on.
        ui.Move(200f, 300f);
        ui.Wheel(-2f);
        // Two notches give 96, so one notch is 48 units and a negative delta moves toward the
        // list's end.
        Assert.Equal(96f, view.Scroll);
        ui.Wheel(-100f);
        Assert.Equal(600f, view.Scroll);
        ui.Frame();
        Assert.Equal(new UiRect(100f, 100f, 300f, 100f), rows[9].Placement.Rect);

        // Row 5 lies just below the view now: a click there is the game's.
        ui.Click(200f, 50f);
        Assert.Equal(0, clicks[5]);
        Assert.False(Ui.PointerConsumed);
        ui.Click(200f, 150f);
        Assert.Equal(1, clicks[9]);
    }

    [Fact]
    public void Dragging_the_list_scrolls_it_and_cancels_the_press_on_the_row_under_the_pointer()
    {
        (UiScene ui, ScrollView view, _, int[] clicks) = MakeList();
        // At scroll 0 this point is on row 3, which spans y 100 to 200. The pointer then travels
        // 350 - 150 = 200 and the list moves with it, so the release is over row 3 again; only a
        // cancelled press keeps the click count at zero.
        ui.Press(200f, 150f);
        ui.Move(200f, 200f);
        ui.Move(200f, 350f);
        ui.Release(200f, 350f);
        Assert.Equal(200f, view.Scroll);
        Assert.Equal(0, clicks.Sum());
    }
}
