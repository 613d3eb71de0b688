/*
 * Checks a Slider's clamping, its fill image and its response to the pointer, using a one-canvas
 * UiScene. One test sets values from code, the other plays pointer input and records the
 * ValueChanged calls.
 */
namespace Platform.Tests.UI;

[Collection("Engine")]
public sealed class SliderTests
{
    // minimum, maximum, value set -> value kept, fill shown
    [Theory]
    [InlineData(0f, 100f, 25f, 25f, 0.25f)]
    [InlineData(0f, 100f, 250f, 100f, 1f)]
    [InlineData(0f, 100f, -5f, 0f, 0f)]
    [InlineData(10f, 20f, 15f, 15f, 0.5f)]
    [InlineData(0f, 0f, 5f, 0f, 0f)]         // no range: an empty bar
    [InlineData(0f, 100f, float.NaN, 0f, 0f)] // refused: the value stays
    public void The_value_stays_in_range_and_the_fill_shows_it(float min, float max, float value, float kept, float fill)
    {
        var ui = new UiScene();
        RectTransform bar = UiScene.Widget("bar", ui.Root, 100f, 100f, 400f, 20f);
        Slider slider = bar.SceneObject.AddComponent<Slider>();
        slider.Fill = UiScene.Widget("fill", bar.Transform, 0f, 0f, 400f, 20f).SceneObject.AddComponent<UiImage>();
        // The range is set before the value because the value is clamped against it. The fill is
        // the share of the range: 15 in 10 to 20 gives 0.5.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = value;
        Assert.Equal(kept, slider.Value);
        Assert.Equal(fill, slider.Fill.FillAmount, 4);
    }

    [Fact]
    public void A_read_only_slider_lets_the_press_through_and_an_interactive_one_follows_the_drag()
    {
        var ui = new UiScene();
        Slider slider = UiScene.Widget("bar", ui.Root, 100f, 100f, 400f, 40f).SceneObject.AddComponent<Slider>();
        slider.MaxValue = 100f;
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;

        ui.Click(200f, 120f);
        Assert.Equal(0f, slider.Value);
        Assert.False(Ui.PointerConsumed);

        slider.Interactive = true;
        ui.Press(200f, 120f);
        Assert.True(Ui.PointerConsumed);
        ui.Move(400f, 300f);
        ui.Move(900f, 300f);
        ui.Release(900f, 300f);
        // The bar spans x 100 to 500, so x 200 gives 25 and x 400 gives 75, even with the pointer
        // well above the bar. At x 900 the value is held at 100, and the release there adds no
        // further change.
        Assert.Equal([25f, 75f, 100f], changes);
    }
}
