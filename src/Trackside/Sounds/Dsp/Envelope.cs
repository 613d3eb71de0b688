namespace Trackside.Sounds.Dsp;

/// <summary>
/// An attack-decay-sustain-release envelope stepped one sample at a time: a straight attack to 1,
/// an exponential fall towards the sustain level, and from the release an exponential fall that
/// reaches -80 dB after the release time.
/// </summary>
public struct Envelope
{
    private const float ReleaseFloor = 1e-4f;
    private readonly float attackStep, decayKeep, sustain, releaseKeep;
    private float level;
    private bool attacking, releasing;

    /// <param name="attack">Seconds to rise to 1.</param>
    /// <param name="decay">Time constant in seconds of the fall towards <paramref name="sustain"/>.</param>
    /// <param name="sustain">Level held while the note is held.</param>
    /// <param name="release">Seconds from the release to -80 dB.</param>
    public Envelope(float attack, float decay, float sustain, float release)
    {
        attackStep = 1f / MathF.Max(1f, attack * SoundSynth.Rate);
        decayKeep = MathF.Exp(-1f / MathF.Max(1f, decay * SoundSynth.Rate));
        this.sustain = sustain;
        releaseKeep = MathF.Exp(MathF.Log(ReleaseFloor) / MathF.Max(1f, release * SoundSynth.Rate));
        level = 0f;
        attacking = true;
        releasing = false;
    }

    /// <summary>How many samples the release lasts.</summary>
    public static int ReleaseSamples(float release) => (int)MathF.Ceiling(release * SoundSynth.Rate);

    public void Release() => releasing = true;

    public float Next()
    {
        if (releasing)
            level *= releaseKeep;
        else if (attacking)
        {
            level += attackStep;
            if (level >= 1f)
            {
                level = 1f;
                attacking = false;
            }
        }
        else
            level = sustain + (level - sustain) * decayKeep;
        return level;
    }
}
