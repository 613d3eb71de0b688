using Platform;
using Trackside.Audio;

namespace Trackside.UI;

// The settings panel: the sound effects and music switches and the next-track button, each stored
// and heard at once, over the main menu or over a paused run.
public sealed partial class GameUi
{
    /// <summary>The names the next-track button shows, by track index.</summary>
    public static readonly string[] MusicTrackTitles = { "TRACK 1: BRIGHT", "TRACK 2: DRIVE", "TRACK 3: FUNK", "TRACK 4: CHILL" };

    // Settings panel.
    public SceneObject? SoundOffMarker, MusicOffMarker;
    public TextLabel? MusicTrackLabel;

    /// <summary>The main menu's settings control: the markers and the track as stored, then the panel.</summary>
    public void OpenSettings()
    {
        // The sound marker follows the effects switch itself, not the unchanging "setting" key.
        RefreshSoundMarkers();
        Show(SettingsPanel);
    }

    /// <summary>The close control, Esc or the gamepad's east button; opened over a paused run it goes back to the pause menu.</summary>
    public void CloseSettings()
    {
        Hide(SettingsPanel);
        if (Session.Pause.SettingsOpenFromPause)
            Session.PauseMenu?.CloseSettingsFromPause();
    }

    /// <summary>The sound effects switch: on (stored 0) goes off (1); off, or any value the game never stores, goes on.</summary>
    public void ToggleSoundEffects()
    {
        if (Session.SaveData is not { } data)
            return;
        data.SetSoundEffectsSetting(data.GetSoundEffectsSetting() == 0 ? 1 : 0);
        RefreshSoundMarkers();
    }

    /// <summary>The music switch: toggled like the effects, and the music stops or starts at once.</summary>
    public void ToggleMusic()
    {
        if (Session.SaveData is not { } data)
            return;
        data.SetMusicSetting(data.GetMusicSetting() == 0 ? 1 : 0);
        RefreshSoundMarkers();
        Session.SoundManager?.ApplyMusicSetting();
    }

    /// <summary>The next-track button: tracks 1 to 4 and round again; the new one starts at once while music is on.</summary>
    public void SelectNextMusicTrack()
    {
        int next = (ShownMusicTrack() + 1) % SoundManager.TrackCount;
        Settings.SetInt(SaveKeys.MusicTrack, next);
        Settings.Flush();
        RefreshSoundMarkers();
        Session.SoundManager?.ApplyMusicSetting();
    }

    /// <summary>Each off marker shows while its switch is off, as the sound manager reads it (only 0 is on); the track's name is shown.</summary>
    public void RefreshSoundMarkers()
    {
        SetShown(SoundOffMarker, SwitchIsOff(SaveKeys.SoundEffects));
        SetShown(MusicOffMarker, SwitchIsOff(SaveKeys.Music));
        if (MusicTrackLabel is not null)
            MusicTrackLabel.Text = MusicTrackTitles[ShownMusicTrack()];
    }

    // A stored value the game never writes (an old or edited file) reads as off, as the sound manager takes it.
    private static bool SwitchIsOff(string key)
    {
        int stored = Settings.GetInt(key);
        if (stored is not (0 or 1))
            Log.Warn($"stored \"{key}\" is {stored}, neither 0 (on) nor 1 (off); shown as off, and its switch turns it on");
        return stored != 0;
    }

    // The track the sound manager plays: a stored index outside the four is the first.
    private static int ShownMusicTrack() => SoundManager.TrackOrFirst(Settings.GetInt(SaveKeys.MusicTrack));

    private static void SetShown(SceneObject? target, bool shown) => target?.SetActive(shown);
}
