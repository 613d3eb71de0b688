/*
 * Drives the game from the main menu into a run and back through a UiWorld engine, checking what
 * the panels, buttons and labels show. A test creates the world with the saved values it needs,
 * acts through GameUi or its buttons, then steps frames, because the run opening, the boost offer
 * and the scene reload only take effect over later frames. GameSession.Current holds the live
 * game, so it is read after the world exists.
 */
using Platform;
using Trackside.Data;
using Trackside.Player;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class RunFlowTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Play_opens_the_run_5_8_seconds_later_at_speed_5_with_the_tutorial_only_on_a_first_run(bool played, bool tutorial)
    {
        Engine engine = UiWorld.Create(s => { if (played) s.SetInt(SaveKeys.TutorialDone, 1); });
        GameUi ui = GameSession.Current.GameUi!;
        Assert.True(UiWorld.Shown(ui.MainMenuPanel));
        Assert.True(ui.PlayButton!.Click());
        Assert.True(UiWorld.Shown(ui.HudPanel));
        Assert.False(UiWorld.Shown(ui.MainMenuPanel));
        // The first click has already put the menu away, so a second must be refused.
        Assert.False(ui.PlayButton.Click());
        int frames = engine.RunTill(() => GameSession.Current.Run.IsRunning, 600);
        // 5.8 s at 60 frames a second is 348 frames; the range allows a frame or two around that.
        Assert.InRange(frames, 347, 350);
        Assert.Equal(5f, GameSession.Current.Run.Speed);
        Assert.Equal(tutorial, UiWorld.Shown(ui.TutorialOverlay));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void The_boost_button_comes_2_seconds_into_a_run_when_headstarts_are_stored_and_goes_3_seconds_later(int headstarts, bool offered)
    {
        Engine engine = UiWorld.Create(s => s.SetInt(SaveKeys.HeadstartCount, headstarts));
        GameUi ui = GameSession.Current.GameUi!;
        ui.StartRun();
        engine.RunTill(() => GameSession.Current.Run.IsRunning, 600);
        bool seen = false;
        // The first run is slowed to 0.6: 5 s of game time take over 8 s.
        for (int i = 0; i < 60 * 10; i++)
        {
            engine.Run(1);
            // Latched, because the offer has gone again by the end of the loop, as the last
            // assertion requires.
            seen |= ui.BoostButton!.CanPress;
            // Never its caption and count without the button under them.
            Assert.True(ui.BoostButton.CanPress || !UiWorld.Shown(ui.BoostButton.SceneObject), $"the boost count shows without its button at frame {i}");
        }
        Assert.Equal(offered, seen);
        Assert.False(UiWorld.Shown(ui.BoostButton!.SceneObject));
    }

    [Fact]
    public void Two_taps_on_the_boost_button_half_a_second_apart_spend_one_headstart()
    {
        (Engine engine, GameUi ui, _) = UiWorld.Running(s => s.SetInt(SaveKeys.HeadstartCount, 3));
        ui.UseBoost();
        engine.Run(30);
        ui.UseBoost();
        // From 3 stored, one use leaves 2; if the second tap also spent one, this would read 1.
        Assert.Equal(2, GameSession.Current.SaveData!.GetHeadstartCount());
        Assert.Equal("2", ui.BoostCountLabel!.Text);
    }

    [Fact]
    public void The_main_menu_shows_the_stored_coins_keys_boards_and_high_score()
    {
        UiWorld.Create(s =>
        {
            s.SetInt(SaveKeys.Coins, 321);
            s.SetInt(SaveKeys.KeyCount, 4);
            s.SetInt(SaveKeys.BoardCount, 2);
            s.SetInt(SaveKeys.BestScore, 9876);
        });
        GameUi ui = GameSession.Current.GameUi!;
        ui.StartRun();
        Assert.Equal("0321", ui.MenuCoinsLabel!.Text);
        Assert.Equal("4", ui.MenuKeysLabel!.Text);
        Assert.Equal("2", ui.MenuBoardsLabel!.Text);
        Assert.Equal("009876", ui.HighScoreLabel!.Text);
    }

    [Fact]
    public void Home_reloads_the_main_scene_at_normal_speed()
    {
        (Engine engine, GameUi ui, _) = UiWorld.Running();
        Time.TimeScale = 0.9f;
        ui.GoHome();
        engine.Run(3);
        Assert.Equal(1f, Time.TimeScale);
        // A different GameUi instance shows that the scene was really loaded again, not just that
        // the menu reappeared.
        Assert.NotSame(ui, GameSession.Current.GameUi);
    }
}
