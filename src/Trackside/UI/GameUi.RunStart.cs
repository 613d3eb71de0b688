using Platform;
using Trackside.Cameras;
using Trackside.Data;
using Trackside.Player;

namespace Trackside.UI;

// The main menu and the opening of a run.
public sealed partial class GameUi
{
    private const float OpeningSeconds = 5f;

    private int StoredCoins => Session.SaveData?.GetCoins() ?? 0;
    private int StoredKeys => Session.SaveData?.GetKeyCount() ?? 0;
    private int StoredBoards => Session.SaveData?.GetBoardCount() ?? 0;
    private int StoredHeadstarts => Session.SaveData?.GetHeadstartCount() ?? 0;
    private int StoredHighScore => Session.SaveData?.GetBestScore() ?? 0;

    private bool opening;
    private Sequence? openingSequence;
    private long openingStartedAtFrame;

    private void FillMainMenu()
    {
        Hide(BoardOfferPopup);
        Hide(SettingsPanel);
        Show(MainMenuPanel);
        SetText(MenuBoardsLabel, StoredBoards);
        SetText(BoardOfferBoardsLabel, StoredBoards);
        SetCoins(MenuCoinsLabel, StoredCoins);
        SetText(MenuKeysLabel, StoredKeys);
        SetScore(HighScoreLabel, StoredHighScore);
    }

    // The menu's figures are brought up to date as it gives way to the run.
    private void PrepareRunStart()
    {
        FillMainMenu();
        Animator? runCamera = GetRunCameraAnimator();
        if (runCamera is not null)
            runCamera.Enabled = true;
        // The run opens on its track from the top.
        Session.SoundManager?.ApplyMusicSetting();
    }

    /// <summary>The main menu's play control: the HUD comes up and the run opens 5.8 s later.</summary>
    public void StartRun()
    {
        // A second tap while the opening runs, or during a run, would start a second opening.
        if (opening || Session.Run.IsRunning)
            return;
        opening = true;
        PrepareRunStart();
        Show(HudPanel);
        Hide(MainMenuPanel);
        Hide(PlayButton?.SceneObject);
        Show(OpeningScene);
        openingStartedAtFrame = Time.FrameCount;
        openingSequence = StartSequence(PlayRunOpening(OpeningSeconds));
    }

    private IEnumerator<Wait> PlayRunOpening(float time)
    {
        yield return Wait.Seconds(time);
        yield return Wait.Seconds(0.3f);
        SwingCameraBehindRunner();
        yield return Wait.Seconds(0.5f);
        openingSequence = null;
        // Seen whole once, the opening may be skipped from then on.
        if (!Settings.HasKey(SaveKeys.OpeningSeen))
        {
            Settings.SetInt(SaveKeys.OpeningSeen, 1);
            Settings.Flush();
        }
        SetRunOff();
    }

    private void SwingCameraBehindRunner()
    {
        GetRunCameraAnimator()?.SetBool(AnimParams.RunStarted, true);
        Session.Camera.FollowDepthGap = 10f;
    }

    // The end of the opening: the run is on and the player has control.
    private void SetRunOff()
    {
        opening = false;
        Session.Run.Speed = 5f;
        Session.Run.IsRunning = true;
        BeginRun();
        if (!Settings.HasKey(SaveKeys.TutorialDone))
            Show(TutorialOverlay);
        SetBoostLive(false);
        Session.Runner?.TurnModelTowardTrack();
        RefreshBoostButton();
        Animator? rig = CameraRigAnimator ?? GetRunCameraAnimator();
        rig?.SetBool(AnimParams.RunStarted, true);
        rig?.SetBool(AnimParams.PlayAgain, false);
        Hide(PlayButton?.SceneObject);
        StartSequence(OfferBoostSoon());
    }

    // With headstarts in store, the boost is offered 2 s into the run.
    private IEnumerator<Wait> OfferBoostSoon()
    {
        if (StoredHeadstarts <= 0)
            yield break;
        yield return Wait.Seconds(2f);
        SetBoostLive(true);
        Show(BoostButton?.SceneObject);
        SetText(BoostCountLabel, StoredHeadstarts);
        HideBoostButtonLater();
    }

    // The run camera's controller drives the intro swing; it lives on the camera rig built after the interface.
    private Animator? GetRunCameraAnimator() =>
        RunCameraAnimator ??= Session.RunCamera?.GetComponent<Animator>();
}
