/*
 * Finds by reflection which lifecycle callbacks a component type overrides, and keeps the answer
 * per type so the reflection cost isn't paid for each component. Each flag's own name is the
 * method name looked up, so a flag and its Component method must be renamed together.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Platform;

internal static class ComponentCallbackTable
{
    private static readonly ConcurrentDictionary<Type, ComponentCallbacks> Cache = new();

    public static ComponentCallbacks For(Type type) => Cache.GetOrAdd(type, Scan);

    private static ComponentCallbacks Scan(Type type)
    {
        ComponentCallbacks found = ComponentCallbacks.None;
        foreach (ComponentCallbacks flag in Enum.GetValues<ComponentCallbacks>())
        {
            if (flag == ComponentCallbacks.None)
                continue;
            Type[] parameters = flag switch
            {
                ComponentCallbacks.OnApplicationPause => [typeof(bool)],
                ComponentCallbacks.OnOriginShift => [typeof(Vector3)],
                _ => Type.EmptyTypes,
            };
            MethodInfo? method = type.GetMethod(flag.ToString(), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
            // Both tests are needed: the first rejects a same-named method that hides Component's
            // instead of overriding it, the second rejects the inherited empty body.
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component))
                found |= flag;
        }
        return found;
    }
}
