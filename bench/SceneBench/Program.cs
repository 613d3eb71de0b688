using System.Diagnostics;
using System.Globalization;
using Platform;
using Trackside;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.Track;

// The whole main scene, headless: the runner flies a jetpack above the trains so nothing ends the
// run, while the track builder lays segments, patterns and coins and raises the speed as in a real
// run, up to a top speed. Every few game minutes it reports the speed, how far the runner is, the
// colliders in the physics world, the objects in the scene, the coins on the track and in the pools,
// and the milliseconds and bytes per frame since the last report; at the end, the totals.
//
//   dotnet run -c Release --project bench/SceneBench -- [--minutes 5] [--report-every 1] [--top-speed 500]
const int Warmup = 600;
const float Dt = 1f / 60f;

if (!BenchOptions.TryParse(args, out BenchOptions options, out string? error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine("usage: SceneBench [--minutes N] [--report-every N] [--top-speed UNITS_PER_SECOND]");
    return 2;
}

Log.WriteToConsole = false;
var engine = new Engine(StoredSettings.InMemory(), seed: 5);
GameScenes.Register(engine.Scenes);
engine.Scenes.Load(MainScene.Name);
for (int i = 0; i < 10; i++)
    engine.RunFrame(Dt);

GameSession session = GameSession.Current;
Runner runner = session.Runner!;
TrackBuilder track = session.TrackBuilder!;
session.Run.IsRunning = true;
session.Run.Speed = 16f;
session.PowerUps.Jetpack = true;
RigidBody body = runner.GetComponent<RigidBody>()!;
body.Mass = 0f;
body.UseGravity = false;

int frames = options.Minutes * 60 * 60;
int reportFrames = options.ReportEveryMinutes * 60 * 60;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"scene bench: {options.Minutes} min of flight, top speed {options.TopSpeed:F0}, a report every {options.ReportEveryMinutes} game min"));
Console.WriteLine("  min   speed          z  colliders  objects  coins  pooled  ms/frame  bytes/frame");
long allocated = 0, intervalAllocated = 0;
var wall = new Stopwatch();
var interval = new Stopwatch();
int intervalStart = Warmup;
for (int frame = 0; frame < frames; frame++)
{
    if (frame == Warmup)
    {
        allocated = intervalAllocated = GC.GetAllocatedBytesForCurrentThread();
        wall.Start();
        interval.Start();
    }
    // Keep flying: the flight's own sequences are not running here.
    System.Numerics.Vector3 p = runner.Transform.Position;
    if (p.Y < 14.9f)
        runner.Transform.Position = p with { Y = 14.9f };
    if (session.Run.Speed > options.TopSpeed)
        session.Run.Speed = options.TopSpeed;
    engine.RunFrame(Dt);
    if ((frame + 1) % reportFrames == 0 && frame >= Warmup)
    {
        Report(frame + 1, frame + 1 - intervalStart, interval.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - intervalAllocated);
        intervalStart = frame + 1;
        intervalAllocated = GC.GetAllocatedBytesForCurrentThread();
        interval.Restart();
    }
}
wall.Stop();
long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
int measured = frames - Warmup;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"scene bench: {frames} frames ({options.Minutes} min of play), end speed {session.Run.Speed:F0}, runner at z {runner.Transform.Position.Z:F0}: " +
    $"{measured / wall.Elapsed.TotalSeconds:F0} frames/s, {wall.Elapsed.TotalMilliseconds / measured:F3} ms/frame, {bytes / (double)measured:F0} bytes/frame, " +
    $"peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB, errors {engine.ErrorCount}"));
return 0;

void Report(int frame, int span, double ms, long spanBytes)
{
    (int colliders, int objects) = SceneCount.Of(engine.Roots);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{frame / 3600.0,5:F0} {session.Run.Speed,7:F0} {runner.Transform.Position.Z,10:F0} {colliders,10} {objects,8} {track.LaidCoins.Count,6} {track.PooledItemCount,7} {ms / span,9:F3} {spanBytes / (double)span,12:F0}"));
}
