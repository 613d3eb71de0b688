namespace Trackside.Sounds.Dsp;

/// <summary>A sine read from a table with linear interpolation: far cheaper than MathF.Sin, error below -120 dB.</summary>
public static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = Make();

    /// <summary>sin(2π·<paramref name="phase"/>), for a phase from 0 to 1.</summary>
    public static float Sin(float phase)
    {
        float x = phase * Size;
        int i = (int)x;
        float frac = x - i;
        i &= Size - 1;
        return Table[i] + (Table[i + 1] - Table[i]) * frac;
    }

    private static float[] Make()
    {
        var table = new float[Size + 1];
        for (int i = 0; i <= Size; i++)
            table[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        return table;
    }
}
