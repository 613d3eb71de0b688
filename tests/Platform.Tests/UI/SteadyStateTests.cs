/*
 * Guards two per-frame properties of the UI: a settled scene allocates no managed memory, and
 * asking Ui.PointerConsumed early in a frame does not fix the answer for the rest of it. The
 * second test asks from the physics step and again from a PointerProbe.
 */
namespace Platform.Tests.UI;

[Collection("Engine")]
public sealed class SteadyStateTests
{
    [Fact]
    public void Routing_hover_layout_and_a_running_timer_bar_allocate_nothing_per_frame()
    {
        var ui = new UiScene();
        RectTransform panelAt = UiScene.Widget("panel", ui.Root, 0f, 0f, 1280f, 720f);
        Panel panel = panelAt.SceneObject.AddComponent<Panel>();
        Button button = UiScene.Button("ok", panelAt.Transform, 100f, 100f);
        panel.DefaultButton = button;
        RectTransform view = UiScene.Widget("view", panelAt.Transform, 400f, 100f, 300f, 300f);
        ScrollView scroll = view.SceneObject.AddComponent<ScrollView>();
        scroll.Content = UiScene.Widget("rows", view.Transform, 0f, 0f, 300f, 900f);
        Slider bar = UiScene.Widget("bar", panelAt.Transform, 100f, 600f, 400f, 20f).SceneObject.AddComponent<Slider>();
        bar.Fill = UiScene.Widget("fill", bar.Transform, 0f, 0f, 400f, 20f).SceneObject.AddComponent<UiImage>();
        bar.MaxValue = 100f;
        bar.ValueChanged += _ => { };
        ui.Move(150f, 150f);
        // Warm-up frames keep one-time allocations out of the measured loop.
        ui.Frame(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // A new value each frame moves the fill and raises ValueChanged, so the measurement
            // covers that path too.
            bar.Value = i;
            _ = Ui.PointerConsumed;
            ui.Frame();
        }
        // The difference is taken before any assertion, which could itself allocate on this
        // thread.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(ButtonState.Hover, button.State);
    }

    [Fact]
    public void A_question_asked_in_a_fixed_step_before_the_input_does_not_hide_the_press_from_later_questions()
    {
        var ui = new UiScene();
        UiScene.Button("ok", ui.Root, 100f, 100f);
        ui.Engine.PhysicsStep = AskInFixedStep;
        PointerProbe probe = ui.Engine.Roots[0].AddComponent<PointerProbe>();
        ui.Frame(3, 0.05f);
        ui.Press(150f, 150f);
        // ConsumedAtPress is nullable and Assert.True rejects null, so this also proves that the
        // probe saw the press.
        Assert.True(probe.ConsumedAtPress);
    }

    private static void AskInFixedStep(float seconds) => Assert.False(Ui.PointerConsumed);
}
