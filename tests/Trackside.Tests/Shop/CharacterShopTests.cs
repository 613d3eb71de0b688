/*
 * Covers the character side of the shop: what a first visit shows, how paging stops at the ends,
 * and what happens when saved values name nothing. ShopWorld takes an optional callback that fills
 * the settings, which is how a test sets up an earlier save. The tests then press keys or click
 * buttons and compare the stored settings with the preview and the shop's FocusedItem.
 */
using System.Numerics;
using Platform;
using Trackside.Data;
using Trackside.Player;
using Trackside.Shop;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class CharacterShopTests
{
    [Fact]
    public void The_first_visit_on_a_fresh_install_shows_the_first_character_large_turning_and_already_chosen()
    {
        var world = new ShopWorld();

        // Assert.Single fails on no match as well as on two, and hands back the one preview that
        // is switched on.
        SceneObject shown = Assert.Single(world.Shop.CharacterPreviews, p => p.ActiveSelf);
        Assert.Equal(CharacterNames.Hero, shown.Name);
        Assert.Equal(new Vector3(CharacterShop.PreviewScale), shown.Transform.LocalScale);
        Assert.True(shown.GetComponent<FocusedItemSpin>()!.IsSpinning);
        Assert.Equal(ActionButtonStates.Selected, world.Shop.ActionButtonState);
        Assert.Equal(ObjectNames.ShopCamera, Camera.Main!.SceneObject.Name);
        // A fresh install must already own the three characters, without anything being bought.
        foreach (string owned in new[] { SaveKeys.HeroOwned, SaveKeys.GirlOwned, SaveKeys.BearOwned })
            Assert.Equal(1, Settings.GetInt(owned));
        Assert.Equal(ObjectNames.ShopActionButton, Ui.Focused?.SceneObject.Name);
    }

    // The arrows stop at the first and the last character, by key, gamepad or button, and the page is stored.
    [Theory]
    [InlineData(0, "R R R", 2)]
    [InlineData(0, "L", 0)]
    [InlineData(2, "R", 2)]
    [InlineData(2, "L pL", 0)]
    [InlineData(1, "pR >", 2)]
    [InlineData(2, "< < <", 0)]
    public void The_character_arrows_page_without_going_round(int stored, string presses, int expected)
    {
        var world = new ShopWorld(s => s.SetInt(SaveKeys.ShopCharacterIndex, stored));
        // Presses run in turn from the stored page. "R R R" from 0 goes 1, 2 and stays at 2; "L
        // pL" from 2 goes 1, 0, mixing keyboard and gamepad.
        foreach (string press in presses.Split(' '))
        {
            switch (press)
            {
                case "R": world.Tap(Key.Right); break;
                case "L": world.Tap(Key.Left); break;
                case "pR": world.Tap(Key.GamepadRight); break;
                case "pL": world.Tap(Key.GamepadLeft); break;
                case ">": world.Click(ObjectNames.NextCharacterButton); break;
                case "<": world.Click(ObjectNames.PreviousCharacterButton); break;
            }
        }

        Assert.Equal(expected, Settings.GetInt(SaveKeys.ShopCharacterIndex));
        // The stored page, the visible preview and the focused item must agree, so a page that is
        // saved but not shown would fail.
        Assert.Same(world.Preview(expected), world.ShownPreview());
        Assert.Same(world.Preview(expected), world.Shop.FocusedItem);
    }

    // A page, character or board the saved file names wrongly shows the first, says so, and the file keeps it.
    [Theory]
    [InlineData(SaveKeys.ShopCharacterIndex, "-1", "page -1")]
    [InlineData(SaveKeys.ShopCharacterIndex, "3", "page 3")]
    [InlineData(SaveKeys.ShopCharacterIndex, "two", "Playercheck")]
    [InlineData(SaveKeys.ChosenCharacter, "robot", "'robot'")]
    [InlineData(SaveKeys.ChosenBoard, "", "board ''")]
    public void A_saved_name_or_page_that_names_nothing_shows_the_first(string key, string value, string logged)
    {
        var log = new List<string>();
        // The sink is static and outlives the test, which is why it is put back to null in the
        // finally block even when an assertion fails.
        Log.Sink = (_, line) => log.Add(line);
        try
        {
            // Page numbers are stored as integers and the rest as strings. "two" therefore puts
            // text under a key that is read as a number.
            bool number = int.TryParse(value, out int page);
            var world = new ShopWorld(s =>
            {
                if (number)
                    s.SetInt(key, page);
                else
                    s.SetString(key, value);
            });
            // Opening the board tab makes FocusedItem a board, so the one visit can check the
            // preview, the runner's model and the board together.
            world.OpenBoardTab();

            Assert.Equal(CharacterNames.Hero, world.ShownPreview()?.Name);
            Assert.Equal(CharacterNames.Hero, GameSession.Current.Runner!.Model?.Name);
            Assert.Equal(BoardNames.Starter, world.Shop.FocusedItem?.Name);
            Assert.Contains(log, line => line.Contains(logged));
            // Only the text values are read back here; for the numeric rows the stored page is not
            // compared.
            if (!number)
                Assert.Equal(value, Settings.GetString(key));
        }
        finally
        {
            Log.Sink = null;
        }
    }
}
