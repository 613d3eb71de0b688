using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>Simple low-poly meshes with vertex colours. Triangles face the side cross(b - a, c - a) points to.</summary>
public static class MeshFactory
{
    /// <summary>A box of <paramref name="size"/> centred on its origin, one colour, flat-shaded faces.</summary>
    public static Mesh Box(string name, Vector3 size, Rgba color) => Box(name, size, color, color);

    /// <summary>A box whose top face has its own colour (ground, roofs).</summary>
    public static Mesh Box(string name, Vector3 size, Rgba sides, Rgba top)
    {
        var vertices = new Vector3[24];
        var normals = new Vector3[24];
        var colors = new Rgba[24];
        var indices = new ushort[36];
        Vector3 h = size * 0.5f;
        int face = 0;
        AddFace(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, h, sides);
        AddFace(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h, sides);
        AddFace(Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, h, top);
        AddFace(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h, sides);
        AddFace(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h, sides);
        AddFace(-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, h, sides);
        return new Mesh(name, vertices, normals, colors, indices);

        // u x v = n, so the corners in this order wind toward the outside.
        void AddFace(Vector3 n, Vector3 u, Vector3 v, Vector3 half, Rgba color)
        {
            int b = face * 4;
            Vector3 c = n * half;
            Vector3 du = u * half, dv = v * half;
            vertices[b] = c - du - dv;
            vertices[b + 1] = c + du - dv;
            vertices[b + 2] = c + du + dv;
            vertices[b + 3] = c - du + dv;
            for (int i = 0; i < 4; i++)
            {
                normals[b + i] = n;
                colors[b + i] = color;
            }
            int k = face * 6;
            indices[k] = (ushort)b;
            indices[k + 1] = (ushort)(b + 1);
            indices[k + 2] = (ushort)(b + 2);
            indices[k + 3] = (ushort)b;
            indices[k + 4] = (ushort)(b + 2);
            indices[k + 5] = (ushort)(b + 3);
            face++;
        }
    }
}
