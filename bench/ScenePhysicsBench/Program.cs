using System.Diagnostics;
using System.Globalization;
using Platform;
using Trackside;
using Trackside.Pilot;
using Trackside.Scenes;

// The physics step of the main scene during autoplay runs, side by side with the same bodies in a
// bare world of the library. Every second of a run the scene's colliders are copied into the bare
// world (same shapes, sizes, places, triggers and filters), which then takes the steps of that
// second on its own.
const int Frames = 10 * 60 * 60;
const int WarmupFrames = 60 * 60;
const int CopyEveryFrames = 60;
const int BareSettleSteps = 5;
const int BareSteps = 50;

Log.WriteToConsole = false;
Measure();

static void Measure()
{
    var engine = new Engine(StoredSettings.InMemory(), seed: 3);
    GameScenes.Register(engine.Scenes);
    engine.InputSource = new AutoPilot(new ScriptedInput(), 3);
    engine.Scenes.Load(MainScene.Name);
    var stepper = new FrameStepper();
    stepper.RunDrawnFrame(engine, FrameStepper.StepSeconds);
    EngineStepTimer timer = new SceneObject("physics step timer").AddComponent<EngineStepTimer>();
    engine.PhysicsStep = timer.AfterPhysics;
    using var bare = new BareScene();
    GameSession session = GameSession.Of(engine);
    long bareTicks = 0, bareSteps = 0, colliders = 0, copies = 0, overlaps = 0;
    for (int frame = 0; frame < Frames; frame++)
    {
        bool measuring = frame >= WarmupFrames && session.Run.IsRunning;
        timer.Counting = measuring;
        stepper.RunDrawnFrame(engine, FrameStepper.StepSeconds);
        if (!measuring || frame % CopyEveryFrames != 0 || session.Runner is null)
            continue;
        bare.CopyFrom(engine, session.Runner.Transform, session.Run.Speed);
        for (int i = 0; i < BareSettleSteps; i++)
            bare.Step(Clock.FixedStep);
        long overlapsBefore = bare.Overlaps;
        long started = Stopwatch.GetTimestamp();
        for (int i = 0; i < BareSteps; i++)
            bare.Step(Clock.FixedStep);
        bareTicks += Stopwatch.GetTimestamp() - started;
        bareSteps += BareSteps;
        overlaps += bare.Overlaps - overlapsBefore;
        colliders += bare.Colliders;
        copies++;
    }
    double engineUs = timer.Ticks * 1e6 / Stopwatch.Frequency / Math.Max(1, timer.Steps);
    double bareUs = bareTicks * 1e6 / Stopwatch.Frequency / Math.Max(1, bareSteps);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"scene physics bench: {timer.Steps} engine steps in runs, " +
        $"{colliders / (double)Math.Max(1, copies):F0} colliders on average, {overlaps / (double)Math.Max(1, bareSteps):F1} trigger overlaps per bare step: " +
        $"engine {engineUs:F1} us per step, bare library {bareUs:F1} us per step ({bareSteps} steps), ratio {engineUs / bareUs:F2}x, " +
        $"runs {session.Tally.RunsStarted}, errors {engine.ErrorCount}"));
}
