using Trackside.UI;
namespace Trackside.Pilot;

/// <summary>Figures of this session for the closing stats line: runs started, best score, coins banked.</summary>
public static class RunTally
{
    public static int Runs;
    public static int BestScore;

    /// <summary>Called once a frame: keeps the best score any run reached.</summary>
    public static void Observe()
    {
        if (GameUi.RunScore > BestScore)
            BestScore = GameUi.RunScore;
    }
}
