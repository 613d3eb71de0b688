using System.Runtime.CompilerServices;

namespace Trackside.Sounds.Effects;

/// <summary>
/// A small, bright room (four damped echo loops into two diffusers): the jingles sound played in a
/// space rather than straight from the wire. The clip must leave time for the tail to die away.
/// </summary>
public static class Room
{
    // Loop lengths in samples, prime so their echoes never line up into a flutter.
    private static ReadOnlySpan<int> LoopLengths => [1031, 1151, 1277, 1399];
    private static ReadOnlySpan<int> DiffuserLengths => [347, 113];

    private const float Feedback = 0.72f;
    private const float Damping = 0.35f;
    private const float DiffuserGain = 0.6f;

    /// <summary>Adds the room's echo of the whole mix at <paramref name="wet"/> of the dry level.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(EffectMix mix, float wet)
    {
        var echo = new float[mix.Count];
        var line = new float[mix.Count];
        foreach (int length in LoopLengths)
            AddLoop(mix.Samples, echo, line, length);
        foreach (int length in DiffuserLengths)
            Diffuse(echo, line, length);
        float scale = wet / LoopLengths.Length;
        for (int i = 0; i < echo.Length; i++)
            mix.Samples[i] += scale * echo[i];
    }

    // The loop keeps the whole clip, so it is read a loop length back with no ring to wrap around.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddLoop(float[] dry, float[] echo, float[] line, int length)
    {
        int head = Math.Min(length, dry.Length);
        Array.Copy(dry, line, head);
        float damped = 0f;
        for (int i = head; i < dry.Length; i++)
        {
            float delayed = line[i - length];
            damped += (1f - Damping) * (delayed - damped);
            line[i] = dry[i] + Feedback * damped;
            echo[i] += delayed;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Diffuse(float[] signal, float[] line, int length)
    {
        int head = Math.Min(length, signal.Length);
        for (int i = 0; i < head; i++)
        {
            line[i] = signal[i];
            signal[i] = -DiffuserGain * line[i];
        }
        for (int i = head; i < signal.Length; i++)
        {
            line[i] = signal[i] + DiffuserGain * line[i - length];
            signal[i] = line[i - length] - DiffuserGain * line[i];
        }
    }
}
