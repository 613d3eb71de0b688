using System.Numerics;
using Platform;

namespace Trackside.Art;

// Softer shapes for bodies and gear: boxes with their edges cut off, and tapered capsules for
// limbs. Both are convex, so every face is wound to look away from the shape's middle.
public sealed partial class MeshBuilder
{
    private static readonly float[] CapsuleRings = { -1f, -0.6f, 0.6f, 1f };

    /// <summary>A box of <paramref name="size"/> whose twelve edges are cut back by <paramref name="bevel"/>: it catches the light on its edges.</summary>
    public MeshBuilder BevelBox(Vector3 center, Vector3 size, float bevel, Rgba color, Quaternion? rotation = null, Rgba? top = null)
    {
        Quaternion r = rotation ?? Quaternion.Identity;
        Vector3 h = size * 0.5f;
        float b = MathF.Min(bevel, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.9f);
        Rgba upper = top ?? color, under = color.Scaled(0.8f);
        for (int axis = 0; axis < 3; axis++)
        {
            for (int sign = -1; sign <= 1; sign += 2)
            {
                // The flat face, inset by the bevel on its other two axes.
                Rgba face = axis == 1 ? (sign > 0 ? upper : under) : color;
                OutwardQuad(center, r, BevelCorner(h, b, axis, sign, -1, -1), BevelCorner(h, b, axis, sign, 1, -1),
                    BevelCorner(h, b, axis, sign, 1, 1), BevelCorner(h, b, axis, sign, -1, 1), face);
            }
        }
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sy = -1; sy <= 1; sy += 2)
            {
                for (int sz = -1; sz <= 1; sz += 2)
                {
                    Vector3 px = Corner(h, b, 0, sx, sy, sz), py = Corner(h, b, 1, sx, sy, sz), pz = Corner(h, b, 2, sx, sy, sz);
                    OutwardTri(center, r, px, py, pz, sy > 0 ? upper : color);
                    // Each edge strip once: from the corner on the - side of its own axis.
                    if (sz < 0)
                        OutwardQuad(center, r, px, py, Corner(h, b, 1, sx, sy, 1), Corner(h, b, 0, sx, sy, 1), sy > 0 ? upper : color);
                    if (sy < 0)
                        OutwardQuad(center, r, px, pz, Corner(h, b, 2, sx, 1, sz), Corner(h, b, 0, sx, 1, sz), color);
                    if (sx < 0)
                        OutwardQuad(center, r, py, pz, Corner(h, b, 2, 1, sy, sz), Corner(h, b, 1, 1, sy, sz), sy > 0 ? upper : color);
                }
            }
        }
        return this;
    }

    /// <summary>
    /// A limb: a capsule along local y from <paramref name="from"/> to <paramref name="to"/>, its
    /// radius tapering from <paramref name="radiusFrom"/> to <paramref name="radiusTo"/>, with rounded ends.
    /// </summary>
    public MeshBuilder Capsule(Vector3 from, Vector3 to, float radiusFrom, float radiusTo, Rgba color, int sides = 8)
    {
        Vector3 axis = to - from;
        float length = axis.Length();
        if (length < 1e-5f)
            return this;
        Quaternion r = FromUp(axis / length);
        Vector3 middle = (from + to) * 0.5f;
        float half = length * 0.5f;
        Vector3 tipFrom = new(0f, -half - radiusFrom * 0.7f, 0f), tipTo = new(0f, half + radiusTo * 0.7f, 0f);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            for (int ring = 0; ring + 1 < CapsuleRings.Length; ring++)
            {
                Vector3 p0 = Ring(CapsuleRings[ring], a0, half, radiusFrom, radiusTo), p1 = Ring(CapsuleRings[ring], a1, half, radiusFrom, radiusTo);
                Vector3 q0 = Ring(CapsuleRings[ring + 1], a0, half, radiusFrom, radiusTo), q1 = Ring(CapsuleRings[ring + 1], a1, half, radiusFrom, radiusTo);
                OutwardQuad(middle, r, p0, p1, q1, q0, color);
            }
            OutwardTri(middle, r, tipFrom, Ring(-1f, a0, half, radiusFrom, radiusTo), Ring(-1f, a1, half, radiusFrom, radiusTo), color.Scaled(0.9f));
            OutwardTri(middle, r, tipTo, Ring(1f, a0, half, radiusFrom, radiusTo), Ring(1f, a1, half, radiusFrom, radiusTo), color);
        }
        return this;
    }

    /// <summary>A cone cut short, along local y: <paramref name="radiusTop"/> at the top, <paramref name="radiusBottom"/> at the bottom (a skirt, a lampshade).</summary>
    public MeshBuilder Frustum(Vector3 center, float radiusBottom, float radiusTop, float height, Rgba color, int sides = 10)
    {
        float half = height * 0.5f;
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            Vector3 b0 = new(MathF.Sin(a0) * radiusBottom, -half, MathF.Cos(a0) * radiusBottom), b1 = new(MathF.Sin(a1) * radiusBottom, -half, MathF.Cos(a1) * radiusBottom);
            Vector3 t0 = new(MathF.Sin(a0) * radiusTop, half, MathF.Cos(a0) * radiusTop), t1 = new(MathF.Sin(a1) * radiusTop, half, MathF.Cos(a1) * radiusTop);
            OutwardQuad(center, Quaternion.Identity, b0, b1, t1, t0, color);
            OutwardTri(center, Quaternion.Identity, new Vector3(0f, half, 0f), t0, t1, color);
            OutwardTri(center, Quaternion.Identity, new Vector3(0f, -half, 0f), b1, b0, color.Scaled(0.8f));
        }
        return this;
    }

    // The end rings sit a little in from the tips and narrower, so the ends dome over.
    private static Vector3 Ring(float at, float angle, float half, float radiusFrom, float radiusTo)
    {
        float t = (at + 1f) * 0.5f;
        float radius = (radiusFrom + (radiusTo - radiusFrom) * t) * (MathF.Abs(at) > 0.99f ? 0.8f : 1f);
        float y = at * half + (MathF.Abs(at) > 0.99f ? MathF.Sign(at) * (at < 0f ? radiusFrom : radiusTo) * 0.35f : 0f);
        return new Vector3(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);
    }

    private static Quaternion FromUp(Vector3 direction)
    {
        float d = Vector3.Dot(Vector3.UnitY, direction);
        if (d > 0.9999f)
            return Quaternion.Identity;
        if (d < -0.9999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        Vector3 axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }

    // The corner of a bevelled face on `axis`, `sign` side, at (u, v) = ±1 along the other two axes in order.
    private static Vector3 BevelCorner(Vector3 h, float b, int axis, int sign, int u, int v) => axis switch
    {
        0 => Corner(h, b, 0, sign, u, v),
        1 => Corner(h, b, 1, u, sign, v),
        _ => Corner(h, b, 2, u, v, sign),
    };

    // Of the three points cut from corner (sx, sy, sz), the one lying on the face across `axis`.
    private static Vector3 Corner(Vector3 h, float b, int axis, int sx, int sy, int sz) => new(
        sx * (axis == 0 ? h.X : h.X - b), sy * (axis == 1 ? h.Y : h.Y - b), sz * (axis == 2 ? h.Z : h.Z - b));

    private void OutwardQuad(Vector3 center, Quaternion r, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba color)
    {
        OutwardTri(center, r, a, b, c, color);
        OutwardTri(center, r, a, c, d, color);
    }

    // Points are in the shape's own frame, whose middle is its origin.
    private void OutwardTri(Vector3 center, Quaternion r, Vector3 a, Vector3 b, Vector3 c, Rgba color)
    {
        Vector3 n = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(n, a + b + c) < 0f)
            Tri(center, r, a, c, b, color);
        else
            Tri(center, r, a, b, c, color);
    }
}
