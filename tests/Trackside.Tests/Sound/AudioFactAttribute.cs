namespace Trackside.Tests.Sound;

/// <summary>
/// A test that records what the game plays. Skipped, with the reason, where there is no display or no
/// PulseAudio server with parec and sox; under CI it runs anyway and fails without them.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AudioFactAttribute : FactAttribute
{
    public AudioFactAttribute()
    {
        if (SoundSink.WhyNot is { } why && Environment.GetEnvironmentVariable("CI") is null)
            Skip = $"the game's sound cannot be recorded: {why}";
    }
}
