namespace Platform;

/// <summary>
/// Plays a clip. It keeps its own time (real time, so a paused game does not stop a sound
/// already playing), so <see cref="IsPlaying"/> is true for the clip's length whether or not a
/// sound device exists.
/// </summary>
public sealed class SoundSource : Component
{
    private float volume = 1f;
    private float pitch = 1f;

    public SoundClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Effects (the default) or music: each bus has its own volume, and music is streamed.</summary>
    public SoundBus Bus { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    }

    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(float.IsFinite(value) ? value : 1f, 0.05f, 4f);
    }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime { get; private set; }

    /// <summary>Bumped by every <see cref="Play"/>, so the backend can tell a restart from a sound still going.</summary>
    public int PlayCount { get; private set; }

    /// <summary>
    /// Bumped by every <see cref="Stop"/> (and by disabling the source), not when the clip runs out:
    /// the device may still be playing the last moments of a clip that ended on the source's clock.
    /// </summary>
    public int StopCount { get; private set; }

    /// <summary>Plays the clip from the start.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
            return;
        if (Clip.FirstUnreadyPlay())
            Log.Warn($"sound '{Clip.Name}' asked for before it was made; it stays silent until it is ready");
        PlaybackTime = 0f;
        IsPlaying = true;
        IsPaused = false;
        PlayCount++;
        sceneObjectOrNull?.Engine.Audio.Add(this);
    }

    public void Pause()
    {
        if (IsPlaying)
            IsPaused = true;
    }

    public void UnPause() => IsPaused = false;

    public void Stop()
    {
        StopCount++;
        Finish();
    }

    /// <summary>Advances the sound's own clock; called by the engine once per frame with real seconds.</summary>
    internal void Advance(float realSeconds)
    {
        if (!IsPlaying || IsPaused || Clip is null)
            return;
        PlaybackTime += realSeconds * pitch;
        float length = Clip.Length;
        if (PlaybackTime < length)
            return;
        if (Loop && length > 0f)
            PlaybackTime %= length;
        else
            Finish();
    }

    private void Finish()
    {
        IsPlaying = false;
        IsPaused = false;
        PlaybackTime = 0f;
    }

    protected override void OnDisable()
    {
        Stop();
        SceneObject.Engine.Audio.Remove(this);
    }
}
