/*
 * Runs the engine in a real hidden window and checks what comes out: pixels of the saved
 * screenshot, or what the scene saw of injected input. Tests that build their own scene call
 * NewEngine first, because BuildScene reaches the engine through Engine.Current, then RunWindow,
 * which opens the window, runs a few frames and returns the log. The others start the whole game
 * through RealWindow.LaunchHidden and check its exit code. Each test returns early, and so passes
 * unchecked, when RealWindow.Available says no. Input is played between frames from the AfterFrame
 * callback, so a later frame sees it.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Platform;
using Platform.Desktop;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Trackside.Tests.Window;

/// <summary>The real window: what it draws and what its input hands to the engine.</summary>
[Collection("Window")]
public sealed class DesktopWindowTests
{
    /// <summary>
    /// Also the size expected from the launcher, which is given none here. The pixel positions in
    /// the panel test are worked out for 1280x720, so they must change with it.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 720;
    /// <summary>
    /// Red is far above green and blue so that IsCubeRed still knows the cube in shadow: at 30 %
    /// light it is about (69, 12, 12), which passes.
    /// </summary>
    private static readonly Rgba CubeColor = new(230, 40, 40);

    [WindowFact]
    public void DrawsSkyLitCubeOnTheRightAndLabelOnTop()
    {
        if (!RealWindow.Available())
            return;
        using var dir = new TempDir();
        string shot = dir.File("frame.png");
        Engine engine = NewEngine();
        BuildScene();
        var log = RunWindow(engine, new RunOptions { MaxFrames = 10, ScreenshotPath = shot });

        Assert.DoesNotContain(log, line => line.Level == LogLevel.Error);
        Assert.DoesNotContain(log, line => line.Message.Contains("font"));
        Assert.True(File.Exists(shot), $"no screenshot at {shot}");
        // LoadImage reads the file into ordinary memory and needs no window, which RunWindow has
        // closed by now. The garbage collector does not free that memory, hence UnloadImage in the
        // finally block.
        Image image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((Width, Height), (image.Width, image.Height));
            // The cube spans x = 2 to 3 and the camera looks straight along +z from x = 0, so a
            // single red pixel in the left half means the picture is mirrored or the camera is
            // off.
            var (leftRed, rightRed, brightestRed) = CountCube(image);
            Assert.Equal(0, leftRed);
            Assert.True(rightRed > 500, $"the cube (+x) should show on the right; {rightRed} of its pixels there");
            // Only the outside faces facing the sun reach this; with culling the wrong way round the inside shows, in shadow.
            Assert.True(brightestRed > 170, $"the cube's sunlit faces should show; brightest red {brightestRed}");
            // The label's anchor is 0.88 of the height up, about 86 pixels from the top, well
            // inside the 180 rows counted here.
            Assert.True(CountWhite(image, 0, Width, 0, Height / 4) > 200, "the white label should be drawn near the top");
            Assert.True(CountDistinct(image) > 50, "the frame should not be one flat colour");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void HeldKeyQuickTapAndPointerReachTheEngine()
    {
        if (!RealWindow.Available())
            return;
        Engine engine = NewEngine();
        // Made after NewEngine and before the run, so the recorder is in the scene from the first
        // frame and misses none of the input.
        InputRecorder recorder = new SceneObject("recorder").AddComponent<InputRecorder>();
        int frame = 0;
        var log = RunWindow(engine, new RunOptions { MaxFrames = 10, AfterFrame = _ => Inject(++frame) });

        Assert.DoesNotContain(log, line => line.Level == LogLevel.Error);
        // One press comes from the key held over two frames, which must count once, and one from
        // the tap that goes down and up between two frames. Looking only at the key's state at
        // each frame would miss the tap and give 1.
        Assert.Equal(2, recorder.LeftPresses);
        Assert.Equal(2, recorder.LeftReleases);
        // raylib measures y down from the top; the game measures it up from the bottom.
        Assert.Equal(new Vector2(100, Height - 200), recorder.PointerPressedAt);
    }

    [WindowFact]
    public void DrawsAPanelWithWidgetsAndAClickOnItsButtonFiresTheHandler()
    {
        if (!RealWindow.Available())
            return;
        using var dir = new TempDir();
        string shot = dir.File("frame.png");
        Engine engine = NewEngine();
        Button button = BuildWidgetPanel();
        int clicks = 0;
        button.OnClick += () => clicks++;
        int frame = 0;
        // The button's centre is at (790, 280) from the bottom-left: 440 from the top.
        var log = RunWindow(engine, new RunOptions
        {
            MaxFrames = 12,
            ScreenshotPath = shot,
            AfterFrame = _ =>
            {
                frame++;
                if (frame == 3)
                {
                    // The pointer moves before the button goes down, so the press lands on the
                    // green button. 7, 6 and 5 are the raylib event types that Inject names
                    // MousePosition, MouseDown and MouseUp.
                    Play(7, 790, 440);
                    Play(6, (int)MouseButton.Left);
                }
                // The release waits until after frame 5, so whole frames run with the button held
                // and the click is a press and a release seen apart.
                if (frame == 5)
                    Play(5, (int)MouseButton.Left);
            },
        });

        Assert.DoesNotContain(log, line => line.Level == LogLevel.Error);
        Assert.Equal(1, clicks);
        Image image = Raylib.LoadImage(shot);
        try
        {
            // A spot 60 pixels in from the panel's left and top edges, beside the centred title.
            // The back colour (20, 30, 70) has blue 50 above red, which leaves room for what shows
            // through it.
            Color panel = Raylib.GetImageColor(image, 400, 200);
            // Ten pixels inside the button's left end at mid-height, where its round end reaches
            // furthest out and the centred label does not cover it.
            Color inButton = Raylib.GetImageColor(image, 680, 440);
            // The bar covers x 440 to 840 and y 250 to 274 from the top. At 60 % the fill ends at
            // x = 680, so x = 500 is inside it.
            Color fill = Raylib.GetImageColor(image, 500, 262);
            // One pixel inside the panel's square corner at (340, 140). With radius 28 the arc's
            // centre is (368, 168), about 38 pixels away, so this pixel lies outside the arc and
            // must show the background.
            Color corner = Raylib.GetImageColor(image, 341, 141);
            Assert.True(panel.B > panel.R + 30, $"the dark blue panel should cover the middle; got {panel}");
            Assert.True(inButton.G > 150 && inButton.R < 120, $"the green button should show; got {inButton}");
            Assert.True(fill.R > 200 && fill.G > 150 && fill.B < 100, $"the slider's fill should show; got {fill}");
            Assert.True(Math.Abs(corner.R - panel.R) + Math.Abs(corner.G - panel.G) + Math.Abs(corner.B - panel.B) > 40, $"the panel's corner should be rounded off; got {corner} against {panel}");
            // Rows 140 to 239 hold the title's box, 160 to 230, and stop short of the slider at
            // 250.
            Assert.True(CountWhite(image, 340, 940, 140, 240) > 100, "the title text should be drawn");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // Each frame paints the sky below the horizon its own shade, so the saved picture tells which
    // frame it is: the last one shown, whether the frame limit or the game ended the run.
    [WindowTheory]
    [InlineData(false, 8)]
    [InlineData(true, 5)]
    public void TheScreenshotIsTheLastFrameShownTheRightWayUp(bool quitAtFrameFive, int shownLast)
    {
        if (!RealWindow.Available())
            return;
        using var dir = new TempDir();
        string shot = dir.File("frame.png");
        Engine engine = NewEngine();
        RenderSettings sky = engine.Rendering.Settings;
        sky.SkyTop = new Rgba(0, 0, 255);
        // Frame 1 is drawn before AfterFrame first runs, so its shade is set here. From then on
        // the callback after frame n sets the shade of frame n + 1.
        sky.SkyHorizon = Shade(1);
        int frame = 0;
        var log = RunWindow(engine, new RunOptions
        {
            MaxFrames = 8,
            ScreenshotPath = shot,
            AfterFrame = e =>
            {
                // When quitting, the shade stays at Shade(5), red 125. Otherwise the callback
                // after frame 8 sets Shade(9), so a picture taken one frame late would show red
                // 225 in place of 200.
                if (++frame == 5 && quitAtFrameFive)
                    e.RequestQuit();
                else
                    sky.SkyHorizon = Shade(frame + 1);
            },
        });

        Assert.DoesNotContain(log, line => line.Level == LogLevel.Error);
        Image image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((Width, Height), (image.Width, image.Height));
            Color bottom = Raylib.GetImageColor(image, 10, Height - 10);
            // Row 0 is the top of the image. In a picture saved upside down it would hold the
            // horizon's shade, whose blue is only 40, and the check below would fail.
            Color top = Raylib.GetImageColor(image, 10, 0);
            Assert.Equal(Shade(shownLast), new Rgba(bottom.R, bottom.G, bottom.B));
            Assert.True(top.B > 200 && top.R < 60, $"the sky's top colour should be at the top; got {top}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // A screenshot that cannot be written fails the run's exit code and the log says why.
    [WindowTheory]
    [InlineData("", "that is a folder")]
    [InlineData("missing/frame.png", "does not exist")]
    [InlineData("/proc/trackside-frame.png", "no screenshot written to '/proc/trackside-frame.png'")]
    public void AScreenshotThatCannotBeWrittenFailsTheExitCode(string target, string reason)
    {
        if (!RealWindow.Available())
            return;
        using var dir = new TempDir();
        // A relative target falls inside the temporary folder; a rooted one is used as it stands.
        string shot = Path.IsPathRooted(target) ? target : Path.Combine(dir.Path, target);
        (int code, var log) = RealWindow.LaunchHidden("--frames", "3", "--seed", "1", "--data-dir", dir.Path, "--screenshot", shot);

        Assert.Equal(ExitCodes.ScreenshotNotSaved, code);
        // The level, the general text and the case's own reason must all be in one log line;
        // finding them spread over several does not pass.
        Assert.Contains(log, line => line.Level == LogLevel.Error && line.Message.Contains("no screenshot written") && line.Message.Contains(reason));
    }

    /// <summary>
    /// Red rises by 25 a frame, so neighbouring frames can't be confused: frame 5 gives 125 and
    /// frame 8 gives 200. A byte holds this up to frame 10 (250); from frame 11 the cast would wrap
    /// round.
    /// </summary>
    private static Rgba Shade(int frame) => new((byte)(25 * frame), 200, 40);

    [Fact]
    public void TheLauncherPlaysTheGameInAWindowAndSavesItsLastFrame()
    {
        if (!RealWindow.Available())
            return;
        using var dir = new TempDir();
        string shot = dir.File("frame.png");
        (int code, var log) = RealWindow.LaunchHidden("--frames", "5", "--seed", "1", "--data-dir", dir.Path, "--screenshot", shot);

        Assert.Equal(0, code);
        Assert.DoesNotContain(log, line => line.Message.Contains("font"));
        Image image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((Width, Height), (image.Width, image.Height));
            Assert.True(CountDistinct(image) > 50, "the game's first frames should be drawn, not one flat colour");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // A 600x440 panel in the middle of the screen: title, a slider at 60 %, a list clipped to its view, a green button and icons on the right.
    private static Button BuildWidgetPanel()
    {
        var camera = new SceneObject("camera");
        camera.AddComponent<Camera>();
        Canvas canvas = new SceneObject("canvas").AddComponent<Canvas>();
        // In a 1280x720 window the panel covers x 340 to 940 and y 140 to 580, the same from the
        // top as from the bottom. The test's sample points all follow from this.
        RectTransform panel = RectTransform.Create("panel", canvas.Transform).Place(new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(600f, 440f));
        panel.SceneObject.AddComponent<Panel>().Duration = 0f;
        UiImage back = panel.SceneObject.AddComponent<UiImage>();
        back.Color = new Rgba(20, 30, 70, 235);
        back.CornerRadius = 28f;
        TextLabel title = RectTransform.Create("title", panel.Transform).Place(new(0.5f, 1f), new(0.5f, 1f), new(0f, -20f), new(560f, 70f)).SceneObject.AddComponent<TextLabel>();
        title.Text = "PAUSED 3";
        title.FontSize = 56f;
        title.Align = TextAlign.Center;

        RectTransform bar = RectTransform.Create("bar", panel.Transform).Place(new(0.5f, 1f), new(0.5f, 1f), new(0f, -110f), new(400f, 24f));
        UiImage track = bar.SceneObject.AddComponent<UiImage>();
        track.Color = new Rgba(255, 255, 255, 60);
        track.CornerRadius = 12f;
        Slider slider = bar.SceneObject.AddComponent<Slider>();
        RectTransform fillAt = RectTransform.Create("fill", bar.Transform).Fill();
        UiImage fill = fillAt.SceneObject.AddComponent<UiImage>();
        fill.Color = new Rgba(250, 190, 40);
        fill.CornerRadius = 12f;
        slider.Fill = fill;
        slider.MaxValue = 100f;
        slider.Value = 60f;

        RectTransform viewAt = RectTransform.Create("list", panel.Transform).Place(new(0f, 0f), new(0f, 0f), new(30f, 30f), new(200f, 220f));
        viewAt.SceneObject.AddComponent<UiImage>().Color = new Rgba(0, 0, 0, 90);
        ScrollView view = viewAt.SceneObject.AddComponent<ScrollView>();
        RectTransform content = RectTransform.Create("rows", viewAt.Transform);
        LayoutGroup rows = content.SceneObject.AddComponent<LayoutGroup>();
        // Six rows of 48, five gaps of 6 and two paddings of 8 make 334, more than the view's 220,
        // so there are rows to clip.
        rows.FitContent = true;
        rows.StretchChildren = true;
        rows.Padding = 8f;
        rows.Spacing = 6f;
        view.Content = content;
        for (int i = 0; i < 6; i++)
        {
            RectTransform row = RectTransform.Create("row", content.Transform).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new(0f, 48f));
            UiImage rowImage = row.SceneObject.AddComponent<UiImage>();
            rowImage.Color = new Rgba(90, 110, 200);
            rowImage.CornerRadius = 10f;
            TextLabel rowText = RectTransform.Create("text", row.Transform).Fill(12f).SceneObject.AddComponent<TextLabel>();
            rowText.Text = "ROW " + i;
            rowText.FontSize = 26f;
        }

        // Set 30 in from the panel's right edge and 100 up from its bottom: x 670 to 910, y 240 to
        // 320 from the window's bottom. Moving or resizing it means changing the click position in
        // the test.
        RectTransform buttonAt = RectTransform.Create("resume", panel.Transform).Place(new(1f, 0f), new(1f, 0f), new(-30f, 100f), new(240f, 80f));
        UiImage buttonImage = buttonAt.SceneObject.AddComponent<UiImage>();
        buttonImage.Color = new Rgba(30, 170, 80);
        buttonImage.GradientTop = new Rgba(90, 230, 120);
        // Half the button's height of 80, which makes both ends half circles.
        buttonImage.CornerRadius = 40f;
        Button button = buttonAt.SceneObject.AddComponent<Button>();
        TextLabel label = RectTransform.Create("label", buttonAt.Transform).Fill().SceneObject.AddComponent<TextLabel>();
        label.Text = "RESUME";
        label.FontSize = 40f;
        label.Align = TextAlign.Center;

        ImageShape[] icons = [ImageShape.PauseIcon, ImageShape.PlayIcon, ImageShape.CloseIcon, ImageShape.Circle];
        for (int i = 0; i < icons.Length; i++)
        {
            // Each icon sits 60 further left than the one before, 20 of it gap. They span x 690 to
            // 910 and y 170 to 210 from the bottom, under the button and clear of the list, which
            // ends at x = 570.
            RectTransform iconAt = RectTransform.Create("icon", panel.Transform).Place(new(1f, 0f), new(1f, 0f), new(-30f - 60f * i, 30f), new(40f, 40f));
            UiImage icon = iconAt.SceneObject.AddComponent<UiImage>();
            icon.Shape = icons[i];
            icon.Color = new Rgba(255, 255, 255, 220);
        }
        return button;
    }

    // After frame 2: Left held and the mouse pressed at (100, 200) from the top-left; after 4: both let go; after 6: Left tapped within one frame.
    private static void Inject(int frame)
    {
        // raylib's own numbers for its automation event types, so they can't be renumbered here.
        const int KeyUp = 1, KeyDown = 2, MouseUp = 5, MouseDown = 6, MousePosition = 7;
        if (frame == 2)
        {
            Play(KeyDown, (int)KeyboardKey.Left);
            Play(MousePosition, 100, 200);
            Play(MouseDown, (int)MouseButton.Left);
        }
        if (frame == 4)
        {
            Play(KeyUp, (int)KeyboardKey.Left);
            Play(MouseUp, (int)MouseButton.Left);
        }
        if (frame == 6)
        {
            // Both events are played with no frame between them, so the key is already up again
            // when the next frame runs.
            Play(KeyDown, (int)KeyboardKey.Left);
            Play(KeyUp, (int)KeyboardKey.Left);
        }
    }

    // raylib's automation event is { frame, type, params[4] }; built from ints so this project needs no unsafe code.
    private static void Play(int type, int p0, int p1 = 0)
    {
        // Six ints make the 24 bytes of the event. Keys and mouse buttons put their code in p0; a
        // mouse position puts x in p0 and y in p1. MemoryMarshal.Read throws if the span is
        // shorter than the struct, so the two trailing zeros must stay.
        Span<int> raw = [0, type, p0, p1, 0, 0];
        Raylib.PlayAutomationEvent(MemoryMarshal.Read<AutomationEvent>(MemoryMarshal.AsBytes(raw)));
    }

    private static Engine NewEngine()
    {
        Log.WriteToConsole = false;
        return new Engine { RethrowErrors = true };
    }

    /// <summary>Runs the engine in a hidden window; returns what was logged meanwhile.</summary>
    private static List<(LogLevel Level, string Message)> RunWindow(Engine engine, RunOptions options)
    {
        var log = new List<(LogLevel, string)>();
        // The sink is static, so it is set only for the run and cleared even when the run throws.
        // The backend is disposed inside the try block, so messages logged while the window closes
        // are collected too, but not those from building the scene.
        Log.Sink = (level, message) => log.Add((level, message));
        try
        {
            using DesktopBackend backend = DesktopBackend.Open("Trackside window test", Width, Height, hidden: true);
            GameHost.Run(engine, backend, options);
        }
        finally
        {
            Log.Sink = null;
        }
        return log;
    }

    // Camera at (0, 3, -8) looking along +z, tipped down; a long ground strip; a red cube ahead at x = +2.5; a label near the top.
    private static void BuildScene()
    {
        var camera = new SceneObject("camera");
        camera.Transform.Position = new Vector3(0f, 3f, -8f);
        camera.Transform.EulerAngles = new Vector3(12f, 0f, 0f);
        camera.AddComponent<Camera>();

        // The sun shines down, forward and to the right, so the cube's top, front and left faces are lit.
        var sun = new SceneObject("sun");
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        sun.AddComponent<DirectionalLight>();

        // Its centre at -0.1 and height of 0.2 put the top at y = 0, where the cube, centred at
        // 0.5, stands on it.
        Place("ground", new Rgba(110, 150, 90), new Vector3(0f, -0.1f, 90f), new Vector3(12f, 0.2f, 200f));
        Place("cube", CubeColor, new Vector3(2.5f, 0.5f, 0f), Vector3.One);

        TextLabel label = new SceneObject("label").AddComponent<TextLabel>();
        label.Text = "TRACKSIDE 123";
        label.Anchor = new Vector2(0.5f, 0.88f);
        label.Align = TextAlign.Center;
        label.FontSize = 56f;
        // The cube is under 9 units from the camera, nearer than the fog's start, so fog does not
        // dull the red that the test measures. The ground runs on past the fog's end.
        Engine.Current.Rendering.Settings.FogStart = 20f;
        Engine.Current.Rendering.Settings.FogEnd = 150f;
    }

    /// <summary>
    /// The mesh is a unit cube, so scale is the object's size in world units and position is its
    /// centre.
    /// </summary>
    private static void Place(string name, Rgba color, Vector3 position, Vector3 scale)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Cube(name, color);
    }

    /// <summary>A unit cube: 24 vertices, outward normals, each triangle's front (cross(b - a, c - a)) outward.</summary>
    private static Platform.Mesh Cube(string name, Rgba color)
    {
        // Each face: its normal n and two edge directions u, v with cross(u, v) = n.
        Vector3[] faces =
        [
            Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ,
            -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY,
            Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX,
            -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ,
            Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY,
            -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX,
        ];
        // Four vertices for each of six faces: corners are not shared, because each face needs its
        // own normal for flat lighting. Two triangles a face give 36 indices.
        var vertices = new Vector3[24];
        var normals = new Vector3[24];
        var colors = new Rgba[24];
        var indices = new ushort[36];
        for (int f = 0; f < 6; f++)
        {
            Vector3 n = faces[f * 3], u = faces[f * 3 + 1], v = faces[f * 3 + 2];
            int at = f * 4;
            // The corners go round the face in the order -u-v, +u-v, +u+v, -u+v. For the +x face
            // that is (0.5, -0.5, -0.5), (0.5, 0.5, -0.5), (0.5, 0.5, 0.5), (0.5, -0.5, 0.5).
            vertices[at] = (n - u - v) * 0.5f;
            vertices[at + 1] = (n + u - v) * 0.5f;
            vertices[at + 2] = (n + u + v) * 0.5f;
            vertices[at + 3] = (n - u + v) * 0.5f;
            for (int k = 0; k < 4; k++)
            {
                normals[at + k] = n;
                colors[at + k] = color;
            }
            // Both triangles face outward: cross(u, u + v) and cross(u + v, v) each equal cross(u,
            // v) = n. Face 2, whose vertices start at 8, gets 8, 9, 10, 8, 10, 11.
            int[] quad = [0, 1, 2, 0, 2, 3];
            for (int k = 0; k < 6; k++)
                indices[f * 6 + k] = (ushort)(at + quad[k]);
        }
        return new Platform.Mesh(name, vertices, normals, colors, indices);
    }

    /// <summary>
    /// Compares red with the other channels, so shaded faces still count: the full colour passes
    /// with 230 against 2 * 40 + 20 = 100. White and the ground's (110, 150, 90) fail.
    /// </summary>
    private static bool IsCubeRed(Color c) => c.R > 60 && c.R > 2 * c.G + 20 && c.R > 2 * c.B + 20;

    private static (int Left, int Right, int Brightest) CountCube(Image image)
    {
        int left = 0, right = 0, brightest = 0;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                Color c = Raylib.GetImageColor(image, x, y);
                if (!IsCubeRed(c))
                    continue;
                if (x < image.Width / 2)
                    left++;
                else
                    right++;
                // Only pixels that passed IsCubeRed get here, so the white label can't raise the
                // value; it stays 0 when no red is found.
                brightest = Math.Max(brightest, c.R);
            }
        }
        return (left, right, brightest);
    }

    /// <summary>
    /// Counts over x0 to x1 - 1 and y0 to y1 - 1, with y down from the top. Blended edge pixels of
    /// the letters fall below the limit of 235, so thin text counts for less than its outline
    /// covers.
    /// </summary>
    private static int CountWhite(Image image, int x0, int x1, int y0, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                Color c = Raylib.GetImageColor(image, x, y);
                if (c.R > 235 && c.G > 235 && c.B > 235)
                    n++;
            }
        }
        return n;
    }

    /// <summary>
    /// Looks at every fourth pixel both ways, 320 by 180 samples in a full frame, which is plenty
    /// to tell a drawn scene from a flat one.
    /// </summary>
    private static int CountDistinct(Image image)
    {
        var seen = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < image.Height; y += 4)
        {
            for (int x = 0; x < image.Width; x += 4)
            {
                Color c = Raylib.GetImageColor(image, x, y);
                seen.Add((c.R, c.G, c.B));
            }
        }
        return seen.Count;
    }
}
