/*
 * Lists the components of one type in a subtree, at most one per object: GetComponentsDeep makes
 * the list and Collect fills it recursively, parent before children, in child order.
 */
using Platform;

namespace Trackside.Tests;

internal static class TransformSearch
{
    /// <summary>Components of a type on this object and all its descendants.</summary>
    public static List<T> GetComponentsDeep<T>(this Transform root) where T : class
    {
        var found = new List<T>();
        Collect(root, found);
        return found;
    }

    private static void Collect<T>(Transform t, List<T> found) where T : class
    {
        if (t.SceneObject.GetComponent<T>() is { } c)
            found.Add(c);
        for (int i = 0; i < t.ChildCount; i++)
            Collect(t.GetChild(i), found);
    }
}
