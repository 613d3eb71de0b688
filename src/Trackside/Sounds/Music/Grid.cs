namespace Trackside.Sounds.Music;

/// <summary>
/// A song's time: its tempo, its length in whole bars of 4/4 and its swing, and where each 16th step falls in samples.
/// </summary>
/// <param name="Bpm">Quarter notes a minute.</param>
/// <param name="Bars">Bars in the song; a loop is exactly this long.</param>
/// <param name="Swing">How late every second 16th comes, as a share of a step (0 straight, 0.33 a full triplet swing).</param>
public sealed record Grid(float Bpm, int Bars, float Swing = 0f)
{
    /// <summary>Samples in one 16th step, not rounded.</summary>
    public double StepSamples => SoundSynth.Rate * 60.0 / (Bpm * 4.0);

    public double BeatSamples => 4.0 * StepSamples;

    /// <summary>The song's length in samples: its bars at its tempo, rounded once.</summary>
    public int SampleCount => (int)Math.Round(Bars * Pattern.StepsPerBar * StepSamples);

    /// <summary>The sample where step <paramref name="step"/> starts, swing included.</summary>
    public long Start(int step) => (long)Math.Round((step + (step % 2 == 1 ? Swing : 0f)) * StepSamples);
}
