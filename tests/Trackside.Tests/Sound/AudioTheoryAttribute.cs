namespace Trackside.Tests.Sound;

/// <summary>A table of cases that each record what the game plays; skipped or failed as <see cref="AudioFactAttribute"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AudioTheoryAttribute : TheoryAttribute
{
    public AudioTheoryAttribute()
    {
        if (SoundSink.WhyNot is { } why && Environment.GetEnvironmentVariable("CI") is null)
            Skip = $"the game's sound cannot be recorded: {why}";
    }
}
