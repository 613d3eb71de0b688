namespace Platform;

/// <summary>The enabled sources that have played; the engine advances their clocks and the backend mirrors them on the device.</summary>
public sealed class AudioWorld
{
    private readonly List<SoundSource> active = new();

    public IReadOnlyList<SoundSource> Active => active;

    /// <summary>Set by a backend whose sound device failed to open: sources still keep time.</summary>
    public bool DeviceAvailable { get; set; }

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
