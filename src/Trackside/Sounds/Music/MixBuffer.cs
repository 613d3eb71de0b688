namespace Trackside.Sounds.Music;

/// <summary>
/// Where a song's sounds are summed. A looping buffer wraps every sample index around its length, so a
/// tail running past the end sounds at the start and the loop joins without a seam; a one-shot buffer cuts it.
/// </summary>
public sealed class MixBuffer
{
    public MixBuffer(int length, bool loops)
    {
        Samples = new float[length];
        Loops = loops;
    }

    public float[] Samples { get; }

    public bool Loops { get; }

    /// <summary>Adds <paramref name="sound"/> times <paramref name="gain"/> from sample <paramref name="start"/> on.</summary>
    public void Add(ReadOnlySpan<float> sound, long start, float gain)
    {
        int n = Samples.Length;
        if (!Loops)
        {
            if (start < n)
                AddRun(sound[..(int)Math.Min(sound.Length, n - start)], (int)start, gain);
            return;
        }
        int at = (int)(start % n);
        while (!sound.IsEmpty)
        {
            int run = Math.Min(sound.Length, n - at);
            AddRun(sound[..run], at, gain);
            sound = sound[run..];
            at = 0;
        }
    }

    private void AddRun(ReadOnlySpan<float> sound, int at, float gain)
    {
        Span<float> target = Samples.AsSpan(at, sound.Length);
        for (int i = 0; i < sound.Length; i++)
            target[i] += sound[i] * gain;
    }
}
