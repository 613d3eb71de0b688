namespace Trackside.Tests.Sound;

/// <summary>Test sounds: a 441 Hz sine, whole cycles per second, so a one-second loop wraps without a step.</summary>
internal static class Tone
{
    public const float Hz = 441f;
    public const int Rate = 44100;

    /// <summary>The largest step between two samples of the sine, for each unit of its peak: anything larger is a gap or a click.</summary>
    public static readonly double StepPerPeak = 2 * Math.PI * Hz / Rate;

    /// <summary><paramref name="seconds"/> of the sine at half scale, silent before <paramref name="from"/> seconds.</summary>
    public static short[] Make(float seconds, float from = 0f)
    {
        var pcm = new short[(int)(seconds * Rate)];
        for (int i = (int)(from * Rate); i < pcm.Length; i++)
            pcm[i] = (short)(16384 * Math.Sin(2 * Math.PI * Hz * i / Rate));
        return pcm;
    }
}
