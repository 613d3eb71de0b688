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

    protected override void Start()
    {
        Session.PauseMenu = this;
        Session.Pause.SettingsOpenFromPause = false;
        // The countdown number is shared across scene loads; a fresh scene starts with none running.
        Session.Pause.CountdownNumber = 3;
    }

    // Esc, P or the gamepad's Start pauses a run and resumes it; an Esc the pause panel took as its back key has resumed already.
    protected override void Update()
    {
        if (Ui.KeyConsumed || (!Input.GetKeyDown(Key.Escape) && !Input.GetKeyDown(Key.P) && !Input.GetKeyDown(Key.GamepadStart)))
            return;
        if (PausePanel is { ActiveSelf: true })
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

    public void OpenSettingsFromPause()
    {
        GameUi.Show(SettingsHost);
        GameUi.Hide(CharacterButton);
        GameUi.Show(SettingsPanel);
        GameUi.Hide(BuyBoardButton);
        GameUi.Hide(MenuSettingsButton);
        GameUi.Hide(MenuShopButton);
        GameUi.Hide(MenuPlayTap);
        Session.Pause.SettingsOpenFromPause = true;
    }

    public void CloseSettingsFromPause()
    {
        GameUi.Hide(SettingsHost);
        Session.Pause.SettingsOpenFromPause = false;
    }

    private void SetCount(int value)
    {
        if (CountdownLabel is not null)
            CountdownLabel.Text = ResumeCountdown.Digit(value);
    }
}
