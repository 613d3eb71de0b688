using Platform;

/// <summary>What a scene holds: the colliders in the physics world (enabled, on shown objects) and every object, shown or not.</summary>
internal static class SceneCount
{
    public static (int Colliders, int Objects) Of(IReadOnlyList<SceneObject> roots)
    {
        int colliders = 0, objects = 0;
        for (int i = 0; i < roots.Count; i++)
            Add(roots[i], ref colliders, ref objects);
        return (colliders, objects);
    }

    private static void Add(SceneObject obj, ref int colliders, ref int objects)
    {
        objects++;
        if (obj.ActiveInHierarchy)
        {
            IReadOnlyList<Component> components = obj.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Collider { Enabled: true })
                    colliders++;
            }
        }
        for (int i = 0; i < obj.Transform.ChildCount; i++)
            Add(obj.GetChild(i), ref colliders, ref objects);
    }
}
