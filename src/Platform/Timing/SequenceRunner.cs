/*
 * Advances coroutine-like routines and one-shot delayed actions against the engine clock. Start
 * runs a routine up to its first yield; Step records what it waits for and the frame, physics step
 * and time of the yield. The two resume methods compare that record with the clock and call Step
 * again, and ResumeFrameWaits then fires the delayed calls. Stopping or cancelling only marks an
 * entry, so indices hold while a pass runs; Compact and FireDueCalls drop the marked ones
 * afterwards.
 */
namespace Platform;

/// <summary>
/// Runs the engine's timed sequences and delayed calls. Each kind of wait is resumed in its own
/// phase of the frame; a sequence never resumes in the frame (or physics step) it yielded in.
/// </summary>
internal sealed class SequenceRunner
{
    // Finished entries are nulled during a pass and compacted after it, so steps may start and stop sequences freely.
    private readonly List<Sequence?> sequences = new();
    private readonly List<DelayedCall> calls = new();
    private readonly Engine engine;
    /// <summary>
    /// Above zero while a resume pass indexes the sequence list; Compact does nothing until it is
    /// back to zero.
    /// </summary>
    private int passDepth;

    public SequenceRunner(Engine engine)
    {
        this.engine = engine;
    }

    public int RunningCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < sequences.Count; i++)
            {
                if (sequences[i] is { IsRunning: true })
                    n++;
            }
            return n;
        }
    }

    public Sequence? Start(Component owner, IEnumerator<Wait> routine)
    {
        if (owner.sceneObjectOrNull is not { ActiveInHierarchy: true } || owner.isDestroyed)
        {
            Log.Warn($"{owner.GetType().Name} on '{owner.sceneObjectOrNull?.Name}' cannot start a sequence while its object is hidden");
            return null;
        }
        var sequence = new Sequence(routine, owner);
        // Listed before its first step, so a StopAll made from inside that step finds it. A
        // routine that ends at once is returned with IsRunning already false.
        sequences.Add(sequence);
        Step(sequence);
        return sequence;
    }

    public void Stop(Sequence? sequence)
    {
        if (sequence is null || !sequence.IsRunning)
            return;
        // Cleared before Dispose, so a finally block in the routine that calls Stop again returns
        // early.
        sequence.IsRunning = false;
        sequence.routine.Dispose();
    }

    public void StopAll(Component owner)
    {
        // Indexed rather than enumerated, because disposing a routine can run code that starts
        // sequences and grows the list.
        for (int i = 0; i < sequences.Count; i++)
        {
            Sequence? s = sequences[i];
            if (s is not null && s.owner == owner)
                Stop(s);
        }
    }

    public void StopAllOn(SceneObject obj)
    {
        for (int i = 0; i < sequences.Count; i++)
        {
            Sequence? s = sequences[i];
            if (s is not null && s.owner.sceneObjectOrNull == obj)
                Stop(s);
        }
    }

    public void Invoke(Component owner, Action action, float seconds)
    {
        // Due is in game time, so a positive delay stands still at time scale 0. A negative delay
        // counts as 0 and fires in the next frame.
        calls.Add(new DelayedCall
        {
            Owner = owner,
            Action = action,
            Due = engine.Clock.GameTime + MathF.Max(seconds, 0f),
            IssuedAtFrame = engine.Clock.FrameCount,
        });
    }

    public void CancelInvokes(Component owner)
    {
        for (int i = 0; i < calls.Count; i++)
        {
            if (calls[i].Owner == owner)
            {
                DelayedCall c = calls[i];
                c.Cancelled = true;
                // DelayedCall is a struct, so the changed copy has to be written back.
                calls[i] = c;
            }
        }
    }

    public bool IsInvoking(Component owner)
    {
        for (int i = 0; i < calls.Count; i++)
        {
            if (calls[i].Owner == owner && !calls[i].Cancelled)
                return true;
        }
        return false;
    }

    /// <summary>Resumes the sequences waiting for a physics step; called after each step.</summary>
    public void ResumePhysicsWaits()
    {
        long step = engine.Clock.FixedStepCount;
        passDepth++;
        // Sequences started during the pass land beyond this count; Start has already run their
        // first step.
        int count = sequences.Count;
        for (int i = 0; i < count; i++)
        {
            Sequence? s = sequences[i];
            // A sequence that yields when the step count is 7 is skipped while it is still 7 and
            // resumes at 8.
            if (s is { IsRunning: true, waitingFor: WaitKind.PhysicsStep } && step > s.yieldedAtStep)
                Step(s);
        }
        passDepth--;
        Compact();
    }

    /// <summary>Resumes the sequences waiting for a frame or for seconds, then fires due delayed calls.</summary>
    public void ResumeFrameWaits()
    {
        long frame = engine.Clock.FrameCount;
        double gameTime = engine.Clock.GameTime;
        double realTime = engine.Clock.UnscaledTime;
        passDepth++;
        int count = sequences.Count;
        for (int i = 0; i < count; i++)
        {
            Sequence? s = sequences[i];
            if (s is null || !s.IsRunning || frame <= s.yieldedAtFrame)
                continue;
            // The tolerance absorbs rounding in the summed times: with resumeAt 2.5, a game time
            // of 2.4999995 is already due.
            bool due = s.waitingFor switch
            {
                WaitKind.Frame => true,
                WaitKind.Seconds => gameTime + 1e-6 >= s.resumeAt,
                WaitKind.RealSeconds => realTime + 1e-6 >= s.resumeAt,
                _ => false,
            };
            if (due)
                Step(s);
        }
        passDepth--;
        FireDueCalls(frame, gameTime);
        Compact();
    }

    /// <summary>
    /// Must run outside the passes, which index both lists up to a saved count.
    /// </summary>
    public void Clear()
    {
        for (int i = 0; i < sequences.Count; i++)
            Stop(sequences[i]);
        sequences.Clear();
        calls.Clear();
    }

    public void CancelInvokesOfDestroyed()
    {
        // Walks backwards so that RemoveAt shifts only entries already checked.
        for (int i = calls.Count - 1; i >= 0; i--)
        {
            if (calls[i].Owner.isDestroyed)
                calls.RemoveAt(i);
        }
    }

    private void FireDueCalls(long frame, double gameTime)
    {
        int count = calls.Count;
        for (int i = 0; i < count; i++)
        {
            DelayedCall c = calls[i];
            if (c.Cancelled || frame <= c.IssuedAtFrame || gameTime + 1e-6 < c.Due)
                continue;
            // Marked before the action runs, so IsInvoking no longer counts this call and the
            // action may schedule itself again as a new entry.
            c.Cancelled = true;
            calls[i] = c;
            if (!c.Owner.isDestroyed)
                engine.Guard(c.Action, c.Owner);
        }
        calls.RemoveAll(static c => c.Cancelled);
    }

    private void Step(Sequence s)
    {
        bool more;
        try
        {
            more = s.routine.MoveNext();
        }
        catch (Exception e)
        {
            engine.ReportError(e, s.owner);
            // A routine that throws is reported and then treated as finished.
            more = false;
        }
        // The routine may have stopped itself during MoveNext; its new wait is then ignored.
        if (!s.IsRunning)
            return;
        if (!more)
        {
            s.IsRunning = false;
            return;
        }
        Wait wait = s.routine.Current;
        s.waitingFor = wait.Kind;
        s.yieldedAtFrame = engine.Clock.FrameCount;
        s.yieldedAtStep = engine.Clock.FixedStepCount;
        s.resumeAt = wait.Kind == WaitKind.RealSeconds
            ? engine.Clock.UnscaledTime + wait.Duration
            : engine.Clock.GameTime + wait.Duration;
    }

    private void Compact()
    {
        if (passDepth > 0)
            return;
        // Keeps the running sequences in order: running, stopped, running leaves write at 2, and
        // the one surplus slot is cut off.
        int write = 0;
        for (int read = 0; read < sequences.Count; read++)
        {
            Sequence? s = sequences[read];
            if (s is { IsRunning: true })
                sequences[write++] = s;
        }
        sequences.RemoveRange(write, sequences.Count - write);
    }
}
