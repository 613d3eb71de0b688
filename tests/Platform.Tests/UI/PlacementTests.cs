/*
 * Checks the arithmetic that turns anchors, pivot, offset and size into a screen rectangle with
 * its origin at the bottom left. Each test sets up widgets in a UiScene, lets a frame or a resize
 * run, and then reads Rect. The expected values are exact, and follow from the parent's rectangle
 * and the canvas scale.
 */
using System.Numerics;

namespace Platform.Tests.UI;

[Collection("Engine")]
public sealed class PlacementTests
{
    // anchor min, anchor max, pivot, offset, size -> rectangle on a 1280x720 screen (x, y of the bottom-left corner, width, height).
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Cases => new()
    {
        { new(0f, 0f), new(0f, 0f), new(0f, 0f), new(10f, 20f), new(100f, 50f), new UiRect(10f, 20f, 100f, 50f) },
        { new(1f, 1f), new(1f, 1f), new(1f, 1f), new(-10f, -10f), new(200f, 100f), new UiRect(1070f, 610f, 200f, 100f) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100f, 100f), new UiRect(590f, 310f, 100f, 100f) },
        { new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), Vector2.Zero, new(-40f, -40f), new UiRect(20f, 20f, 1240f, 680f) },
        { new(0f, 1f), new(1f, 1f), new(0.5f, 1f), Vector2.Zero, new(0f, 80f), new UiRect(0f, 640f, 1280f, 80f) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(-50f, 10f), new UiRect(640f, 355f, 0f, 10f) },
    };

    /// <summary>
    /// The size is added to the span between the anchors and does not go below zero: anchors 0 to 1
    /// with size -40 give 1280 - 40 = 1240 wide, while a point anchor with size -50 gives 0. The
    /// pivot then says which point of the widget sits at anchor plus offset: 1280 - 10 - 200 = 1070
    /// for the top-right case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_offset_and_size_place_a_widget_on_the_screen(Vector2 min, Vector2 max, Vector2 pivot, Vector2 offset, Vector2 size, UiRect expected)
    {
        var ui = new UiScene();
        RectTransform w = RectTransform.Create("w", ui.Root);
        w.AnchorMin = min;
        w.AnchorMax = max;
        w.Pivot = pivot;
        w.Offset = offset;
        w.Size = size;
        ui.Frame();
        Assert.Equal(expected, w.Rect);
    }

    [Fact]
    public void Children_sit_in_their_parent_follow_the_canvas_scale_and_stay_anchored_when_the_screen_resizes_or_turns()
    {
        var ui = new UiScene();
        RectTransform parent = UiScene.Widget("parent", ui.Root, 100f, 100f, 400f, 300f);
        RectTransform child = RectTransform.Create("child", parent.Transform).Place(new(1f, 0f), new(1f, 0f), new(-10f, 10f), new(50f, 50f));
        RectTransform corner = RectTransform.Create("corner", ui.Root).Place(Vector2.One, Vector2.One, Vector2.Zero, new(100f, 100f));
        ui.Frame();
        // The parent's bottom-right corner is (500, 100); the offset leads to (490, 110), and a
        // pivot of 1 in x puts the left edge 50 further left, at 440.
        Assert.Equal(new UiRect(440f, 110f, 50f, 50f), child.Rect);

        ui.Canvas.Placement.Scale = 2f;
        ui.Frame();
        Assert.Equal(new UiRect(200f, 200f, 800f, 600f), parent.Rect);
        // Offsets scale along with sizes: 1000 - 20 - 100 = 880.
        Assert.Equal(new UiRect(880f, 220f, 100f, 100f), child.Rect);

        ui.Canvas.Placement.Scale = 1f;
        ui.Resize(800, 600);
        Assert.Equal(new UiRect(700f, 500f, 100f, 100f), corner.Rect);

        // Designed for 1280x720, shown on 640x1280: everything at half size, still in its corner.
        ui.Canvas.ReferenceSize = new Vector2(1280f, 720f);
        // The width ratio is 0.5 and the height ratio about 1.78; the smaller one applies to both
        // axes, so the design fits and keeps its proportions.
        ui.Resize(640, 1280);
        Assert.Equal(new UiRect(590f, 1230f, 50f, 50f), corner.Rect);
        Assert.Equal(new UiRect(50f, 50f, 200f, 150f), parent.Rect);
    }

    [Fact]
    public void Values_that_are_not_finite_are_refused_and_the_widget_keeps_its_place()
    {
        var ui = new UiScene();
        RectTransform w = UiScene.Widget("w", ui.Root, 10f, 10f, 100f, 100f);
        // One bad component refuses the whole vector: the finite height of 5 is not taken over
        // either, nor is the finite 0 in the offset below.
        w.Size = new Vector2(float.NaN, 5f);
        w.Offset = new Vector2(float.PositiveInfinity, 0f);
        w.Scale = float.NaN;
        w.Alpha = float.NaN;
        ui.Frame();
        Assert.Equal(new UiRect(10f, 10f, 100f, 100f), w.Rect);
        // The refused NaN leaves the alpha at 1, so it cannot spread into the value combined over
        // the tree.
        Assert.Equal(1f, w.TreeAlpha);
    }
}
