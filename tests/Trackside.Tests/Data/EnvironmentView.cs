/*
 * Compares everything that shows an environment with the number a test expects, reading the scene
 * and settings without changing them. AssertShows starts from the selector and the stored number,
 * then checks sceneries and markers, hands the track to AssertStretchesShow and ends with sky, fog
 * and sun. Environments count from 1 and arrays from 0, hence the comparison with environment - 1,
 * which also proves that the other looks are off.
 */
using Platform;
using Trackside.Art;
using Trackside.Data;
using Trackside.Track;

namespace Trackside.Tests;

/// <summary>What the player sees of the chosen environment: its scenery, marker, stretch looks, sky and sun, and its stored number.</summary>
internal static class EnvironmentView
{
    public static void AssertShows(Engine engine, int environment)
    {
        EnvironmentSelector selector = GameSession.Of(engine).EnvironmentSelector!;
        Assert.Equal(environment, selector.SelectedEnvironment);
        Assert.Equal(environment, engine.Settings.GetInt(SaveKeys.SelectedEnvironment));
        SceneObject?[] sceneries = { selector.Environment1Scenery, selector.Environment2Scenery, selector.Environment3Scenery };
        for (int i = 0; i < EnvironmentSelector.EnvironmentCount; i++)
        {
            Assert.Equal(i == environment - 1, sceneries[i]!.ActiveSelf);
            Assert.Equal(i == environment - 1, selector.SelectionMarkers[i].ActiveSelf);
        }
        AssertStretchesShow(engine, environment);
        EnvironmentSky sky = selector.Skies[environment - 1];
        RenderSettings shown = engine.Rendering.Settings;
        // The shown values are compared with the selector's own sky entry, so changing a colour
        // there needs no change here.
        Assert.Equal((sky.SkyTop, sky.SkyHorizon, sky.FogColor, sky.FogEnd, sky.Ambient), (shown.SkyTop, shown.SkyHorizon, shown.FogColor, shown.FogEnd, shown.Ambient));
        Assert.Equal(sky.SunColor, selector.Sun!.Color);
    }

    /// <summary>Every stretch of track in play wears the look of <paramref name="environment"/> alone; returns how many there are.</summary>
    public static int AssertStretchesShow(Engine engine, int environment)
    {
        int inPlay = 0;
        foreach (SceneObject root in engine.Roots)
        {
            foreach (StretchScenery stretch in root.Transform.GetComponentsDeep<StretchScenery>())
            {
                // Inactive stretches are skipped and not counted, so a caller's minimum covers
                // only track in play.
                if (!stretch.SceneObject.ActiveInHierarchy)
                    continue;
                inPlay++;
                for (int i = 0; i < EnvironmentSelector.EnvironmentCount; i++)
                    Assert.True(stretch.Looks[i]!.ActiveSelf == (i == environment - 1), $"{stretch.SceneObject.Name} shows look {i + 1} with environment {environment}");
            }
        }
        // Without this check a scene with no active stretch would pass, as the loop would have
        // compared nothing.
        Assert.True(inPlay > 0, "no stretch of track in play");
        return inPlay;
    }
}
