using Raylib_cs;

namespace Platform.Desktop;

/// <summary>A clip's samples on the sound device; each source plays an alias of it so one clip can sound twice at once.</summary>
internal sealed unsafe class ClipSound
{
    private ClipSound(Sound sound)
    {
        Sound = sound;
    }

    public Sound Sound { get; }

    public static ClipSound Load(SoundClip clip)
    {
        int n = clip.Samples.Length;
        // raylib owns this buffer (it frees it with the wave), so it comes from raylib's allocator.
        short* pcm = (short*)Raylib.MemAlloc((uint)Math.Max(2, n * 2));
        for (int i = 0; i < n; i++)
            pcm[i] = clip.Samples[i];
        var wave = new Wave { SampleCount = (uint)n, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = pcm };
        Sound sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return new ClipSound(sound);
    }

    public void Unload() => Raylib.UnloadSound(Sound);
}
