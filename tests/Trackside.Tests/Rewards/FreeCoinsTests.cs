using Platform;
using Trackside.Rewards;
using Trackside.Scenes;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class FreeCoinsTests
{
    private const int Frames5s = 300;

    // Offline, however it comes about: a visit opens nothing and pays nothing, the earn-keys button
    // pays nothing, and the no-connection notice says why. A test that hangs gives up after its timeout.
    [Theory]
    [InlineData(null, WebAnswer.Online)]
    [InlineData("", WebAnswer.Online)]
    [InlineData("file:///etc/hosts", WebAnswer.Online)]
    [InlineData("https://online.example.com/$(reboot)", WebAnswer.Online)]
    [InlineData(FreeCoinsWorld.TestAddress, WebAnswer.Offline)]
    [InlineData(FreeCoinsWorld.TestAddress, WebAnswer.Hangs)]
    public void Offline_a_visit_and_the_earn_keys_button_pay_nothing_and_show_the_no_connection_notice(string? address, WebAnswer answer)
    {
        using var world = new FreeCoinsWorld(stored: s => SetAddress(s, address), answer: answer);
        Engine engine = world.Engine;

        Assert.True(world.Row(0).GetComponent<Button>()!.Click());
        int frames = engine.RunUntil(() => world.OfflineNoticeShown, Frames5s + 10, "the no-connection notice");
        if (answer == WebAnswer.Hangs)
            Assert.InRange(frames, Frames5s - 2, Frames5s + 2);
        else
            Assert.True(frames <= 2, $"the notice took {frames} frames");
        world.Page.EarnKeys();
        engine.RunSeconds(6f);
        // An answer after the test gave up changes nothing.
        world.Device.AnswerLate(true);
        engine.RunSeconds(3f);

        Assert.Empty(world.Device.OpenedUrls);
        Assert.Equal(0, world.Coins);
        Assert.Equal(0, world.Keys);
        // Only a usable address is ever requested.
        Assert.Equal(address == FreeCoinsWorld.TestAddress ? 2 : 0, world.Device.Requests);
        Assert.False(world.OfflineNoticeShown);
        Assert.True(world.Page.EarnKeysButton!.CanPress);
    }

    [Fact]
    public void A_visit_opens_the_store_page_and_pays_its_coins_once_even_across_sessions()
    {
        using var world = new FreeCoinsWorld();
        Engine engine = world.Engine;
        Assert.Equal(new[] { "Pocket Garden", "Tiny Harbour", "Star Quarry" }, world.ShownApps());
        Button garden = world.Row(0).GetComponent<Button>()!;

        // A second tap while the first visit is under way does nothing.
        garden.Click();
        garden.Click();
        engine.RunSeconds(1f);
        Assert.Equal(new[] { "https://store.example.com/apps/pocket-garden" }, world.Device.OpenedUrls);
        Assert.Equal(200, world.Coins);
        Assert.Equal(AppEntryRow.PaidText, world.Row(0).CoinsLabel!.Text);
        Assert.Equal("0200", world.Page.CoinsLabel!.Text);

        // Opened again, the page opens but pays nothing; the other apps still pay theirs.
        garden.Click();
        engine.RunSeconds(1f);
        world.Row(1).GetComponent<Button>()!.Click();
        engine.RunSeconds(1f);
        Assert.Equal(3, world.Device.OpenedUrls.Count);
        Assert.Equal(700, world.Coins);

        // The next time the game runs, the paid apps are still paid.
        world.Reload();
        Assert.Equal(AppEntryRow.PaidText, world.Row(0).CoinsLabel!.Text);
        Assert.Equal("+1000", world.Row(2).CoinsLabel!.Text);
        world.Row(0).GetComponent<Button>()!.Click();
        world.Engine.RunSeconds(1f);
        Assert.Equal(700, world.Coins);
    }

    [Fact]
    public void The_earn_keys_button_pays_three_keys_once_per_press_and_is_locked_until_its_reward_notice_is_over()
    {
        using var world = new FreeCoinsWorld();
        Engine engine = world.Engine;
        Button earn = world.Page.EarnKeysButton!;

        Assert.True(earn.Click());
        Assert.False(earn.Click());
        world.Page.EarnKeys();
        engine.RunSeconds(1.9f);
        Assert.Equal(0, world.Keys);
        engine.RunSeconds(0.2f);
        Assert.Equal(3, world.Keys);
        Assert.Equal("3", world.Page.KeysLabel!.Text);
        Assert.True(world.Page.RewardNotice!.IsOpen);
        Assert.Equal(FreeCoinsPanel.KeysRewardText, world.Page.RewardNoticeText!.Text);
        Assert.False(earn.CanPress);

        // While the reward notice is up, a visit and another notice wait for it.
        world.Row(0).GetComponent<Button>()!.Click();
        world.Page.ShowLoginRewardNotice();
        engine.RunSeconds(FreeCoinsPanel.NoticeSeconds + 0.1f);
        Assert.Empty(world.Device.OpenedUrls);
        Assert.Equal(FreeCoinsPanel.KeysRewardText, world.Page.RewardNoticeText.Text);
        Assert.True(earn.CanPress);

        Assert.True(earn.Click());
        engine.RunSeconds(2.1f);
        Assert.Equal(6, world.Keys);

        // Leaving the page mid-way ends the press: nothing more is paid, and the button is free again on return.
        engine.RunSeconds(FreeCoinsPanel.NoticeSeconds);
        Assert.True(earn.Click());
        Assert.True(UiWorld.Control(ObjectNames.ShopCloseButton).Click());
        engine.RunSeconds(3f);
        world.OpenPage();
        Assert.Equal(6, world.Keys);
        Assert.True(earn.CanPress);
        Assert.False(world.Page.RewardNotice.IsOpen);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_log_in_reward_button_shows_only_while_its_stored_switch_is_0_or_absent(int stored, bool shown)
    {
        using var world = new FreeCoinsWorld(stored: s => { if (stored != 0) s.SetInt(SaveKeys.FreeCoinButtonHidden, stored); });
        Assert.Equal(shown, world.Page.LoginRewardButton!.SceneObject.ActiveInHierarchy);
        if (!shown)
            return;
        Assert.Equal(FreeCoinsPanel.LoginPromptText, world.Page.LoginRewardCaption!.Text);
        world.Page.LoginRewardButton.Click();
        world.Engine.Run(1);
        Assert.True(world.Page.RewardNotice!.IsOpen);
        Assert.Equal(0, world.Coins);
    }

    private static void SetAddress(StoredSettings settings, string? address)
    {
        if (address is null)
            settings.DeleteKey(SaveKeys.ConnectionTestAddress);
        else
            settings.SetString(SaveKeys.ConnectionTestAddress, address);
    }
}
