using Platform;
using Trackside.Audio;
using Trackside.Cameras;
using Trackside.Data;
using Trackside.Pickups;
using Trackside.Player;
using Trackside.Shop;
using Trackside.Track;

namespace Trackside.UI;

// The end of a run: banking it, the key revival with its countdown, and the high-score and game-over panels.
public sealed partial class GameUi
{
    private const int CountdownSteps = 100;
    private const float GameOverFarClip = 3f;

    /// <summary>The notice for a use-keys tap without enough keys, and its seconds.</summary>
    public const string NotEnoughKeysText = "NOT ENOUGH KEYS";
    public const float NotEnoughKeysSeconds = 2f;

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
    private bool revivalDeclined;
    private Sequence? resultScreens;
    private Sequence? countUp;

    /// <summary>The runner crashed: banks the score and the new coins, then offers a revival.</summary>
    public void HandleCrash()
    {
        // A crash reported after the run has ended (the result screens are up) belongs to no run.
        if (runEnded)
            return;
        // The HUD shows exactly the figures the run banks, whatever frame the crash came in.
        ShowScoreAndCoins();
        if (StoredHighScore < Session.Run.Score)
        {
            SetScore(NewHighScoreLabel, Session.Run.Score);
            isNewHighScore = true;
        }
        Settings.Flush();
        Session.SaveData?.RecordBestScore(Session.Run.Score);
        Session.Tally.Observe(Session.Run.Score);
        CreditNewCoins();
        // What the run scored when it ended: the result screens count up to it whatever moves afterwards.
        finalScore = Session.Run.Score;
        finalCoins = Session.Run.Coins;
        SetCoins(CrashCoinsLabel, Session.Run.Coins);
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
        // A counter below the credited amount means the coins were counted afresh. For example, a
        // crash at 30 coins adds 30 and one at 45 after a revival adds 15; if the next crash comes
        // at 12, the credit drops to 0 and all 12 are added.
        if (Session.Run.Coins < creditedCoins)
            creditedCoins = 0;
        Session.SaveData?.AddCoins(Session.Run.Coins - creditedCoins);
        creditedCoins = Session.Run.Coins;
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
        Session.PowerUps.EndAll();
        if (crashCount > 0)
            keysNeeded = KeysForRevival(crashCount);
        SetText(NeededKeysLabel, keysNeeded);
        SetText(OwnedKeysLabel, StoredKeys);
        OfferAffordableChoice();
        Session.Run.KeyReviveRequested = false;
        revivalDeclined = false;
        // The music held at the crash plays on under the revival offer.
        Session.SoundManager?.ResumeMusic();
        Session.Runner?.EnterCrashedState();
        Hide(BoostButton?.SceneObject);
        DisableAllBars();
        yield return Wait.Seconds(0.001f);
        for (int i = 0; i < CountdownSteps; i++)
        {
            if (Session.Run.KeyReviveRequested && StoredKeys >= keysNeeded)
            {
                Revive();
                yield return Wait.Seconds(1f);
                break;
            }
            if (Session.Run.KeyReviveRequested)
            {
                Session.Run.KeyReviveRequested = false;
                ShowNotEnoughKeys();
            }
            if (RevivalCountdownBar is not null)
                RevivalCountdownBar.Value -= 1f;
            // Declining ends the offer at once, as the countdown running out would.
            if (i == CountdownSteps - 1 || revivalDeclined)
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
        Session.WakeWindow?.SetWaking(false);
        SetGameOverCameraClip(true);
        Runner? runner = Session.Runner;
        runner?.EndCaughtPose();
        if (!Session.Run.KeyReviveRequested)
        {
            runEnded = true;
            Session.Run.IsRunning = false;
            EndFirstRun();
            keysNeeded = 0;
            crashCount = 0;
            Session.Run.NextSpeedUpScore = 5000;
            if (runner is not null)
                runner.StartSequence(runner.ResetForNextRun());
            if (Session.PowerUps.MysteryBoxPending)
            {
                Time.TimeScale = 1f;
                Session.PowerUps.MysteryBoxPending = false;
                ShowBoxScreen();
            }
            else
            {
                StartResultScreens();
            }
        }
        if (!isNewHighScore)
            Hide(RevivalPanel);
        else if (!Session.PowerUps.MysteryBoxPending)
            Show(GameOverCharacter);
        Hide(PauseButton);
    }

    // Only a run that really ends ends the tutorial: a revived first run still plays its remaining hints.
    private void EndFirstRun()
    {
        Hide(TutorialOverlay);
        if (Settings.HasKey(SaveKeys.TutorialDone))
            return;
        Settings.SetInt(SaveKeys.TutorialDone, 1);
        Session.Track.IsFirstRunEver = false;
        Settings.Flush();
    }

    private void Revive()
    {
        Session.SoundManager?.PlayRestartSound();
        // The block ends by allowing the board again. It is skipped when the board is already
        // disallowed, because its end would otherwise lift a ban that something else had set.
        if (Session.Run.CanSwitchOnBoard)
            StartSequence(BlockBoardAfterRevival());
        canStartGameOver = true;
        Runner? runner = Session.Runner;
        // The revived runner comes back in the pickup flash.
        runner?.StartSequence(runner.ShowPickupFlash());
        runner?.EndCaughtPose();
        TrackBuilder? track = Session.TrackBuilder;
        // With false, the rewind stops the run, clears the track ahead over about 0.2 seconds and
        // sets the run going again unless another crash was counted meanwhile. It is started on
        // the track builder, which owns the lists it works on.
        track?.StartSequence(track.RewindAfterCrashOrRevive(false));
        StartSequence(RestartAfterRevival());
        Session.CameraRig?.ShowReviveEffect();
        runner?.SnapCompanionMarker();
        Session.SaveData?.AddKeys(-keysNeeded);
        if (Session.RunCamera is not null)
            Session.RunCamera.HeightOffset = 3f;
    }

    private IEnumerator<Wait> BlockBoardAfterRevival()
    {
        Session.Run.CanSwitchOnBoard = false;
        yield return Wait.Seconds(3f);
        Session.Run.CanSwitchOnBoard = true;
    }

    private IEnumerator<Wait> RestartAfterRevival()
    {
        // True just around ReviveInPlace, with no wait between, so it marks the calls made from
        // inside that method.
        Session.Run.InRevivalRestart = true;
        Hide(RevivalPanel);
        Session.Runner?.ReviveInPlace();
        Session.Run.InRevivalRestart = false;
        yield return Wait.Seconds(0.5f);
    }

    // The focus rests on what the player can do: use the keys when there are enough, else decline.
    private void OfferAffordableChoice()
    {
        if (RevivalCard is not null)
            RevivalCard.DefaultButton = StoredKeys >= keysNeeded ? UseKeysButton : DeclineRevivalButton;
    }

    /// <summary>The use-keys control of the revival panel; with too few keys the offer stays up, with the notice why.</summary>
    public void RequestKeyRevival()
    {
        if (StoredKeys < keysNeeded)
        {
            ShowNotEnoughKeys();
            return;
        }
        Session.Run.KeyReviveRequested = true;
        Hide(RevivalPanel);
    }

    /// <summary>The decline control of the revival panel: the run ends now.</summary>
    public void DeclineRevival()
    {
        if (RevivalPanel is { ActiveSelf: true })
            revivalDeclined = true;
    }

    public void ShowNotEnoughKeys() => Notices?.Post(NotEnoughKeysText, NotEnoughKeysSeconds);

    public void HideNotEnoughKeys() => Notices?.Clear();

    private void StartResultScreens() => resultScreens = StartSequence(ShowResultScreens());

    private IEnumerator<Wait> ShowResultScreens()
    {
        if (!isNewHighScore)
        {
            Session.Run.IsRunning = false;
            Show(GameOverPanel);
            StartCountUp();
            yield return Wait.Seconds(1f);
        }
        else
        {
            Hide(GameOverPanel);
            Session.Run.IsRunning = false;
            Session.SoundManager?.PlayNewHighScoreSound();
            Show(NewHighScorePanel);
            ShowHighScoreCharacter();
            isNewHighScore = false;
        }
        Hide(RevivalPanel);
        yield return Wait.Seconds(1f);
        canStartGameOver = true;
        Show(PlayAgainButton?.SceneObject);
    }

    // Play again or the menu while the result screens still run: what is left of them belongs to no run.
    private void StopResultScreens()
    {
        StopSequence(resultScreens);
        resultScreens = null;
        FinishCountUp();
    }

    /// <summary>The tap-to-continue control of the new-high-score panel.</summary>
    public void ContinueFromHighScore()
    {
        // Once the sequence has hidden the panel, further taps start nothing, so the results are
        // not counted up twice.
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
        StartCountUp();
        Show(GameOverPanel);
        if (finalScore >= StoredHighScore)
            Session.SaveData?.RecordBestScore(finalScore);
    }

    private void ShowHighScoreCharacter()
    {
        Hide(HudPanel);
        Show(NewHighScoreCharacter);
        ChosenCharacterFigure.ShowOnly(NewHighScoreFigures, StoredChoice.Character(Session.SaveData));
    }

    // The result card counts this run's figures up from nothing, never from the last run's.
    private void StartCountUp()
    {
        StopSequence(countUp);
        SetScore(ResultScoreLabel, 0);
        SetCoins(ResultCoinsLabel, 0);
        countUp = StartSequence(CountUpResults(finalScore, finalCoins));
    }

    // Moving on before the count-up ends: the card holds the run's final figures from then on.
    private void FinishCountUp()
    {
        StopSequence(countUp);
        countUp = null;
        SetScore(ResultScoreLabel, finalScore);
        SetCoins(ResultCoinsLabel, finalCoins);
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
            SetScore(ResultScoreLabel, sum);
            SetCoins(ResultCoinsLabel, sum1);
        }
        SetScore(ResultScoreLabel, value);
        SetCoins(ResultCoinsLabel, value1);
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
        Session.SoundManager?.ApplyMusicSetting();
        if (!canPlayAgain)
            return;
        StopResultScreens();
        runEnded = false;
        // Waking was switched off at game over; a new run in this scene needs it back.
        Session.WakeWindow?.SetWaking(true);
        Runner? runner = Session.Runner;
        Show(PauseButton);
        runner?.SetCapsule(rolled: false);
        Hide(GameOverCharacter);
        Time.TimeScale = 0.8f;
        Session.Run.Speed = 15f;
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
        Session.SoundManager?.PlayRestartSound();
        Session.RunCamera?.StartRunCamera();
        StartSequence(RunPlayAgainStart());
        RefreshBoostButton();
    }

    private IEnumerator<Wait> RunPlayAgainStart()
    {
        Session.Run.IsRunning = true;
        BeginRun();
        yield return Wait.Seconds(0.5f);
        canPlayAgain = true;
        Session.Runner?.ReturnToRunningPose();
        RefreshBoostButton();
        ResetBoostTapAnimation();
        for (int i = 0; i < 4; i++)
        {
            yield return Wait.Seconds(0.5f);
            Session.Runner?.ReturnToRunningPose();
        }
        Show(PlayAgainButton?.SceneObject);
        HideBoostButtonLater();
    }

    /// <summary>The main-menu control of the game-over screen: back to the menu without reloading.</summary>
    public void BackToMainMenu()
    {
        StopResultScreens();
        runEnded = false;
        Session.WakeWindow?.SetWaking(true);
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
        Camera? camera = Session.CameraRig?.ViewCamera;
        if (camera is null)
            return;
        // Saves the view only while it is longer than the short one, so a repeated call cannot
        // overwrite the saved value. With a far clip of 500, the first call saves 500 and sets 3,
        // and a second finds 3 and does nothing. Restoring puts 500 back and empties the store, so
        // a further restore changes nothing.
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
