using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Mirrors the engine's sound sources on the sound device each frame: a new play starts the
/// clip, a stop or pause stops or pauses it, looping sources start again when their clip ends.
/// Without a device it does nothing (the sources keep their own time).
/// </summary>
internal sealed class DesktopAudio : IDisposable
{
    private readonly Dictionary<SoundSource, SoundVoice> voices = new();
    private readonly List<ClipSound> clips = new();
    private readonly bool available;

    public DesktopAudio(bool available)
    {
        this.available = available;
    }

    public void Sync(AudioWorld world)
    {
        world.DeviceAvailable = available;
        if (!available)
            return;
        IReadOnlyList<SoundSource> sources = world.Active;
        for (int i = 0; i < sources.Count; i++)
            Sync(sources[i]);
    }

    private void Sync(SoundSource source)
    {
        if (source.Clip is null)
            return;
        if (!voices.TryGetValue(source, out SoundVoice? voice) || voice.Clip != source.Clip)
        {
            voice?.Unload();
            voice = new SoundVoice(source.Clip, Upload(source.Clip));
            voices[source] = voice;
        }
        voice.Follow(source);
    }

    private ClipSound Upload(SoundClip clip)
    {
        if (clip.BackendData is ClipSound uploaded)
            return uploaded;
        var sound = ClipSound.Load(clip);
        clip.BackendData = sound;
        clips.Add(sound);
        return sound;
    }

    public void Dispose()
    {
        foreach (SoundVoice voice in voices.Values)
            voice.Unload();
        voices.Clear();
        foreach (ClipSound clip in clips)
            clip.Unload();
        clips.Clear();
    }
}
