using Platform;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class NumberPopTests
{
    // A read-out filled when the menu comes up stays still; a later change pops it, in game time (a pause holds it).
    [Fact]
    public void A_read_out_pops_when_its_number_changes_and_holds_while_time_stands_still()
    {
        Engine engine = UiWorld.Create(s => s.SetInt(SaveKeys.Coins, 100));
        GameUi ui = GameSession.Current.GameUi!;
        NumberPop pop = ui.MenuCoinsLabel!.GetComponent<NumberPop>()!;
        engine.Run(5);
        Assert.Equal(1f, pop.Progress);

        ui.MenuCoinsLabel.SetNumber(250);
        engine.Run(3);
        float partWay = pop.Progress;
        Assert.InRange(partWay, 0.01f, 0.99f);
        Time.TimeScale = 0f;
        engine.Run(30);
        Assert.Equal(partWay, pop.Progress);
        Time.TimeScale = 1f;
        engine.Run((int)MathF.Ceiling(NumberPop.Seconds * 60f) + 1);
        Assert.Equal(1f, pop.Progress);
        Assert.Equal(1f, ui.MenuCoinsLabel.GetComponent<RectTransform>()!.Scale, 3);
    }
}
