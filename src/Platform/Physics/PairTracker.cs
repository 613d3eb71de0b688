using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform;

/// <summary>
/// The touching and overlapping collider pairs of the last two steps, and the enter / stay / exit
/// events their difference gives. A collider that leaves the world ends its pairs: the side that
/// is still in the world gets one exit at the next step, the side that left gets nothing.
/// </summary>
internal sealed class PairTracker
{
    private readonly Engine engine;
    private readonly Dictionary<ulong, Collider> byShape;
    private readonly List<PhysicsEvent> events = new();
    // The pairs as of the last finished step, and the ones the running step collects.
    private HashSet<ColliderPair> contacts = new();
    private HashSet<ColliderPair> nextContacts = new();
    private HashSet<ColliderPair> triggers = new();
    private HashSet<ColliderPair> nextTriggers = new();

    public PairTracker(Engine engine, Dictionary<ulong, Collider> byShape)
    {
        this.engine = engine;
        this.byShape = byShape;
    }

    /// <summary>Clears this step's pairs; the trigger filter fills them during the step.</summary>
    public void BeginStep()
    {
        nextContacts.Clear();
        nextTriggers.Clear();
    }

    public void AddTrigger(Collider a, Collider b) => nextTriggers.Add(new ColliderPair(a, b));

    /// <summary>Every solid pair with a contact after the step, seen from the body's side.</summary>
    public void AddContacts(JBody body)
    {
        foreach (Arbiter arbiter in body.Contacts)
        {
            ArbiterKey key = arbiter.Handle.Data.Key;
            if (byShape.TryGetValue(key.Key1, out Collider? a) && byShape.TryGetValue(key.Key2, out Collider? b))
                nextContacts.Add(new ColliderPair(a, b));
        }
    }

    /// <summary>Diffs this step's pairs with the last step's and calls the components.</summary>
    public void Dispatch()
    {
        events.Clear();
        Diff(contacts, nextContacts, PhysicsCallbacks.OnCollisionEnter, PhysicsCallbacks.OnCollisionStay, PhysicsCallbacks.OnCollisionExit);
        Diff(triggers, nextTriggers, PhysicsCallbacks.OnTriggerEnter, PhysicsCallbacks.OnTriggerStay, PhysicsCallbacks.OnTriggerExit);
        (contacts, nextContacts) = (nextContacts, contacts);
        (triggers, nextTriggers) = (nextTriggers, triggers);
        events.Sort();
        // Handlers may hide, move or reshape objects: this list is the snapshot we go through.
        for (int i = 0; i < events.Count; i++)
            Deliver(events[i]);
    }

    private void Diff(HashSet<ColliderPair> before, HashSet<ColliderPair> now, PhysicsCallbacks enter, PhysicsCallbacks stay, PhysicsCallbacks exit)
    {
        foreach (ColliderPair pair in now)
            events.Add(new PhysicsEvent(before.Contains(pair) ? stay : enter, pair));
        foreach (ColliderPair pair in before)
        {
            if (!now.Contains(pair))
                events.Add(new PhysicsEvent(exit, pair));
        }
    }

    private void Deliver(PhysicsEvent e)
    {
        Collider a = e.Pair.A, b = e.Pair.B;
        if (e.IsExit)
        {
            if (a.IsInWorld)
                DeliverTo(a, e.Kind, b);
            if (b.IsInWorld)
                DeliverTo(b, e.Kind, a);
            return;
        }
        if (!a.IsInWorld || !b.IsInWorld)
        {
            // One side left during this dispatch: an enter nobody heard must not end in an exit later.
            if (e.IsEnter)
                CurrentPairs(e.Kind).Remove(e.Pair);
            return;
        }
        DeliverTo(a, e.Kind, b);
        if (b.IsInWorld)
            DeliverTo(b, e.Kind, a);
    }

    private HashSet<ColliderPair> CurrentPairs(PhysicsCallbacks kind) =>
        kind == PhysicsCallbacks.OnCollisionEnter ? contacts : triggers;

    private void DeliverTo(Collider self, PhysicsCallbacks kind, Collider other)
    {
        CallComponents(self.SceneObject, kind, other);
        RigidBody? body = self.AttachedRigidBody;
        if (body is not null && body.SceneObject != self.SceneObject)
            CallComponents(body.SceneObject, kind, other);
    }

    private void CallComponents(SceneObject obj, PhysicsCallbacks kind, Collider other)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!c.IsActiveAndEnabled || (PhysicsCallbackTable.For(c.GetType()) & kind) == 0)
                continue;
            try { c.CallPhysics(kind, other); }
            catch (Exception ex) { engine.ReportError(ex, c); }
        }
    }
}
