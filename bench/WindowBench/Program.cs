using System.Diagnostics;
using System.Globalization;
using Platform;
using Platform.Desktop;
using Raylib_cs;
using Trackside;
using Trackside.Scenes;

// The game window against raylib drawing the same meshes bare, side by side in one run and one
// window, uncapped (no vsync, no frame cap). Each round: the game plays the main scene as it opens
// (menu over the track) through the host's frame loop, game steps included; then, on the world as
// that left it, the game's renderer alone and raylib drawing the same meshes bare (those the
// game's culling keeps, through the same camera), with raylib's plain shader (as raylib leaves its
// state, blending every mesh; then with opaque meshes unblended, as the game draws them), with one
// doing the game's light and fog (unblended too), then with the game's sky and then its widgets
// and labels added, to show what each layer of the game's frame costs. Each figure is the median
// of the rounds; a run's frame rate is also given over all its rounds' frames.
// --environment N opens the scene with N stored as the chosen environment; --run benches a run
// steered by the built-in pilot, one game step per drawn frame, instead of the menu; --msaa opens
// the window with 4x multisampling asked of the driver (the line says how many samples it gave);
// --shadows draws the sun's shadow map, as the game does with its own --shadows (off by default).
//
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/WindowBench -- [--environment N] [--run] [--msaa] [--shadows]
const int Width = 1280;
const int Height = 720;
const int Frames = 300;
const int Warmup = 120;
const int Rounds = 5;
const int MaxFramesToRun = 1200;

if (!WindowBenchOptions.TryParse(args, out WindowBenchOptions options, out string? error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine("usage: WindowBench [--environment N] [--run] [--msaa] [--shadows]");
    return 2;
}

Log.WriteToConsole = false;
StoredSettings stored = StoredSettings.InMemory();
if (options.Environment != 0)
    stored.SetInt(SaveKeys.SelectedEnvironment, options.Environment);
var engine = new Engine(stored, seed: 5);
engine.Rendering.Settings.ShadowMapSize = options.SunShadows ? 1024 : 0;
GameScenes.Register(engine.Scenes);
DesktopBackend desktop = DesktopBackend.Open("Trackside window bench", Width, Height, uncapped: true, antiAliasing: options.AntiAliasing);
using IBackend window = options.Run ? new PilotedWindow(desktop, seed: 5) : desktop;
IRenderer renderer = window.Renderer!;
engine.Scenes.Load(MainScene.Name);
GameHost.Run(engine, window, new RunOptions { MaxFrames = Warmup });
for (int waited = 0; options.Run && !GameSession.Current.Run.IsRunning && waited < MaxFramesToRun; waited += 60)
    GameHost.Run(engine, window, new RunOptions { MaxFrames = 60 });
if (options.Run)
    GameHost.Run(engine, window, new RunOptions { MaxFrames = Warmup });
using (BareScene first = BareScene.Capture(engine.Rendering, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
    FramesPerSecond(Warmup, () => first.DrawFrame(true, withSky: true, withWidgets: true));

double[] game = new double[Rounds], drawing = new double[Rounds], plain = new double[Rounds], unblended = new double[Rounds], lit = new double[Rounds];
double[] sky = new double[Rounds], widgets = new double[Rounds];
int fewest = int.MaxValue, most = 0, fewestTriangles = int.MaxValue, mostTriangles = 0;
for (int r = 0; r < Rounds; r++)
{
    game[r] = GameHost.Run(engine, window, new RunOptions { MaxFrames = Frames }).FramesPerSecond;
    using BareScene bare = BareScene.Capture(engine.Rendering, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    (fewest, most) = (Math.Min(fewest, bare.DrawCount), Math.Max(most, bare.DrawCount));
    (fewestTriangles, mostTriangles) = (Math.Min(fewestTriangles, bare.TriangleCount), Math.Max(mostTriangles, bare.TriangleCount));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"  round {r + 1}: game window {game[r],4:F0} frames/s, {(GameSession.Current.Run.IsRunning ? "running" : "not running")} at its end, {bare.DrawCount} meshes"));
    drawing[r] = FramesPerSecond(Frames, () => renderer.Render(engine));
    plain[r] = FramesPerSecond(Frames, () => bare.DrawFrame(false, blended: true));
    unblended[r] = FramesPerSecond(Frames, () => bare.DrawFrame(false));
    lit[r] = FramesPerSecond(Frames, () => bare.DrawFrame(true));
    sky[r] = FramesPerSecond(Frames, () => bare.DrawFrame(true, withSky: true));
    widgets[r] = FramesPerSecond(Frames, () => bare.DrawFrame(true, withSky: true, withWidgets: true));
}
double gameFps = Median(game), drawingFps = Median(drawing), plainFps = Median(plain), unblendedFps = Median(unblended), litFps = Median(lit);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"window bench: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {(options.Run ? "a run" : "the menu")}, stored environment {options.Environment}, {fewest} to {most} meshes ({fewestTriangles} to {mostTriangles} triangles) drawn, {Rounds} rounds of {Frames} frames, {Rlgl.GetVersion()}, {GlSamples.Query()} samples per pixel"));
Line("game window (steps + drawing)", gameFps);
Line("  all rounds' frames over their time", Rounds / FrameSecondsSummed(game));
Line("game renderer alone", drawingFps);
Line("raylib bare, plain shader", plainFps);
Line("  opaque meshes unblended", unblendedFps);
Line("raylib bare, the game's light", litFps);
Line("  + the game's sky", Median(sky));
Line("  + the game's widgets, labels", Median(widgets));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"  ratio game window / bare plain {gameFps / plainFps:F2}x, / bare plain unblended {gameFps / unblendedFps:F2}x (goal >= 0.9x), / bare with the game's light {gameFps / litFps:F2}x; " +
    $"game renderer alone / bare plain {drawingFps / plainFps:F2}x, / bare with the game's light, sky, widgets and labels {drawingFps / Median(widgets):F2}x"));
return 0;

static void Line(string what, double fps) =>
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {what,-34} {fps,6:F0} frames/s  {1000 / fps,7:F3} ms"));

static double FramesPerSecond(int frames, Action drawFrame)
{
    var clock = Stopwatch.StartNew();
    for (int i = 0; i < frames; i++)
        drawFrame();
    return frames / clock.Elapsed.TotalSeconds;
}

// A run's rounds show different stretches of track: the mean of their frame times weighs each frame alike.
static double FrameSecondsSummed(double[] framesPerSecond)
{
    double sum = 0;
    foreach (double fps in framesPerSecond)
        sum += 1 / fps;
    return sum;
}

static double Median(double[] values)
{
    double[] sorted = (double[])values.Clone();
    Array.Sort(sorted);
    return sorted[sorted.Length / 2];
}
