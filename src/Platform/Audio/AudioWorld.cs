namespace Platform;

/// <summary>The enabled sources that have played; the engine advances their clocks and the backend mirrors them on the device.</summary>
public sealed class AudioWorld
{
    private readonly List<SoundSource> active = new();

    public IReadOnlyList<SoundSource> Active => active;

    private float effectsVolume = 1f;
    private float musicVolume = 1f;

    /// <summary>Set by a backend whose sound device failed to open: sources still keep time.</summary>
    public bool DeviceAvailable { get; set; }

    /// <summary>Real seconds the backend has spent putting the sources on the sound device, over every drawn frame so far.</summary>
    public double DeviceSyncSeconds { get; private set; }

    /// <summary>Volume of every source on the effects bus, 0 to 1, on top of the source's own.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = ClampVolume(value);
    }

    /// <summary>Volume of every source on the music bus, 0 to 1, on top of the source's own.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = ClampVolume(value);
    }

    /// <summary>The bus volume that applies to <paramref name="bus"/>.</summary>
    public float VolumeOf(SoundBus bus) => bus == SoundBus.Music ? musicVolume : effectsVolume;

    private static float ClampVolume(float value) => Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);

    /// <summary>Adds one drawn frame's time spent on the sound device (called by the backend).</summary>
    public void AddDeviceSyncTime(double seconds) => DeviceSyncSeconds += seconds;

    internal void Add(SoundSource source)
    {
        if (!active.Contains(source))
            active.Add(source);
    }

    internal void Remove(SoundSource source) => active.Remove(source);

    /// <summary>Advances the clock of every source that has played and is still enabled.</summary>
    internal void Advance(float realSeconds)
    {
        for (int i = 0; i < active.Count; i++)
            active[i].Advance(realSeconds);
    }
}
