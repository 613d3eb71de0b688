/*
 * Feeds names that match no character or board into the stored settings and checks what the player
 * then sees, what the log says and what stays saved. The first test walks one world from the shop
 * through the menu and game-over figure to the opening cutscene, collecting warnings on the way,
 * so its order of steps matters. The second starts from the same kind of bad name and makes a real
 * choice, which must overwrite it. Both seed the setting through the ShopWorld constructor, before
 * the scene is used.
 */
using Platform;
using Trackside.Shop;
using Trackside.UI;

namespace Trackside.Tests;

/// <summary>A saved character or board that names nothing: the defaults show everywhere, the log says so once, the file keeps it until the player chooses.</summary>
[Collection("Game")]
public sealed class StoredChoiceTests
{
    public static readonly TheoryData<string, string> BadNames = Cases();

    private static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        // Each key gets the same five names, so the theory runs ten cases.
        foreach (string key in new[] { SaveKeys.ChosenCharacter, SaveKeys.ChosenBoard })
        {
            cases.Add(key, "");
            cases.Add(key, "robot");
            cases.Add(key, "NVCHINH"); // near, but names are exact
            cases.Add(key, new string('x', 5000));
            // Written raw, this name would split a log entry in two; the 5000-character one above
            // would flood it. The checks on the logged line cover both.
            cases.Add(key, "nv\nchinh\t\u0000\u2603 [error] forged");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(BadNames))]
    public void The_runner_menu_and_shop_show_the_default_and_the_saved_name_stays_until_the_player_chooses(string key, string value)
    {
        var log = new List<string>();
        // Set before the world is built, so a warning raised while the scene loads is caught too.
        Log.Sink = (level, line) =>
        {
            if (level == LogLevel.Warning && line.Contains("the saved "))
                log.Add(line);
        };
        try
        {
            var world = new ShopWorld(s => s.SetString(key, value));
            CharacterShop shop = world.Shop;
            Assert.Equal((CharacterNames.Hero, ActionButtonStates.Selected), (world.ShownPreview()?.Name, shop.ActionButtonState));
            world.OpenBoardTab();
            Assert.Equal((BoardNames.Starter, ActionButtonStates.Selected), (shop.FocusedItem?.Name, shop.ActionButtonState));
            world.Leave();

            Assert.Equal(CharacterNames.Hero, GameSession.Current.Runner!.Model?.Name);
            Assert.Equal(new[] { BoardNames.Starter }, ShownBoards());
            GameUi ui = GameSession.Current.GameUi!;
            ui.SetGameOverCharacterShown(true);
            world.Engine.Run(1);
            // Comparing the whole list fails on a second visible figure as well as on a missing
            // default.
            Assert.Equal(new[] { CharacterNames.Hero }, ShownChildren(ui.GameOverCharacter!.Transform.GetChild(0)));
            ui.SetGameOverCharacterShown(false);
            ui.StartRun();
            world.Engine.Run(1);
            OpeningCutscene opening = ui.OpeningScene!.GetComponent<OpeningCutscene>()!;
            Assert.True(opening.MainCharacterModel!.ActiveSelf, "the opening should walk the default character up the track");

            // Shop, menu and cutscene have all shown the choice by now, yet one warning in total
            // is allowed.
            string line = Assert.Single(log);
            Assert.DoesNotContain('\n', line);
            Assert.InRange(line.Length, 1, 200);
            // Opening the shop, leaving it and starting a run must not write the default over the
            // saved name.
            Assert.Equal(value, Settings.GetString(key));
        }
        finally
        {
            // The sink is static: left set, it would go on feeding this test's list during later
            // tests.
            Log.Sink = null;
        }
    }

    [Theory]
    [InlineData(SaveKeys.ChosenCharacter, CharacterNames.Girl)]
    [InlineData(SaveKeys.ChosenBoard, BoardNames.Round)]
    public void Choosing_in_the_shop_replaces_a_saved_name_that_named_nothing(string key, string chosen)
    {
        var world = new ShopWorld(s => s.SetString(key, "robot"));
        // The shop opens on its characters, so only the board case has to switch tabs.
        if (key == SaveKeys.ChosenBoard)
            world.OpenBoardTab();
        // One step right of the default, where focus rests because "robot" matches nothing, lands
        // on the expected choice.
        world.Tap(Key.Right);
        world.Engine.Run(40);
        world.Click(ObjectNames.ShopActionButton);
        Assert.Equal(chosen, Settings.GetString(key));
        Assert.Equal(ActionButtonStates.Selected, world.Shop.ActionButtonState);
    }

    // Among the runner's boards, those shown (one holder's worth: the hero's, as the runner stands).
    private static List<string> ShownBoards()
    {
        var shown = new List<string>();
        Transform holder = GameSession.Current.Runner!.HeroBoardModels!;
        for (int i = 0; i < holder.ChildCount; i++)
        {
            if (holder.GetChild(i).SceneObject.ActiveSelf)
                shown.Add(holder.GetChild(i).SceneObject.Name);
        }
        return shown;
    }

    private static List<string> ShownChildren(Transform figures)
    {
        var shown = new List<string>();
        for (int i = 0; i < figures.ChildCount; i++)
        {
            if (figures.GetChild(i).SceneObject.ActiveSelf)
                shown.Add(figures.GetChild(i).SceneObject.Name);
        }
        return shown;
    }
}
