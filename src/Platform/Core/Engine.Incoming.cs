namespace Platform;

// A scene loading in the background: its objects are made a step at a time while the current
// scene plays on, and sleep (no Awake, nothing drawn, updated or touching) until it takes over.
public sealed partial class Engine
{
    private readonly List<SceneObject> incomingRoots = new();
    private readonly List<Component> incomingWakes = new();
    private bool buildingIncoming;

    /// <summary>Objects of a scene still loading in the background exist (asleep) among the roots.</summary>
    public bool HasIncomingScene => incomingRoots.Count > 0 || incomingWakes.Count > 0;

    /// <summary>Starts one build step of the incoming scene: what it makes is held back from waking.</summary>
    internal void BeginIncomingStep()
    {
        if (batchDepth != 0)
            throw new InvalidOperationException("a scene's build step cannot run inside another batch");
        buildingIncoming = true;
        BeginBatch();
    }

    /// <summary>Ends a build step: the components it made wait for <see cref="WakeIncoming"/>.</summary>
    internal void EndIncomingStep()
    {
        buildingIncoming = false;
        batchDepth = 0;
        incomingWakes.AddRange(pendingWake);
        pendingWake.Clear();
    }

    /// <summary>The incoming scene takes over: every Awake of its objects, then every OnEnable, in the order they were made.</summary>
    internal void WakeIncoming()
    {
        for (int i = 0; i < incomingRoots.Count; i++)
            incomingRoots[i].IsIncoming = false;
        incomingRoots.Clear();
        BeginBatch();
        pendingWake.AddRange(incomingWakes);
        incomingWakes.Clear();
        EndBatch();
    }

    /// <summary>Removes what a background load had built so far (it failed or gave way to another load).</summary>
    internal void DiscardIncoming()
    {
        for (int i = 0; i < incomingWakes.Count; i++)
            incomingWakes[i].isWakePending = false;
        incomingWakes.Clear();
        for (int i = incomingRoots.Count - 1; i >= 0; i--)
            incomingRoots[i].DestroyNow();
        incomingRoots.Clear();
        Sequences.CancelInvokesOfDestroyed();
    }

    private void NoteIfIncoming(SceneObject root)
    {
        if (!buildingIncoming || root.IsIncoming)
            return;
        root.IsIncoming = true;
        incomingRoots.Add(root);
    }
}
