using System.Diagnostics;

namespace Platform.Desktop;

/// <summary>
/// Mirrors the engine's sound sources on the sound device each frame: effects as sounds that
/// overlap, music as streams. A clip still being made is left alone until it is ready, and the
/// frame never waits for it. Voices of sources that left the audio world (hidden, destroyed with
/// their scene) are dropped. Without a device it does nothing: the sources keep their own time.
/// </summary>
internal sealed class DesktopAudio : IDisposable
{
    private readonly Dictionary<SoundSource, Voice> voices = new();
    private readonly List<Voice> live = new();
    private readonly List<SoundClip> uploaded = new();
    private readonly short[] musicChunk = new short[MusicVoice.ChunkFrames];
    private readonly bool available;
    private int sync;

    public DesktopAudio(bool available)
    {
        this.available = available;
    }

    /// <summary>Voices on the device now, one per source that played and is still in the audio world.</summary>
    public int VoiceCount => live.Count;

    public void Sync(AudioWorld world)
    {
        world.DeviceAvailable = available;
        if (!available)
            return;
        long start = Stopwatch.GetTimestamp();
        sync++;
        IReadOnlyList<SoundSource> sources = world.Active;
        for (int i = 0; i < sources.Count; i++)
        {
            Voice? voice = VoiceFor(sources[i]);
            if (voice is null)
                continue;
            voice.SeenInSync = sync;
            voice.Follow(world.VolumeOf(voice.Bus));
        }
        DropUnseen();
        world.AddDeviceSyncTime(Stopwatch.GetElapsedTime(start).TotalSeconds);
    }

    public void Dispose()
    {
        for (int i = 0; i < live.Count; i++)
            live[i].Unload();
        live.Clear();
        voices.Clear();
        for (int i = 0; i < uploaded.Count; i++)
        {
            if (uploaded[i].BackendData is ClipSound sound && sound.Owner == this)
            {
                sound.Unload();
                uploaded[i].BackendData = null;
            }
        }
        uploaded.Clear();
    }

    // The source's voice, made anew when its clip or bus changed; none while there is nothing to play.
    private Voice? VoiceFor(SoundSource source)
    {
        SoundClip? clip = source.Clip;
        if (voices.TryGetValue(source, out Voice? voice))
        {
            if (voice.Clip == clip && voice.Bus == source.Bus)
                return voice;
            Drop(voice);
        }
        if (clip is null || !clip.IsReady || clip.SampleCount == 0 || !source.IsPlaying)
            return null;
        voice = Make(source, clip);
        if (voice is null)
            return null;
        voices.Add(source, voice);
        live.Add(voice);
        return voice;
    }

    private Voice? Make(SoundSource source, SoundClip clip)
    {
        if (source.Bus == SoundBus.Music)
            return new MusicVoice(source, musicChunk);
        ClipSound sound = Upload(clip);
        return sound.Playable ? new EffectVoice(source, sound) : null;
    }

    // A clip played by an earlier window's device (a test opening several) is uploaded again to this one.
    private ClipSound Upload(SoundClip clip)
    {
        if (clip.BackendData is ClipSound current && current.Owner == this)
            return current;
        ClipSound sound = ClipSound.Load(this, clip);
        clip.BackendData = sound;
        uploaded.Add(clip);
        return sound;
    }

    private void DropUnseen()
    {
        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (live[i].SeenInSync != sync)
                Drop(live[i]);
        }
    }

    private void Drop(Voice voice)
    {
        voice.Unload();
        voices.Remove(voice.Source);
        int at = live.IndexOf(voice);
        live[at] = live[^1];
        live.RemoveAt(live.Count - 1);
    }
}
