using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Platform;

// The physics step under a run's load: the runner's capsule moved forward at 30 units per
// second by writing its transform, 300 static boxes (100 ground segments, 200 side obstacles)
// and 400 coin triggers spread over 2,000 units, recycled ahead once passed. Runs the real frame
// loop headless at 50 Hz (one physics step per frame) and reports steps per second, the physics
// step alone, and bytes allocated per step after warm-up.
const int GroundSegments = 100;
const int Obstacles = 200;
const int Coins = 400;
const float Length = 2000f;
const int WarmupSteps = 4000; // more than one lap of the 2,000 units, so every body has been touched once
const int MeasuredSteps = 20000;

Log.WriteToConsole = false;
var engine = new Engine(seed: 1);
var random = new Random(7);
var recycled = new List<Transform>();
for (int i = 0; i < GroundSegments; i++)
    recycled.Add(Box("ground", new Vector3(0f, -0.5f, i * 20f + 10f), new Vector3(9f, 1f, 20f), ground: true));
for (int i = 0; i < Obstacles; i++)
{
    float x = i % 2 == 0 ? -3f : 3f;
    recycled.Add(Box("obstacle", new Vector3(x, 1.5f, random.NextSingle() * Length), new Vector3(2.5f, 3f, 4f), ground: false));
}
for (int i = 0; i < Coins; i++)
{
    var coin = new SceneObject("coin") { Tag = "Coin" };
    coin.Transform.Position = new Vector3((random.Next(3) - 1) * 3f, 1f, random.NextSingle() * Length);
    SphereCollider sphere = coin.AddComponent<SphereCollider>();
    sphere.Radius = 0.5f;
    sphere.IsTrigger = true;
    recycled.Add(coin.Transform);
}

var runner = new SceneObject("runner");
runner.Transform.Position = new Vector3(0f, 0.965f, 1f);
runner.AddComponent<RigidBody>();
CapsuleCollider capsule = runner.AddComponent<CapsuleCollider>();
capsule.Center = new Vector3(0f, -0.08f, 0f);
capsule.Radius = 0.46f;
capsule.Height = 1.77f;
runner.AddComponent<ForwardMover>();
CoinCollector collector = runner.AddComponent<CoinCollector>();
runner.AddComponent<Recycler>().Items = recycled;
StepTimer timer = new SceneObject("timer").AddComponent<StepTimer>();
engine.PhysicsStep = timer.AfterPhysics;

for (int i = 0; i < WarmupSteps; i++)
    engine.RunFrame(Clock.FixedStep);

timer.Reset();
long before = GC.GetAllocatedBytesForCurrentThread();
int gcBefore = GC.CollectionCount(0);
long stepsBefore = engine.Clock.FixedStepCount;
var clock = Stopwatch.StartNew();
for (int i = 0; i < MeasuredSteps; i++)
    engine.RunFrame(Clock.FixedStep);
clock.Stop();
long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
long steps = engine.Clock.FixedStepCount - stepsBefore;

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"physics bench: runner at 30 u/s (game move), {GroundSegments + Obstacles} static boxes, {Coins} sphere triggers over {Length:F0} units, 50 Hz frames: " +
    $"{steps / clock.Elapsed.TotalSeconds:F0} steps/s through the frame loop, {timer.MicrosecondsPerStep:F1} us per physics step, " +
    $"{allocated / (double)steps:F2} bytes/step, {GC.CollectionCount(0) - gcBefore} gen-0 collections, " +
    $"runner at z {runner.Transform.Position.Z:F0}, {collector.Collected} coins"));

static Transform Box(string name, Vector3 center, Vector3 size, bool ground)
{
    var obj = new SceneObject(name);
    obj.Transform.Position = center;
    BoxCollider box = obj.AddComponent<BoxCollider>();
    box.Size = size;
    box.IsGround = ground;
    return obj.Transform;
}
