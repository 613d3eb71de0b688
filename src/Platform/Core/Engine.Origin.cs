using System.Numerics;

namespace Platform;

// Moving the whole world, so that positions far from the origin come back near it.
public sealed partial class Engine
{
    /// <summary>
    /// Moves the whole world by -<paramref name="offset"/>: every root object (hidden ones, ones kept
    /// across loads and their children with them), every rigid body and every collider, so that
    /// nothing touching or overlapping stops or starts doing so and no body takes it for a move of its
    /// own. Then every component that overrides <c>OnOriginShift</c> moves the world positions it holds.
    /// Call it from a component's callback or between frames. Timed sequences keep their local
    /// values: one that holds a world position across a wait must hold it in a form the move reaches.
    /// </summary>
    public void ShiftOrigin(Vector3 offset)
    {
        if (!PhysicsInput.IsFinite(offset))
        {
            Log.Warn($"origin shift {offset} refused: not a finite offset");
            return;
        }
        if (offset == Vector3.Zero)
            return;
        current = this;
        // Objects made by the callbacks below are placed in the moved world already: they are not moved again.
        int count = roots.Count;
        for (int i = 0; i < count; i++)
            roots[i].Transform.LocalPosition -= offset;
        Physics.ShiftOrigin(offset);
        for (int i = 0; i < count && i < roots.Count; i++)
            NotifyOriginShift(roots[i], offset);
    }

    private void NotifyOriginShift(SceneObject obj, Vector3 offset)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.isDestroyed || (c.callbacks & ComponentCallbacks.OnOriginShift) == 0)
                continue;
            try { c.CallOriginShift(offset); }
            catch (Exception e) { ReportError(e, c); }
        }
        for (int i = 0; i < obj.Transform.ChildCount; i++)
            NotifyOriginShift(obj.Transform.GetChild(i).SceneObject, offset);
    }
}
