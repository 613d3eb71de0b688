using System.Numerics;
using Platform;
using Platform.Desktop;
using Trackside.Cameras;
using Trackside.UI;

namespace Trackside.Tests.Window;

/// <summary>
/// The window resized while the game runs, to sizes no player would keep: the menu and the run go on,
/// every matrix the renderer would draw with stays a number, the runner stays in the picture, and back
/// at a normal size everything stands where it stood.
/// </summary>
[Collection("Game")]
public sealed class ResizeTests
{
    public static readonly TheoryData<int, int> Sizes = new()
    {
        { 1, 1 }, { 8000, 8000 }, { 0, 0 }, { 1, 8000 }, { 8000, 1 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_menu_and_a_run_live_through_a_wild_window_size_and_come_back_as_they_were(int width, int height)
    {
        Engine engine = UiWorld.Create();
        var input = new ScriptedInput();
        engine.InputSource = input;
        engine.Run(180); // the menu settles: its title in, its panels grown
        List<UiRect> menu = Layout();
        Assert.True(menu.Count > 20, $"only {menu.Count} widgets in the menu");
        float menuView = View().FieldOfView;

        Resize(engine, input, width, height);
        Look(engine, 60, "the menu", width, height);
        Assert.NotEqual(menu, Layout()); // laid out for the wild size, so coming back is a real test
        Resize(engine, input, 1280, 720);
        engine.Run(60);
        Assert.Equal(menu, Layout());
        Assert.Equal(menuView, View().FieldOfView, 3);

        // A run in full flow, the window changed under it and back.
        GameSession.Current.GameUi!.StartRun();
        engine.Run(600);
        Assert.True(GameSession.Current.Run.IsRunning);
        Resize(engine, input, width, height);
        Look(engine, 120, "the run", width, height);
        Resize(engine, input, 1280, 720);
        engine.Run(120);
        Assert.True(GameSession.Current.Run.IsRunning);
        Assert.Equal(FieldOfViewFit.VerticalFor(1280, 720, 60f + View().SceneObject.GetComponent<FieldOfViewFit>()!.Widening), View().FieldOfView, 3);
        Assert.False(ViewWatch.Outside(View(), GameSession.Current.Runner!.Transform.Position, 1280f / 720f, out Vector2 at), $"the runner shows at {at}");
    }

    private static Camera View() => GameSession.Current.CameraRig!.ViewCamera!;

    private static void Resize(Engine engine, ScriptedInput input, int width, int height)
    {
        input.Queue(InputEvent.Resize(width, height));
        engine.Run(1);
    }

    // Each frame: the view, its matrices, the sky's horizon, every widget and label are numbers, and the runner is in the picture.
    private static void Look(Engine engine, int frames, string what, int width, int height)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            engine.Run(1);
            Assert.Equal((width, height), (Screen.Width, Screen.Height));
            string where = $"{what} at {width}x{height}, frame {frame}";
            Camera camera = View();
            Assert.True(float.IsFinite(camera.FieldOfView) && camera.FieldOfView is > 0f and < 180f, $"{where}: field of view {camera.FieldOfView}");
            Assert.True(Finite(camera.Transform.LocalToWorld), $"{where}: camera at {camera.Transform.Position}");
            var view = new CameraView(camera, width, height);
            Assert.True(Finite(view.ViewProjection), $"{where}: the view's matrices are not numbers");
            Assert.InRange(DesktopRenderer.HorizonRow(camera, height), 0, Math.Max(height, 0));
            if (width > 0 && height > 0)
                Assert.True(view.Sees(GameSession.Current.Runner!.Transform.Position, 1f), $"{where}: the runner is out of the picture");
            AllFinite(engine, where, width, height);
        }
    }

    private static void AllFinite(Engine engine, string where, int width, int height)
    {
        List<RectTransform> nodes = Widgets();
        for (int i = 0; i < nodes.Count; i++)
        {
            UiRect r = nodes[i].Rect;
            Assert.True(float.IsFinite(r.X) && float.IsFinite(r.Y) && float.IsFinite(r.Width) && float.IsFinite(r.Height) && float.IsFinite(nodes[i].TreeScale),
                $"{where}: widget {nodes[i].SceneObject.Name} at {r}, scale {nodes[i].TreeScale}");
        }
        List<TextLabel> labels = engine.Rendering.Labels;
        for (int i = 0; i < labels.Count; i++)
        {
            Vector2 p = labels[i].ScreenPosition(width, height);
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), $"{where}: label {labels[i].SceneObject.Name} at {p}");
        }
    }

    private static List<UiRect> Layout()
    {
        var rects = new List<UiRect>();
        foreach (RectTransform node in Widgets())
            rects.Add(node.Rect);
        return rects;
    }

    // Every widget of the game's interface that is laid out now.
    private static List<RectTransform> Widgets()
    {
        var found = new List<RectTransform>();
        Collect(GameSession.Current.GameUi!.Transform, found);
        return found;
    }

    private static void Collect(Transform at, List<RectTransform> found)
    {
        if (!at.SceneObject.ActiveInHierarchy)
            return;
        if (at.SceneObject.GetComponent<RectTransform>() is { } widget)
            found.Add(widget);
        for (int i = 0; i < at.ChildCount; i++)
            Collect(at.GetChild(i), found);
    }

    private static bool Finite(Matrix4x4 m) =>
        float.IsFinite(m.M11) && float.IsFinite(m.M12) && float.IsFinite(m.M13) && float.IsFinite(m.M14)
        && float.IsFinite(m.M21) && float.IsFinite(m.M22) && float.IsFinite(m.M23) && float.IsFinite(m.M24)
        && float.IsFinite(m.M31) && float.IsFinite(m.M32) && float.IsFinite(m.M33) && float.IsFinite(m.M34)
        && float.IsFinite(m.M41) && float.IsFinite(m.M42) && float.IsFinite(m.M43) && float.IsFinite(m.M44);
}
