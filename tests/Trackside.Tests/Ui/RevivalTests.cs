/*
 * Follows a crash through to a revival, the game-over screen or the next run: the offer, its price
 * in keys, the notice when keys are short, and the banking of coins and best score. Crashed sets
 * up a running game and crashes it; the tests then wait for a panel to show before they press
 * anything on it. Outcomes are read from the panels, from SaveData and from Run, so a test can
 * tell what was shown from what was paid.
 */
using Platform;
using Trackside.Data;
using Trackside.Player;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class RevivalTests
{
    /// <summary>
    /// The save is filled while the world is created, but score and coins are set on the live run
    /// just before Crash, which is what banks them. The default score of 300 against a best of
    /// 100000 keeps the high-score panel out of tests that are not about it.
    /// </summary>
    private static (Engine, GameUi, Runner) Crashed(int keys, int score = 300, int best = 100000, int coins = 0)
    {
        (Engine engine, GameUi ui, Runner runner) = UiWorld.Running(s =>
        {
            s.SetInt(SaveKeys.KeyCount, keys);
            s.SetInt(SaveKeys.BestScore, best);
            s.SetInt(SaveKeys.TutorialDone, 1);
        });
        GameSession.Current.Run.Score = score;
        GameSession.Current.Run.Coins = coins;
        runner.Crash();
        return (engine, ui, runner);
    }

    [Fact]
    public void A_first_crash_with_one_key_and_use_keys_pays_one_key_and_revives_in_place()
    {
        (Engine engine, GameUi ui, Runner runner) = Crashed(keys: 1);
        // Kept before any frame runs, so the revived runner's place can be compared with the
        // crash; up to 2 units either way still count as in place.
        float crashZ = runner.Transform.Position.Z;
        engine.RunTill(() => UiWorld.Shown(ui.RevivalPanel), 30);
        Assert.Equal("1", ui.NeededKeysLabel!.Text);
        Assert.True(UiWorld.ControlIn(ui.RevivalPanel, ObjectNames.UseKeysButton).Click());
        engine.RunTill(() => GameSession.Current.Run.IsRunning, 60);
        Assert.Equal(0, GameSession.Current.SaveData!.GetKeyCount());
        Assert.False(UiWorld.Shown(ui.RevivalPanel));
        Assert.InRange(runner.Transform.Position.Z, crashZ - 2f, crashZ + 2f);
        Assert.Equal(300, GameSession.Current.Run.Score);
        // The board is barred just after a revival and allowed again 200 frames later, a little
        // over 3 s at 60 frames per second.
        Assert.False(GameSession.Current.Run.CanSwitchOnBoard);
        engine.Run(200);
        Assert.True(GameSession.Current.Run.CanSwitchOnBoard);
        Assert.False(UiWorld.Shown(ui.GameOverPanel));
    }

    [Fact]
    public void A_key_revival_brings_the_runner_back_in_the_pickup_flash_for_its_time()
    {
        (Engine engine, GameUi ui, Runner runner) = Crashed(keys: 1);
        SceneObject flash = runner.PickupFlash!;
        engine.RunTill(() => UiWorld.Shown(ui.RevivalPanel), 30);
        // The flash is off while the offer is up, so it is the revival that turns it on.
        Assert.False(flash.ActiveSelf);
        UiWorld.ControlIn(ui.RevivalPanel, ObjectNames.UseKeysButton).Click();
        engine.RunTill(() => flash.ActiveSelf, 10);
        double shownAt = engine.Clock.GameTime;
        engine.RunTill(() => !flash.ActiveSelf, 120);
        // The flash lasts 0.6 s from the first frame it is seen. The lower bound gives way only
        // for rounding; the upper one allows a frame more, since it can only go off on a frame.
        Assert.InRange(engine.Clock.GameTime - shownAt, 0.6 - 1e-6, 0.6 + 1.0 / 60.0);
    }

    [Fact]
    public void With_no_keys_the_notice_shows_the_offer_stays_and_the_run_ends_when_the_countdown_runs_out()
    {
        (Engine engine, GameUi ui, _) = Crashed(keys: 0);
        engine.RunTill(() => UiWorld.Shown(ui.RevivalPanel), 30);
        UiWorld.ControlIn(ui.RevivalPanel, ObjectNames.UseKeysButton).Click();
        engine.Run(2);
        Assert.Equal(GameUi.NotEnoughKeysText, ui.Notices!.Showing);
        // A tap the player cannot pay for leaves the offer open and starts nothing, so the
        // countdown goes on to end the run.
        Assert.True(UiWorld.Shown(ui.RevivalPanel));
        Assert.False(GameSession.Current.Run.IsRunning);
        engine.RunTill(() => UiWorld.Shown(ui.GameOverPanel), 140);
        Assert.Null(ui.Notices.Showing);
        Assert.Equal(5000, GameSession.Current.Run.NextSpeedUpScore);
        // Another 300 frames show that the ended run does not start again by itself and that no
        // keys are taken late.
        engine.Run(300);
        Assert.False(GameSession.Current.Run.IsRunning);
        Assert.True(UiWorld.Shown(ui.PlayAgainButton!.SceneObject));
        Assert.Equal(0, GameSession.Current.SaveData!.GetKeyCount());
    }

    // The focus rests on what the player can afford: exactly enough keys is enough.
    [Theory]
    [InlineData(0, 1, ObjectNames.NoThanksButton)]
    [InlineData(1, 1, ObjectNames.UseKeysButton)]
    [InlineData(1, 2, ObjectNames.NoThanksButton)]
    [InlineData(2, 2, ObjectNames.UseKeysButton)]
    public void The_revival_offer_focuses_use_keys_only_when_the_keys_are_enough(int keys, int crashes, string focused)
    {
        (Engine engine, GameUi ui, Runner runner) = Crashed(keys: 10);
        // Buys the revivals that come before the offer under test: none when crashes is 1, one
        // when it is 2. The 10 keys Crashed was given cover them.
        for (int revival = 1; revival < crashes; revival++)
        {
            engine.RunTill(() => UiWorld.Shown(ui.RevivalPanel), 30);
            ui.RequestKeyRevival();
            engine.RunTill(() => GameSession.Current.Run.IsRunning, 60);
            engine.Run(70);
            runner.Crash();
        }
        // Brings the balance to the case's value by adding the difference, here a negative one:
        // after one paid revival 9 keys are left, and a case of 2 adds -7. It is done before
        // waiting for the panel, so the focus is chosen from the final balance.
        GameSession.Current.SaveData!.AddKeys(keys - GameSession.Current.SaveData.GetKeyCount());
        engine.RunTill(() => UiWorld.Shown(ui.RevivalPanel), 30);
        engine.Run(1);
        Assert.Equal(focused, Ui.Focused?.Name);
        Assert.True(UiWorld.Shown(Ui.Focused!.SceneObject));
        // Clicking whatever has the focus proves that the focused choice also does what the
        // balance allows.
        Ui.Focused.Click();
        engine.Run(2);
        // Bought with exactly the keys needed the run goes on with none left; declined it ends at once.
        bool revived = focused == ObjectNames.UseKeysButton;
        Assert.Equal(revived ? 0 : keys, GameSession.Current.SaveData.GetKeyCount());
        Assert.False(UiWorld.Shown(ui.RevivalPanel));
        if (revived)
            engine.RunTill(() => GameSession.Current.Run.IsRunning, 60);
        else
            Assert.True(UiWorld.Shown(ui.GameOverPanel));
    }

    // A use-keys tap without the keys, then "no thanks": the notice goes the frame the next titled screen
    // comes up, within its own 2 s, and does not come back over it or into the next run.
    [Theory]
    [InlineData("game over")]
    [InlineData("new high score")]
    [InlineData("mystery box")]
    [InlineData("next run")]
    public void Not_enough_keys_leaves_when_a_titled_screen_comes_up_and_stays_out_of_the_next_run(string next)
    {
        (Engine engine, GameUi ui, _) = Crashed(keys: 0, score: 300, best: next == "new high score" ? 100 : 100000);
        engine.RunTill(() => UiWorld.Shown(ui.RevivalPanel), 30);
        // Set before the offer is declined, because it decides that the mystery box comes up as
        // the next screen.
        GameSession.Current.PowerUps.MysteryBoxPending = next == "mystery box";
        ui.RequestKeyRevival();
        engine.Run(1);
        Assert.Equal(GameUi.NotEnoughKeysText, ui.Notices!.Showing);
        ui.DeclineRevival();
        // "next run" takes the default too: it passes through the game-over panel and leaves it by
        // play again.
        SceneObject? screen = next switch
        {
            "new high score" => ui.NewHighScorePanel,
            "mystery box" => ui.MysteryBoxScreen,
            _ => ui.GameOverPanel,
        };
        engine.RunTill(() => UiWorld.Shown(screen), 60);
        // The click is itself the condition, so it is tried again each frame until the button
        // accepts it, for up to 200 frames.
        if (next == "next run")
            engine.RunTill(() => ui.PlayAgainButton!.Click(), 200);
        // 150 frames are 2.5 s, longer than the notice's own 2 s, so one that was merely hidden
        // would have time to come back. Checking before running covers the very frame the screen
        // came up.
        for (int i = 0; i < 150; i++)
        {
            Assert.False(UiWorld.Shown(ui.Notices.Box), $"{next}: the notice is up {i} frames on");
            engine.Run(1);
        }
        Assert.Equal(next == "next run", GameSession.Current.Run.IsRunning);
    }

    /// <summary>
    /// The price is 1, then 2, then jumps to 8 and doubles from there: 2 to the power of the crash
    /// count from the third on. No crash costs nothing, and 40, whose power would not fit an int,
    /// gives int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 8)]
    [InlineData(4, 16)]
    [InlineData(5, 32)]
    [InlineData(40, int.MaxValue)]
    public void Each_revival_in_a_run_costs_more_keys(int crashes, int keys)
    {
        Assert.Equal(keys, GameUi.KeysForRevival(crashes));
    }

    [Fact]
    public void The_third_crash_of_a_run_asks_for_8_keys_and_coins_are_credited_once()
    {
        (Engine engine, GameUi ui, Runner runner) = Crashed(keys: 20, coins: 10);
        // The coins are in the save straight after the crash, before any frame runs or any offer
        // is answered.
        Assert.Equal(10, GameSession.Current.SaveData!.GetCoins());
        // Two paid revivals, each followed by a crash, lead to the third offer.
        for (int revival = 0; revival < 2; revival++)
        {
            engine.RunTill(() => UiWorld.Shown(ui.RevivalPanel), 30);
            UiWorld.ControlIn(ui.RevivalPanel, ObjectNames.UseKeysButton).Click();
            engine.RunTill(() => GameSession.Current.Run.IsRunning, 60);
            engine.Run(70);
            // Gives each stretch of running 5 coins at least, so the total is 10 + 5 + 5 = 20 or
            // more if the runner picks some up on the way.
            GameSession.Current.Run.Coins += 5;
            runner.Crash();
        }
        int runCoins = GameSession.Current.Run.Coins;
        int banked = GameSession.Current.SaveData.GetCoins();
        engine.RunTill(() => UiWorld.Shown(ui.RevivalPanel), 30);
        Assert.Equal("8", ui.NeededKeysLabel!.Text);
        // 20 - 1 - 2 = 17: the two revivals are paid for, while the third is only asked for.
        Assert.Equal(17, GameSession.Current.SaveData.GetKeyCount());
        // Every coin of the run once: the 10 banked at the first crash are not added again.
        Assert.True(runCoins >= 20);
        Assert.Equal(runCoins, banked);
    }

    [Fact]
    public void A_crash_that_beats_the_high_score_stores_it_at_once_and_the_high_score_panel_comes_first()
    {
        (Engine engine, GameUi ui, _) = Crashed(keys: 0, score: 777, best: 500);
        // The new best is saved by the crash itself, before a frame runs, so it does not depend on
        // the player getting through the panels.
        Assert.Equal(777, GameSession.Current.SaveData!.GetBestScore());
        engine.RunTill(() => UiWorld.Shown(ui.NewHighScorePanel), 160);
        // The score is padded with zeros to six digits.
        Assert.Equal("000777", ui.NewHighScoreLabel!.Text);
        // Game over waits behind the high-score panel until the player taps to continue.
        Assert.False(UiWorld.Shown(ui.GameOverPanel));
        engine.Run(2);
        Assert.True(UiWorld.ControlIn(ui.NewHighScorePanel, ObjectNames.TapToContinueButton).Click());
        engine.RunTill(() => UiWorld.Shown(ui.GameOverPanel), 90);
        Assert.False(UiWorld.Shown(ui.NewHighScorePanel));
    }

    [Fact]
    public void Use_keys_tapped_twice_in_one_frame_pays_once()
    {
        (Engine engine, GameUi ui, _) = Crashed(keys: 5);
        engine.RunTill(() => UiWorld.Shown(ui.RevivalPanel), 30);
        Button useKeys = UiWorld.ControlIn(ui.RevivalPanel, ObjectNames.UseKeysButton);
        useKeys.Click();
        useKeys.Click();
        // Asks a third time, past the button, with still no frame run since the first click. The
        // price is taken once, 5 - 1 = 4.
        ui.RequestKeyRevival();
        // Runs on for 120 frames so that a payment made late would be counted too.
        engine.Run(120);
        Assert.Equal(4, GameSession.Current.SaveData!.GetKeyCount());
    }

    [Fact]
    public void A_second_crash_report_during_the_countdown_starts_no_second_countdown()
    {
        (Engine engine, GameUi ui, Runner runner) = Crashed(keys: 5, coins: 4);
        // Crashed has already crashed the runner, so this is a repeat before any frame has run.
        // The price staying at 1 and the bank at 4 coins, not 8, show that it is neither counted
        // nor banked again.
        runner.Crash();
        engine.RunTill(() => UiWorld.Shown(ui.RevivalPanel), 30);
        Assert.Equal("1", ui.NeededKeysLabel!.Text);
        Assert.Equal(4, GameSession.Current.SaveData!.GetCoins());
    }
}
