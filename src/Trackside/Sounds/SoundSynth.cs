namespace Trackside.Sounds;

/// <summary>The sample rate every sound is made at, and a plain sine sweep.</summary>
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
}
