using System.Numerics;

namespace Trackside.Art;

/// <summary>
/// Signed distances for drawing icons: negative inside a shape, positive outside, in units of the
/// icon's side, on a square with (0, 0) at the top-left and y down.
/// </summary>
public static class IconShape
{
    public static Func<Vector2, float> Circle(float x, float y, float radius) =>
        p => Vector2.Distance(p, new Vector2(x, y)) - radius;

    /// <summary>A box around (x, y), half its width and height across, corners rounded, turned by <paramref name="degrees"/> (clockwise on screen).</summary>
    public static Func<Vector2, float> Box(float x, float y, float halfWidth, float halfHeight, float round = 0f, float degrees = 0f)
    {
        var centre = new Vector2(x, y);
        float turn = -degrees * MathF.PI / 180f;
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        return p =>
        {
            Vector2 d = p - centre;
            Vector2 local = new(MathF.Abs(d.X * cos - d.Y * sin), MathF.Abs(d.X * sin + d.Y * cos));
            Vector2 q = local - new Vector2(halfWidth - round, halfHeight - round);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - round;
        };
    }

    /// <summary>A stroke from (ax, ay) to (bx, by) with round ends.</summary>
    public static Func<Vector2, float> Stroke(float ax, float ay, float bx, float by, float halfThickness)
    {
        var a = new Vector2(ax, ay);
        Vector2 along = new Vector2(bx, by) - a;
        float lengthSquared = MathF.Max(along.LengthSquared(), 1e-8f);
        return p =>
        {
            float t = Math.Clamp(Vector2.Dot(p - a, along) / lengthSquared, 0f, 1f);
            return Vector2.Distance(p, a + along * t) - halfThickness;
        };
    }

    /// <summary>
    /// Part of a ring with round ends, from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/>
    /// (0 to the right, 90 straight down, as y grows downwards).
    /// </summary>
    public static Func<Vector2, float> Arc(float x, float y, float radius, float halfThickness, float fromDegrees, float toDegrees)
    {
        var centre = new Vector2(x, y);
        float from = fromDegrees * MathF.PI / 180f, to = toDegrees * MathF.PI / 180f;
        Vector2 start = centre + radius * new Vector2(MathF.Cos(from), MathF.Sin(from));
        Vector2 end = centre + radius * new Vector2(MathF.Cos(to), MathF.Sin(to));
        return p =>
        {
            Vector2 d = p - centre;
            float angle = MathF.Atan2(d.Y, d.X);
            while (angle < from)
                angle += 2f * MathF.PI;
            if (angle <= to)
                return MathF.Abs(d.Length() - radius) - halfThickness;
            return MathF.Min(Vector2.Distance(p, start), Vector2.Distance(p, end)) - halfThickness;
        };
    }

    /// <summary>A polygon through <paramref name="corners"/> (x, y pairs, in order), its corners rounded by <paramref name="round"/>.</summary>
    public static Func<Vector2, float> Polygon(float round, params float[] corners)
    {
        var points = new Vector2[corners.Length / 2];
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector2(corners[2 * i], corners[2 * i + 1]);
        return p => PolygonDistance(points, p) - round;
    }

    /// <summary>Inside <paramref name="shape"/> and outside <paramref name="hole"/>.</summary>
    public static Func<Vector2, float> Without(Func<Vector2, float> shape, Func<Vector2, float> hole) =>
        p => MathF.Max(shape(p), -hole(p));

    // The exact distance to a simple polygon, with the sign from an even-odd crossing count.
    private static float PolygonDistance(Vector2[] v, Vector2 p)
    {
        float nearest = Vector2.DistanceSquared(p, v[0]);
        float sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            Vector2 edge = v[j] - v[i], w = p - v[i];
            Vector2 b = w - edge * Math.Clamp(Vector2.Dot(w, edge) / edge.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, b.LengthSquared());
            bool above = p.Y >= v[i].Y, below = p.Y < v[j].Y, left = edge.X * w.Y > edge.Y * w.X;
            if ((above && below && left) || (!above && !below && !left))
                sign = -sign;
        }
        return sign * MathF.Sqrt(nearest);
    }
}
