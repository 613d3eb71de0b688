namespace Platform;

/// <summary>The current engine's clock, for components. See <see cref="Clock"/>.</summary>
public static class Time
{
    private static Clock C => Engine.Current.Clock;

    /// <summary>Scaled seconds of this frame; the fixed step inside a fixed update.</summary>
    public static float DeltaTime => C.DeltaTime;

    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.FixedStep;

    /// <summary>Game time at the start of this frame, in seconds.</summary>
    public static float GameTime => (float)C.GameTime;

    public static float UnscaledTime => (float)C.UnscaledTime;

    public static long FrameCount => C.FrameCount;

    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => C.TargetFrameRate;
        set => C.TargetFrameRate = value;
    }
}
