/*
 * Checks the settings panel from both places it opens, the main menu and the pause panel, and with
 * clicks, keyboard, gamepad and mouse. Each test builds a world, opens the panel, works its
 * controls, then compares four views of one setting: the stored value, the off marker or track
 * title, the music source and the sound play count. The small helpers at the top read live state
 * from GameSession.Current, so they only work once UiWorld has created a world. Opening and
 * closing are followed by 20 frames so that the panel's animation is over before anything is
 * asserted.
 */
using Platform;
using Trackside.Audio;
using Trackside.Player;
using TestSupport;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class SettingsTests
{
    private static GameUi Ui => GameSession.Current.GameUi!;

    private static SoundSource Music => GameSession.Current.SoundManager!.MusicSource!;

    /// <summary>
    /// The pattern also fails on a null source, so missing, stopped and paused music all count as
    /// not heard.
    /// </summary>
    private static bool MusicHeard => Music is { IsPlaying: true, IsPaused: false };

    /// <summary>
    /// Asks for activity in the whole hierarchy, so a marker under a closed panel reads as not
    /// shown; open the panel before relying on it.
    /// </summary>
    private static bool Shown(string name) => SceneObject.Find(name) is { ActiveInHierarchy: true };

    /// <summary>
    /// True means the "off" marker is visible, so (false, false) stands for both switches on.
    /// </summary>
    private static (bool Sound, bool Music) Markers() => (Shown(ObjectNames.SoundOffMarker), Shown(ObjectNames.MusicOffMarker));

    // Opens the panel from the main menu and lets it finish growing in.
    private static void OpenFromMenu(Engine engine)
    {
        Assert.True(UiWorld.Control(ObjectNames.SettingsButton).Click());
        engine.Run(20);
    }

    /// <summary>
    /// Clicks the control directly and runs no frame between clicks, so whatever a test asserts
    /// next must already have happened within the click.
    /// </summary>
    private static void Tap(string control, int times = 1)
    {
        for (int i = 0; i < times; i++)
            Assert.True(UiWorld.Control(control).Click());
    }

    [Fact]
    public void A_fresh_install_opens_on_both_switches_on_and_the_first_track_playing()
    {
        Engine engine = UiWorld.Create();
        OpenFromMenu(engine);
        Assert.True(UiWorld.Shown(Ui.SettingsPanel));
        // The never-changing "setting" key is 1 on a fresh install; the sound marker follows "Sound".
        Assert.Equal(1, Settings.GetInt(SaveKeys.LegacySoundSwitch));
        Assert.Equal((false, false), Markers());
        Assert.Equal(GameUi.MusicTrackTitles[0], Ui.MusicTrackLabel!.Text);
        Assert.True(MusicHeard);
        Assert.Same(GameSession.Current.SoundManager!.MusicTracks[0], Music.Clip);
    }

    /// <summary>
    /// The stored value is inverted: 1 is off and 0 is on. From a fresh store one tap therefore
    /// gives 1 with the marker shown, and a second tap gives 0 with it hidden.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool> Toggles => new()
    {
        // Switch, taps, stored afterwards, its marker shown, music heard.
        { ObjectNames.SoundEffectsSwitch, 1, 1, true, true },
        { ObjectNames.SoundEffectsSwitch, 2, 0, false, true },
        { ObjectNames.MusicSwitch, 1, 1, true, false },
        { ObjectNames.MusicSwitch, 2, 0, false, true },
    };

    [Theory]
    [MemberData(nameof(Toggles))]
    public void A_switch_is_stored_shown_and_heard_at_once(string control, int taps, int stored, bool marked, bool musicHeard)
    {
        using var dir = new TempDir();
        StoredSettings store = StoredSettings.Open(dir.Path);
        Engine engine = UiWorld.Create(settings: store);
        OpenFromMenu(engine);
        SoundManager sounds = GameSession.Current.SoundManager!;
        Tap(control, taps);
        bool isSound = control == ObjectNames.SoundEffectsSwitch;
        string key = isSound ? SaveKeys.SoundEffects : SaveKeys.Music;
        // Writes finish in the background, so wait for them before a second store opened on the
        // same directory reads the value back; that second store shows the value reached the disk,
        // not just memory.
        Assert.True(store.WaitForWrites());
        Assert.Equal(stored, StoredSettings.Open(dir.Path).GetInt(key));
        Assert.Equal(marked, isSound ? Markers().Sound : Markers().Music);
        // The switch that was not tapped must keep its marker hidden.
        Assert.False(isSound ? Markers().Music : Markers().Sound);
        Assert.Equal(musicHeard, MusicHeard);
        int jumps = sounds.JumpSound!.GetComponent<SoundSource>()!.PlayCount;
        sounds.PlayJumpSound();
        // The jump sound's play count stands still only when sound effects were switched off; with
        // the music off it must still go up by one.
        Assert.Equal(isSound && marked ? jumps : jumps + 1, sounds.JumpSound.GetComponent<SoundSource>()!.PlayCount);
    }

    [Theory]
    [InlineData(0)]   // music on: each track starts as it is chosen
    [InlineData(1)]   // music off: the choice is kept for later and nothing is heard
    public void Four_taps_on_next_track_go_round_the_four_and_back(int musicOff)
    {
        using var dir = new TempDir();
        StoredSettings store = StoredSettings.Open(dir.Path);
        store.SetInt(SaveKeys.Music, musicOff);
        Engine engine = UiWorld.Create(settings: store);
        OpenFromMenu(engine);
        SoundManager sounds = GameSession.Current.SoundManager!;
        for (int tap = 1; tap <= 4; tap++)
        {
            Tap(ObjectNames.NextTrackButton);
            // Taps 1, 2, 3 and 4 give tracks 1, 2, 3 and 0, so the last tap proves the wrap back
            // to the first.
            int track = tap % SoundManager.TrackCount;
            Assert.Equal(GameUi.MusicTrackTitles[track], Ui.MusicTrackLabel!.Text);
            Assert.True(store.WaitForWrites());
            Assert.Equal(track, StoredSettings.Open(dir.Path).GetInt(SaveKeys.MusicTrack));
            Assert.Equal(musicOff == 0, MusicHeard);
            // With the music off only the title and the stored index are checked, not the clip.
            if (musicOff == 0)
                Assert.Same(sounds.MusicTracks[track], Music.Clip);
        }
    }

    [Fact]
    public void Stored_values_the_game_never_writes_show_as_the_sound_manager_takes_them_and_the_controls_mend_them()
    {
        Engine engine = UiWorld.Create(s =>
        {
            s.SetInt(SaveKeys.SoundEffects, 5);
            s.SetInt(SaveKeys.Music, -3);
            s.SetInt(SaveKeys.MusicTrack, 9);
        });
        OpenFromMenu(engine);
        // Both 5 and -3 read as off, and track 9, which is out of range, as the first track.
        Assert.Equal((true, true), Markers());
        Assert.Equal(GameUi.MusicTrackTitles[0], Ui.MusicTrackLabel!.Text);
        Tap(ObjectNames.SoundEffectsSwitch);
        Tap(ObjectNames.MusicSwitch);
        // One tap from an odd "off" value must store exactly 0, not some other number derived from
        // 5 or -3.
        Assert.Equal((0, 0), (Settings.GetInt(SaveKeys.SoundEffects), Settings.GetInt(SaveKeys.Music)));
        Assert.Equal((false, false), Markers());
        Assert.True(MusicHeard);

        // A track index written as text reads as the first track; the next one is stored as a number.
        Settings.SetString(SaveKeys.MusicTrack, "loud");
        // Writing the setting directly goes round the controls, so the panel has to be told to
        // read it again.
        Ui.RefreshSoundMarkers();
        Assert.Equal(GameUi.MusicTrackTitles[0], Ui.MusicTrackLabel.Text);
        Tap(ObjectNames.NextTrackButton);
        Assert.Equal(1, Settings.GetInt(SaveKeys.MusicTrack));
        Assert.Same(GameSession.Current.SoundManager!.MusicTracks[1], Music.Clip);
    }

    /// <summary>
    /// "close" taps the panel's own button; the others are parsed as names of Key members, so a new
    /// entry must match one exactly or Enum.Parse throws.
    /// </summary>
    public static TheoryData<string> WaysBack => new() { "close", "Escape", "P", "GamepadStart", "GamepadEast" };

    // Each way back from the settings opened over a paused run lands on the pause panel, still paused
    // with the music held; the main menu's controls put away meanwhile are back; resuming then works.
    [Theory]
    [MemberData(nameof(WaysBack))]
    public void Closing_the_settings_opened_from_pause_goes_back_to_the_pause_panel(string way)
    {
        (Engine engine, GameUi ui, _) = UiWorld.Running(s => s.SetInt(SaveKeys.TutorialDone, 1));
        var input = new ScriptedInput();
        engine.InputSource = input;
        PauseMenu pausing = GameSession.Current.PauseMenu!;
        // A scale other than 1 lets the end of the test tell restoring the scale from before the
        // pause apart from resetting it to normal.
        Time.TimeScale = 0.9f;
        pausing.Pause();
        engine.Run(20);
        Assert.True(UiWorld.ControlIn(pausing.PausePanel, ObjectNames.PauseSettingsButton).Click());
        engine.Run(20);
        Assert.True(UiWorld.Shown(ui.SettingsPanel) && UiWorld.Shown(pausing.SettingsHost));
        Assert.True(GameSession.Current.Pause.SettingsOpenFromPause);
        Assert.False(pausing.MenuSettingsButton!.ActiveSelf);
        Assert.Equal(ObjectNames.SoundEffectsSwitch, UiWorld.FocusName(engine));
        // Choosing a track is heard at once, over the pause.
        Tap(ObjectNames.NextTrackButton);
        Assert.True(MusicHeard);

        if (way == "close")
            Tap(ObjectNames.CloseSettingsButton);
        else
            input.Queue(InputEvent.KeyTap(Enum.Parse<Key>(way)));
        engine.Run(20);

        Assert.False(UiWorld.Shown(ui.SettingsPanel) || UiWorld.Shown(pausing.SettingsHost));
        Assert.False(GameSession.Current.Pause.SettingsOpenFromPause);
        Assert.True(UiWorld.Shown(pausing.PausePanel));
        Assert.Equal(0f, Time.TimeScale);
        // Choosing a track above started the music over the pause, so closing the panel has to
        // hold it again.
        Assert.False(MusicHeard);
        Assert.True(pausing.MenuSettingsButton.ActiveSelf);
        // The run is still on, so the menu's settings button returns but its play button must not.
        Assert.False(ui.PlayButton!.SceneObject.ActiveSelf);
        Assert.Equal(ObjectNames.ResumeButton, UiWorld.FocusName(engine));

        // Enter acts on the focused control, which the assertion above has just shown to be the
        // resume button.
        input.Queue(InputEvent.KeyTap(Key.Enter));
        engine.RunTill(() => Time.TimeScale > 0f, 60 * 4);
        Assert.Equal(0.9f, Time.TimeScale, 3);
        Assert.True(MusicHeard);
        // The track chosen during the pause, one step on from the first, is the one that plays on.
        Assert.Same(GameSession.Current.SoundManager!.MusicTracks[1], Music.Clip);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_keyboard_or_the_gamepad_alone_opens_works_and_leaves_the_panel(bool gamepad)
    {
        Engine engine = UiWorld.Create();
        // MenuKeys gives the same moves as keys or gamepad buttons, so one route through the menu
        // serves both cases.
        var keys = new MenuKeys(engine, gamepad);
        // From play, up to the environment row, right along it to the shop and down the column to the settings.
        keys.Tap(keys.Up, keys.Right, keys.Right, keys.Down, keys.Down);
        Assert.Equal(ObjectNames.SettingsButton, UiWorld.FocusName(engine));
        keys.Tap(keys.Press);
        engine.Run(20);
        Assert.Equal(ObjectNames.SoundEffectsSwitch, UiWorld.FocusName(engine));
        keys.Tap(keys.Down);
        Assert.Equal(ObjectNames.MusicSwitch, UiWorld.FocusName(engine));
        // Turns the music off, steps down to the next-track control and presses it, which moves
        // from track 0 to track 1 although nothing is heard.
        keys.Tap(keys.Press, keys.Down, keys.Press);
        Assert.Equal((false, true), Markers());
        Assert.Equal(GameUi.MusicTrackTitles[1], Ui.MusicTrackLabel!.Text);
        keys.Tap(keys.Up, keys.Up, keys.Up);
        Assert.Equal(ObjectNames.CloseSettingsButton, UiWorld.FocusName(engine));
        keys.Tap(keys.Back);
        engine.Run(20);
        Assert.False(UiWorld.Shown(Ui.SettingsPanel));
        // Focus returns to the play button, not to the settings button that opened the panel.
        Assert.Equal("PlayButton", UiWorld.FocusName(engine));
    }

    [Fact]
    public void The_mouse_opens_switches_and_closes_and_the_menu_under_the_panel_takes_no_click()
    {
        Engine engine = UiWorld.Create();
        var input = new ScriptedInput();
        engine.InputSource = input;
        UiWorld.Click(engine, input, ObjectNames.SettingsButton);
        engine.Run(20);
        Assert.True(UiWorld.Shown(Ui.SettingsPanel));
        UiWorld.Click(engine, input, ObjectNames.SoundEffectsSwitch);
        Assert.Equal((true, false), Markers());
        // The same click starts a run at the end of the test, so it is the open panel that stops
        // it here.
        UiWorld.Click(engine, input, "PlayButton");
        Assert.False(UiWorld.Shown(Ui.HudPanel));
        UiWorld.Click(engine, input, ObjectNames.CloseSettingsButton);
        engine.Run(20);
        Assert.False(UiWorld.Shown(Ui.SettingsPanel));
        UiWorld.Click(engine, input, "PlayButton");
        Assert.True(UiWorld.Shown(Ui.HudPanel));
    }
}
