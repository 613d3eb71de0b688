namespace Trackside.Sounds;

/// <summary>Makes the game's short sound effects from sine sweeps and filtered noise.</summary>
public static class SoundSynth
{
    public const int Rate = 44100;

    /// <summary>A tone sliding from <paramref name="fromHz"/> to <paramref name="toHz"/> with a quick attack and a smooth fade.</summary>
    public static short[] Sweep(int n, float fromHz, float toHz, float volume = 0.4f)
    {
        var pcm = new short[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            float hz = fromHz + (toHz - fromHz) * t;
            phase += 2 * Math.PI * hz / Rate;
            float envelope = MathF.Min(1f, t * 40f) * (1f - t) * (1f - t);
            pcm[i] = (short)(short.MaxValue * volume * envelope * MathF.Sin((float)phase));
        }
        return pcm;
    }

    /// <summary>A breathy swish: noise through a one-pole low-pass whose cut-off slides.</summary>
    public static short[] Swish(int n, float brightFrom, float brightTo, int seed, float volume = 0.35f)
    {
        var pcm = new short[n];
        var noise = new System.Random(seed);
        float low = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            float k = brightFrom + (brightTo - brightFrom) * t;
            low += k * ((float)(noise.NextDouble() * 2 - 1) - low);
            float envelope = MathF.Sin(MathF.PI * t);
            pcm[i] = (short)(short.MaxValue * volume * envelope * low * 2f);
        }
        return pcm;
    }
}
