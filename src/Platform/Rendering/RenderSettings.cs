namespace Platform;

/// <summary>The scene's sky, ambient light and distance fog.</summary>
public sealed class RenderSettings
{
    public Rgba SkyTop { get; set; } = new(92, 156, 230);

    public Rgba SkyHorizon { get; set; } = new(190, 220, 245);

    /// <summary>The light from the sky on faces turned up; faces turned down get <see cref="GroundAmbient"/>, those between a blend.</summary>
    public Rgba Ambient { get; set; } = new(90, 96, 112);

    /// <summary>The light thrown back by the ground onto faces turned down.</summary>
    public Rgba GroundAmbient { get; set; } = new(90, 96, 112);

    public Rgba FogColor { get; set; } = new(190, 220, 245);

    /// <summary>Fog starts at this distance from the camera and is complete at <see cref="FogEnd"/>.</summary>
    public float FogStart { get; set; } = 60f;

    public float FogEnd { get; set; } = 220f;

    /// <summary>
    /// Texels along each side of the map of what the sun sees; 0 casts no shadows. A size the
    /// graphics driver refuses turns shadows off (with a log line) and the stand-ins show instead.
    /// </summary>
    public int ShadowMapSize { get; set; } = 1024;

    /// <summary>
    /// Half the width of the square around the view's near part where sun shadows fall, in world
    /// units. Narrow enough that a map texel is a few centimetres: a barrier's leg or the runner's
    /// arm then covers several, and its shadow does not break up as it moves.
    /// </summary>
    public float ShadowReach { get; set; } = 20f;
}
