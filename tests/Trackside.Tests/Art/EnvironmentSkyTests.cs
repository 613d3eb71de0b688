/*
 * Applies each EnvironmentSky to fresh RenderSettings, without a sun, and checks the fog and
 * ground light that come out. The named skies must bring a ground light of their own, while one
 * without it falls back to its ambient colour.
 */
using Platform;
using Trackside.Art;

namespace Trackside.Tests;

public sealed class EnvironmentSkyTests
{
    public static TheoryData<string> Skies => new() { "town", "desert", "snow" };

    /// <summary>
    /// The last arm takes "snow" and every unknown name, so a new entry in Skies needs its own arm
    /// or it tests SnowNight again.
    /// </summary>
    private static EnvironmentSky Sky(string name) => name switch
    {
        "town" => EnvironmentSky.Town,
        "desert" => EnvironmentSky.Desert,
        _ => EnvironmentSky.SnowNight,
    };

    // The far track fades into the haze; a haze of another colour than the horizon shows as a band where they meet.
    [Theory]
    [MemberData(nameof(Skies))]
    public void The_haze_is_the_horizon_s_colour_and_the_ground_throws_its_own_light(string name)
    {
        EnvironmentSky sky = Sky(name);
        var settings = new RenderSettings();
        sky.Apply(settings, sun: null);
        Assert.Equal(sky.SkyHorizon, settings.FogColor);
        Assert.Equal(sky.GroundAmbient, settings.GroundAmbient);
        Assert.NotEqual(settings.Ambient, settings.GroundAmbient);
    }

    [Fact]
    public void A_sky_without_its_own_ground_light_lights_faces_turned_down_as_those_turned_up()
    {
        // The with expression makes a changed copy, so the Town sky that other tests read keeps
        // its values.
        EnvironmentSky sky = EnvironmentSky.Town with { GroundAmbient = null, Ambient = new Rgba(1, 2, 3) };
        var settings = new RenderSettings();
        sky.Apply(settings, sun: null);
        Assert.Equal(new Rgba(1, 2, 3), settings.GroundAmbient);
    }
}
