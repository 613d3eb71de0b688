using System.Diagnostics;
using Platform;

namespace Trackside.Tests.Sound;

/// <summary>
/// What a sound test does in real time while the window runs, one step after another: each waits
/// for its moment (seconds after the step before, or a condition), acts once, and the run ends
/// after the last. A run that takes far too long ends with a failure instead of hanging.
/// </summary>
internal sealed class SoundScript
{
    private const double GiveUpSeconds = 120;

    private readonly List<ScriptStep> steps = new();
    private readonly Stopwatch total = new();
    private readonly Stopwatch sinceStep = new();
    private int next;

    /// <summary>Set when the run gave up: the step it was waiting for.</summary>
    public string? TimedOut { get; private set; }

    /// <summary>Acts <paramref name="seconds"/> after the step before (or after the window opened).</summary>
    public SoundScript After(double seconds, Action act, string what = "a pause") => Add(() => sinceStep.Elapsed.TotalSeconds >= seconds, null, act, what);

    /// <summary>Acts once <paramref name="ready"/> holds, doing <paramref name="eachFrame"/> every frame until then.</summary>
    public SoundScript When(Func<bool> ready, Action act, string what, Action? eachFrame = null) => Add(ready, eachFrame, act, what);

    /// <summary>Called after every drawn frame.</summary>
    public void Frame(Engine engine)
    {
        if (!total.IsRunning)
        {
            total.Start();
            sinceStep.Start();
        }
        if (next == steps.Count)
        {
            engine.RequestQuit();
            return;
        }
        if (total.Elapsed.TotalSeconds > GiveUpSeconds)
        {
            TimedOut = steps[next].What;
            engine.RequestQuit();
            return;
        }
        ScriptStep step = steps[next];
        if (!step.Ready())
        {
            step.EachFrame?.Invoke();
            return;
        }
        step.Act();
        next++;
        sinceStep.Restart();
    }

    private SoundScript Add(Func<bool> ready, Action? eachFrame, Action act, string what)
    {
        steps.Add(new ScriptStep(ready, eachFrame, act, what));
        return this;
    }
}
