using Platform;
using Trackside.Data;

namespace Trackside.Audio;

/// <summary>
/// Plays the game's sound effects, each from its own object's sound source, while effects are on
/// (stored "Sound" 0), and the background music on one music source while music is on (stored
/// "music" 0): one of four tracks, picked by the stored track index.
/// </summary>
public sealed class SoundManager : GameComponent
{
    public const int TrackCount = 4;

    /// <summary>How long the first run's intro sting lasts before the run-restart sound answers it.</summary>
    public const float IntroAnswerSeconds = 6f;

    public SceneObject? JumpSound;
    public SceneObject? RollSound;
    public SceneObject? MoveLeftSound;
    public SceneObject? MoveRightSound;
    public SceneObject? CrashSound;
    public SceneObject? GameOverSound;
    public SceneObject? FinishSound;
    public SceneObject? RestartSound;
    public SceneObject? RumbleSound;
    public SceneObject? CoinSound;
    public SceneObject? PickupSound;
    public SceneObject? NewHighScoreSound;
    public SceneObject? SwipeSound;
    public SceneObject? ButtonClickSound;
    public SceneObject? MainCharacterIntroSound;
    public SceneObject? OtherCharactersIntroSound;

    private Sequence? introAnswer;

    /// <summary>Plays the background tracks and the finish music.</summary>
    public SoundSource? MusicSource;

    /// <summary>The background tracks, by the stored track index.</summary>
    public SoundClip?[] MusicTracks = new SoundClip?[TrackCount];

    /// <summary>Played once on the music source when the runner reaches the finish.</summary>
    public SoundClip? FinishMusic;

    protected override void Start()
    {
        Session.SoundManager = this;
        Ui.ClickSound = PlayButtonClickSound;
        ApplyMusicSetting();
    }

    protected override void OnDestroy()
    {
        if (Session.SoundManager == this)
            Ui.ClickSound = null;
    }

    public void PlayJumpSound() => PlayEffect(JumpSound);

    public void PlayRollSound() => PlayEffect(RollSound);

    public void PlayMoveLeftSound() => PlayEffect(MoveLeftSound);

    public void PlayMoveRightSound() => PlayEffect(MoveRightSound);

    /// <summary>The crash: its sounds while effects are on, and the music held (it resumes if the run goes on).</summary>
    public void PlayCrashSounds()
    {
        PlayEffect(CrashSound);
        PlayEffect(GameOverSound);
        if (MusicSource is { IsPlaying: true })
            MusicSource.Pause();
    }

    /// <summary>The finish: the finish music once on the music source while music is on, and the finish sound while effects are on.</summary>
    public void PlayFinishSound()
    {
        if (MusicOn && MusicSource is not null && FinishMusic is not null)
        {
            MusicSource.Clip = FinishMusic;
            MusicSource.Loop = false;
            MusicSource.Play();
        }
        PlayEffect(FinishSound);
    }

    public void PlayRestartSound() => PlayEffect(RestartSound);

    public void PlayNewHighScoreSound() => PlayEffect(NewHighScoreSound);

    public void PlayRumbleSound() => PlayEffect(RumbleSound);

    public void PlayButtonClickSound() => PlayEffect(ButtonClickSound);

    public void PlaySwipeSound() => PlayEffect(SwipeSound);

    /// <summary>Coins come several a second: one still ringing is not cut off by the next.</summary>
    public void PlayCoinSound()
    {
        if (EffectsOn && !IsPlaying(CoinSound))
            SourceOf(CoinSound)?.Play();
    }

    /// <summary>The coin sound whatever the switches, for controls that always answer with it.</summary>
    public void PlayCoinSoundAlways() => SourceOf(CoinSound)?.Play();

    public void PlayPickupSound() => PlayEffect(PickupSound);

    /// <summary>The intro sting of the main character, answered by the run-restart sound after <see cref="IntroAnswerSeconds"/>.</summary>
    public void PlayMainCharacterIntro() => PlayIntro(MainCharacterIntroSound);

    /// <summary>The intro sting of the other characters, answered like the main one.</summary>
    public void PlayOtherCharactersIntro() => PlayIntro(OtherCharactersIntroSound);

    /// <summary>Music on: the stored track plays from its start, looping. Music off: the music is held.</summary>
    public void ApplyMusicSetting()
    {
        if (MusicOn)
            PlayTrack(StoredTrack());
        else
            MusicSource?.Pause();
    }

    /// <summary>While music is on: plays the stored track, then steps the stored index on (3 wraps to 0), so the next call plays the next track.</summary>
    public void CycleMusicTrack()
    {
        if (!MusicOn)
            return;
        int track = StoredTrack();
        PlayTrack(track);
        Settings.SetInt(SaveKeys.MusicTrack, (track + 1) % TrackCount);
    }

    public void PauseMusic()
    {
        if (MusicOn)
            MusicSource?.Pause();
    }

    /// <summary>While music is on, the music goes on where it was held; music that had stopped starts again.</summary>
    public void ResumeMusic()
    {
        if (!MusicOn || MusicSource is null)
            return;
        if (MusicSource.IsPaused)
            MusicSource.UnPause();
        else if (!MusicSource.IsPlaying)
            MusicSource.Play();
    }

    /// <summary>Stored "Sound" 0 means effects on.</summary>
    private bool EffectsOn => Session.SaveData is { } m && m.GetSoundEffectsSetting() == 0;

    /// <summary>Stored "music" 0 means music on.</summary>
    private bool MusicOn => Session.SaveData is { } m && m.GetMusicSetting() == 0;

    /// <summary>The track a stored index plays: itself when it is one of the four, else the first.</summary>
    public static int TrackOrFirst(int stored) => stored is >= 0 and < TrackCount ? stored : 0;

    // A stored index outside the four tracks (an old or edited file) falls back to the first and is stored so.
    private int StoredTrack()
    {
        int track = Settings.GetInt(SaveKeys.MusicTrack);
        if (TrackOrFirst(track) == track)
            return track;
        Log.Warn($"stored music track {track} is not one of the {TrackCount} tracks; playing the first");
        Settings.SetInt(SaveKeys.MusicTrack, 0);
        return 0;
    }

    private void PlayTrack(int track)
    {
        if (MusicSource is null || MusicTracks[track] is not { } clip)
            return;
        MusicSource.Clip = clip;
        // The finish music plays once; the tracks always loop.
        MusicSource.Loop = true;
        MusicSource.Play();
    }

    private void PlayIntro(SceneObject? intro)
    {
        if (!EffectsOn)
            return;
        SourceOf(intro)?.Play();
        introAnswer = StartSequence(AnswerIntro());
    }

    /// <summary>A skipped opening: its sting stops and the answer that closes it plays now.</summary>
    public void CutIntroShort()
    {
        if (introAnswer is null)
            return;
        StopSequence(introAnswer);
        introAnswer = null;
        SourceOf(MainCharacterIntroSound)?.Stop();
        SourceOf(OtherCharactersIntroSound)?.Stop();
        PlayRestartSound();
    }

    // The switches are read when the answer plays: effects switched off during the sting stay off.
    private IEnumerator<Wait> AnswerIntro()
    {
        yield return Wait.Seconds(IntroAnswerSeconds);
        introAnswer = null;
        PlayRestartSound();
    }

    private void PlayEffect(SceneObject? effect)
    {
        if (EffectsOn)
            SourceOf(effect)?.Play();
    }

    private static bool IsPlaying(SceneObject? effect) => SourceOf(effect) is { IsPlaying: true };

    private static SoundSource? SourceOf(SceneObject? effect) => effect?.GetComponent<SoundSource>();
}
