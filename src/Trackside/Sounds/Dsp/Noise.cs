namespace Trackside.Sounds.Dsp;

/// <summary>White noise from a xorshift generator: the same seed gives the same noise on every run and thread.</summary>
public struct Noise
{
    private uint state;

    public Noise(uint seed)
    {
        // Spread nearby seeds apart; xorshift must never hold 0.
        state = (seed * 0x9E3779B9u) ^ 0x6A09E667u;
        if (state == 0)
            state = 1;
    }

    /// <summary>The next sample, evenly from -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state * (1f / 2147483648f);
    }
}
