namespace Trackside.Sounds.Music;

/// <summary>The settings of a <see cref="SynthVoice"/>: its waves, filter, envelope and vibrato.</summary>
public sealed record SynthPatch
{
    /// <summary>Loudness of the band-limited saw.</summary>
    public float Saw { get; init; } = 1f;

    /// <summary>Loudness of the band-limited pulse.</summary>
    public float Pulse { get; init; }

    public float PulseWidth { get; init; } = 0.5f;

    /// <summary>Loudness of a sine at the note's pitch.</summary>
    public float Sine { get; init; }

    /// <summary>Loudness of a sine an octave below.</summary>
    public float Sub { get; init; }

    /// <summary>Saw and pulse voices side by side, spread over <see cref="Detune"/>.</summary>
    public int Voices { get; init; } = 1;

    /// <summary>Cents between the lowest and highest voice.</summary>
    public float Detune { get; init; }

    /// <summary>The low-pass cut-off in Hz at middle C.</summary>
    public float Cutoff { get; init; } = 2000f;

    /// <summary>How the cut-off follows the pitch: 0 not at all, 1 an octave per octave.</summary>
    public float KeyTrack { get; init; } = 0.5f;

    /// <summary>Hz added to the cut-off at the note's start (times its velocity), fading by <see cref="FilterDecay"/>.</summary>
    public float FilterEnvelope { get; init; }

    /// <summary>Time constant in seconds of the cut-off's fall.</summary>
    public float FilterDecay { get; init; } = 0.2f;

    /// <summary>The filter's Q.</summary>
    public float Resonance { get; init; } = 0.7f;

    public float Attack { get; init; } = 0.005f;

    /// <summary>Time constant in seconds of the fall to <see cref="Sustain"/>.</summary>
    public float Decay { get; init; } = 0.3f;

    public float Sustain { get; init; } = 1f;

    /// <summary>Seconds from letting go to silence.</summary>
    public float Release { get; init; } = 0.1f;

    /// <summary>Vibrato depth in cents; 0 for none.</summary>
    public float VibratoCents { get; init; }

    public float VibratoHz { get; init; } = 5.5f;

    /// <summary>Seconds into a note before the vibrato fades in.</summary>
    public float VibratoDelay { get; init; } = 0.25f;
}
