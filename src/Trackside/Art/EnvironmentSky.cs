using System.Numerics;
using Platform;

namespace Trackside.Art;

/// <summary>
/// The sky, fog and light of one environment: the colours the sky fades between, the haze that
/// swallows the far track (the horizon's colour, so the far track melts into the sky), and the sun
/// (or moon) with the ambient light under it: the sky's on faces turned up, the light the ground
/// throws back on faces turned down (the same as the sky's when not given).
/// </summary>
public sealed record EnvironmentSky(
    Rgba SkyTop, Rgba SkyHorizon, Rgba FogColor, float FogStart, float FogEnd,
    Rgba Ambient, Rgba SunColor, float SunIntensity, Vector3 SunAngles, Rgba? GroundAmbient = null)
{
    /// <summary>A clear noon over the town: the sun high behind the runner's left shoulder.</summary>
    public static readonly EnvironmentSky Town = new(
        SkyTop: new Rgba(92, 156, 230), SkyHorizon: new Rgba(190, 220, 245), FogColor: new Rgba(190, 220, 245), FogStart: 60f, FogEnd: 220f,
        Ambient: new Rgba(104, 114, 140), SunColor: new Rgba(255, 244, 225), SunIntensity: 1f, SunAngles: new Vector3(50f, -30f, 0f),
        GroundAmbient: new Rgba(86, 90, 66));

    /// <summary>
    /// Sunset over the desert: a violet sky burning orange at the horizon, the low sun ahead on the
    /// right. Faces toward the runner are lit by a warm ambient, so trains and barriers still read.
    /// </summary>
    public static readonly EnvironmentSky Desert = new(
        SkyTop: new Rgba(70, 58, 140), SkyHorizon: new Rgba(250, 150, 92), FogColor: new Rgba(250, 150, 92), FogStart: 45f, FogEnd: 230f,
        Ambient: new Rgba(150, 104, 118), SunColor: new Rgba(255, 176, 104), SunIntensity: 1.1f, SunAngles: new Vector3(22f, -155f, 0f),
        GroundAmbient: new Rgba(150, 106, 78));

    /// <summary>
    /// A snowy night: a near-black sky, a blue haze close in, and moonlight from behind the runner
    /// bright enough for the obstacles; the houses' windows and the lamps glow on their own.
    /// </summary>
    public static readonly EnvironmentSky SnowNight = new(
        SkyTop: new Rgba(6, 10, 30), SkyHorizon: new Rgba(34, 48, 86), FogColor: new Rgba(34, 48, 86), FogStart: 25f, FogEnd: 160f,
        Ambient: new Rgba(70, 82, 120), SunColor: new Rgba(168, 186, 240), SunIntensity: 0.75f, SunAngles: new Vector3(40f, -25f, 0f),
        GroundAmbient: new Rgba(84, 94, 126));

    /// <summary>Puts this sky, fog and ambient light on <paramref name="settings"/> and this sun on <paramref name="sun"/>.</summary>
    public void Apply(RenderSettings settings, DirectionalLight? sun)
    {
        settings.SkyTop = SkyTop;
        settings.SkyHorizon = SkyHorizon;
        settings.FogColor = FogColor;
        settings.FogStart = FogStart;
        settings.FogEnd = FogEnd;
        settings.Ambient = Ambient;
        settings.GroundAmbient = GroundAmbient ?? Ambient;
        if (sun is null)
            return;
        sun.Color = SunColor;
        sun.Intensity = SunIntensity;
        sun.Transform.EulerAngles = SunAngles;
    }
}
