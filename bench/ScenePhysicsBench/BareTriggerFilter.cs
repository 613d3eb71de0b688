using Jitter2.Collision;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

/// <summary>
/// The engine's trigger rule on bare bodies: a pair with a trigger gets an exact overlap test and
/// never reaches the solver; two static colliders never test each other. Overlaps are only counted.
/// </summary>
internal sealed class BareTriggerFilter : IBroadPhaseFilter
{
    public long Overlaps { get; private set; }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not BareShape a || proxyB is not BareShape b)
            return true;
        if (!a.IsTrigger && !b.IsTrigger)
            return true;
        JBody bodyA = a.RigidBody, bodyB = b.RigidBody;
        if (bodyA.MotionType == MotionType.Static && bodyB.MotionType == MotionType.Static)
            return false;
        if (NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position))
            Overlaps++;
        return false;
    }
}
