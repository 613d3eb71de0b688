namespace Platform;

/// <summary>A running timed sequence: a routine of steps separated by waits. Returned by <see cref="Component.StartSequence"/>.</summary>
public sealed class Sequence
{
    internal readonly IEnumerator<Wait> routine;
    internal readonly Component owner;
    internal WaitKind waitingFor;
    internal double resumeAt;
    internal long yieldedAtFrame;
    internal long yieldedAtStep;

    internal Sequence(IEnumerator<Wait> routine, Component owner)
    {
        this.routine = routine;
        this.owner = owner;
    }

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning { get; internal set; } = true;
}
