using Trackside.Data;
using Trackside.Scenes;
namespace Trackside.Tests;

[Collection("Game")]
public sealed class PowerUpFlagsTests
{
    private static void SetAll(bool value)
    {
        PowerUpFlags.Sneakers = value;
        PowerUpFlags.DoubleCoins = value;
        PowerUpFlags.Magnet = value;
        PowerUpFlags.Jetpack = value;
        PowerUpFlags.Board = value;
        PowerUpFlags.Headstart = value;
        PowerUpFlags.MysteryBoxPending = value;
    }

    private static bool AnyPowerUp() =>
        PowerUpFlags.Sneakers || PowerUpFlags.DoubleCoins || PowerUpFlags.Magnet ||
        PowerUpFlags.Jetpack || PowerUpFlags.Board || PowerUpFlags.Headstart;

    [Fact]
    public void Ending_all_power_ups_keeps_only_the_collected_box()
    {
        GameWorld.WithMainScene().Run(1);
        SetAll(true);
        PowerUpFlags.Instance!.EndAllPowerUps();
        Assert.False(AnyPowerUp());
        Assert.True(PowerUpFlags.MysteryBoxPending);
    }

    [Fact]
    public void Loading_the_main_scene_clears_the_power_ups_but_not_the_box_and_publishes_the_instance()
    {
        var engine = GameWorld.WithMainScene();
        engine.Run(1);
        PowerUpFlags first = PowerUpFlags.Instance!;
        SetAll(true);
        engine.Scenes.Load(MainScene.Name);
        Assert.False(AnyPowerUp());
        Assert.True(PowerUpFlags.MysteryBoxPending);
        engine.Run(1);
        Assert.NotSame(first, PowerUpFlags.Instance);
    }
}
