namespace Platform;

/// <summary>
/// Runs the game at a fixed 60 steps a second whatever the display draws: each drawn frame adds
/// its real seconds, runs the game steps of exactly 1/60 s that are due, then draws once. A frame
/// loop that yields a frame N times therefore lasts N/60 s at 30, 60 or 144 drawn frames a second.
/// </summary>
public sealed class FrameStepper
{
    public const int StepsPerSecond = 60;

    /// <summary>Real seconds of one game step.</summary>
    public const float StepSeconds = 1f / StepsPerSecond;

    /// <summary>
    /// Most steps one drawn frame catches up. Four keep the game on time while drawing holds 15 frames
    /// a second or more; the backlog of a longer stall is dropped rather than played in one burst the
    /// player could not react to, and slow steps cannot snowball into ever longer frames.
    /// </summary>
    public const int MaxStepsPerDrawnFrame = 4;

    // Whole ticks, so time never drifts: 60 drawn frames of 1/60 s give 60 steps, 144 of 1/144 s give 60.
    private const long TicksPerStep = 1_000_000;
    private const double TicksPerSecond = (double)TicksPerStep * StepsPerSecond;

    private long ticks;

    /// <summary>Adds a drawn frame of <paramref name="realSeconds"/>; returns the game steps to run for it.</summary>
    public int Advance(float realSeconds)
    {
        if (float.IsFinite(realSeconds) && realSeconds > 0f)
            ticks += (long)Math.Round(MathF.Min(realSeconds, Clock.MaximumDrawnFrameSeconds) * TicksPerSecond);
        long due = ticks / TicksPerStep;
        // What is not run now is dropped; only the part of a step carries on.
        ticks -= due * TicksPerStep;
        return (int)Math.Min(due, MaxStepsPerDrawnFrame);
    }

    /// <summary>One drawn frame on <paramref name="engine"/>: the game steps due, then one draw. Returns the steps run.</summary>
    public int RunDrawnFrame(Engine engine, float realSeconds)
    {
        engine.BeginDrawnFrame(realSeconds);
        int steps = Advance(engine.Clock.DrawnFrameSeconds);
        for (int i = 0; i < steps; i++)
            engine.Step(StepSeconds);
        // A frame that ran no step still reads its input now, for the next step.
        engine.PollInput();
        engine.Render();
        return steps;
    }
}
