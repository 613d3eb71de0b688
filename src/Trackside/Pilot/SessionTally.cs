namespace Trackside.Pilot;

/// <summary>Figures of this session for the closing stats line.</summary>
public sealed class SessionTally
{
    public int BestScore;
    public int CoinsPicked;
    public int PowerUpsPicked;
    // Seconds each run spent running, revivals included in the run they saved; the last entry is the run going on.
    private readonly List<float> runSeconds = new();
    private int powerUpsAtRunStart;

    public int RunsStarted => runSeconds.Count;

    private int endedRunsWithPowerUp;

    /// <summary>Runs in which at least one power-up was picked up, the run going on included.</summary>
    public int RunsWithPowerUp => endedRunsWithPowerUp + (CurrentRunHasPowerUp ? 1 : 0);

    private bool CurrentRunHasPowerUp => runSeconds.Count > 0 && PowerUpsPicked > powerUpsAtRunStart;

    /// <summary>Called as a run begins; a revival carries on the same run.</summary>
    public void StartRun()
    {
        CloseRun();
        runSeconds.Add(0f);
        powerUpsAtRunStart = PowerUpsPicked;
    }

    /// <summary>Called each frame the runner runs, with the frame's real seconds, so slow motion and pauses do not shorten a run.</summary>
    public void CountRunning(float seconds)
    {
        if (runSeconds.Count > 0)
            runSeconds[^1] += seconds;
    }

    /// <summary>The middle run's running seconds (a run still going counts with its seconds so far); 0 before any run.</summary>
    public float MedianRunSeconds()
    {
        if (runSeconds.Count == 0)
            return 0f;
        float[] sorted = runSeconds.ToArray();
        Array.Sort(sorted);
        int middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) * 0.5f;
    }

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

    private void CloseRun()
    {
        if (CurrentRunHasPowerUp)
            endedRunsWithPowerUp++;
    }
}
