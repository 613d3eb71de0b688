using Platform;
using Trackside.Audio;
using Trackside.Cameras;
using Trackside.Data;
using Trackside.Pickups;
using Trackside.Player;
using Trackside.Track;

namespace Trackside.UI;

// The end of a run: banking it, the key revival with its countdown, and the high-score and game-over panels.
public sealed partial class GameUi
{
    private const int CountdownSteps = 100;
    private const float GameOverFarClip = 3f;

    private int keysNeeded;
    private int crashCount;
    private bool canStartGameOver;
    private bool isNewHighScore;
    private bool canPlayAgain;
    private int creditedCoins;
    private float savedFarClip;
    private bool runEnded;
    private int finalScore;
    private int finalCoins;

    /// <summary>The runner crashed: banks the score and the new coins, then offers a revival.</summary>
    public void HandleCrash()
    {
        // A crash reported after the run has ended (the result screens are up) belongs to no run.
        if (runEnded)
            return;
        if (StoredHighScore < RunScore)
        {
            SetText(NewHighScoreLabel, RunScore);
            isNewHighScore = true;
        }
        if (!Settings.HasKey("hd"))
        {
            Settings.SetInt("hd", 1);
            TrackBuilder.IsFirstRunEver = false;
        }
        Settings.Flush();
        Hide(TutorialOverlay);
        SaveData.Instance?.RecordBestScore(RunScore);
        CreditNewCoins();
        // What the run scored when it ended: the result screens count up to it whatever moves afterwards.
        finalScore = RunScore;
        finalCoins = RunCoins;
        SetText(CrashCoinsLabel, RunCoins);
        if (!canStartGameOver)
            return;
        canStartGameOver = false;
        crashCount++;
        SetText(OwnedKeysLabel, StoredKeys);
        SetText(NeededKeysLabel, keysNeeded);
        StartSequence(RunRevivalCountdown());
    }

    // Coins collected before a revival were banked at that crash already: only the rest is added.
    private void CreditNewCoins()
    {
        if (RunCoins < creditedCoins)
            creditedCoins = 0;
        SaveData.Instance?.AddCoins(RunCoins - creditedCoins);
        creditedCoins = RunCoins;
    }

    /// <summary>Keys a revival costs after the given number of crashes in one run: 1, 2, then 2 to the power n.</summary>
    public static int KeysForRevival(int crashes) => crashes switch
    {
        <= 0 => 0,
        1 => 1,
        2 => 2,
        >= 30 => int.MaxValue,
        _ => 1 << crashes,
    };

    public IEnumerator<Wait> RunRevivalCountdown()
    {
        yield return Wait.Seconds(0.25f);
        Show(RevivalPanel);
        PowerUpFlags.Instance?.EndAllPowerUps();
        if (crashCount > 0)
            keysNeeded = KeysForRevival(crashCount);
        SetText(NeededKeysLabel, keysNeeded);
        SetText(OwnedKeysLabel, StoredKeys);
        KeyReviveRequested = false;
        Runner.Instance?.EnterCrashedState();
        Hide(BoostButton?.SceneObject);
        DisableAllBars();
        yield return Wait.Seconds(0.001f);
        for (int i = 0; i < CountdownSteps; i++)
        {
            if (KeyReviveRequested && StoredKeys >= keysNeeded)
            {
                Revive();
                yield return Wait.Seconds(1f);
                break;
            }
            if (KeyReviveRequested)
            {
                KeyReviveRequested = false;
                Show(NotEnoughKeysNotice);
            }
            if (RevivalCountdownBar is not null)
                RevivalCountdownBar.Value -= 1f;
            if (i == CountdownSteps - 1)
            {
                CountdownRanOut();
                yield return Wait.Seconds(1f);
                break;
            }
            yield return Wait.Seconds(0.001f);
        }
        canStartGameOver = true;
        if (RevivalCountdownBar is not null)
            RevivalCountdownBar.Value = CountdownSteps;
    }

    private void CountdownRanOut()
    {
        WakeVolume.Instance?.SetWaking(false);
        SetGameOverCameraClip(true);
        Runner? runner = Runner.Instance;
        runner?.EndCaughtPose();
        if (!KeyReviveRequested)
        {
            runEnded = true;
            Runner.IsRunning = false;
            keysNeeded = 0;
            crashCount = 0;
            NextSpeedUpScore = 5000;
            if (runner is not null)
                runner.StartSequence(runner.ResetForNextRun(0));
            if (PowerUpFlags.MysteryBoxPending)
            {
                Time.TimeScale = 1f;
                PowerUpFlags.MysteryBoxPending = false;
                ShowBoxScreen();
            }
            else
            {
                StartSequence(ShowResultScreens());
            }
        }
        if (!isNewHighScore)
            Hide(RevivalPanel);
        else if (!PowerUpFlags.MysteryBoxPending)
            Show(GameOverCharacter);
        Hide(PauseButton);
    }

    private void Revive()
    {
        SoundManager.Instance?.PlayRestartSound();
        if (CanSwitchOnBoard)
            StartSequence(BlockBoardAfterRevival());
        canStartGameOver = true;
        Runner? runner = Runner.Instance;
        // The revived runner comes back in the pickup flash.
        runner?.StartSequence(runner.ShowPickupFlash());
        runner?.EndCaughtPose();
        TrackBuilder? track = TrackBuilder.Instance;
        track?.StartSequence(track.RewindAfterCrashOrRevive(false));
        StartSequence(RestartAfterRevival());
        CameraRig.Instance?.ShowReviveEffect();
        runner?.SnapCompanionMarker();
        SaveData.Instance?.AddKeys(-keysNeeded);
        if (RunCamera.Instance is not null)
            RunCamera.Instance.HeightOffset = 3f;
    }

    private IEnumerator<Wait> BlockBoardAfterRevival()
    {
        CanSwitchOnBoard = false;
        yield return Wait.Seconds(3f);
        CanSwitchOnBoard = true;
    }

    private IEnumerator<Wait> RestartAfterRevival()
    {
        InRevivalRestart = true;
        Hide(RevivalPanel);
        Runner.Instance?.ReviveInPlace();
        InRevivalRestart = false;
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>The use-keys control of the revival panel.</summary>
    public void RequestKeyRevival()
    {
        KeyReviveRequested = true;
        Hide(RevivalPanel);
    }

    public void ShowNotEnoughKeys() => Show(NotEnoughKeysNotice);

    public void HideNotEnoughKeys() => Hide(NotEnoughKeysNotice);

    private IEnumerator<Wait> ShowResultScreens()
    {
        if (!isNewHighScore)
        {
            Runner.IsRunning = false;
            Show(GameOverPanel);
            yield return Wait.Seconds(1f);
            StartSequence(CountUpResults(finalScore, finalCoins));
            ClearRun();
        }
        else
        {
            Hide(GameOverPanel);
            Runner.IsRunning = false;
            Show(NewHighScorePanel);
            ShowHighScoreCharacter();
            isNewHighScore = false;
        }
        Hide(RevivalPanel);
        yield return Wait.Seconds(1f);
        canStartGameOver = true;
        Show(PlayAgainButton?.SceneObject);
        Hide(NotEnoughKeysNotice);
    }

    /// <summary>The tap-to-continue control of the new-high-score panel.</summary>
    public void ContinueFromHighScore()
    {
        if (NewHighScorePanel is { ActiveSelf: true })
            StartSequence(SwitchToGameOverPanel());
    }

    public IEnumerator<Wait> SwitchToGameOverPanel()
    {
        Show(HudPanel);
        Hide(NewHighScoreCharacter);
        Hide(NewHighScorePanel);
        Show(GameOverCharacter);
        yield return Wait.Seconds(1f);
        StartSequence(CountUpResults(finalScore, finalCoins));
        Show(GameOverPanel);
        if (finalScore >= StoredHighScore)
            SaveData.Instance?.RecordBestScore(finalScore);
    }

    private void ShowHighScoreCharacter()
    {
        Hide(HudPanel);
        Show(NewHighScoreCharacter);
        ChosenCharacterFigure.ShowOnly(NewHighScoreFigures);
    }

    private IEnumerator<Wait> CountUpResults(int value, int value1)
    {
        int step = value / 20;
        int step1 = value1 / 20;
        int sum = 0;
        int sum1 = 0;
        for (int i = 0; i < 20; i++)
        {
            yield return Wait.Seconds(0.06f);
            sum += step;
            sum1 += step1;
            SetText(ResultScoreLabel, sum);
            SetText(ResultCoinsLabel, sum1);
        }
        SetText(ResultScoreLabel, value);
        SetText(ResultCoinsLabel, value1);
    }

    public void SetGameOverCharacterShown(bool value)
    {
        if (value)
            Show(GameOverCharacter);
        else
            Hide(GameOverCharacter);
    }

    /// <summary>The play-again control: a new run at once, without reloading the scene.</summary>
    public void PlayAgain()
    {
        if (!canPlayAgain)
            return;
        runEnded = false;
        // The coin volume was switched off at game over; a new run in this scene needs it back.
        WakeVolume.Instance?.SetWaking(true);
        Runner? runner = Runner.Instance;
        Show(PauseButton);
        runner?.SetCapsule(rolled: false);
        Hide(GameOverCharacter);
        Time.TimeScale = 0.8f;
        Runner.Speed = 15f;
        Hide(PlayAgainButton?.SceneObject);
        canPlayAgain = false;
        ClearRun();
        Hide(GameOverPanel);
        Hide(RevivalPanel);
        Hide(NewHighScorePanel);
        Hide(NewHighScoreCharacter);
        Show(HudPanel);
        Hide(BoardBar?.SceneObject);
        SetGameOverCameraClip(false);
        SoundManager.Instance?.PlayRestartSound();
        RunCamera.Instance?.StartRunCamera();
        StartSequence(RunPlayAgainStart());
        RefreshBoostButton();
    }

    private IEnumerator<Wait> RunPlayAgainStart()
    {
        Runner.IsRunning = true;
        yield return Wait.Seconds(0.5f);
        canPlayAgain = true;
        Runner.Instance?.ReturnToRunningPose();
        RefreshBoostButton();
        ResetBoostTapAnimation();
        for (int i = 0; i < 4; i++)
        {
            yield return Wait.Seconds(0.5f);
            Runner.Instance?.ReturnToRunningPose();
        }
        Show(PlayAgainButton?.SceneObject);
        StartSequence(HideBoostButtonLater());
    }

    /// <summary>The main-menu control of the game-over screen: back to the menu without reloading.</summary>
    public void BackToMainMenu()
    {
        runEnded = false;
        WakeVolume.Instance?.SetWaking(true);
        SetGameOverCameraClip(false);
        ClearToMenu();
        FillMainMenu();
        Hide(GameOverCharacter);
        Hide(NewHighScoreCharacter);
        OfferPlay();
    }

    // Behind the game-over screens the camera sees only the runner; the next run needs the whole track again.
    private void SetGameOverCameraClip(bool lost)
    {
        Camera? camera = CameraRig.Instance?.Camera;
        if (camera is null)
            return;
        if (lost && camera.FarClip > GameOverFarClip)
        {
            savedFarClip = camera.FarClip;
            camera.FarClip = GameOverFarClip;
        }
        else if (!lost && savedFarClip > 0f)
        {
            camera.FarClip = savedFarClip;
            savedFarClip = 0f;
        }
    }
}
