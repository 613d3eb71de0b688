namespace Trackside.Sounds.Music;

/// <summary>The settings of an <see cref="FmVoice"/>.</summary>
public sealed record FmPatch
{
    /// <summary>The modulator's frequency over the carrier's.</summary>
    public float Ratio { get; init; } = 1f;

    /// <summary>Modulation index (radians) at the note's start, times its velocity: higher is brighter.</summary>
    public float Index { get; init; } = 1.5f;

    /// <summary>The index it settles to.</summary>
    public float IndexSustain { get; init; } = 0.2f;

    /// <summary>Time constant in seconds of the index's fall.</summary>
    public float IndexDecay { get; init; } = 0.25f;

    public float Attack { get; init; } = 0.003f;

    /// <summary>Time constant in seconds of the loudness's fall towards <see cref="Sustain"/>.</summary>
    public float Decay { get; init; } = 1f;

    public float Sustain { get; init; }

    /// <summary>Seconds from letting go to silence.</summary>
    public float Release { get; init; } = 0.3f;

    public float VibratoCents { get; init; }

    public float VibratoHz { get; init; } = 5f;

    public float VibratoDelay { get; init; } = 0.3f;
}
