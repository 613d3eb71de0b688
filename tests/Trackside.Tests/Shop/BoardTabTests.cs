/*
 * Exercises the shop's board tab through ShopWorld: which card counts as in focus, how choosing a
 * board stays apart from choosing a character, and how fast the focused item turns. Paging or
 * clicking only starts the list moving, so the tests run frames until it has settled before they
 * read FocusedItem or press the action button. ShownBoards reports which board models can be seen.
 */
using System.Numerics;
using Platform;
using Trackside.Data;
using Trackside.Player;
using Trackside.Shop;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class BoardTabTests
{
    // The second card sits one pitch down the list; the list is held where it is put (no settling).
    [Theory]
    [InlineData(0.19f, true)]
    [InlineData(-0.19f, true)]
    [InlineData(0.2f, false)]
    [InlineData(0.5f, false)]
    public void A_card_nearer_the_marker_than_a_fifth_of_a_unit_is_in_focus(float offset, bool focused)
    {
        var world = new ShopWorld();
        world.OpenBoardTab();
        CharacterShop shop = world.Shop;
        shop.SettleRate = 0f;
        // A scroll of exactly one pitch puts the second card on the marker. An offset of 0.19
        // stops the list 0.19 units' worth of pixels short of that, and the limit of 0.2 is itself
        // out of focus.
        shop.BoardList!.Scroll = shop.CardPitch - offset * CharacterShop.ListPixelsPerUnit;
        world.Engine.Run(3);

        RectTransform round = shop.BoardCards[1];
        Assert.Equal(focused ? CharacterShop.FocusedCardScale : 1f, round.Scale);
        Assert.Equal(focused, round.GetComponent<FocusedItemSpin>()!.IsSpinning);
        Assert.Equal(focused, ShownBoards(shop).Contains(BoardNames.Round));
        // FocusedItem is not cleared when the second card is out of range; it still names the
        // starter board.
        Assert.Equal(focused ? BoardNames.Round : BoardNames.Starter, shop.FocusedItem?.Name);
    }

    // Each tab has its own button state: on a fresh install the first character is the chosen one,
    // and a board can still be chosen; then a character, and a board again.
    [Fact]
    public void Boards_and_characters_are_each_chosen_in_their_own_tab()
    {
        var world = new ShopWorld();
        CharacterShop shop = world.Shop;
        Assert.Equal(ActionButtonStates.Selected, shop.ActionButtonState);

        world.OpenBoardTab();
        Assert.Equal((BoardNames.Starter, ActionButtonStates.Selected), (shop.FocusedItem?.Name, shop.ActionButtonState));
        world.Tap(Key.Right);
        // The board list slides to the next card, so the focus is read only after it has had time
        // to arrive. The character tab below is read straight after the key.
        world.Engine.Run(40);
        Assert.Equal((BoardNames.Round, ActionButtonStates.Select), (shop.FocusedItem?.Name, shop.ActionButtonState));
        world.Click(ObjectNames.ShopActionButton);
        Assert.Equal(BoardNames.Round, Settings.GetString(SaveKeys.ChosenBoard));
        Assert.Equal(ActionButtonStates.Selected, shop.ActionButtonState);

        world.Click(ObjectNames.CharacterTabButton);
        // The button now speaks for the character again, still the first one, and not for the
        // board just chosen.
        Assert.Equal(ActionButtonStates.Selected, shop.ActionButtonState);
        world.Tap(Key.Right);
        Assert.Equal(ActionButtonStates.Select, shop.ActionButtonState);
        world.Click(ObjectNames.ShopActionButton);
        Assert.Equal(CharacterNames.Girl, Settings.GetString(SaveKeys.ChosenCharacter));
        Assert.Equal(ActionButtonStates.Selected, shop.ActionButtonState);

        // The tab comes back with the chosen board in focus, so one more step to the right reaches
        // the third board.
        world.OpenBoardTab();
        Assert.Equal((BoardNames.Round, ActionButtonStates.Selected), (shop.FocusedItem?.Name, shop.ActionButtonState));
        world.Tap(Key.GamepadRight);
        world.Engine.Run(40);
        world.Click(ObjectNames.ShopActionButton);
        Assert.Equal(BoardNames.Shark, Settings.GetString(SaveKeys.ChosenBoard));
        Assert.Equal(CharacterNames.Girl, Settings.GetString(SaveKeys.ChosenCharacter));
    }

    // A click on a card brings it to the marker; the list settles there and focuses it.
    [Fact]
    public void Clicking_a_board_card_focuses_it()
    {
        var world = new ShopWorld();
        world.OpenBoardTab();
        world.Click(world.Shop.BoardCards[1].Rect.Center);
        world.Engine.Run(60);

        Assert.Equal(BoardNames.Round, world.Shop.FocusedItem?.Name);
        // Exact equality: the list must land on the card's position, not merely come close to it.
        Assert.Equal(world.Shop.CardPitch, world.Shop.BoardList!.Scroll);
        // Distinct folds repeated names into one, so the test fails only if a different board
        // shows as well.
        Assert.Equal(new[] { BoardNames.Round }, ShownBoards(world.Shop).Distinct().ToArray());
    }

    // The turn is per second of game time: the same at 30 and at 60 frames a second.
    [Theory]
    [InlineData(true, 30, 45f)]
    [InlineData(true, 60, 45f)]
    [InlineData(false, 30, 120f)]
    [InlineData(false, 60, 120f)]
    public void The_item_in_focus_turns_per_second_not_per_frame(bool characterTab, int framesPerSecond, float degreesInHalfASecond)
    {
        var world = new ShopWorld();
        if (!characterTab)
            world.OpenBoardTab();
        FocusedItemSpin spin = (characterTab ? world.Shop.FocusedItem : world.Shop.BoardCards[0].SceneObject)!.GetComponent<FocusedItemSpin>()!;
        // The angle below is measured from no rotation, so any turn gained while the shop was
        // opening must be gone. Switching the spin off and on starts it afresh.
        spin.IsSpinning = false;
        spin.IsSpinning = true;
        // Half a second either way: 15 frames of 1/30 or 30 frames of 1/60. The expected angles
        // thus mean 90 degrees a second for characters and 240 for boards.
        for (int i = 0; i < framesPerSecond / 2; i++)
            world.Engine.RunFrame(1f / framesPerSecond);

        Quaternion turned = spin.Item!.LocalRotation;
        // A rotation's W is the cosine of half its angle: 0.5 gives 120 degrees, about 0.924 gives
        // 45. Abs is there because a quaternion and its negative are the same rotation, and the
        // clamp keeps a rounding error above 1 from making Acos return NaN.
        float degrees = 2f * MathF.Acos(Math.Clamp(MathF.Abs(turned.W), 0f, 1f)) * 180f / MathF.PI;
        Assert.Equal(degreesInHalfASecond, degrees, 0.5f);
    }

    /// <summary>
    /// Looks at ActiveInHierarchy, so a board that is switched on under a hidden parent does not
    /// count as shown.
    /// </summary>
    private static List<string> ShownBoards(CharacterShop shop)
    {
        var shown = new List<string>();
        foreach (SceneObject board in shop.BoardModels)
        {
            if (board.ActiveInHierarchy)
                shown.Add(board.Name);
        }
        return shown;
    }
}
