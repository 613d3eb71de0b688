namespace Platform;

/// <summary>
/// The engine's time. All figures are seconds; "game time" follows the time scale. A frame here
/// is a game step (1/60 s when the host runs the game); drawn frames are counted apart.
/// </summary>
public sealed class Clock
{
    /// <summary>The fixed physics step, in seconds of game time.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>A frame never advances game time by more than this (a stall does not fast-forward the run).</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>A drawn frame counts at most this long: the host drops a longer backlog of game steps anyway.</summary>
    public const float MaximumDrawnFrameSeconds = 1f;

    private float timeScale = 1f;

    /// <summary>Scaled time of this frame (the fixed step inside a fixed update).</summary>
    public float DeltaTime => InFixedStep ? FixedStep : FrameDeltaTime;

    /// <summary>Scaled, clamped time of this frame, whatever phase is running.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real time of this frame, clamped like the scaled one.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time at the start of this frame.</summary>
    public double GameTime { get; private set; }

    /// <summary>Real time of the frames run since the engine started, at the start of this frame (less any backlog the host dropped).</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames (game steps) begun since start (the first frame is 1).</summary>
    public long FrameCount { get; private set; }

    /// <summary>Drawn frames begun since start (the first is 1); one may run several game steps or none.</summary>
    public long DrawnFrameCount { get; private set; }

    /// <summary>Real seconds the current drawn frame covers, as the backend measured them (at most <see cref="MaximumDrawnFrameSeconds"/>).</summary>
    public float DrawnFrameSeconds { get; private set; }

    /// <summary>Fixed physics steps run since start.</summary>
    public long FixedStepCount { get; private set; }

    /// <summary>True while the fixed steps of a frame run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Frames per second the backend aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Game time accumulated toward the next fixed step.</summary>
    internal float fixedAccumulator;

    /// <summary>Multiplies game time; 0 freezes it. Negative or non-finite values are refused.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Warn($"time scale {value} refused; keeping {timeScale}");
                return;
            }
            timeScale = value;
        }
    }

    internal void BeginDrawnFrame(float realSeconds)
    {
        DrawnFrameCount++;
        DrawnFrameSeconds = float.IsFinite(realSeconds) && realSeconds > 0f ? MathF.Min(realSeconds, MaximumDrawnFrameSeconds) : 0f;
    }

    internal void BeginFrame(float unscaledSeconds)
    {
        if (!float.IsFinite(unscaledSeconds) || unscaledSeconds < 0f)
            unscaledSeconds = 0f;
        UnscaledDeltaTime = MathF.Min(unscaledSeconds, MaximumDeltaTime);
        FrameDeltaTime = UnscaledDeltaTime * timeScale;
        FrameCount++;
        GameTime += FrameDeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        fixedAccumulator += FrameDeltaTime;
    }

    internal bool TakeFixedStep()
    {
        // A hair of tolerance so 0.02 s frames give exactly one step each despite float rounding.
        if (fixedAccumulator + 1e-6f < FixedStep)
            return false;
        fixedAccumulator -= FixedStep;
        if (fixedAccumulator < 0f)
            fixedAccumulator = 0f;
        FixedStepCount++;
        return true;
    }
}
