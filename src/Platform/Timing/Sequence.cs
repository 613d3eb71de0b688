namespace Platform;

/// <summary>A running timed sequence: a routine of steps separated by waits. Returned by <see cref="Component.StartSequence"/>.</summary>
public sealed class Sequence
{
    internal readonly IEnumerator<Wait> Routine;
    internal readonly Component Owner;
    internal WaitKind WaitingFor;
    internal double ResumeAt;
    internal long YieldedAtFrame;
    internal long YieldedAtStep;

    internal Sequence(IEnumerator<Wait> routine, Component owner)
    {
        Routine = routine;
        Owner = owner;
    }

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning { get; internal set; } = true;
}
