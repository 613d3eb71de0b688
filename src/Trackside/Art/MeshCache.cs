using Platform;

namespace Trackside.Art;

/// <summary>
/// Art meshes are made once per process: the main scene is rebuilt after every game over, and
/// rebuilding would upload the same meshes to the graphics card again and again.
/// </summary>
public static class MeshCache
{
    private static readonly Dictionary<string, Mesh> Meshes = new(StringComparer.Ordinal);

    public static Mesh Get(string key, Func<Mesh> make)
    {
        if (!Meshes.TryGetValue(key, out Mesh? mesh))
        {
            mesh = make();
            Meshes[key] = mesh;
            // A scene loading in the background makes its meshes step by step: each goes up to the graphics card while the bar moves.
            if (Engine.HasCurrent)
                Engine.Current.Rendering.Preload(mesh);
        }
        return mesh;
    }

    public static int Count => Meshes.Count;
}
