using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Platform;
using Trackside;
using Trackside.Data;
using Trackside.Player;
using Trackside.Scenes;

// The whole main scene for five minutes of play, headless: the runner flies a jetpack above the
// trains so nothing ends the run, while the track builder lays segments, patterns and coins and
// raises the speed as in a real run. Reports frames per second, bytes allocated per frame
// after warm-up, and the peak memory of the process.
const int Frames = 5 * 60 * 60;
const int Warmup = 600;

Log.WriteToConsole = false;
var engine = new Engine(StoredSettings.InMemory(), seed: 5);
GameScenes.Register(engine.Scenes);
engine.Scenes.Load(MainScene.Name);
for (int i = 0; i < 10; i++)
    engine.RunFrame(1f / 60f);

Runner runner = GameSession.Current.Runner!;
GameSession.Current.Run.IsRunning = true;
GameSession.Current.Run.Speed = 16f;
GameSession.Current.PowerUps.Jetpack = true;
RigidBody body = runner.GetComponent<RigidBody>()!;
body.Mass = 0f;
body.UseGravity = false;

long allocated = 0;
var wall = new Stopwatch();
for (int frame = 0; frame < Frames; frame++)
{
    if (frame == Warmup)
    {
        allocated = GC.GetAllocatedBytesForCurrentThread();
        wall.Start();
    }
    // Keep flying: the flight's own sequences are not running here.
    Vector3 p = runner.Transform.Position;
    if (p.Y < 14.9f)
        runner.Transform.Position = p with { Y = 14.9f };
    engine.RunFrame(1f / 60f);
}
wall.Stop();
long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
int measured = Frames - Warmup;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"scene bench: {Frames} frames (5 min of play), end speed {GameSession.Current.Run.Speed:F0}, runner at z {runner.Transform.Position.Z:F0}: " +
    $"{measured / wall.Elapsed.TotalSeconds:F0} frames/s, {bytes / (double)measured:F0} bytes/frame, " +
    $"peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB, errors {engine.ErrorCount}"));
