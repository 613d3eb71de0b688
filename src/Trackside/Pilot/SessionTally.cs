namespace Trackside.Pilot;

/// <summary>Figures of this session for the closing stats line.</summary>
public sealed class SessionTally
{
    public int RunsStarted;
    public int BestScore;
    public int CoinsPicked;
    public int PowerUpsPicked;

    /// <summary>
    /// Called with the score a run banks when it ends, as the best score is stored: the score shown
    /// during a run can still fall (a crash pushes the runner back before it registers), so a
    /// figure taken from frames in between could beat the stored best.
    /// </summary>
    public void Observe(int runScore)
    {
        if (runScore > BestScore)
            BestScore = runScore;
    }
}
