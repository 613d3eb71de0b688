namespace Trackside.Sounds.Music;

/// <summary>Exponential decays counted in samples.</summary>
public static class Decay
{
    /// <summary>What a level keeps each sample to fall by e every <paramref name="seconds"/>.</summary>
    public static float Keep(float seconds) => MathF.Exp(-1f / (seconds * SoundSynth.Rate));

    /// <summary>Samples for a decay of time constant <paramref name="seconds"/> to reach about -80 dB.</summary>
    public static int Samples(float seconds) => (int)MathF.Ceiling(9.2f * seconds * SoundSynth.Rate);
}
