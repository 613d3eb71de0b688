using System.Numerics;
using Platform;
using Platform.Desktop;
using Raylib_cs;
using Trackside.Art;
using Color = Raylib_cs.Color;
using Material = Platform.Material;

namespace Trackside.Tests.Window;

/// <summary>The sun's shadows in the real window, and the round stand-in when the driver will not make them.</summary>
[Collection("Window")]
public sealed class SunShadowTests
{
    private const int Width = 640;
    private const int Height = 360;
    private static readonly Rgba StandInColor = new(255, 0, 255);

    [WindowFact]
    public void A_block_shades_the_ground_behind_it_and_a_refused_map_falls_back_to_the_stand_in()
    {
        using var dir = new TempDir();
        // Both runs share scene, camera and window size, so a pixel at the same x and y shows the
        // same spot in both pictures.
        var (shaded, shadedLog) = Draw(dir.File("shadows.png"), shadowMapSize: 1024);
        var (refused, refusedLog) = Draw(dir.File("refused.png"), shadowMapSize: 100_000);
        try
        {
            Assert.DoesNotContain(shadedLog, line => line.Level >= LogLevel.Warning);
            Assert.Single(refusedLog, line => line.Message.Contains("refused a 100000x100000 shadow map"));
            Assert.DoesNotContain(refusedLog, line => line.Level == LogLevel.Error);
            int darker = 0, standInWithShadows = 0, standInWithout = 0;
            for (int y = 0; y < Height; y++)
            {
                for (int x = 0; x < Width; x++)
                {
                    Color a = Raylib.GetImageColor(shaded, x, y), b = Raylib.GetImageColor(refused, x, y);
                    // The margin of 90 over the three channels, about 30 each, keeps small
                    // differences out: 100,100,100 against 150,150,150 gives 390 < 450 and counts,
                    // against 120,120,120 gives 390 < 360 and does not.
                    if (a.R + a.G + a.B + 90 < b.R + b.G + b.B)
                        darker++;
                    standInWithShadows += IsStandIn(a) ? 1 : 0;
                    standInWithout += IsStandIn(b) ? 1 : 0;
                }
            }
            // The picture has 640 x 360 = 230,400 pixels, so 1000 asks for under half a percent of
            // it.
            Assert.True(darker > 1000, $"the block's shadow should darken the ground; {darker} pixels darker than without shadows");
            Assert.Equal(0, standInWithShadows);
            Assert.True(standInWithout > 500, $"without shadows the stand-in should show; {standInWithout} of its pixels");
        }
        finally
        {
            Raylib.UnloadImage(shaded);
            Raylib.UnloadImage(refused);
        }
    }

    /// <summary>
    /// The limits leave room around 255,0,255, yet the pale ground fails on green (220) and the
    /// block on red (90).
    /// </summary>
    private static bool IsStandIn(Color c) => c.R > 200 && c.B > 200 && c.G < 60;

    private static (Image Frame, List<(LogLevel Level, string Message)> Log) Draw(string shot, int shadowMapSize)
    {
        Log.WriteToConsole = false;
        var engine = new Engine { RethrowErrors = true };
        BuildScene(engine, shadowMapSize);
        var log = new List<(LogLevel, string)>();
        // The sink is set after the scene is built, so the log covers opening the window, the
        // frames and closing it: the backend is disposed when the try block ends, before the sink
        // is cleared.
        Log.Sink = (level, message) => log.Add((level, message));
        try
        {
            using DesktopBackend backend = DesktopBackend.Open("Trackside shadow test", Width, Height, hidden: true);
            GameHost.Run(engine, backend, new RunOptions { MaxFrames = 6, ScreenshotPath = shot });
        }
        finally
        {
            Log.Sink = null;
        }
        // The picture is read back into ordinary memory, which needs no open window; the caller
        // owns it and must unload it.
        return (Raylib.LoadImage(shot), log);
    }

    // A camera over a pale ground, a block ahead with the sun high beyond it, so its shadow falls toward the camera;
    // a magenta stand-in off to the left.
    private static void BuildScene(Engine engine, int shadowMapSize)
    {
        var camera = new SceneObject("camera");
        camera.Transform.Position = new Vector3(0f, 7f, -10f);
        camera.Transform.EulerAngles = new Vector3(30f, 0f, 0f);
        camera.AddComponent<Camera>();
        var sun = new SceneObject("sun");
        sun.Transform.EulerAngles = new Vector3(55f, 180f, 0f);
        sun.AddComponent<DirectionalLight>();
        engine.Rendering.Settings.ShadowMapSize = shadowMapSize;
        Place("ground", new Vector3(0f, -0.1f, 0f), new Vector3(30f, 0.2f, 40f), new Material(new Rgba(220, 220, 220)));
        // The block stands on the ground, from y 0 to 3, with its near face at z 2.5. A sun 55
        // degrees high throws a shadow of about 3 / tan 55 = 2.1 towards the camera, to about z
        // 0.4.
        Place("block", new Vector3(0f, 1.5f, 4f), new Vector3(3f, 3f, 3f), new Material(new Rgba(90, 90, 200)));
        // It spans x -6 to -4, clear of the block's shadow at x -1.5 to 1.5, and its top at 0.1
        // lies just above the ground's at 0, so the ground cannot hide it.
        Place("stand-in", new Vector3(-5f, 0.05f, 0f), new Vector3(2f, 0.1f, 2f), new Material(StandInColor, unlit: true) { ShadowStandIn = true });
    }

    private static void Place(string name, Vector3 position, Vector3 size, Material material)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        MeshRenderer look = obj.AddComponent<MeshRenderer>();
        look.Mesh = new MeshBuilder().Box(Vector3.Zero, size, Rgba.White).Build(name);
        look.Material = material;
    }
}
