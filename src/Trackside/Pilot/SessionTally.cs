namespace Trackside.Pilot;

/// <summary>Figures of this session for the closing stats line.</summary>
public sealed class SessionTally
{
    public int RunsStarted;
    public int BestScore;
    public int CoinsPicked;
    public int PowerUpsPicked;

    /// <summary>Called once a frame: keeps the best score any run reached.</summary>
    public void Observe(int runScore)
    {
        if (runScore > BestScore)
            BestScore = runScore;
    }
}
