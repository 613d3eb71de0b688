using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Platform;

// The engine's frame loop under load: 1,000 components updating every frame and 200 timed
// sequences waiting in a loop, run headless at a fixed 60 Hz. Reports frames per second and
// bytes allocated per frame after warm-up.
const int Components = 1000;
const int Sequences = 200;
const int WarmupFrames = 600;
const int MeasuredFrames = 20000;

Log.WriteToConsole = false;
var engine = new Engine(seed: 1);
for (int i = 0; i < Components; i++)
{
    var obj = new SceneObject("spinner " + i);
    obj.Transform.Position = new Vector3(i % 3 - 1, 0f, i);
    obj.AddComponent<Spinner>();
}
for (int i = 0; i < Sequences; i++)
    new SceneObject("waiter " + i).AddComponent<Waiter>().Delay = 0.01f * (i % 50);

for (int i = 0; i < WarmupFrames; i++)
    engine.RunFrame(1f / 60f);

long before = GC.GetAllocatedBytesForCurrentThread();
int gcBefore = GC.CollectionCount(0);
var clock = Stopwatch.StartNew();
for (int i = 0; i < MeasuredFrames; i++)
    engine.RunFrame(1f / 60f);
clock.Stop();
long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"engine bench: {Components} updating components, {Sequences} waiting sequences ({engine.RunningSequenceCount} running): " +
    $"{MeasuredFrames / clock.Elapsed.TotalSeconds:F0} frames/s, {clock.Elapsed.TotalMilliseconds * 1000.0 / MeasuredFrames:F1} us/frame, " +
    $"{allocated / (double)MeasuredFrames:F2} bytes/frame, {GC.CollectionCount(0) - gcBefore} gen-0 collections"));
