using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// An effect clip's samples on the sound device, kept in the clip's BackendData; each source plays
/// an alias of it so one clip can sound twice at once.
/// </summary>
internal sealed unsafe class ClipSound
{
    private ClipSound(DesktopAudio owner, Sound sound)
    {
        Owner = owner;
        Sound = sound;
    }

    /// <summary>The audio whose device holds the samples (a clip outlives a window and its device).</summary>
    public DesktopAudio Owner { get; }

    public Sound Sound { get; }

    /// <summary>False when the device refused the samples: the clip's sources then stay silent.</summary>
    public bool Playable => Raylib.IsSoundValid(Sound);

    /// <summary>Copies the clip's samples to the device; the clip must be made and hold samples.</summary>
    public static ClipSound Load(DesktopAudio owner, SoundClip clip)
    {
        Sound sound;
        // raylib converts the samples into a buffer of its own, so the array is pinned only for the call.
        fixed (short* pcm = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.SampleCount, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = pcm };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound))
            Log.Error($"sound '{clip.Name}' could not be put on the sound device: it stays silent");
        return new ClipSound(owner, sound);
    }

    public void Unload() => Raylib.UnloadSound(Sound);
}
