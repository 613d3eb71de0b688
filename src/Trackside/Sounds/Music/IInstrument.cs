namespace Trackside.Sounds.Music;

/// <summary>A pitched instrument: makes one note at a time.</summary>
public interface IInstrument
{
    /// <summary>How many samples a note sounds on after it is let go.</summary>
    int TailSamples { get; }

    /// <summary>Writes every sample of <paramref name="output"/> (the note held for <paramref name="holdSamples"/>, then its tail).</summary>
    void Render(Span<float> output, float hz, int holdSamples, float velocity);
}
