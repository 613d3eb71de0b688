using Platform;

namespace Trackside;

// The power-up timer bars: each power-up lasts as long as its bar takes to fill, one tick every 0.1 s.
public sealed partial class UImanager
{
    private const float TickSeconds = 0.1f;
    private const float RestartSeconds = 0.2f;
    private const int BoardTicks = 300;
    private const float HeadstartLingerSeconds = 3f;
    // Upgrades are not capped in the shop; past this a bar would outlast any run anyway.
    private const int MaxLevel = 1000;

    private bool alowdelay = true;
    private int valuex2;

    /// <summary>Ticks of a bar at upgrade level <paramref name="value"/>: 10 s, and 3 s more a level.</summary>
    private static int Getvalueslider(int value) => Math.Clamp(value, 0, MaxLevel) * 30 + 100;

    /// <summary>The board bar as the runner starts it.</summary>
    public void delayslideritem(string nameitem) => StartSequence(delayslideritem(0, nameitem));

    /// <summary>The board bar: the board lasts 30 s; a second board while one is on restarts it.</summary>
    public IEnumerator<Wait> delayslideritem(int value, string nameitem)
    {
        if (Manageritem.van)
        {
            Manageritem.van = false;
            alowdelay = false;
            yield return Wait.Seconds(RestartSeconds);
            alowdelay = true;
            // The runner stays on its board: taking another stored board here would cost two for one.
            if (Playermuving.isplay)
                StartSequence(delayslideritem(value, nameitem));
            yield break;
        }
        Manageritem.van = true;
        OpenBar(timeriteam, panelslidervan, BoardTicks);
        for (int filled = 1; filled <= BoardTicks; filled++)
        {
            SetBar(timeriteam, filled);
            yield return Wait.Seconds(TickSeconds);
            if (!Manageritem.van || Manageritem.baylongcoin)
                break;
        }
        CloseBar(timeriteam, panelslidervan);
        if (alowdelay)
            Playermuving.player?.stopanimationitem("van", "van");
    }

    /// <summary>The magnet bar; a second magnet restarts it from empty.</summary>
    public IEnumerator<Wait> delayslideritemhut(int value)
    {
        if (Manageritem.hutcoin)
        {
            Manageritem.hutcoin = false;
            yield return Wait.Seconds(RestartSeconds);
            if (!Playermuving.isplay)
                yield break;
            Playermuving.player?.GetIkmagnet();
            StartSequence(delayslideritemhut(value));
            yield break;
        }
        Manageritem.hutcoin = true;
        int ticks = Getvalueslider(managerdata.manager?.GetDataItemMagnet() ?? 0);
        OpenBar(timeriteamhut, panelsliderhut, ticks);
        valuex2 = 0;
        while (valuex2 < ticks)
        {
            valuex2++;
            SetBar(timeriteamhut, valuex2);
            yield return Wait.Seconds(TickSeconds);
            if (!Manageritem.hutcoin)
                break;
        }
        CloseBar(timeriteamhut, panelsliderhut);
        Playermuving.player?.stopanimationitem("hutcoin", "hutcoin");
    }

    /// <summary>The double-coins bar; a second pickup restarts it from empty.</summary>
    public IEnumerator<Wait> delayslideritemx2(int value)
    {
        if (Manageritem.x2coin)
        {
            Manageritem.x2coin = false;
            yield return Wait.Seconds(RestartSeconds);
            if (Playermuving.isplay)
                StartSequence(delayslideritemx2(value));
            yield break;
        }
        Manageritem.x2coin = true;
        int ticks = Getvalueslider(managerdata.manager?.GetDataItemX2() ?? 0);
        OpenBar(timeriteamx2, panelsliderx2, ticks);
        for (int filled = 1; filled <= ticks; filled++)
        {
            SetBar(timeriteamx2, filled);
            if (!Manageritem.x2coin)
                break;
            yield return Wait.Seconds(TickSeconds);
        }
        CloseBar(timeriteamx2, panelsliderx2);
        Playermuving.player?.stopanimationitem("x2coin", "x2coin");
    }

    /// <summary>The sneakers bar; a second pair restarts it from empty.</summary>
    public IEnumerator<Wait> delayslideritemgiay(int value)
    {
        if (Manageritem.giay)
        {
            Manageritem.giay = false;
            yield return Wait.Seconds(RestartSeconds);
            if (!Playermuving.isplay)
                yield break;
            Playermuving.player?.GetGiay();
            StartSequence(delayslideritemgiay(value));
            yield break;
        }
        Manageritem.giay = true;
        int ticks = Getvalueslider(managerdata.manager?.GetDataItemGiay() ?? 0);
        OpenBar(timeriteamgiay, panelslidergiay, ticks);
        for (int filled = 1; filled <= ticks; filled++)
        {
            if (timeriteamgiay is not null)
                timeriteamgiay.Enabled = true;
            SetBar(timeriteamgiay, filled);
            yield return Wait.Seconds(TickSeconds);
            if (!Manageritem.giay)
                break;
        }
        CloseBar(timeriteamgiay, panelslidergiay);
        Playermuving.player?.stopanimationitem("giay", "giay");
    }

    /// <summary>The headstart bar, started at the flight height; full, it leaves 3 more seconds of flight.</summary>
    public IEnumerator<Wait> delayslideritembay(int value)
    {
        Perencamera.managerscen?.GetItemFly();
        int ticks = Getvalueslider(managerdata.manager?.GetDataItemFly() ?? 0);
        OpenBar(timeriteambay, panelsliderbay, ticks);
        Hide(timeriteam?.SceneObject);
        Hide(panelslidervan);
        for (int filled = 1; filled <= ticks; filled++)
        {
            SetBar(timeriteambay, filled);
            yield return Wait.Seconds(TickSeconds);
            if (!Manageritem.baylongcoin)
            {
                CloseBar(timeriteambay, panelsliderbay);
                yield break;
            }
        }
        if (Manageritem.baylongcoin)
        {
            yield return Wait.Seconds(HeadstartLingerSeconds);
            if (Manageritem.baylongcoin && Playermuving.player is { } runner)
                runner.StartSequence(runner.exitdelaydestroiitemlong());
        }
        CloseBar(timeriteambay, panelsliderbay);
    }

    /// <summary>Game over: the bars stop being sliders; each running bar closes at its next tick as its flag is gone.</summary>
    private void DeleteAllSlider()
    {
        DisableBar(timeriteam);
        DisableBar(timeriteamhut);
        DisableBar(timeriteamx2);
        DisableBar(timeriteamgiay);
        DisableBar(timeriteambay);
    }

    private static void OpenBar(Slider? bar, SceneObject? frame, int ticks)
    {
        Show(bar?.SceneObject);
        Show(frame);
        if (bar is null)
            return;
        bar.Enabled = true;
        bar.MaxValue = ticks;
        bar.Value = 0f;
    }

    private static void SetBar(Slider? bar, int filled)
    {
        if (bar is not null)
            bar.Value = filled;
    }

    private static void CloseBar(Slider? bar, SceneObject? frame)
    {
        Hide(bar?.SceneObject);
        Hide(frame);
    }

    private static void DisableBar(Slider? bar)
    {
        if (bar is not null)
            bar.Enabled = false;
    }
}
