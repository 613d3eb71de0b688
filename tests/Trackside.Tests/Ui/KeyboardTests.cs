using Platform;
using Trackside.Data;
using Trackside.Player;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class KeyboardTests
{
    [Fact]
    public void Enter_plays_from_the_menu_and_uses_the_keys_on_the_revival_panel_while_no_panel_takes_space_in_a_run()
    {
        Engine engine = UiWorld.Create(s =>
        {
            s.SetInt(SaveKeys.KeyCount, 2);
            s.SetInt(SaveKeys.TutorialDone, 1);
        });
        var input = new ScriptedInput();
        engine.InputSource = input;
        GameUi ui = GameSession.Current.GameUi!;
        input.Queue(InputEvent.KeyTap(Key.Enter));
        engine.Run(1);
        Assert.True(UiWorld.Shown(ui.HudPanel));
        engine.RunTill(() => GameSession.Current.Run.IsRunning, 600);
        engine.Run(2);
        Assert.Null(Ui.FrontPanel);

        GameSession.Current.Runner!.Crash();
        engine.RunTill(() => UiWorld.Shown(ui.RevivalPanel), 30);
        engine.Run(15);
        input.Queue(InputEvent.KeyTap(Key.Enter));
        engine.RunTill(() => GameSession.Current.Run.IsRunning, 60);
        Assert.Equal(1, GameSession.Current.SaveData!.GetKeyCount());
    }
}
