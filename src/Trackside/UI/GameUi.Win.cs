using Platform;

namespace Trackside.UI;

// The win at the end of the track: the run is banked the moment it stops, and the win panel that
// closes the ending shows what it made and offers the way home.
public sealed partial class GameUi
{
    public SceneObject? WinPanel;
    public TextLabel? WinScoreLabel, WinCoinsLabel;

    /// <summary>
    /// The run stopped at the end of the track: its score and coins are banked at once (and the
    /// first finished run ends the tutorial), its power-ups end and the HUD goes.
    /// </summary>
    public void FinishRunAtEnd()
    {
        // The run's timers stop with it: its power-up bars, and the play-again start that keeps
        // putting the runner back in its running pose. A crash reported from now on belongs to no run.
        StopAllSequences();
        runEnded = true;
        if (!Settings.HasKey(SaveKeys.TutorialDone))
        {
            Settings.SetInt(SaveKeys.TutorialDone, 1);
            Session.Track.IsFirstRunEver = false;
        }
        Session.SaveData?.RecordBestScore(Session.Run.Score);
        Session.Tally.Observe(Session.Run.Score);
        CreditNewCoins();
        finalScore = Session.Run.Score;
        finalCoins = Session.Run.Coins;
        Settings.Flush();
        Session.PowerUps.EndAll();
        DisableAllBars();
        Hide(TutorialOverlay);
        Notices?.Clear();
        Hide(BoostButton?.SceneObject);
        Hide(HudPanel);
    }

    /// <summary>Shows the win panel with the banked run's score and coins.</summary>
    public void ShowWinPanel()
    {
        SetScore(WinScoreLabel, finalScore);
        SetCoins(WinCoinsLabel, finalCoins);
        Show(WinPanel);
    }
}
