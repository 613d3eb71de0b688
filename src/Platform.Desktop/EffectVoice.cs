using Raylib_cs;

namespace Platform.Desktop;

/// <summary>An effect: an alias of its clip's sound, so several sources of one clip overlap. It rings out when its clip ends.</summary>
internal sealed class EffectVoice : Voice
{
    private readonly Sound alias;
    private bool begun;

    public EffectVoice(SoundSource source, ClipSound sound)
        : base(source)
    {
        alias = Raylib.LoadSoundAlias(sound.Sound);
    }

    protected override void SetVolume(float value) => Raylib.SetSoundVolume(alias, value);

    protected override void SetPitch(float value) => Raylib.SetSoundPitch(alias, value);

    // A sound cannot start part-way, so one whose clip came too late stays silent rather than sounding out of step.
    protected override void Start(SoundSource source)
    {
        begun = SincePlay(source) <= LateSeconds;
        if (begun)
            Raylib.PlaySound(alias);
        else
            Raylib.StopSound(alias);
    }

    protected override void Halt()
    {
        begun = false;
        Raylib.StopSound(alias);
    }

    protected override void SetPaused(bool value)
    {
        if (value)
            Raylib.PauseSound(alias);
        else
            Raylib.ResumeSound(alias);
    }

    protected override void KeepGoing(SoundSource source)
    {
        // A sound has no loop of its own: a looping source plays it again each time it ends.
        if (begun && source.Loop && source.IsPlaying && !Raylib.IsSoundPlaying(alias))
            Raylib.PlaySound(alias);
    }

    public override void Unload() => Raylib.UnloadSoundAlias(alias);
}
