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
}
