using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>
/// Paints one interface icon from shapes, once at load: a dark edge around the whole silhouette,
/// so it reads over any sky or track, then the shapes in order, each over the last, edges smoothed.
/// </summary>
public sealed class IconPainter
{
    /// <summary>Pixels across an icon: big enough to stay crisp on a tall screen's cards, drawn smaller with mipmaps.</summary>
    public const int Side = 128;

    private const float EdgeWidth = 0.035f;
    private static readonly Rgba EdgeColor = new(12, 18, 40);

    private readonly List<(Func<Vector2, float> Shape, Rgba Color)> layers = new();
    private readonly Vector4[] paint = new Vector4[Side * Side];
    private readonly string name;

    public IconPainter(string name) => this.name = name;

    public IconPainter Add(Func<Vector2, float> shape, Rgba color)
    {
        layers.Add((shape, color));
        return this;
    }

    public UiPicture Finish()
    {
        Lay(Silhouette, EdgeColor);
        foreach ((Func<Vector2, float> shape, Rgba color) in layers)
            Lay(shape, color);
        var pixels = new Rgba[paint.Length];
        for (int i = 0; i < pixels.Length; i++)
        {
            Vector4 c = paint[i];
            pixels[i] = Rgba.FromFloats(c.X, c.Y, c.Z, c.W);
        }
        return new UiPicture(name, Side, Side, pixels);
    }

    // Every shape grown by the edge width, all in one.
    private float Silhouette(Vector2 p)
    {
        float d = float.MaxValue;
        foreach ((Func<Vector2, float> shape, _) in layers)
            d = MathF.Min(d, shape(p));
        return d - EdgeWidth;
    }

    // Straight-alpha "over"; uncovered pixels take the edge colour, so smoothing blends towards it.
    private void Lay(Func<Vector2, float> shape, Rgba color)
    {
        Vector3 rgb = new(color.R / 255f, color.G / 255f, color.B / 255f);
        float alpha = color.A / 255f;
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                float d = shape(new Vector2((x + 0.5f) / Side, (y + 0.5f) / Side));
                float cover = Math.Clamp(0.5f - d * Side / 1.2f, 0f, 1f) * alpha;
                if (cover > 0f)
                    paint[y * Side + x] = Over(paint[y * Side + x], rgb, cover);
                else if (paint[y * Side + x].W == 0f)
                    paint[y * Side + x] = new Vector4(EdgeColor.R / 255f, EdgeColor.G / 255f, EdgeColor.B / 255f, 0f);
            }
        }
    }

    private static Vector4 Over(Vector4 under, Vector3 rgb, float cover)
    {
        float a = cover + under.W * (1f - cover);
        Vector3 mixed = (rgb * cover + new Vector3(under.X, under.Y, under.Z) * under.W * (1f - cover)) / a;
        return new Vector4(mixed, a);
    }
}
