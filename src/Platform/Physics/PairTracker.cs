using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform;

/// <summary>
/// The touching and overlapping collider pairs, and the enter / stay / exit events each step
/// gives. A collider that leaves the world ends its pairs: the side that is still in the world
/// gets one exit at the next step, the side that left gets nothing.
/// <para>
/// Events go out in a fixed order, so replays dispatch them the same way: the pairs that were
/// already there (stay or exit) in the order they began, then this step's new pairs (enter) by
/// collider ids, whatever order the library reported them in.
/// </para>
/// </summary>
internal sealed class PairTracker
{
    // In `contacts` and `triggers`: a pair first reported in the running step, not yet in `live`.
    private const int Fresh = -1;

    private readonly Engine engine;
    private readonly Dictionary<ulong, Collider> byShape;
    private readonly List<TrackedPair> live = new();
    private readonly List<TrackedPair> fresh = new();
    // Where each pair is in `live`, one map per kind (a collider made a trigger ends its contacts and begins overlaps).
    private readonly Dictionary<ColliderPair, int> contacts = new();
    private readonly Dictionary<ColliderPair, int> triggers = new();
    private long step;

    public PairTracker(Engine engine, Dictionary<ulong, Collider> byShape)
    {
        this.engine = engine;
        this.byShape = byShape;
    }

    /// <summary>Starts a step; the trigger filter and <see cref="AddContacts"/> report its pairs.</summary>
    public void BeginStep() => step++;

    public void AddTrigger(Collider a, Collider b) => Report(new ColliderPair(a, b), isTrigger: true);

    /// <summary>Every solid pair with a contact after the step, seen from the body's side.</summary>
    public void AddContacts(JBody body)
    {
        foreach (Arbiter arbiter in body.Contacts)
        {
            ArbiterKey key = arbiter.Handle.Data.Key;
            if (byShape.TryGetValue(key.Key1, out Collider? a) && byShape.TryGetValue(key.Key2, out Collider? b))
                Report(new ColliderPair(a, b), isTrigger: false);
        }
    }

    /// <summary>Calls the components: stay or exit for the pairs there before, enter for this step's new ones.</summary>
    public void Dispatch()
    {
        int before = live.Count;
        for (int i = 0; i < fresh.Count; i++)
        {
            TrackedPair pair = fresh[i];
            Slots(pair.IsTrigger)[pair.Pair] = live.Count;
            live.Add(pair);
        }
        fresh.Clear();
        // Handlers may hide, move or reshape objects; nothing adds pairs until the next step.
        int count = live.Count;
        for (int i = 0; i < count; i++)
            Deliver(i, isEnter: i >= before);
        Compact();
    }

    private void Report(ColliderPair pair, bool isTrigger)
    {
        Dictionary<ColliderPair, int> slots = Slots(isTrigger);
        if (slots.TryGetValue(pair, out int at))
        {
            if (at != Fresh)
                CollectionsMarshal.AsSpan(live)[at].SeenAt = step;
            return;
        }
        slots.Add(pair, Fresh);
        int place = fresh.Count;
        while (place > 0 && ComesAfter(fresh[place - 1].Pair, pair))
            place--;
        fresh.Insert(place, new TrackedPair(pair, isTrigger, step));
    }

    private static bool ComesAfter(ColliderPair x, ColliderPair y) =>
        x.A.Id != y.A.Id ? x.A.Id > y.A.Id : x.B.Id > y.B.Id;

    private Dictionary<ColliderPair, int> Slots(bool isTrigger) => isTrigger ? triggers : contacts;

    private void Deliver(int index, bool isEnter)
    {
        ref TrackedPair tracked = ref CollectionsMarshal.AsSpan(live)[index];
        Collider a = tracked.Pair.A, b = tracked.Pair.B;
        if (tracked.SeenAt != step)
        {
            PhysicsCallbacks exit = tracked.IsTrigger ? PhysicsCallbacks.OnTriggerExit : PhysicsCallbacks.OnCollisionExit;
            if (a.IsInWorld)
                DeliverTo(a, exit, b);
            if (b.IsInWorld)
                DeliverTo(b, exit, a);
            return;
        }
        if (!a.IsInWorld || !b.IsInWorld)
        {
            // One side left during this dispatch: an enter nobody heard must not end in an exit later.
            if (isEnter)
                tracked.Dropped = true;
            return;
        }
        PhysicsCallbacks kind = Kind(tracked.IsTrigger, isEnter);
        DeliverTo(a, kind, b);
        if (b.IsInWorld)
            DeliverTo(b, kind, a);
    }

    private static PhysicsCallbacks Kind(bool isTrigger, bool isEnter) => (isTrigger, isEnter) switch
    {
        (true, true) => PhysicsCallbacks.OnTriggerEnter,
        (true, false) => PhysicsCallbacks.OnTriggerStay,
        (false, true) => PhysicsCallbacks.OnCollisionEnter,
        _ => PhysicsCallbacks.OnCollisionStay,
    };

    // Drops the pairs that ended, keeping the others in the order they began.
    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < live.Count; read++)
        {
            TrackedPair tracked = live[read];
            Dictionary<ColliderPair, int> slots = Slots(tracked.IsTrigger);
            if (tracked.SeenAt != step || tracked.Dropped)
            {
                slots.Remove(tracked.Pair);
                continue;
            }
            if (write != read)
            {
                live[write] = tracked;
                slots[tracked.Pair] = write;
            }
            write++;
        }
        live.RemoveRange(write, live.Count - write);
    }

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
            if (!c.IsActiveAndEnabled || (c.physicsCallbacks & kind) == 0)
                continue;
            try { c.CallPhysics(kind, other); }
            catch (Exception ex) { engine.ReportError(ex, c); }
        }
    }
}
