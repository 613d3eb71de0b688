using System.Diagnostics;
using Platform;

/// <summary>
/// Times the engine's physics step: from this component's fixed update (the scene has no other,
/// so it is the last thing before the step) to the hook right after the step and its callbacks.
/// </summary>
internal sealed class EngineStepTimer : Component
{
    private long started;

    public bool Counting { get; set; }

    public long Ticks { get; private set; }

    public long Steps { get; private set; }

    public void AfterPhysics(float dt)
    {
        if (!Counting)
            return;
        Ticks += Stopwatch.GetTimestamp() - started;
        Steps++;
    }

    protected override void FixedUpdate() => started = Stopwatch.GetTimestamp();
}
