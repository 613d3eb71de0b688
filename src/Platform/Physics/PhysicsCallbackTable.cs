using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>Which contact and trigger callbacks a component type overrides; looked up once per type, kept on each component as it is added.</summary>
internal static class PhysicsCallbackTable
{
    private static readonly Type[] ColliderParameter = [typeof(Collider)];
    private static readonly ConcurrentDictionary<Type, PhysicsCallbacks> Cache = new();

    public static PhysicsCallbacks For(Type type) => Cache.GetOrAdd(type, Scan);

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
