namespace Platform;

/// <summary>A touching or overlapping collider pair and the last step it was reported in.</summary>
internal struct TrackedPair
{
    public TrackedPair(ColliderPair pair, bool isTrigger, long seenAt)
    {
        Pair = pair;
        IsTrigger = isTrigger;
        SeenAt = seenAt;
    }

    public ColliderPair Pair { get; }

    public bool IsTrigger { get; }

    public long SeenAt { get; set; }

    /// <summary>One side left the world before its enter was heard: the pair ends without an exit.</summary>
    public bool Dropped { get; set; }
}
