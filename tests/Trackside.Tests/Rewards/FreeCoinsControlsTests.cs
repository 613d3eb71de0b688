using System.Numerics;
using Platform;
using Trackside.Scenes;
using Trackside.UI;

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

        Assert.Equal("PlayButton", Focus(engine));
        if (gamepad)
            keys.Tap(keys.Up, keys.Right, keys.Right);
        else
            keys.Tap(Key.Tab, Key.Tab, Key.Tab, Key.Tab);
        Assert.Equal(MainScene.FreeCoinsButton, Focus(engine));
        keys.Tap(keys.Press);
        Assert.Equal(MainScene.AppRowName + 0, Focus(engine));
        keys.Tap(keys.Down, keys.Down);
        Assert.Equal(MainScene.AppRowName + 2, Focus(engine));
        keys.Tap(keys.Down);
        Assert.Equal(MainScene.EarnKeysButtonName, Focus(engine));
        keys.Tap(keys.Up, keys.Press);
        engine.RunSeconds(1f);
        Assert.Equal(1000, world.Coins);

        keys.Tap(keys.Back);
        Assert.False(UiWorld.Shown(SceneObject.Find(MainScene.FreeCoinsOverlayName)));
        Assert.Equal("PlayButton", Focus(engine));
        Assert.Equal("1000", GameSession.Current.GameUi!.MenuCoinsLabel!.Text);
    }

    [Fact]
    public void The_page_is_opened_used_and_left_with_the_mouse()
    {
        using var world = new FreeCoinsWorld(openPage: false);
        Engine engine = world.Engine;
        var input = new ScriptedInput();
        engine.InputSource = input;

        Click(engine, input, UiWorld.Control(MainScene.FreeCoinsButton));
        Click(engine, input, world.Row(1).GetComponent<Button>()!);
        engine.RunSeconds(1f);
        Assert.Equal(500, world.Coins);
        Click(engine, input, UiWorld.Control(MainScene.CloseFreeCoinsName));

        Assert.False(UiWorld.Shown(SceneObject.Find(MainScene.FreeCoinsOverlayName)));
        Assert.Equal("500", GameSession.Current.GameUi!.MenuCoinsLabel!.Text);
    }

    private static void Click(Engine engine, ScriptedInput input, Button button)
    {
        Vector2 at = button.Placement.Rect.Center;
        input.Queue(InputEvent.PointerDown(at));
        engine.Run(1);
        input.Queue(InputEvent.PointerUp(at));
        engine.Run(2);
    }

    // The focused control's name as the next frame finds it.
    private static string? Focus(Engine engine)
    {
        engine.Run(1);
        return Ui.Focused?.Name;
    }
}
