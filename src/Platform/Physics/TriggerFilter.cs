using Jitter2.Collision;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform;

/// <summary>
/// Decides trigger pairs before the solver sees them: an exact overlap test records the pair, and
/// a trigger never pushes anything. This is the only hook that also sees kinematic bodies
/// against static ones, so a train's trigger works like the runner's.
/// </summary>
internal sealed class TriggerFilter : IBroadPhaseFilter
{
    private readonly PairTracker pairs;

    public TriggerFilter(PairTracker pairs)
    {
        this.pairs = pairs;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
            return true;
        if (!a.Owner.IsTrigger && !b.Owner.IsTrigger)
            return true;
        JBody bodyA = a.RigidBody, bodyB = b.RigidBody;
        // Two static colliders never report each other (coins laid side by side).
        if (bodyA.MotionType == MotionType.Static && bodyB.MotionType == MotionType.Static)
            return false;
        if (NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position))
            pairs.AddTrigger(a.Owner, b.Owner);
        return false;
    }
}
