using Platform;

namespace Trackside.Effects;

/// <summary>The game time of "now" for an effect: a contact in a physics step happened at that step's time, not at the frame's.</summary>
public static class EffectClock
{
    public static double Now(Clock clock) =>
        clock.InFixedStep ? Math.Min(clock.GameTime, clock.FixedStepCount * (double)Clock.FixedStep) : clock.GameTime;
}
