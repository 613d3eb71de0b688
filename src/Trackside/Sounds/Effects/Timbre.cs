namespace Trackside.Sounds.Effects;

/// <summary>The colour of a <see cref="Tone"/>: how loud each harmonic is, the fundamental first.</summary>
public sealed class Timbre
{
    /// <summary>A pure tone: chimes, whistles, the low thud.</summary>
    public static readonly Timbre Sine = new(1f);

    /// <summary>A rounded tone with a little sparkle on top: coins and bells.</summary>
    public static readonly Timbre Glass = new(1f, 0.18f, 0.07f, 0.03f);

    /// <summary>Odd harmonics falling fast, like a triangle wave: soft and hollow.</summary>
    public static readonly Timbre Hollow = new(1f, 0f, 0.11f, 0f, 0.04f, 0f, 0.02f);

    /// <summary>A mallet on wood: the fundamental and a bright fourth harmonic that fades first.</summary>
    public static readonly Timbre Mallet = new(1f, 0.05f, 0f, 0.35f, 0f, 0f, 0f, 0f, 0f, 0.08f);

    /// <summary>Every harmonic at 1/n, like a sawtooth: brass and buzzy leads.</summary>
    public static readonly Timbre Brass = Series(16, 1f);

    /// <summary>Odd harmonics at 1/n, like a square wave: a chip-tune lead.</summary>
    public static readonly Timbre Reed = Series(16, 2f);

    private readonly float[] harmonics;

    public Timbre(params float[] harmonics)
    {
        this.harmonics = harmonics;
    }

    /// <summary>The loudness of each harmonic, the fundamental first.</summary>
    public ReadOnlySpan<float> Harmonics => harmonics;

    private static Timbre Series(int count, float step)
    {
        var made = new float[count];
        for (int n = 1; n <= count; n += (int)step)
            made[n - 1] = 1f / n;
        return new Timbre(made);
    }
}
