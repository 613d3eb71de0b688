using Platform;
using Trackside.Cameras;
using Trackside.Data;
using Trackside.Player;

namespace Trackside.UI;

// The main menu and the opening of a run.
public sealed partial class GameUi
{
    private const float OpeningSeconds = 5f;

    private static int StoredCoins => SaveData.Instance?.GetCoins() ?? 0;
    private static int StoredKeys => SaveData.Instance?.GetKeyCount() ?? 0;
    private static int StoredBoards => SaveData.Instance?.GetBoardCount() ?? 0;
    private static int StoredHeadstarts => SaveData.Instance?.GetHeadstartCount() ?? 0;
    private static int StoredHighScore => SaveData.Instance?.GetBestScore() ?? 0;

    private bool opening;

    private void FillMainMenu()
    {
        Hide(BoardOfferPopup);
        Hide(SettingsPanel);
        Show(MainMenuPanel);
        SetText(MenuBoardsLabel, StoredBoards);
        SetText(BoardOfferBoardsLabel, StoredBoards);
        SetText(MenuCoinsLabel, StoredCoins);
        SetText(MenuKeysLabel, StoredKeys);
        SetText(HighScoreLabel, StoredHighScore);
    }

    private void PrepareRunStart()
    {
        FillMainMenu();
        Hide(MainMenuPanel);
        Animator? runCamera = GetRunCameraAnimator();
        if (runCamera is not null)
            runCamera.Enabled = true;
        FillMainMenu();
    }

    /// <summary>The main menu's play control: the HUD comes up and the run opens 5.8 s later.</summary>
    public void StartRun()
    {
        // A second tap while the opening runs, or during a run, would start a second opening.
        if (opening || Runner.IsRunning)
            return;
        opening = true;
        PrepareRunStart();
        Show(HudPanel);
        Hide(MainMenuPanel);
        Hide(PlayButton?.SceneObject);
        StartSequence(PlayRunOpening(OpeningSeconds));
    }

    private IEnumerator<Wait> PlayRunOpening(float time)
    {
        yield return Wait.Seconds(time);
        yield return Wait.Seconds(0.3f);
        Animator? runCamera = GetRunCameraAnimator();
        runCamera?.SetBool(AnimParams.RunStarted, true);
        FollowNode.DepthGap = 10f;
        yield return Wait.Seconds(0.5f);
        opening = false;
        Runner.Speed = 5f;
        Runner.IsRunning = true;
        if (!Settings.HasKey(SaveKeys.TutorialDone))
            Show(TutorialOverlay);
        SetBoostLive(false);
        Runner.Instance?.TurnModelTowardTrack();
        RefreshBoostButton();
        Animator? rig = CameraRigAnimator ?? runCamera;
        rig?.SetBool(AnimParams.RunStarted, true);
        rig?.SetBool(AnimParams.PlayAgain, false);
        Hide(PlayButton?.SceneObject);
        if (StoredHeadstarts <= 0)
            yield break;
        yield return Wait.Seconds(2f);
        SetBoostLive(true);
        Show(BoostButton?.SceneObject);
        SetText(BoostCountLabel, StoredHeadstarts);
        StartSequence(HideBoostButtonLater());
    }

    // The run camera's controller drives the intro swing; it lives on the camera rig built after the interface.
    private Animator? GetRunCameraAnimator() =>
        RunCameraAnimator ??= RunCamera.Instance?.GetComponent<Animator>();
}
