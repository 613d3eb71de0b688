/*
 * Plays one clip through its own raylib alias and keeps it in step with a source by polling.
 * Follow must be called regularly: it compares the source with the values last applied and sends
 * only the differences.
 */
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>One source's voice on the device, following the source's play, pause, stop, volume and pitch.</summary>
internal sealed class SoundVoice
{
    private readonly Sound alias;
    private int playCount;
    private bool paused;
    /// <summary>
    /// Starts at -1 so that the first Follow sends an ordinary volume; pitch does the same.
    /// </summary>
    private float volume = -1f;
    private float pitch = -1f;

    public SoundVoice(SoundClip clip, ClipSound sound)
    {
        Clip = clip;
        // An alias shares the loaded sound's samples but has its own playback state, so the sound
        // must outlive it.
        alias = Raylib.LoadSoundAlias(sound.Sound);
    }

    public SoundClip Clip { get; }

    public void Follow(SoundSource source)
    {
        if (source.Volume != volume)
            Raylib.SetSoundVolume(alias, volume = source.Volume);
        if (source.Pitch != pitch)
            Raylib.SetSoundPitch(alias, pitch = source.Pitch);
        // A counter shows a replay even while the sound is still running. Going from 3 to 5
        // between two calls restarts it once.
        if (source.PlayCount != playCount)
        {
            playCount = source.PlayCount;
            Raylib.PlaySound(alias);
            paused = false;
        }
        if (!source.IsPlaying)
        {
            if (Raylib.IsSoundPlaying(alias))
                Raylib.StopSound(alias);
            return;
        }
        if (source.IsPaused != paused)
        {
            paused = source.IsPaused;
            if (paused)
                Raylib.PauseSound(alias);
            else
                Raylib.ResumeSound(alias);
        }
        // Looping is a restart on the first Follow after the end. A paused alias also reports not
        // playing, hence the check on paused.
        if (source.Loop && !paused && !Raylib.IsSoundPlaying(alias))
            Raylib.PlaySound(alias);
    }

    public void Unload() => Raylib.UnloadSoundAlias(alias);
}
