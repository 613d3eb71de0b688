/*
 * Takes a component from attachment to removal: it is woken at once, or parked in pendingWake
 * while a batch is open, then enabled, queued for Start, and only after that put in the per-frame
 * call lists. Flags on the component record how far it has got; callbacks can disable or destroy
 * it, so the flags are read again after them. Removals are queued by ScheduleDestroy and carried
 * out in ProcessDestroys once a step is finished, while a scene change destroys its roots
 * directly. The roots list is also where the tag and name searches begin.
 */
namespace Platform;

// Component lifecycle, object registry and removal.
public sealed partial class Engine
{
    /// <summary>
    /// Defers waking: components added until the matching <see cref="EndBatch"/> get every Awake
    /// first, then every OnEnable. Scene building and template copies run inside a batch.
    /// </summary>
    public void BeginBatch() => batchDepth++;

    public void EndBatch()
    {
        if (batchDepth == 0)
            throw new InvalidOperationException("EndBatch without BeginBatch");
        // Batches nest and only the outermost end wakes anything: after two BeginBatch calls, the
        // first EndBatch leaves the depth at 1 and returns.
        if (--batchDepth > 0)
            return;
        // Take the list first: an Awake may add components or copy templates, which wake on their own.
        List<Component> batch = spareWakeLists.Count > 0 ? spareWakeLists.Pop() : new List<Component>();
        (batch, pendingWake) = (pendingWake, batch);
        for (int i = 0; i < batch.Count; i++)
        {
            Component c = batch[i];
            c.isWakePending = false;
            // An earlier Awake in this pass may have destroyed or hidden this one. A hidden
            // component stays unwoken until OnComponentActivated wakes it.
            if (!c.isDestroyed && !c.isAwake && c.SceneObject.ActiveInHierarchy)
                CallAwake(c);
        }
        for (int i = 0; i < batch.Count; i++)
        {
            Component c = batch[i];
            if (!c.isDestroyed && c.isAwake && c.Enabled && c.SceneObject.ActiveInHierarchy)
                CallOnEnable(c);
        }
        batch.Clear();
        // Returned only after both passes, so a batch ended inside one of these callbacks takes a
        // different list.
        spareWakeLists.Push(batch);
    }

    private void DeferWake(Component c)
    {
        // A component both added and activated within one batch is queued once.
        if (c.isWakePending)
            return;
        c.isWakePending = true;
        pendingWake.Add(c);
    }

    internal void OnComponentAdded(Component c)
    {
        // Both masks must be set before waking, because CallAwake, CallOnEnable and List test
        // them.
        c.callbacks = ComponentCallbackTable.For(c.GetType());
        c.physicsCallbacks = PhysicsCallbackTable.For(c.GetType());
        if (batchDepth > 0)
            DeferWake(c);
        else if (c.SceneObject.ActiveInHierarchy)
            Wake(c);
    }

    internal void OnComponentActivated(Component c)
    {
        if (c.isDestroyed)
            return;
        // First activation of a component that was added while its object was hidden.
        if (!c.isAwake)
        {
            if (batchDepth > 0)
                DeferWake(c);
            else
                Wake(c);
            return;
        }
        if (c.Enabled && c.SceneObject.ActiveInHierarchy)
            CallOnEnable(c);
    }

    internal void OnComponentDeactivated(Component c)
    {
        // Pairs OnDisable with an earlier OnEnable; a component that was never enabled gets
        // neither.
        if (!c.isEnabledCallbackDone)
            return;
        // Cleared before the callback, so IsActiveAndEnabled is already false inside OnDisable and
        // a nested deactivation returns at once.
        c.isEnabledCallbackDone = false;
        Unlist(c);
        if ((c.callbacks & ComponentCallbacks.OnDisable) != 0)
            Call(c, ComponentCallbacks.OnDisable);
    }

    internal void OnComponentDestroyed(Component c)
    {
        if (c.isDestroyed)
            return;
        Sequences.StopAll(c);
        Sequences.CancelInvokes(c);
        // A component that never woke is removed without OnDestroy.
        if (c.isAwake && (c.callbacks & ComponentCallbacks.OnDestroy) != 0)
            Call(c, ComponentCallbacks.OnDestroy);
        c.isDestroyed = true;
    }

    internal void StopSequencesOf(SceneObject obj) => Sequences.StopAllOn(obj);

    private void Wake(Component c)
    {
        CallAwake(c);
        // Awake runs even on a disabled component; OnEnable then waits until it is enabled.
        if (!c.isDestroyed && c.Enabled && c.SceneObject.ActiveInHierarchy)
            CallOnEnable(c);
    }

    private void CallAwake(Component c)
    {
        // Set before the call, so an activation from within Awake goes on to OnEnable and does not
        // wake it twice.
        c.isAwake = true;
        if ((c.callbacks & ComponentCallbacks.Awake) != 0)
            Call(c, ComponentCallbacks.Awake);
    }

    private void CallOnEnable(Component c)
    {
        if (c.isEnabledCallbackDone)
            return;
        c.isEnabledCallbackDone = true;
        if ((c.callbacks & ComponentCallbacks.OnEnable) != 0)
            Call(c, ComponentCallbacks.OnEnable);
        // OnEnable may have disabled its own component; listing it now would give updates to a
        // disabled one.
        if (!c.isEnabledCallbackDone)
            return;
        if (c.isStarted)
            List(c);
        else if (!c.isStartPending)
        {
            c.isStartPending = true;
            pendingStarts.Add(c);
        }
    }

    private void RunPendingStarts()
    {
        // A Start can enable further components. The swap collects them in the other list, and the
        // loop repeats until none are left, so they start in this call too.
        while (pendingStarts.Count > 0)
        {
            (pendingStarts, startsRunning) = (startsRunning, pendingStarts);
            for (int i = 0; i < startsRunning.Count; i++)
            {
                Component c = startsRunning[i];
                // Cleared even when the start is skipped below, otherwise the next enable could
                // not queue it again.
                c.isStartPending = false;
                // Hidden again before it started: it starts when it is next enabled.
                if (c.isDestroyed || !c.isEnabledCallbackDone || c.isStarted)
                    continue;
                c.isStarted = true;
                if ((c.callbacks & ComponentCallbacks.Start) != 0)
                    Call(c, ComponentCallbacks.Start);
                if (c.isEnabledCallbackDone && !c.isDestroyed)
                    List(c);
            }
            startsRunning.Clear();
        }
    }

    /// <summary>
    /// Safe to repeat, since ComponentList.Add ignores a component it already holds.
    /// </summary>
    private void List(Component c)
    {
        ComponentCallbacks cb = c.callbacks;
        if ((cb & ComponentCallbacks.Update) != 0)
            updates.Add(c);
        if ((cb & ComponentCallbacks.LateUpdate) != 0)
            lateUpdates.Add(c);
        if ((cb & ComponentCallbacks.FixedUpdate) != 0)
            fixedUpdates.Add(c);
        if ((cb & ComponentCallbacks.OnApplicationPause) != 0)
            pauseListeners.Add(c);
    }

    private void Unlist(Component c)
    {
        updates.Remove(c);
        lateUpdates.Remove(c);
        fixedUpdates.Remove(c);
        pauseListeners.Remove(c);
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!roots.Contains(obj))
            roots.Add(obj);
        NoteIfIncoming(obj);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal void ScheduleDestroy(SceneObject obj, float delay)
    {
        if (delay > 0f)
        {
            // DestroyScheduled stays false during the delay, so an immediate destroy can still
            // overtake this one.
            delayedDestroys.Add((obj, Clock.GameTime + delay));
            return;
        }
        if (obj.DestroyScheduled)
            return;
        obj.DestroyScheduled = true;
        destroyQueue.Add(obj);
    }

    private void ProcessDestroys()
    {
        double now = Clock.GameTime;
        int write = 0;
        for (int i = 0; i < delayedDestroys.Count; i++)
        {
            (SceneObject obj, double due) = delayedDestroys[i];
            // The margin absorbs rounding in summed time: due at 2.0, an object goes at 1.9999995
            // instead of a step later. It joins destroyQueue, which is emptied below in the same
            // call.
            if (now + 1e-6 >= due)
                ScheduleDestroy(obj, 0f);
            else if (!obj.IsDestroyed)
                delayedDestroys[write++] = delayedDestroys[i];
        }
        delayedDestroys.RemoveRange(write, delayedDestroys.Count - write);
        if (destroyQueue.Count == 0)
            return;
        // The count is read each round, so an object queued during this loop is removed in the
        // same pass.
        for (int i = 0; i < destroyQueue.Count; i++)
            destroyQueue[i].DestroyNow();
        destroyQueue.Clear();
        Sequences.CancelInvokesOfDestroyed();
    }

    /// <summary>Removes every root object not kept across loads, at once (scene change); a scene loading in the background stays.</summary>
    internal void DestroySceneObjects()
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            // Destroying one root may take others out of the list, so the index is checked again.
            if (i < roots.Count && !roots[i].KeepAcrossLoads && !roots[i].IsIncoming)
                roots[i].DestroyNow();
        }
        Sequences.CancelInvokesOfDestroyed();
        // Compacting shifts later entries down; done during a pass over these lists, it would make
        // that pass skip components.
        updates.Compact();
        lateUpdates.Compact();
        fixedUpdates.Compact();
        pauseListeners.Compact();
    }

    internal SceneObject? FindWithTag(string tag)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            SceneObject? found = FindActive(roots[i], tag, byName: false);
            if (found is not null)
                return found;
        }
        return null;
    }

    internal SceneObject? FindByName(string name)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            SceneObject? found = FindActive(roots[i], name, byName: true);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Appends to the list without clearing it, parents before their children.
    /// </summary>
    internal void FindAllWithTag(string tag, List<SceneObject> into)
    {
        for (int i = 0; i < roots.Count; i++)
            CollectActive(roots[i], tag, into);
    }

    /// <summary>
    /// Depth first, the object before its children. A hidden object ends the search of its whole
    /// branch.
    /// </summary>
    private static SceneObject? FindActive(SceneObject obj, string key, bool byName)
    {
        if (!obj.ActiveInHierarchy)
            return null;
        if ((byName ? obj.Name : obj.Tag) == key)
            return obj;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            SceneObject? found = FindActive(obj.Transform.GetChild(i).SceneObject, key, byName);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static void CollectActive(SceneObject obj, string tag, List<SceneObject> into)
    {
        if (!obj.ActiveInHierarchy)
            return;
        if (obj.Tag == tag)
            into.Add(obj);
        for (int i = 0; i < obj.Transform.ChildCount; i++)
            CollectActive(obj.Transform.GetChild(i).SceneObject, tag, into);
    }
}
