namespace Platform;

/// <summary>Input fed by a script: events queued for the next drawn frame or for a given drawn frame number.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<(long Frame, InputEvent Event)> timed = new();
    private readonly Queue<InputEvent> next = new();

    /// <summary>Applies <paramref name="e"/> when the next drawn frame's input is read.</summary>
    public void Queue(InputEvent e) => next.Enqueue(e);

    /// <summary>Applies <paramref name="e"/> when drawn frame <paramref name="frame"/>'s input is read (the first is 1; with <see cref="Engine.RunFrame"/> drawn frames and game frames are the same).</summary>
    public void At(long frame, InputEvent e) => timed.Add((frame, e));

    public void Poll(InputState state)
    {
        while (next.Count > 0)
            next.Dequeue().ApplyTo(state);
        if (timed.Count == 0)
            return;
        long frame = Engine.Current.Clock.DrawnFrameCount;
        int write = 0;
        for (int i = 0; i < timed.Count; i++)
        {
            if (timed[i].Frame == frame)
                timed[i].Event.ApplyTo(state);
            if (timed[i].Frame > frame)
                timed[write++] = timed[i];
        }
        timed.RemoveRange(write, timed.Count - write);
    }
}
