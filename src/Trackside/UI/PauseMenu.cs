using Platform;
using Trackside.Player;

namespace Trackside.UI;

/// <summary>The pause panel: freezes the run at time scale 0 and resumes it through a 3-2-1 countdown.</summary>
public sealed class PauseMenu : GameComponent
{

    public SceneObject? PausePanel;
    public SceneObject? BoostArea;
    public SceneObject? SettingsHost;
    public SceneObject? SettingsPanel;
    public SceneObject? CharacterButton, BuyBoardButton, MenuSettingsButton, MenuShopButton, MenuPlayTap;
    public SceneObject? CountdownDisplay;
    public TextLabel? CountdownLabel;
    public Animator? CountdownAnimator;
    public int CountdownValue = 3;

    // Which of the main menu's controls were shown when the settings were opened over the pause.
    private const int MenuControlCount = 5;
    private readonly bool[] menuControlShown = new bool[MenuControlCount];

    protected override void Start()
    {
        Session.PauseMenu = this;
        Session.Pause.SettingsOpenFromPause = false;
        // The countdown number is shared across scene loads; a fresh scene starts with none running.
        Session.Pause.CountdownNumber = 3;
    }

    // Esc, P or the gamepad's Start pauses a run and resumes it; an Esc the pause panel took as its back key has resumed already.
    // Over the pause, the settings take one step back first, as their Esc does: the run never resumes under them.
    protected override void Update()
    {
        if (Ui.KeyConsumed || (!Input.GetKeyDown(Key.Escape) && !Input.GetKeyDown(Key.P) && !Input.GetKeyDown(Key.GamepadStart)))
            return;
        if (Session.Pause.SettingsOpenFromPause)
            Session.GameUi?.CloseSettings();
        else if (PausePanel is { ActiveSelf: true })
            Resume();
        else
            Pause();
    }

    /// <summary>The pause button: only in a run at full speed and not while a resume countdown runs.</summary>
    public void Pause()
    {
        // The run flag also rules out the run opening and the revival countdown, whose timing must not freeze.
        if (!Session.Run.IsRunning || Session.Run.Speed <= 10f || Session.Pause.CountdownNumber != 3)
            return;
        if (CountdownDisplay is { ActiveSelf: true })
            return;
        Session.SoundManager?.PauseMusic();
        GameUi.Show(PausePanel);
        GameUi.Hide(BoostArea);
        if (Time.TimeScale != 0f)
            Session.Pause.SavedTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    /// <summary>The resume button: the countdown plays with the game still frozen.</summary>
    public void Resume()
    {
        if (PausePanel is not { ActiveSelf: true })
            return;
        GameUi.Show(CountdownDisplay);
        Session.SoundManager?.ResumeMusic();
        GameUi.Hide(PausePanel);
        GameUi.Show(BoostArea);
        CountdownAnimator?.SetBool(AnimParams.CountdownPlaying, false);
    }

    /// <summary>A resume paced in game time: the runner is held still for 1.5 s, then set going again.</summary>
    public IEnumerator<Wait> ResumeInGameTime()
    {
        CountdownAnimator?.SetBool(AnimParams.CountdownPlaying, true);
        int count = 3;
        SetCount(count);
        GameUi.Show(CountdownDisplay);
        for (int i = 0; i < 30; i++)
        {
            yield return Wait.Seconds(0.05f);
            Session.Runner?.PauseGame();
            if (i == 10 || i == 20 || i == 29)
                SetCount(--count);
        }
        GameUi.Hide(CountdownDisplay);
        GameUi.Show(BoostArea);
        CountdownAnimator?.SetBool(AnimParams.CountdownPlaying, false);
        Session.Runner?.ResumeGame();
        yield return Wait.Seconds(0.3f);
    }

    public void CountOffNumber()
    {
        SetCount(CountdownValue);
        CountdownValue--;
    }

    /// <summary>The pause panel's settings control: the settings over the paused run, the main menu's own controls put away meanwhile.</summary>
    public void OpenSettingsFromPause()
    {
        GameUi.Show(SettingsHost);
        if (!Session.Pause.SettingsOpenFromPause)
            PutAwayMenuControls();
        Session.GameUi?.RefreshSoundMarkers();
        GameUi.Show(SettingsPanel);
        Session.Pause.SettingsOpenFromPause = true;
    }

    /// <summary>Back from the settings to the pause panel: the run stays paused, its music held again, and the main menu's controls are as they were.</summary>
    public void CloseSettingsFromPause()
    {
        GameUi.Hide(SettingsPanel);
        GameUi.Hide(SettingsHost);
        if (Session.Pause.SettingsOpenFromPause)
            BringBackMenuControls();
        Session.Pause.SettingsOpenFromPause = false;
        // The settings may have started the music to be heard; the paused run waits for its resume in silence.
        if (PausePanel is { ActiveSelf: true })
            Session.SoundManager?.PauseMusic();
    }

    private SceneObject?[] MenuControls() => [CharacterButton, BuyBoardButton, MenuSettingsButton, MenuShopButton, MenuPlayTap];

    private void PutAwayMenuControls()
    {
        SceneObject?[] controls = MenuControls();
        for (int i = 0; i < controls.Length; i++)
        {
            menuControlShown[i] = controls[i] is { ActiveSelf: true };
            GameUi.Hide(controls[i]);
        }
    }

    private void BringBackMenuControls()
    {
        SceneObject?[] controls = MenuControls();
        for (int i = 0; i < controls.Length; i++)
        {
            if (menuControlShown[i])
                GameUi.Show(controls[i]);
        }
    }

    private void SetCount(int value)
    {
        if (CountdownLabel is not null)
            CountdownLabel.Text = ResumeCountdown.Digit(value);
    }
}
