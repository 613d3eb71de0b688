/*
 * Checks which effects are heard and what the music does under the stored switches, where 0 means
 * on and 1 means off. World writes the settings before the game starts, so the opening itself is
 * under test; the tests then call the SoundManager held by the session and read play counts, the
 * music source's clip, loop and pause state, and the stored track index. The last two tests start
 * from a game already in a run and let the pause menu and a crash drive the music instead of
 * calling the manager.
 */
using Platform;
using Trackside.Audio;
using Trackside.Player;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class SoundManagerTests
{
    /// <summary>
    /// Leaving track null writes no index here, so the game opens without a choice from the test.
    /// The switches are inverted flags: pass 1 to silence.
    /// </summary>
    private static (Engine Engine, SoundManager Sounds) World(int effectsOff = 0, int musicOff = 0, int? track = null)
    {
        Engine engine = UiWorld.Create(s =>
        {
            s.SetInt(SaveKeys.SoundEffects, effectsOff);
            s.SetInt(SaveKeys.Music, musicOff);
            if (track is { } t)
                s.SetInt(SaveKeys.MusicTrack, t);
        });
        return (engine, GameSession.Current.SoundManager!);
    }

    /// <summary>
    /// Counts starts, not whether the sound is ringing now, so an effect that has already ended
    /// still shows. A missing effect object or source throws here instead of passing as zero plays.
    /// </summary>
    private static int Plays(SceneObject? effect) => effect!.GetComponent<SoundSource>()!.PlayCount;

    /// <summary>
    /// Of the rows that store 1, only PlayCoinSoundAlways expects to be heard. Adding a row for
    /// another operation also needs an arm in the switch below, or the test throws.
    /// </summary>
    public static TheoryData<string, int, bool> Effects => new()
    {
        // Operation, stored "Sound", heard.
        { nameof(SoundManager.PlayJumpSound), 0, true },
        { nameof(SoundManager.PlayJumpSound), 1, false },
        { nameof(SoundManager.PlayMoveLeftSound), 1, false },
        { nameof(SoundManager.PlayNewHighScoreSound), 0, true },
        { nameof(SoundManager.PlayNewHighScoreSound), 1, false },
        { nameof(SoundManager.PlayButtonClickSound), 1, false },
        { nameof(SoundManager.PlaySwipeSound), 0, true },
        { nameof(SoundManager.PlaySwipeSound), 1, false },
        { nameof(SoundManager.PlayCoinSoundAlways), 1, true },
        { nameof(SoundManager.PlayMainCharacterIntro), 1, false },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_follow_the_effects_switch_except_the_always_coin(string operation, int effectsOff, bool heard)
    {
        (_, SoundManager sounds) = World(effectsOff);
        (Action play, SceneObject? effect) = operation switch
        {
            nameof(SoundManager.PlayJumpSound) => ((Action)sounds.PlayJumpSound, sounds.JumpSound),
            nameof(SoundManager.PlayMoveLeftSound) => (sounds.PlayMoveLeftSound, sounds.MoveLeftSound),
            nameof(SoundManager.PlayNewHighScoreSound) => (sounds.PlayNewHighScoreSound, sounds.NewHighScoreSound),
            nameof(SoundManager.PlayButtonClickSound) => (sounds.PlayButtonClickSound, sounds.ButtonClickSound),
            nameof(SoundManager.PlaySwipeSound) => (sounds.PlaySwipeSound, sounds.SwipeSound),
            nameof(SoundManager.PlayCoinSoundAlways) => (sounds.PlayCoinSoundAlways, sounds.CoinSound),
            nameof(SoundManager.PlayMainCharacterIntro) => (sounds.PlayMainCharacterIntro, sounds.MainCharacterIntroSound),
            _ => throw new ArgumentOutOfRangeException(nameof(operation)),
        };
        play();
        // Exactly one start is expected, so an operation that plays twice fails just as a silent
        // one does.
        Assert.Equal(heard ? 1 : 0, Plays(effect));
    }

    [Fact]
    public void A_coin_still_ringing_is_not_restarted_by_the_next()
    {
        (Engine engine, SoundManager sounds) = World();
        // No frame runs between these two calls, so the second one meets a source that is still
        // playing and must leave its count at 1.
        sounds.PlayCoinSound();
        sounds.PlayCoinSound();
        Assert.Equal(1, Plays(sounds.CoinSound));
        // Runs just past the clip's end; the 0.05 s margin keeps the third call from landing on
        // the last moment of the first coin.
        engine.RunSeconds(sounds.CoinSound!.GetComponent<SoundSource>()!.Clip!.Length + 0.05f);
        sounds.PlayCoinSound();
        Assert.Equal(2, Plays(sounds.CoinSound));
    }

    [Fact]
    public void A_button_click_plays_the_click_before_its_handler()
    {
        (Engine engine, SoundManager sounds) = World();
        GameUi ui = GameSession.Current.GameUi!;
        // The click goes through the button, not the manager, so the sound has to come from the
        // button's own wiring. It must report true, or the count below would say nothing.
        Assert.True(ui.PlayButton!.Click());
        engine.Run(1);
        Assert.Equal(1, Plays(sounds.ButtonClickSound));
    }

    /// <summary>
    /// Opening does not step a valid index, unlike cycling: 2 plays track 2 and 2 stays stored. The
    /// -1 row holds the lower end of the range as 99 holds the upper.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 2, 2)]
    [InlineData(99, 0, 0)]   // a stored index from nowhere: the first track, and stored so
    [InlineData(-1, 0, 0)]
    public void The_game_opens_on_the_stored_track_with_music_on(int stored, int played, int storedAfter)
    {
        (_, SoundManager sounds) = World(track: stored);
        Assert.True(sounds.MusicSource!.IsPlaying);
        Assert.True(sounds.MusicSource.Loop);
        Assert.Same(sounds.MusicTracks[played], sounds.MusicSource.Clip);
        Assert.Equal(storedAfter, Settings.GetInt(SaveKeys.MusicTrack));
    }

    /// <summary>
    /// The stored index names the track to play now, and the one after it is stored for next time.
    /// Index 3 plays track 3 and wraps to 0; 99 falls back to track 0, so 1 is stored.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(3, 3, 0)]
    [InlineData(99, 0, 1)]
    public void Cycling_plays_the_stored_track_and_steps_the_index(int stored, int played, int storedAfter)
    {
        (_, SoundManager sounds) = World(track: 1);
        // The index is replaced after the start, because the opening would already have corrected
        // 99. Starting on track 1 makes each row a real change of clip.
        Settings.SetInt(SaveKeys.MusicTrack, stored);
        sounds.CycleMusicTrack();
        Assert.Same(sounds.MusicTracks[played], sounds.MusicSource!.Clip);
        Assert.Equal(storedAfter, Settings.GetInt(SaveKeys.MusicTrack));
    }

    [Fact]
    public void With_music_off_nothing_starts_the_music_and_the_index_stays()
    {
        (Engine engine, SoundManager sounds) = World(musicOff: 1, track: 2);
        SoundSource music = sounds.MusicSource!;
        // Each of these three calls could start the music. The finish effect still counts one play
        // below, since it follows the effects switch, which is on here.
        sounds.CycleMusicTrack();
        sounds.ResumeMusic();
        sounds.PlayFinishSound();
        engine.Run(1);
        Assert.False(music.IsPlaying);
        Assert.Equal(2, Settings.GetInt(SaveKeys.MusicTrack));
        Assert.Equal(1, Plays(sounds.FinishSound));
    }

    [Fact]
    public void Switching_music_off_and_on_holds_it_and_opens_the_track_again()
    {
        (_, SoundManager sounds) = World();
        SoundSource music = sounds.MusicSource!;
        Settings.SetInt(SaveKeys.Music, 1);
        // The manager is told to read the changed setting again. Music switched off must be paused
        // and not merely silent, and switching it on must clear that pause.
        sounds.ApplyMusicSetting();
        Assert.True(music.IsPaused);
        Settings.SetInt(SaveKeys.Music, 0);
        sounds.ApplyMusicSetting();
        Assert.Equal((true, false), (music.IsPlaying, music.IsPaused));
    }

    [Fact]
    public void The_finish_music_plays_once_and_the_next_track_loops_again()
    {
        (_, SoundManager sounds) = World();
        SoundSource music = sounds.MusicSource!;
        sounds.PlayFinishSound();
        Assert.Equal((sounds.FinishMusic, false), (music.Clip, music.Loop));
        // The finish music left Loop false on the shared source, so opening a track has to set it
        // back to true, or the track would end after one pass.
        sounds.ApplyMusicSetting();
        Assert.Equal((sounds.MusicTracks[0], true), (music.Clip, music.Loop));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_crash_holds_the_music_whatever_the_effects_switch(int effectsOff)
    {
        (_, SoundManager sounds) = World(effectsOff);
        // The music pauses in both rows; only the crash effect depends on the switch.
        sounds.PlayCrashSounds();
        Assert.True(sounds.MusicSource!.IsPaused);
        Assert.Equal(effectsOff == 0 ? 1 : 0, Plays(sounds.CrashSound));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]  // effects switched off during the sting: its answer stays quiet
    public void The_intro_sting_is_answered_six_seconds_later_if_effects_are_still_on(bool switchOff, int answers)
    {
        (Engine engine, SoundManager sounds) = World();
        sounds.PlayOtherCharactersIntro();
        Assert.Equal(1, Plays(sounds.OtherCharactersIntroSound));
        // Switched off after the sting has begun, so the setting has to be read again when the
        // answer is due, not just when the sting starts.
        if (switchOff)
            Settings.SetInt(SaveKeys.SoundEffects, 1);
        // The two waits straddle the delay: still silent 0.1 s before it, decided 0.1 s after it.
        engine.RunSeconds(SoundManager.IntroAnswerSeconds - 0.1f);
        Assert.Equal(0, Plays(sounds.RestartSound));
        engine.RunSeconds(0.2f);
        Assert.Equal(answers, Plays(sounds.RestartSound));
    }

    [Fact]
    public void Pause_holds_the_music_resume_goes_on_where_it_was()
    {
        (Engine engine, _, _) = UiWorld.Running(s => s.SetInt(SaveKeys.TutorialDone, 1));
        SoundSource music = GameSession.Current.SoundManager!.MusicSource!;
        PauseMenu pause = GameSession.Current.PauseMenu!;
        pause.Pause();
        Assert.True(music.IsPaused);
        engine.Run(30);
        // Read at the end of the pause, so the range below judges the resume alone: one frame adds
        // about 0.017 s, well inside 0.05, while slipping back or skipping ahead fails.
        float heldAt = music.PlaybackTime;
        pause.Resume();
        engine.Run(1);
        Assert.False(music.IsPaused);
        Assert.InRange(music.PlaybackTime, heldAt, heldAt + 0.05f);
    }

    [Fact]
    public void A_crash_holds_the_music_and_the_revival_offer_plays_it_on()
    {
        (Engine engine, GameUi ui, Runner runner) = UiWorld.Running(s => s.SetInt(SaveKeys.TutorialDone, 1));
        SoundSource music = GameSession.Current.SoundManager!.MusicSource!;
        runner.Crash();
        // Checked before any frame runs: the crash call itself must pause the music. By the time
        // the offer shows, it must be playing again.
        Assert.True(music.IsPaused);
        engine.RunTill(() => UiWorld.Shown(ui.RevivalPanel), 30);
        Assert.Equal((true, false), (music.IsPlaying, music.IsPaused));
    }
}
