namespace Platform;

/// <summary>How a mesh is shaded: a tint over its vertex colours, lit or unlit, opaque or see-through.</summary>
public sealed class Material
{
    public Material(Rgba color, bool unlit = false)
    {
        Color = color;
        Unlit = unlit;
    }

    /// <summary>Multiplies the vertex colours; its alpha below 255 makes the mesh see-through.</summary>
    public Rgba Color { get; set; }

    /// <summary>Ignores the light and fog (glows, sky, effects).</summary>
    public bool Unlit { get; set; }

    public bool IsTransparent => Color.A < 255;

    public static Material Default { get; } = new(Rgba.White);
}
