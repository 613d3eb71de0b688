/*
 * Plays the whole way from the menu to the free-coin page and back with real input, where a wrong
 * step leaves focus or a click on the wrong control. FreeCoinsWorld starts on the menu with the
 * page closed; MenuKeys or a ScriptedInput then drives the engine, and each test ends by checking
 * the coins and that the shop is shut.
 */
using Platform;
using Trackside.Scenes;
using static Trackside.Tests.UiWorld;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class FreeCoinsControlsTests
{
    // From the menu to the page, down its rows, a visit, and back to the menu: by one kind of input alone.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_page_is_opened_used_and_left_with_the_keyboard_alone_or_the_gamepad_alone(bool gamepad)
    {
        using var world = new FreeCoinsWorld(openPage: false);
        Engine engine = world.Engine;
        var keys = new MenuKeys(engine, gamepad);

        Assert.Equal("PlayButton", FocusName(engine));
        // Tab reaches the shop button in one step, while the gamepad has to walk there by
        // direction.
        if (gamepad)
            keys.Tap(keys.Up, keys.Right, keys.Right);
        else
            keys.Tap(Key.Tab);
        Assert.Equal(ObjectNames.MenuShopButton, FocusName(engine));
        keys.Tap(keys.Press, keys.Up, keys.Right);
        Assert.Equal(ObjectNames.ShopEarnCoinsTab, FocusName(engine));
        keys.Tap(keys.Press, keys.Down);
        Assert.Equal(MainScene.AppRowName + 0, FocusName(engine));
        keys.Tap(keys.Down, keys.Down);
        Assert.Equal(MainScene.AppRowName + 2, FocusName(engine));
        // The fixture lists three apps for this platform, rows 0 to 2, so one more step down
        // leaves the list.
        keys.Tap(keys.Down);
        Assert.Equal(MainScene.EarnKeysButtonName, FocusName(engine));
        keys.Tap(keys.Up, keys.Press);
        // The visit pays only after its connection test is answered, which takes further frames.
        engine.RunSeconds(1f);
        Assert.Equal(1000, world.Coins);

        keys.Tap(keys.Back);
        Assert.False(Shown(GameSession.Current.GameUi!.ShopPanel));
        Assert.Equal("PlayButton", FocusName(engine));
        // The label puts a 0 before the amount and does not pad to a width: 1000 shows as 01000
        // and 500 as 0500.
        Assert.Equal("01000", GameSession.Current.GameUi!.MenuCoinsLabel!.Text);
    }

    [Fact]
    public void The_page_is_opened_used_and_left_with_the_mouse()
    {
        using var world = new FreeCoinsWorld(openPage: false);
        Engine engine = world.Engine;
        var input = new ScriptedInput();
        // Must be in place before the first click, since the clicks reach the engine through it.
        engine.InputSource = input;

        Click(engine, input, ObjectNames.MenuShopButton);
        // The card grows in for a moment: its controls are where they stay once it has.
        engine.RunSeconds(0.3f);
        Click(engine, input, ObjectNames.ShopEarnCoinsTab);
        engine.Run(2);
        Click(engine, input, MainScene.AppRowName + 1);
        engine.RunSeconds(1f);
        Assert.Equal(500, world.Coins);
        Click(engine, input, ObjectNames.ShopCloseButton);

        Assert.False(Shown(GameSession.Current.GameUi!.ShopPanel));
        Assert.Equal("0500", GameSession.Current.GameUi!.MenuCoinsLabel!.Text);
    }
}
