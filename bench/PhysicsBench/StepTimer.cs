using System.Diagnostics;
using Platform;

/// <summary>Times the physics step alone: from the fixed update just before it to the hook just after it.</summary>
internal sealed class StepTimer : Component
{
    private long started;
    private long total;
    private long count;

    public double MicrosecondsPerStep => count == 0 ? 0 : total * 1e6 / Stopwatch.Frequency / count;

    public void Reset()
    {
        total = 0;
        count = 0;
    }

    public void AfterPhysics(float dt)
    {
        total += Stopwatch.GetTimestamp() - started;
        count++;
    }

    protected override void FixedUpdate() => started = Stopwatch.GetTimestamp();
}
