namespace Platform;

/// <summary>A call scheduled by <see cref="Component.Invoke"/>.</summary>
internal struct DelayedCall
{
    public Component Owner;
    public Action Action;
    public double Due;
    public long IssuedAtFrame;
    public bool Cancelled;
}
