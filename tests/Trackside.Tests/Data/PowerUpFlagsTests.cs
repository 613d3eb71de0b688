/*
 * Checks the two ways power-ups end: a call to EndAll and a reload of the main scene. Both tests
 * set all the session's flags, trigger the clear and expect only the pending mystery box to
 * remain.
 */
using Trackside.Data;
using Trackside.Scenes;
namespace Trackside.Tests;

[Collection("Game")]
public sealed class PowerUpFlagsTests
{
    private static void SetAll(bool value)
    {
        GameSession.Current.PowerUps.Sneakers = value;
        GameSession.Current.PowerUps.DoubleCoins = value;
        GameSession.Current.PowerUps.Magnet = value;
        GameSession.Current.PowerUps.Jetpack = value;
        GameSession.Current.PowerUps.Board = value;
        GameSession.Current.PowerUps.Headstart = value;
        GameSession.Current.PowerUps.MysteryBoxPending = value;
    }

    /// <summary>
    /// Covers the six flags that must be cleared together; a new power-up belongs both here and in
    /// SetAll, or its clearing goes untested.
    /// </summary>
    private static bool AnyPowerUp() =>
        GameSession.Current.PowerUps.Sneakers || GameSession.Current.PowerUps.DoubleCoins || GameSession.Current.PowerUps.Magnet ||
        GameSession.Current.PowerUps.Jetpack || GameSession.Current.PowerUps.Board || GameSession.Current.PowerUps.Headstart;

    [Fact]
    public void Ending_all_power_ups_keeps_only_the_collected_box()
    {
        GameWorld.WithMainScene().Run(1);
        SetAll(true);
        GameSession.Current.PowerUps.EndAll();
        Assert.False(AnyPowerUp());
        Assert.True(GameSession.Current.PowerUps.MysteryBoxPending);
    }

    [Fact]
    public void Loading_the_main_scene_clears_the_power_ups_but_not_the_box()
    {
        var engine = GameWorld.WithMainScene();
        engine.Run(1);
        SetAll(true);
        engine.Scenes.Load(MainScene.Name);
        // No frame runs between the load and this check, so the flags must be cleared during the
        // load itself.
        Assert.False(AnyPowerUp());
        Assert.True(GameSession.Current.PowerUps.MysteryBoxPending);
    }
}
