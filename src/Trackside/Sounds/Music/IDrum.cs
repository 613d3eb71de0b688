namespace Trackside.Sounds.Music;

/// <summary>A drum: makes one hit of a fixed length.</summary>
public interface IDrum
{
    /// <summary>Samples in one hit.</summary>
    int Length { get; }

    /// <summary>Writes every sample of <paramref name="output"/>; the hit's noise comes from <paramref name="seed"/>, so a hit is the same every time.</summary>
    void Render(Span<float> output, uint seed);
}
