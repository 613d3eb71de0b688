namespace Platform;

/// <summary>The scene's sky, ambient light and distance fog.</summary>
public sealed class RenderSettings
{
    public Rgba SkyTop { get; set; } = new(92, 156, 230);

    public Rgba SkyHorizon { get; set; } = new(190, 220, 245);

    public Rgba Ambient { get; set; } = new(90, 96, 112);

    public Rgba FogColor { get; set; } = new(190, 220, 245);

    /// <summary>Fog starts at this distance from the camera and is complete at <see cref="FogEnd"/>.</summary>
    public float FogStart { get; set; } = 60f;

    public float FogEnd { get; set; } = 220f;
}
