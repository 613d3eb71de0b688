namespace Platform;

/// <summary>One contact or trigger event of a step, waiting to be dispatched.</summary>
internal readonly struct PhysicsEvent : IComparable<PhysicsEvent>
{
    public PhysicsEvent(PhysicsCallbacks kind, ColliderPair pair)
    {
        Kind = kind;
        Pair = pair;
    }

    public PhysicsCallbacks Kind { get; }

    public ColliderPair Pair { get; }

    public bool IsEnter => Kind is PhysicsCallbacks.OnCollisionEnter or PhysicsCallbacks.OnTriggerEnter;

    public bool IsExit => Kind is PhysicsCallbacks.OnCollisionExit or PhysicsCallbacks.OnTriggerExit;

    // Events go out in a fixed order (by collider ids), so replays dispatch them the same way.
    public int CompareTo(PhysicsEvent other)
    {
        int byA = Pair.A.Id.CompareTo(other.Pair.A.Id);
        if (byA != 0)
            return byA;
        int byB = Pair.B.Id.CompareTo(other.Pair.B.Id);
        return byB != 0 ? byB : ((int)Kind).CompareTo((int)other.Kind);
    }
}
