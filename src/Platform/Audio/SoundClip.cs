namespace Platform;

/// <summary>
/// A sound made in code: mono 16-bit samples at a sample rate. A clip can be handed out before its
/// samples exist (they are made on another thread while the game loads): its length is known from
/// the start, so sources keep the same time whether or not the samples have arrived.
/// </summary>
public sealed class SoundClip
{
    private short[]? samples;
    private int reportedUnready;

    public SoundClip(string name, short[] samples, int sampleRate = 44100)
        : this(name, samples.Length, sampleRate)
    {
        this.samples = samples;
    }

    private SoundClip(string name, int sampleCount, int sampleRate)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "sample rate must be above 0");
        if (sampleCount < 0)
            throw new ArgumentOutOfRangeException(nameof(sampleCount), sampleCount, "sample count must not be negative");
        Name = name;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        if (sampleCount == 0)
            Log.Warn($"sound '{name}' has no samples: it stays silent");
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples still to be made; <see cref="Fill"/> delivers them.</summary>
    public static SoundClip Pending(string name, int sampleCount, int sampleRate = 44100) => new(name, sampleCount, sampleRate);

    public string Name { get; }

    public int SampleCount { get; }

    public int SampleRate { get; }

    /// <summary>Whether the samples have been made. Safe to ask from any thread.</summary>
    public bool IsReady => Volatile.Read(ref samples) is not null;

    /// <summary>The samples, or an empty array while the clip is still being made.</summary>
    public short[] Samples => Volatile.Read(ref samples) ?? Array.Empty<short>();

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>The backend's copy of this clip; the engine never looks inside.</summary>
    public object? BackendData { get; set; }

    /// <summary>Delivers the samples of a pending clip, from any thread. They must be as many as promised.</summary>
    public void Fill(short[] made)
    {
        if (made.Length != SampleCount)
            throw new ArgumentException($"sound '{Name}' was promised {SampleCount} samples, made {made.Length}", nameof(made));
        if (Interlocked.CompareExchange(ref samples, made, null) is not null)
            throw new InvalidOperationException($"sound '{Name}' is made already");
    }

    /// <summary>True the first time a clip still being made is asked to play, so that is logged once, not every time.</summary>
    internal bool FirstUnreadyPlay() => !IsReady && Interlocked.Exchange(ref reportedUnready, 1) == 0;
}
