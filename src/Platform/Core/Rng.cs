namespace Platform;

/// <summary>The game's random numbers, from the engine's seeded generator.</summary>
public static class Rng
{
    private static System.Random R => Engine.Current.Random;

    /// <summary>An integer in [a, b): the upper bound is never returned. Returns a when b is not above a.</summary>
    public static int Range(int a, int b) => b <= a ? a : R.Next(a, b);

    /// <summary>A number in [a, b], both ends included.</summary>
    public static float Range(float a, float b)
    {
        double t = R.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(a + (b - a) * Math.Min(t, 1.0));
    }
}
