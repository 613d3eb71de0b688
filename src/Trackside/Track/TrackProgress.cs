namespace Trackside.Track;

/// <summary>How far the track has been laid, kept across scene reloads.</summary>
public sealed class TrackProgress
{
    /// <summary>Runner z at which the next segment step fires.</summary>
    public float NextStepZ = 100f;

    /// <summary>The first run on this device: the start leaves room for the tutorial.</summary>
    public bool IsFirstRunEver;

    /// <summary>+1 or -1, applied to every pattern move.</summary>
    public float PatternMoveSign = 1f;

    /// <summary>How far the world has been moved back along z in all this session (whole recentring steps: exact in a double).</summary>
    public double RecentredZ;

    /// <summary>
    /// A world z as a distance along the track that recentring leaves alone, for a sequence that holds
    /// it across its waits; <see cref="WorldZ"/> gives the world z back, moved as everything else was.
    /// </summary>
    public double TrackZ(float worldZ) => worldZ + RecentredZ;

    /// <summary>The world z of a distance along the track taken with <see cref="TrackZ"/>.</summary>
    public float WorldZ(double trackZ) => (float)(trackZ - RecentredZ);

    /// <summary>The world was moved back by <paramref name="z"/>.</summary>
    public void ShiftOrigin(float z)
    {
        NextStepZ -= z;
        RecentredZ += z;
    }
}
