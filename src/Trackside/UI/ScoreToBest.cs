namespace Trackside.UI;

/// <summary>What the HUD's "to best" read-out says for a run's score against the stored best.</summary>
public static class ScoreToBest
{
    public const string BeatenText = "NEW BEST!";

    /// <summary>No best stored yet (a first run): the read-out is not shown.</summary>
    public const int NoBest = -1;

    /// <summary>The run has beaten the best: the read-out says so.</summary>
    public const int Beaten = -2;

    /// <summary>
    /// The points still needed to beat <paramref name="best"/> (at least 1: a score equal to the best
    /// has not beaten it), or <see cref="NoBest"/>, or <see cref="Beaten"/>.
    /// </summary>
    public static int Shown(int score, int best)
    {
        if (best <= 0)
            return NoBest;
        if (score > best)
            return Beaten;
        return (int)Math.Clamp((long)best - score, 1L, int.MaxValue);
    }
}
