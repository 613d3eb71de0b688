/*
 * Follows a choice made in the shop out to the runner. A choice is saved at once but put on the
 * runner only when the shop is left, so the tests call Leave before they look at the model, and
 * fetch the runner anew after a scene reload. Two helpers do the comparing:
 * AssertRunsAsGirlOnTheShark for one known outfit, and Parts, which turns the runner's looks into
 * text for before and after.
 */
using System.Numerics;
using Platform;
using Trackside.Data;
using Trackside.Player;
using Trackside.Scenes;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class LeavingTheShopTests
{
    [Fact]
    public void The_choice_goes_on_the_runner_when_the_shop_is_left_and_stays_for_later_runs()
    {
        var world = new ShopWorld();
        // Right pages to the second character and Enter presses the action button, which holds the
        // focus in the shop.
        world.Tap(Key.Right, Key.Enter);
        world.OpenBoardTab();
        // Two steps lead from the starter board past the round one to the shark; the frames after
        // them let the list settle before the click.
        world.Tap(Key.Right, Key.Right);
        world.Engine.Run(60);
        world.Click(ObjectNames.ShopActionButton);
        // Both choices are made, yet the runner still wears the first character until the shop is
        // left.
        Assert.Equal(CharacterNames.Hero, GameSession.Current.Runner!.Model?.Name);

        world.Leave();
        AssertRunsAsGirlOnTheShark(GameSession.Current.Runner!);
        Assert.True(UiWorld.Shown(GameSession.Current.GameUi!.MainMenuPanel));
        Assert.NotEqual(ObjectNames.ShopCamera, Camera.Main?.SceneObject.Name);

        // The reload replaces the runner, so the second check shows that the outfit comes back
        // from what was saved.
        world.Engine.Scenes.Load(MainScene.Name);
        world.Engine.Run(3);
        AssertRunsAsGirlOnTheShark(GameSession.Current.Runner!);
    }

    // In, page, choose and out with the menu keys alone; in the shop Left and Right page and leave the focus where it is.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shop_works_with_the_keyboard_alone_or_the_gamepad_alone(bool gamepad)
    {
        // Starts in the main menu instead of an open shop, because getting in by keys is part of
        // the test.
        Engine engine = UiWorld.Create();
        var keys = new MenuKeys(engine, gamepad);
        keys.Tap(keys.Left, keys.Up);
        Assert.Equal(ObjectNames.OpenShopButton, Ui.Focused?.SceneObject.Name);
        keys.Tap(keys.Press);
        engine.Run(20);
        Assert.Equal(ObjectNames.ShopCamera, Camera.Main?.SceneObject.Name);

        keys.Tap(keys.Right);
        // Right has turned the page to 1, yet the focus must not have moved, or the next press
        // would hit another button.
        Assert.Equal(ObjectNames.ShopActionButton, Ui.Focused?.SceneObject.Name);
        Assert.Equal(1, Settings.GetInt(SaveKeys.ShopCharacterIndex));
        keys.Tap(keys.Press, keys.Back);
        engine.Run(20);

        Assert.Equal(CharacterNames.Girl, GameSession.Current.Runner!.Model?.Name);
        Assert.Equal("PlayButton", Ui.Focused?.SceneObject.Name);
    }

    /// <summary>
    /// Requires exactly one active character, and goes through the girl's own board holder so that
    /// each board other than the shark must be off.
    /// </summary>
    private static void AssertRunsAsGirlOnTheShark(Runner runner)
    {
        Assert.Equal(CharacterNames.Girl, runner.Model?.Name);
        Assert.Equal(new[] { CharacterNames.Girl }, runner.Characters.Where(c => c.ActiveSelf).Select(c => c.Name));
        Transform boards = runner.GirlBoardModels!;
        for (int i = 0; i < boards.ChildCount; i++)
            Assert.Equal(boards.GetChild(i).SceneObject.Name == BoardNames.Shark, boards.GetChild(i).SceneObject.ActiveSelf);
    }

    // Visiting the shop over and over, or trying another character and coming back, leaves the
    // runner's model, its sneakers and its boards exactly as they were.
    [Theory]
    [InlineData(CharacterNames.Hero)]
    [InlineData(CharacterNames.Girl)]
    [InlineData(CharacterNames.Bear)]
    public void Entering_and_leaving_the_shop_leaves_the_character_as_it_was(string character)
    {
        var world = new ShopWorld(s => s.SetString(SaveKeys.ChosenCharacter, character));
        // The first Leave puts the stored character on the runner, so the snapshot below is taken
        // from a settled state.
        world.Leave();
        Runner runner = GameSession.Current.Runner!;
        string before = Parts(runner);

        for (int visit = 0; visit < 4; visit++)
        {
            world.Enter();
            world.Leave();
            Assert.Equal(before, Parts(runner));
        }
        // Holds the name of the chosen character, not a page number; it is written back below.
        string page = Settings.GetString(SaveKeys.ChosenCharacter);
        world.Enter();
        world.Click(ObjectNames.NextCharacterButton);
        world.Click(ObjectNames.ShopActionButton);
        world.Leave();
        world.Enter();
        world.Tap(Key.Left, Key.Enter);
        // Restores the choice directly, so the final comparison does not depend on which character
        // the paging ended on. It must come before Leave, which applies it.
        Settings.SetString(SaveKeys.ChosenCharacter, page);
        world.Leave();
        Assert.Equal(before, Parts(runner));
    }

    // What the shop could disturb: which model shows and where it stands, where each sneaker sits on
    // which foot, and which boards show.
    private static string Parts(Runner runner)
    {
        var parts = new System.Text.StringBuilder();
        parts.Append(runner.Model?.Name).Append(' ').Append(Round(runner.Model!.Transform.Position)).Append(' ').Append(Round(runner.Model.Transform.EulerAngles)).AppendLine();
        // The parent's name tells which foot the sneaker hangs on; the local position and angles
        // tell how it sits there.
        foreach (SceneObject? sneaker in new[] { runner.LeftSneaker, runner.RightSneaker })
            parts.Append(sneaker!.Transform.Parent?.SceneObject.Name).Append(' ').Append(Round(sneaker.Transform.LocalPosition)).Append(' ').Append(Round(sneaker.Transform.LocalEulerAngles)).AppendLine();
        // Adds one digit for each board in child order, 1 for on and 0 for off, so a single board
        // switched differently changes the text.
        foreach (Transform? holder in new[] { runner.HeroBoardModels, runner.GirlBoardModels, runner.BearBoardModels, runner.RollingBoardModels })
        {
            for (int i = 0; i < holder!.ChildCount; i++)
                parts.Append(holder.GetChild(i).SceneObject.ActiveSelf ? '1' : '0');
        }
        return parts.ToString();
    }

    /// <summary>
    /// Four decimals hide tiny float differences that repeated visits may leave, while a real shift
    /// still shows.
    /// </summary>
    private static string Round(Vector3 v) => $"({v.X:F4}, {v.Y:F4}, {v.Z:F4})";
}
