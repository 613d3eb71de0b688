using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>
/// Collects low-poly parts (boxes, cylinders, spheres) into one mesh, so a model made of many
/// parts costs one draw. Faces are flat-shaded and wound toward their outside.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Rgba> colors = new();
    private readonly List<ushort> indices = new();
    private float groundY, groundShade, groundReach = 1f;

    public int VertexCount => vertices.Count;

    /// <summary>
    /// Darkens the corners of the parts added from now on by how near they stand to the ground at
    /// <paramref name="ground"/>: up to <paramref name="amount"/> at the ground, none from
    /// <paramref name="reach"/> above it. Walls and wheels then sit on the ground instead of
    /// floating over it, as the light hardly reaches into the corner where they meet. 0 stops it.
    /// </summary>
    public MeshBuilder ShadeToGround(float ground, float amount = 0.4f, float reach = 1.5f)
    {
        groundY = ground;
        groundShade = Math.Clamp(amount, 0f, 1f);
        groundReach = MathF.Max(reach, 0.01f);
        return this;
    }

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="center"/>, turned by <paramref name="rotation"/>.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Rgba color, Quaternion? rotation = null, Rgba? top = null)
    {
        Quaternion r = rotation ?? Quaternion.Identity;
        Vector3 h = size * 0.5f;
        Face(center, r, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, h, color);
        Face(center, r, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h, color);
        // Top means the local +y side, so on a turned box the colour turns with it.
        Face(center, r, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, h, top ?? color);
        // Undersides are darkened to 0.8, here and in the cylinder and wedge, as a cheap shade.
        Face(center, r, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h, color.Scaled(0.8f));
        Face(center, r, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h, color);
        Face(center, r, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, h, color);
        return this;
    }

    /// <summary>A cylinder along local y with <paramref name="sides"/> flat sides, centred at <paramref name="center"/>.</summary>
    public MeshBuilder Cylinder(Vector3 center, float radius, float height, Rgba color, int sides = 8, Quaternion? rotation = null)
    {
        Quaternion r = rotation ?? Quaternion.Identity;
        float half = height * 0.5f;
        for (int i = 0; i < sides; i++)
        {
            // Angles run from +z toward +x. With that direction the corner orders below face
            // outward, and the bottom cap swaps its two rim points to face down.
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            Vector3 p0 = new(MathF.Sin(a0) * radius, 0f, MathF.Cos(a0) * radius);
            Vector3 p1 = new(MathF.Sin(a1) * radius, 0f, MathF.Cos(a1) * radius);
            Vector3 down = new(0f, -half, 0f), up = new(0f, half, 0f);
            Quad(center, r, p0 + down, p1 + down, p1 + up, p0 + up, color);
            Tri(center, r, up, p0 + up, p1 + up, color);
            Tri(center, r, down, p1 + down, p0 + down, color.Scaled(0.8f));
        }
        return this;
    }

    /// <summary>A cone with <paramref name="sides"/> flat sides, its base centred at <paramref name="baseCenter"/> and its tip straight above (pines, peaks).</summary>
    public MeshBuilder Cone(Vector3 baseCenter, float radius, float height, Rgba color, int sides = 8)
    {
        Vector3 tip = new(0f, height, 0f);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            Vector3 p0 = new(MathF.Sin(a0) * radius, 0f, MathF.Cos(a0) * radius);
            Vector3 p1 = new(MathF.Sin(a1) * radius, 0f, MathF.Cos(a1) * radius);
            Tri(baseCenter, Quaternion.Identity, p0, p1, tip, color);
            Tri(baseCenter, Quaternion.Identity, Vector3.Zero, p1, p0, color.Scaled(0.8f));
        }
        return this;
    }

    /// <summary>A flat rectangle in the local x-y plane, seen from both sides: a speck that costs four triangles (flakes, stars).</summary>
    public MeshBuilder Card(Vector3 center, Vector2 size, Rgba color, Quaternion? rotation = null)
    {
        Quaternion r = rotation ?? Quaternion.Identity;
        Vector3 a = new(-size.X / 2f, -size.Y / 2f, 0f), b = new(size.X / 2f, -size.Y / 2f, 0f);
        Vector3 c = new(size.X / 2f, size.Y / 2f, 0f), d = new(-size.X / 2f, size.Y / 2f, 0f);
        Quad(center, r, a, b, c, d, color);
        Quad(center, r, a, d, c, b, color);
        return this;
    }

    /// <summary>A low-poly ball (latitude and longitude bands).</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, Rgba color, int bands = 6, Vector3? stretch = null)
    {
        // Stretch scales the points about the centre before normals are computed, so the shading
        // fits the flattened shape.
        Vector3 s = stretch ?? Vector3.One;
        // Twice as many segments as bands keeps the facets roughly square; 6 bands give 12
        // segments and 120 triangles.
        int segments = bands * 2;
        for (int lat = 0; lat < bands; lat++)
        {
            float t0 = MathF.PI * lat / bands, t1 = MathF.PI * (lat + 1) / bands;
            for (int lon = 0; lon < segments; lon++)
            {
                float p0 = MathF.Tau * lon / segments, p1 = MathF.Tau * (lon + 1) / segments;
                Vector3 a = Polar(t0, p0) * radius * s, b = Polar(t0, p1) * radius * s;
                Vector3 c = Polar(t1, p1) * radius * s, d = Polar(t1, p0) * radius * s;
                // At the top pole a and b are the same point, and at the bottom pole c and d are,
                // so a quad there would add a triangle with no area.
                if (lat == 0)
                    Tri(center, Quaternion.Identity, a, d, c, color);
                else if (lat == bands - 1)
                    Tri(center, Quaternion.Identity, a, d, b, color);
                else
                    Quad(center, Quaternion.Identity, a, d, c, b, color);
            }
        }
        return this;
    }

    /// <summary>A wedge: a box whose top slopes from full height at -z down to 0 at +z (ramps).</summary>
    public MeshBuilder Wedge(Vector3 center, Vector3 size, Rgba color, Rgba? top = null)
    {
        Vector3 h = size * 0.5f;
        Vector3 b0 = new(-h.X, -h.Y, -h.Z), b1 = new(h.X, -h.Y, -h.Z), b2 = new(h.X, -h.Y, h.Z), b3 = new(-h.X, -h.Y, h.Z);
        Vector3 t0 = new(-h.X, h.Y, -h.Z), t1 = new(h.X, h.Y, -h.Z);
        Rgba slope = top ?? color;
        Quad(center, Quaternion.Identity, b0, b1, b2, b3, color.Scaled(0.8f));
        // The slope runs from the top edge at -z to the bottom edge at +z, so there is no front
        // face to draw.
        Quad(center, Quaternion.Identity, t0, b3, b2, t1, slope);
        Quad(center, Quaternion.Identity, b0, t0, t1, b1, color);
        Tri(center, Quaternion.Identity, b1, t1, b2, color);
        Tri(center, Quaternion.Identity, b0, b3, t0, color);
        return this;
    }

    /// <summary>
    /// Copies the lists to arrays, so adding more parts afterwards does not alter a mesh already
    /// built.
    /// </summary>
    public Mesh Build(string name) =>
        new(name, vertices.ToArray(), normals.ToArray(), colors.ToArray(), indices.ToArray());

    /// <summary>
    /// Theta is measured down from +y and phi around from +z toward +x; theta 0 gives (0, 1, 0).
    /// </summary>
    private static Vector3 Polar(float theta, float phi) =>
        new(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi));

    // u x v = n, so the corners in this order wind toward the outside.
    private void Face(Vector3 center, Quaternion r, Vector3 n, Vector3 u, Vector3 v, Vector3 half, Rgba color)
    {
        // Multiplying by an axis keeps one half-extent: for size (2, 4, 6) the +x face has c = (1,
        // 0, 0), du = (0, 2, 0) and dv = (0, 0, 3), so its first corner is (1, -2, -3).
        Vector3 c = n * half, du = u * half, dv = v * half;
        Quad(center, r, c - du - dv, c + du - dv, c + du + dv, c - du + dv, color);
    }

    /// <summary>
    /// The corners must go round the edge in order and lie in one plane, because each half gets its
    /// own normal.
    /// </summary>
    private void Quad(Vector3 center, Quaternion r, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba color)
    {
        Tri(center, r, a, b, c, color);
        Tri(center, r, a, c, d, color);
    }

    private void Tri(Vector3 center, Quaternion r, Vector3 a, Vector3 b, Vector3 c, Rgba color)
    {
        if (vertices.Count + 3 > ushort.MaxValue)
            throw new InvalidOperationException("mesh too big for 16-bit indices; split it");
        Vector3 wa = center + Vector3.Transform(a, r), wb = center + Vector3.Transform(b, r), wc = center + Vector3.Transform(c, r);
        Vector3 n = Vector3.Cross(wb - wa, wc - wa);
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        int start = vertices.Count;
        vertices.Add(wa);
        vertices.Add(wb);
        vertices.Add(wc);
        colors.Add(Grounded(color, wa.Y));
        colors.Add(Grounded(color, wb.Y));
        colors.Add(Grounded(color, wc.Y));
        for (int i = 0; i < 3; i++)
        {
            normals.Add(n);
            indices.Add((ushort)(start + i));
        }
    }

    // Smooth from full shade at the ground to none at the reach; below the ground counts as on it.
    private Rgba Grounded(Rgba color, float y)
    {
        if (groundShade <= 0f)
            return color;
        float t = Math.Clamp((y - groundY) / groundReach, 0f, 1f);
        t = t * t * (3f - 2f * t);
        return color.Scaled(1f - groundShade * (1f - t));
    }
}
