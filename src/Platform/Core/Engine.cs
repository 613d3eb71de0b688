using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Platform;

/// <summary>
/// The running game world: scene objects, their components, time, input, stored settings,
/// random numbers, scenes and device services. One engine is current at a time
/// (<see cref="Current"/>); everything runs on the thread that calls <see cref="RunFrame"/>.
/// </summary>
public sealed partial class Engine
{
    private static Engine? current;

    private readonly List<SceneObject> roots = new();
    private readonly ComponentList updates = new(0);
    private readonly ComponentList lateUpdates = new(1);
    private readonly ComponentList fixedUpdates = new(2);
    private readonly ComponentList pauseListeners = new(3);
    private List<Component> pendingStarts = new();
    private List<Component> startsRunning = new();
    private List<Component> pendingWake = new();
    private readonly Stack<List<Component>> spareWakeLists = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<(SceneObject Obj, double Due)> delayedDestroys = new();
    private readonly ConcurrentQueue<Action> posted = new();
    private int batchDepth;
    private bool hadFocus = true;

    public Engine(StoredSettings? settings = null, int seed = 0, IDevice? device = null)
    {
        Clock = new Clock();
        Sequences = new SequenceRunner(this);
        Settings = settings ?? StoredSettings.InMemory();
        Random = new System.Random(seed);
        Device = device ?? new HeadlessDevice();
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        current = this;
    }

    /// <summary>The engine that components talk to.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("no engine is running: create an Engine first");

    /// <summary>True once an engine exists.</summary>
    public static bool HasCurrent => current is not null;

    public Clock Clock { get; }

    public InputState Input { get; } = new();

    public StoredSettings Settings { get; }

    public System.Random Random { get; private set; }

    public IDevice Device { get; }

    public SceneManager Scenes { get; }

    public RenderWorld Rendering { get; } = new();

    /// <summary>Rigid bodies, colliders and gravity; stepped once per fixed step.</summary>
    public PhysicsWorld Physics { get; }

    public AudioWorld Audio { get; } = new();

    /// <summary>
    /// The game's own state for this engine's session. The engine never looks inside it; it lives as
    /// long as the engine, so it outlasts scene loads and a new engine starts without it.
    /// </summary>
    public object? GameState { get; set; }

    /// <summary>Feeds input each frame; none means no input.</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>Draws each frame; none when headless.</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>Rethrow errors from components instead of logging them (tests want faults loud).</summary>
    public bool RethrowErrors { get; set; }

    /// <summary>Errors raised by components and sequences so far (each also logged).</summary>
    public int ErrorCount { get; private set; }

    public bool QuitRequested { get; private set; }

    public bool InFrame { get; private set; }

    internal SequenceRunner Sequences { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public int RunningSequenceCount => Sequences.RunningCount;

    public void Reseed(int seed) => Random = new System.Random(seed);

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs <paramref name="action"/> on the game thread at the start of the next frame; callable from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>
    /// One frame, in this order: fixed steps due (each: FixedUpdate, the physics step with its
    /// contact and trigger callbacks, then sequences waiting for a physics step), input, Update,
    /// sequences waiting for a frame or seconds and delayed calls, LateUpdate, render, then
    /// removal of destroyed objects and scene loads.
    /// </summary>
    public void RunFrame(float unscaledSeconds)
    {
        current = this;
        InFrame = true;
        Clock.BeginFrame(unscaledSeconds);
        RunPosted();
        RunPendingStarts();
        while (Clock.TakeFixedStep())
            RunFixedStep();
        ReadInput();
        RunPendingStarts();
        CallAll(updates, ComponentCallbacks.Update);
        Sequences.ResumeFrameWaits();
        CallAll(lateUpdates, ComponentCallbacks.LateUpdate);
        Audio.Advance(Clock.UnscaledDeltaTime);
        Renderer?.Render(this);
        ProcessDestroys();
        InFrame = false;
        Scenes.EndOfFrame();
    }

    private void RunFixedStep()
    {
        Clock.InFixedStep = true;
        CallAll(fixedUpdates, ComponentCallbacks.FixedUpdate);
        Physics.Step(Clock.FixedStep);
        PhysicsStep?.Invoke(Clock.FixedStep);
        Sequences.ResumePhysicsWaits();
        Clock.InFixedStep = false;
    }

    /// <summary>An extra hook run inside each fixed step right after the physics step (seconds of game time).</summary>
    public Action<float>? PhysicsStep { get; set; }

    private void ReadInput()
    {
        Input.BeginFrame();
        InputSource?.Poll(Input);
        if (Input.HasFocus == hadFocus)
            return;
        hadFocus = Input.HasFocus;
        if (!hadFocus)
            Input.ReleaseAll();
        for (int i = 0; i < pauseListeners.Count; i++)
        {
            Component? c = pauseListeners[i];
            if (c is null)
                continue;
            try { c.CallApplicationPause(!hadFocus); }
            catch (Exception e) { ReportError(e, c); }
        }
        pauseListeners.Compact();
    }

    // Components started or stopped during the pass are picked up or skipped safely (see ComponentList).
    private void CallAll(ComponentList list, ComponentCallbacks which)
    {
        for (int i = 0; i < list.Count; i++)
        {
            Component? c = list[i];
            if (c is not null)
                Call(c, which);
        }
        list.Compact();
    }

    private void RunPosted()
    {
        while (posted.TryDequeue(out Action? action))
            Guard(action, null);
    }

    /// <summary>Runs a lifecycle callback of <paramref name="c"/>, logging (or rethrowing) what it throws.</summary>
    internal void Call(Component c, ComponentCallbacks which)
    {
        try { c.Call(which); }
        catch (Exception e) { ReportError(e, c); }
    }

    internal void Guard(Action action, Component? owner)
    {
        try { action(); }
        catch (Exception e) { ReportError(e, owner); }
    }

    internal void ReportError(Exception e, Component? owner)
    {
        ErrorCount++;
        string where = owner is null ? "engine" : $"{owner.GetType().Name} on '{owner.sceneObjectOrNull?.Name}'";
        Log.Error($"{where}: {e}");
        if (RethrowErrors)
            ExceptionDispatchInfo.Capture(e).Throw();
    }
}
