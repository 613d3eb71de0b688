/*
 * Checks what clears the static power-up flags and what leaves them set. Each test raises all the
 * flags with SetAll, triggers a clear through DeleteAllItemWendie or a scene load, and then reads
 * them through AnyPowerUp.
 */
namespace Trackside.Tests;

[Collection("Game")]
public sealed class ManageritemTests
{
    private static void SetAll(bool value)
    {
        Manageritem.giay = value;
        Manageritem.x2coin = value;
        Manageritem.hutcoin = value;
        Manageritem.baycoin = value;
        Manageritem.van = value;
        Manageritem.baylongcoin = value;
        Manageritem.box = value;
    }

    /// <summary>
    /// Leaves out box on purpose, because both tests expect it to stay true while these flags go
    /// false.
    /// </summary>
    private static bool AnyPowerUp() =>
        Manageritem.giay || Manageritem.x2coin || Manageritem.hutcoin ||
        Manageritem.baycoin || Manageritem.van || Manageritem.baylongcoin;

    [Fact]
    public void Ending_all_power_ups_keeps_only_the_collected_box()
    {
        GameWorld.WithMainScene().Run(1);
        SetAll(true);
        Manageritem.mngitem!.DeleteAllItemWendie();
        Assert.False(AnyPowerUp());
        Assert.True(Manageritem.box);
    }

    [Fact]
    public void Loading_the_main_scene_clears_the_power_ups_but_not_the_box_and_publishes_the_instance()
    {
        var engine = GameWorld.WithMainScene();
        engine.Run(1);
        Manageritem first = Manageritem.mngitem!;
        SetAll(true);
        engine.Scenes.Load(MainScene.Name);
        Assert.False(AnyPowerUp());
        Assert.True(Manageritem.box);
        // The flags are already clear straight after the load, but the new instance is checked
        // only after a frame has run.
        engine.Run(1);
        Assert.NotSame(first, Manageritem.mngitem);
    }
}
