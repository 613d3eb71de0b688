namespace Platform;

/// <summary>
/// A small picture for the interface, made once (in code, at load) and never changed: straight
/// RGBA pixels, rows from the top. A <see cref="UiImage"/> showing it stretches it over its
/// rectangle and multiplies it by its colour; the backend uploads it the first time it is drawn.
/// </summary>
public sealed class UiPicture
{
    private readonly Rgba[] pixels;

    /// <summary>A copy of <paramref name="pixels"/> (<paramref name="width"/> × <paramref name="height"/>, rows from the top).</summary>
    public UiPicture(string name, int width, int height, ReadOnlySpan<Rgba> pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
            throw new ArgumentException($"picture '{name}' needs {width} x {height} pixels, got {pixels.Length}");
        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels.ToArray();
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public ReadOnlySpan<Rgba> Pixels => pixels;

    public Rgba this[int x, int y] => pixels[y * Width + x];
}
