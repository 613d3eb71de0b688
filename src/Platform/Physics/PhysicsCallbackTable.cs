using System.Reflection;

namespace Platform;

/// <summary>Which contact and trigger callbacks a component type overrides; looked up once per type.</summary>
internal static class PhysicsCallbackTable
{
    private static readonly Type[] ColliderParameter = [typeof(Collider)];
    private static readonly Dictionary<Type, PhysicsCallbacks> Cache = new();

    public static PhysicsCallbacks For(Type type)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out PhysicsCallbacks found))
            {
                found = Scan(type);
                Cache.Add(type, found);
            }
            return found;
        }
    }

    private static PhysicsCallbacks Scan(Type type)
    {
        PhysicsCallbacks found = PhysicsCallbacks.None;
        foreach (PhysicsCallbacks flag in Enum.GetValues<PhysicsCallbacks>())
        {
            if (flag == PhysicsCallbacks.None)
                continue;
            MethodInfo? method = type.GetMethod(flag.ToString(), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, ColliderParameter);
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component))
                found |= flag;
        }
        return found;
    }
}
