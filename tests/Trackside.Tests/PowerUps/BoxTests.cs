/*
 * Checks the mystery box from the tap to the stored reward: the wait between rewards, the odds and
 * amounts of the four rewards, and the order of the screens. Each test sets up a course with
 * PowerUpWorld.Course, takes the GameUi from GameSession.Current and works it through its buttons
 * and labels. The last test goes the long way round, from a box picked up on the track through a
 * crash to the end of the run.
 */
using Platform;
using Trackside.Data;
using Trackside.Player;
using Trackside.Track;
using Trackside.UI;

namespace Trackside.Tests;

/// <summary>
/// Tests in one xUnit collection run one after another, which these need because
/// GameSession.Current and Settings are shared static state.
/// </summary>
[Collection("Game")]
public sealed class BoxTests
{
    private static bool Tap(GameUi ui) => ui.MysteryBoxScreen!.FindChild(ObjectNames.MysteryBox)!.GetComponent<Button>()!.Click();

    [Fact]
    public void Two_taps_a_second_apart_give_one_reward_and_a_tap_five_seconds_on_another()
    {
        (Engine engine, _, _) = PowerUpWorld.Course();
        GameUi ui = GameSession.Current.GameUi!;
        ui.ShowBoxScreen();
        engine.Run(1);
        Assert.True(Tap(ui));
        Assert.NotEqual("", ui.MysteryBoxRewardLabel!.Text);
        engine.RunSeconds(1f);
        // Blanking the label makes a second reward detectable, since a grant would write its text
        // here again.
        ui.MysteryBoxRewardLabel.Text = "";
        Tap(ui);
        Assert.Equal("", ui.MysteryBoxRewardLabel.Text);
        // The third tap comes 5.2 seconds after the first but only 4.2 after the second, so a tap
        // that gives nothing must not restart the wait.
        engine.RunSeconds(4.2f);
        Tap(ui);
        Assert.NotEqual("", ui.MysteryBoxRewardLabel.Text);
    }

    [Fact]
    public void Each_of_the_four_rewards_comes_about_a_quarter_of_the_time_and_is_credited()
    {
        (Engine engine, _, _) = PowerUpWorld.Course();
        GameUi ui = GameSession.Current.GameUi!;
        int coins = Settings.GetInt(SaveKeys.Coins), boards = Settings.GetInt(SaveKeys.BoardCount), keys = Settings.GetInt(SaveKeys.KeyCount);
        string[] texts = { "Get 500 coin", "Get 1000 coin", "x3 skateboard", "x1 Key revival" };
        int[] seen = new int[4];
        for (int i = 0; i < 4000; i++)
        {
            ui.GrantRandomBoxReward();
            // An unknown text gives index -1 and throws, so a reward outside the list fails the
            // test.
            seen[Array.IndexOf(texts, ui.MysteryBoxRewardLabel!.Text)]++;
        }
        // An even split of 4000 is 1000 each; the margin of 120 is over four standard deviations
        // (about 27), so chance alone hardly ever fails it.
        foreach (int n in seen)
            Assert.InRange(n, 880, 1120);
        Assert.Equal(coins + 500 * seen[0] + 1000 * seen[1], Settings.GetInt(SaveKeys.Coins));
        Assert.Equal(boards + 3 * seen[2], Settings.GetInt(SaveKeys.BoardCount));
        Assert.Equal(keys + seen[3], Settings.GetInt(SaveKeys.KeyCount));
    }

    [Fact]
    public void The_box_screen_opens_with_its_reward_then_offers_to_continue()
    {
        (Engine engine, _, _) = PowerUpWorld.Course();
        GameUi ui = GameSession.Current.GameUi!;
        ui.ShowBoxScreen();
        engine.Run(1);
        Assert.True(ui.MysteryBoxScreen!.ActiveSelf);
        Assert.False(ui.MysteryBoxRays!.ActiveSelf || ui.MysteryBoxContinueButton!.SceneObject.ActiveSelf || ui.MysteryBoxRewardLabel!.SceneObject.ActiveSelf);
        Tap(ui);
        Assert.True(ui.MysteryBoxRays.ActiveSelf && ui.MysteryBoxRewardLabel.SceneObject.ActiveSelf && ui.MysteryBoxRewardCaption!.SceneObject.ActiveSelf);
        engine.RunSeconds(0.8f);
        Assert.True(ui.MysteryBoxContinueButton.Click());
        Assert.False(ui.MysteryBoxScreen.ActiveSelf);
    }

    [Fact]
    public void A_run_ended_with_a_box_shows_the_box_screen_then_the_game_over_panel()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        runner.Ahead(track.MysteryBoxTemplate, 2f, y: 0.7f);
        engine.Run(20);
        Assert.True(GameSession.Current.PowerUps.MysteryBoxPending);
        runner.Crash();
        GameUi ui = GameSession.Current.GameUi!;
        engine.RunUntil(() => ui.MysteryBoxScreen!.ActiveSelf, 600);
        Assert.True(ui.MysteryBoxScreen!.ActiveSelf);
        Assert.False(GameSession.Current.PowerUps.MysteryBoxPending);
        Assert.False(ui.GameOverPanel is { ActiveSelf: true });
        Tap(ui);
        engine.RunSeconds(0.8f);
        Assert.True(ui.MysteryBoxContinueButton!.Click());
        engine.Run(2);
        Assert.False(ui.MysteryBoxScreen.ActiveSelf);
        // Either panel will do, as a new high score may be shown in place of the plain game over
        // panel.
        if (ui.GameOverPanel is not null)
            Assert.True(ui.GameOverPanel.ActiveSelf || ui.NewHighScorePanel is { ActiveSelf: true });
    }
}
