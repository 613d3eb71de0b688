namespace Platform.Desktop;

/// <summary>
/// One source's sound on the device, made for one clip on one bus (a new clip or bus makes a new
/// voice). Each drawn frame it follows the source: a new play starts it, a stop stops it, and the
/// volume (the source's times its bus's), pitch and pause go across as they change.
/// </summary>
internal abstract class Voice
{
    /// <summary>A sound whose clip was made later than this after its play is heard late: effects then stay silent, music joins in where its source is.</summary>
    protected const float LateSeconds = 0.1f;

    private int playCount;
    private int stopCount;
    private float volume = -1f;
    private float pitch = -1f;
    private bool paused;

    /// <summary>Made for a playing source whose clip is ready; its current play is new to the voice.</summary>
    protected Voice(SoundSource source)
    {
        Source = source;
        Clip = source.Clip!;
        Bus = source.Bus;
        stopCount = source.StopCount;
    }

    public SoundSource Source { get; }

    public SoundClip Clip { get; }

    public SoundBus Bus { get; }

    /// <summary>The sync that last found the source in the audio world.</summary>
    public int SeenInSync { get; set; }

    public void Follow(float busVolume)
    {
        FollowLevels(busVolume);
        FollowPlay();
        if (Source.IsPaused != paused)
        {
            paused = Source.IsPaused;
            SetPaused(paused);
        }
        if (!paused)
            KeepGoing(Source);
    }

    private void FollowLevels(float busVolume)
    {
        float wanted = Source.Volume * busVolume;
        if (wanted != volume)
            SetVolume(volume = wanted);
        if (Source.Pitch != pitch)
            SetPitch(pitch = Source.Pitch);
    }

    private void FollowPlay()
    {
        bool restarted = Source.PlayCount != playCount;
        bool stopped = Source.StopCount != stopCount;
        playCount = Source.PlayCount;
        stopCount = Source.StopCount;
        // A clip that ran out within the frame it was played in still sounds; one stopped as well does not.
        if (restarted && (Source.IsPlaying || !stopped))
        {
            Start(Source);
            paused = false;
        }
        else if (stopped)
        {
            Halt();
        }
    }

    /// <summary>Seconds of real time since the source's play began, as far as its own clock tells.</summary>
    protected static float SincePlay(SoundSource source) => source.PlaybackTime / source.Pitch;

    protected abstract void SetVolume(float value);

    protected abstract void SetPitch(float value);

    /// <summary>Plays the clip again for the source's new play.</summary>
    protected abstract void Start(SoundSource source);

    protected abstract void Halt();

    protected abstract void SetPaused(bool value);

    /// <summary>Called every frame the voice is not paused, whether or not it still sounds.</summary>
    protected abstract void KeepGoing(SoundSource source);

    public abstract void Unload();
}
