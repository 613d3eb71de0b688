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

    /// <summary>
    /// How much the mesh shines by itself, 0 (none) to 1: that share of its colour shows whatever
    /// the light, with a brighter rim where its faces turn edge-on to the camera (gold that reads
    /// from every side).
    /// </summary>
    public float Glow { get; set; }

    /// <summary>
    /// Drawn only where the renderer casts no sun shadows: a painted stand-in for them (a round
    /// blob under a character) that would otherwise darken the ground twice.
    /// </summary>
    public bool ShadowStandIn { get; set; }

    public bool IsTransparent => Color.A < 255;

    public static Material Default { get; } = new(Rgba.White);
}
