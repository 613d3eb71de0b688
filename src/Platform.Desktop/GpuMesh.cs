using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>A <see cref="Platform.Mesh"/> uploaded to the graphics card, kept in the mesh's BackendData.</summary>
internal sealed class GpuMesh
{
    /// <summary>raylib's index buffers are 16-bit.</summary>
    public const int MaxVertices = ushort.MaxValue;

    private GpuMesh(MeshPass owner, int version)
    {
        Owner = owner;
        Version = version;
    }

    /// <summary>The renderer whose window holds the buffers (a mesh may outlive a window).</summary>
    public MeshPass Owner { get; }

    public int Version { get; }

    /// <summary>False when the mesh cannot be drawn (empty, too large or broken); it is then skipped without another upload.</summary>
    public bool Drawable { get; private set; }

    public Raylib_cs.Mesh Native;

    public static GpuMesh Upload(MeshPass owner, Platform.Mesh source)
    {
        var gpu = new GpuMesh(owner, source.Version);
        if (source.Vertices.Length > MaxVertices)
        {
            Log.Error($"mesh '{source.Name}' has {source.Vertices.Length} vertices, more than {MaxVertices}: not drawn");
            return gpu;
        }
        if (source.Indices.Length == 0)
            return gpu;
        if (!IndicesInRange(source))
        {
            Log.Error($"mesh '{source.Name}' has triangle corners past its {source.Vertices.Length} vertices: not drawn");
            return gpu;
        }
        gpu.Native = Copy(source);
        Raylib.UploadMesh(ref gpu.Native, false);
        gpu.Drawable = true;
        return gpu;
    }

    public void Unload()
    {
        if (!Drawable)
            return;
        Raylib.UnloadMesh(Native);
        Native = default;
        Drawable = false;
    }

    // The graphics driver does not check: an index past the vertices reads stray memory.
    private static bool IndicesInRange(Platform.Mesh source)
    {
        ushort[] indices = source.Indices;
        int count = source.Vertices.Length;
        for (int i = 0; i < indices.Length; i++)
        {
            if (indices[i] >= count)
                return false;
        }
        return true;
    }

    private static Raylib_cs.Mesh Copy(Platform.Mesh source)
    {
        var m = new Raylib_cs.Mesh(source.Vertices.Length, source.Indices.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocColors();
        m.AllocTexCoords(); // unused by our shaders, but raylib's fallback shader reads them
        m.AllocIndices();
        source.Vertices.CopyTo(m.VerticesAs<Vector3>());
        source.Normals.CopyTo(m.NormalsAs<Vector3>());
        MemoryMarshal.Cast<Rgba, Color>(source.Colors).CopyTo(m.ColorsAs<Color>());
        source.Indices.CopyTo(m.IndicesAs<ushort>());
        return m;
    }
}
