using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Platform;

/// <summary>
/// The running game world: scene objects, their components, time, input, stored settings,
/// random numbers, scenes and device services. One engine is current at a time
/// (<see cref="Current"/>); everything runs on the thread that calls <see cref="Step"/> or <see cref="RunFrame"/>.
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
    // What the input source writes, one drawn frame at a time, and what of it no game step has seen yet.
    private readonly InputState drawnInput = new();
    private readonly InputState carriedInput = new();
    private int batchDepth;
    private bool hadFocus = true;
    private bool drawnFocus = true;
    private bool focusLostUnseen;
    private bool drawnInputRead;
    private bool stepUnfinished;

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

    /// <summary>The files that ship with the game.</summary>
    public AssetFolder Assets { get; } = new();

    /// <summary>
    /// The game's own state for this engine's session. The engine never looks inside it; it lives as
    /// long as the engine, so it outlasts scene loads and a new engine starts without it.
    /// </summary>
    public object? GameState { get; set; }

    /// <summary>Feeds input once per drawn frame; none means no input.</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>Draws each drawn frame; none when headless.</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>Rethrow errors from components instead of logging them (tests want faults loud).</summary>
    public bool RethrowErrors { get; set; }

    /// <summary>Errors raised by components and sequences so far (each also logged).</summary>
    public int ErrorCount { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>A game step has begun and its removals and scene load are not done yet.</summary>
    public bool InFrame { get; private set; }

    internal SequenceRunner Sequences { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public int RunningSequenceCount => Sequences.RunningCount;

    public void Reseed(int seed) => Random = new System.Random(seed);

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs <paramref name="action"/> on the game thread at the start of the next game step; callable from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>
    /// One drawn frame that is also one game frame of <paramref name="unscaledSeconds"/>, drawn at
    /// the end (tests and tools; the host steps the game at a fixed rate instead, see <see cref="FrameStepper"/>).
    /// In this order: fixed steps due (each: FixedUpdate, the physics step with its contact and
    /// trigger callbacks, then sequences waiting for a physics step), input, Update, sequences
    /// waiting for a frame or seconds and delayed calls, LateUpdate, render, then removal of
    /// destroyed objects and scene loads.
    /// </summary>
    public void RunFrame(float unscaledSeconds)
    {
        BeginDrawnFrame(unscaledSeconds);
        Step(unscaledSeconds);
        Render();
        FinishStep();
    }

    /// <summary>
    /// Starts a drawn frame of <paramref name="realSeconds"/>: its input is read by the next game
    /// step, or by <see cref="PollInput"/> if it runs none.
    /// </summary>
    internal void BeginDrawnFrame(float realSeconds)
    {
        current = this;
        Clock.BeginDrawnFrame(realSeconds);
        drawnInputRead = false;
    }

    /// <summary>
    /// One game frame of <paramref name="unscaledSeconds"/>: first the removals and scene load the
    /// previous one left, then fixed steps due, input, Update, sequences, LateUpdate. Its own
    /// removals and loads wait for the next step (or <see cref="FinishStep"/>), so what is drawn
    /// in between is the world as LateUpdate left it, and a loaded scene is first drawn after its Start.
    /// </summary>
    internal void Step(float unscaledSeconds)
    {
        current = this;
        FinishStep();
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
        stepUnfinished = true;
    }

    /// <summary>Draws the world once (a drawn frame, after its game steps).</summary>
    internal void Render()
    {
        current = this;
        Renderer?.Render(this);
    }

    /// <summary>Removes what the last game step destroyed and runs the scene load it asked for; the next step does this first anyway.</summary>
    internal void FinishStep()
    {
        if (!stepUnfinished)
            return;
        stepUnfinished = false;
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

    /// <summary>
    /// Reads this drawn frame's input from the source now, if no step has yet: a drawn frame that
    /// runs no game step hands its presses to the next step that runs.
    /// </summary>
    internal void PollInput()
    {
        if (drawnInputRead)
            return;
        drawnInputRead = true;
        current = this;
        drawnInput.BeginFrame();
        InputSource?.Poll(drawnInput);
        if (drawnInput.HasFocus != drawnFocus)
        {
            drawnFocus = drawnInput.HasFocus;
            if (!drawnFocus)
            {
                drawnInput.ReleaseAll();
                focusLostUnseen = true;
            }
        }
        carriedInput.Absorb(drawnInput);
    }

    // The first step after drawn frames gets all their presses; a second step in the same drawn frame only what is held.
    private void ReadInput()
    {
        PollInput();
        Input.BeginFrame();
        Input.Absorb(carriedInput);
        carriedInput.BeginFrame();
        bool lostAndBack = focusLostUnseen && Input.HasFocus && hadFocus;
        focusLostUnseen = false;
        if (lostAndBack)
        {
            // Away and back between two steps: the game still hears it went to the background.
            NotifyPause(true);
            NotifyPause(false);
            return;
        }
        if (Input.HasFocus == hadFocus)
            return;
        hadFocus = Input.HasFocus;
        NotifyPause(!hadFocus);
    }

    private void NotifyPause(bool paused)
    {
        for (int i = 0; i < pauseListeners.Count; i++)
        {
            Component? c = pauseListeners[i];
            if (c is null)
                continue;
            try { c.CallApplicationPause(paused); }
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

    internal void ReportError(Exception e, Component? owner) =>
        ReportError(e, owner is null ? "engine" : $"{owner.GetType().Name} on '{owner.sceneObjectOrNull?.Name}'");

    /// <summary>Counts and logs an error raised <paramref name="where"/> (or rethrows it, see <see cref="RethrowErrors"/>).</summary>
    internal void ReportError(Exception e, string where)
    {
        ErrorCount++;
        Log.Error($"{where}: {e}");
        if (RethrowErrors)
            ExceptionDispatchInfo.Capture(e).Throw();
    }
}
