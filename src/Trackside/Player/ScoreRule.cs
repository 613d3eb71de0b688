namespace Trackside.Player;

/// <summary>
/// How a run's distance becomes its score, in one place: 3 x distance x (time scale + 0.3)^3,
/// the fraction dropped. The HUD, the result cards, the stored best and the stats line all read
/// the one integer this gives, so they can never differ by a rounding.
/// </summary>
public static class ScoreRule
{
    /// <summary>The score for <paramref name="distance"/> run at <paramref name="timeScale"/>; never below 0, never past int.MaxValue.</summary>
    public static int ForDistance(double distance, float timeScale)
    {
        float v = timeScale + 0.3f;
        float points = 3f * (float)distance * v * v * v;
        // Behind the start line (or a broken position) is no score at all.
        if (!(points > 0f))
            return 0;
        return points >= int.MaxValue ? int.MaxValue : (int)points;
    }
}
