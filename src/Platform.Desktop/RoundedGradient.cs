using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// A rounded rectangle fading from one colour at the top to another at the bottom, as a few
/// quads: a fan at each corner and three bands between them. The colours are set at each vertex
/// by its height, so the fade stays straight down however the rectangle is cut up.
/// </summary>
internal static class RoundedGradient
{
    // Enough points on each corner that its curve stays within a tenth of a pixel of the circle
    // on the largest buttons, so the edge covers the same pixels a true circle would.
    private const int CornerSegments = 16;

    // cos and sin of the corner's angles from 0 to a quarter turn, worked out once, scaled so the
    // middle of each chord lies on the circle: the corner then covers every pixel the circle does.
    private static readonly float[] Cos = new float[CornerSegments + 1];
    private static readonly float[] Sin = new float[CornerSegments + 1];

    static RoundedGradient()
    {
        float step = MathF.PI * 0.5f / CornerSegments, outward = 1f / MathF.Cos(step * 0.5f);
        for (int k = 0; k <= CornerSegments; k++)
        {
            Cos[k] = MathF.Cos(k * step) * outward;
            Sin[k] = MathF.Sin(k * step) * outward;
        }
    }

    /// <summary>Draws it in whole pixels: <paramref name="x"/>, <paramref name="y"/> the top-left corner, y down.</summary>
    public static void Draw(int x, int y, int w, int h, int radius, Color top, Color bottom)
    {
        if (w <= 0 || h <= 0)
            return;
        int r = Math.Clamp(radius, 0, Math.Min(w, h) / 2);
        Rectangle white = Raylib.GetShapesTextureRectangle();
        Texture2D shapes = Raylib.GetShapesTexture();
        var fill = new Fill(y, h, top, bottom, (white.X + white.Width * 0.5f) / shapes.Width, (white.Y + white.Height * 0.5f) / shapes.Height);
        Rlgl.CheckRenderBatchLimit(4 * (4 * CornerSegments + 6));
        Rlgl.SetTexture(shapes.Id);
        Rlgl.Begin(DrawMode.Quads);
        fill.Quad(x, y + r, x + w, y + h - r);
        if (r > 0)
        {
            fill.Quad(x + r, y, x + w - r, y + r);
            fill.Quad(x + r, y + h - r, x + w - r, y + h);
            Corner(fill, x + r, y + r, -r, -r);
            Corner(fill, x + w - r, y + r, r, -r);
            Corner(fill, x + r, y + h - r, -r, r);
            Corner(fill, x + w - r, y + h - r, r, r);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // A quarter circle about its centre, two fan triangles to a quad; the signs of rx, ry pick the
    // corner. Raylib culls triangles wound clockwise on screen: two corners go round the other way.
    private static void Corner(in Fill fill, float cx, float cy, float rx, float ry)
    {
        bool reversed = rx * ry > 0f;
        for (int k = 0; k < CornerSegments; k += 2)
        {
            fill.Vertex(cx, cy);
            for (int step = 0; step <= 2; step++)
            {
                int a = reversed ? CornerSegments - k - step : k + step;
                fill.Vertex(cx + rx * Cos[a], cy + ry * Sin[a]);
            }
        }
    }

    private readonly struct Fill(float y, float height, Color upper, Color lower, float u, float v)
    {
        public void Quad(float left, float upperY, float right, float lowerY)
        {
            Vertex(left, upperY);
            Vertex(left, lowerY);
            Vertex(right, lowerY);
            Vertex(right, upperY);
        }

        // The colour a pixel row at this height has: the same mix of top and bottom whatever the vertex.
        public void Vertex(float px, float py)
        {
            float t = (py - y) / height;
            Rlgl.Color4ub(Mix(upper.R, lower.R, t), Mix(upper.G, lower.G, t), Mix(upper.B, lower.B, t), Mix(upper.A, lower.A, t));
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(px, py);
        }

        private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
    }
}
