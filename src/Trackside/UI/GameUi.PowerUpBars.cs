using Platform;
using Trackside.Cameras;
using Trackside.Data;
using Trackside.Player;

namespace Trackside.UI;

// The power-up timer bars: each power-up lasts as long as its bar takes to fill, one tick every 0.1 s.
public sealed partial class GameUi
{
    private const float TickSeconds = 0.1f;
    private const float RestartSeconds = 0.2f;
    private const int BoardTicks = 300;
    private const float HeadstartLingerSeconds = 3f;
    // The shop sells no level past the top; a damaged save's higher level counts as the top.
    private const int MaxLevel = SaveData.TopUpgradeLevel;

    private bool boardBarEndsBoard = true;
    private int magnetBarFill;

    /// <summary>Ticks of a bar at upgrade level <paramref name="value"/>: 10 s, and 3 s more a level.</summary>
    private static int BarTicksForLevel(int value) => Math.Clamp(value, 0, MaxLevel) * 30 + 100;

    /// <summary>The board bar as the runner starts it.</summary>
    public void StartBoardBar() => StartSequence(RunBoardBar());

    /// <summary>The board bar: the board lasts 30 s; a second board while one is on restarts it.</summary>
    public IEnumerator<Wait> RunBoardBar()
    {
        if (Session.PowerUps.Board)
        {
            Session.PowerUps.Board = false;
            boardBarEndsBoard = false;
            yield return Wait.Seconds(RestartSeconds);
            boardBarEndsBoard = true;
            // The runner stays on its board: taking another stored board here would cost two for one.
            if (Session.Run.IsRunning)
                StartSequence(RunBoardBar());
            yield break;
        }
        Session.PowerUps.Board = true;
        OpenBar(BoardBar, BoardBarFrame, BoardTicks);
        for (int filled = 1; filled <= BoardTicks; filled++)
        {
            SetBar(BoardBar, filled);
            yield return Wait.Seconds(TickSeconds);
            if (!Session.PowerUps.Board || Session.PowerUps.Headstart)
                break;
        }
        CloseBar(BoardBar, BoardBarFrame);
        if (boardBarEndsBoard)
            Session.Runner?.EndPowerUp(AnimParams.OnBoard, PowerUpName.Board);
    }

    /// <summary>The magnet bar; a second magnet restarts it from empty.</summary>
    public IEnumerator<Wait> RunMagnetBar()
    {
        if (Session.PowerUps.Magnet)
        {
            Session.PowerUps.Magnet = false;
            yield return Wait.Seconds(RestartSeconds);
            if (!Session.Run.IsRunning)
                yield break;
            Session.Runner?.HoldUpMagnet();
            StartSequence(RunMagnetBar());
            yield break;
        }
        Session.PowerUps.Magnet = true;
        int ticks = BarTicksForLevel(Session.SaveData?.GetMagnetLevel() ?? 0);
        OpenBar(MagnetBar, MagnetBarFrame, ticks);
        magnetBarFill = 0;
        while (magnetBarFill < ticks)
        {
            magnetBarFill++;
            SetBar(MagnetBar, magnetBarFill);
            yield return Wait.Seconds(TickSeconds);
            if (!Session.PowerUps.Magnet)
                break;
        }
        CloseBar(MagnetBar, MagnetBarFrame);
        Session.Runner?.EndPowerUp(AnimParams.Magnet, PowerUpName.Magnet);
    }

    /// <summary>The double-coins bar; a second pickup restarts it from empty.</summary>
    public IEnumerator<Wait> RunDoubleCoinsBar()
    {
        if (Session.PowerUps.DoubleCoins)
        {
            Session.PowerUps.DoubleCoins = false;
            yield return Wait.Seconds(RestartSeconds);
            if (Session.Run.IsRunning)
                StartSequence(RunDoubleCoinsBar());
            yield break;
        }
        Session.PowerUps.DoubleCoins = true;
        int ticks = BarTicksForLevel(Session.SaveData?.GetDoubleCoinsLevel() ?? 0);
        OpenBar(DoubleCoinsBar, DoubleCoinsBarFrame, ticks);
        for (int filled = 1; filled <= ticks; filled++)
        {
            SetBar(DoubleCoinsBar, filled);
            if (!Session.PowerUps.DoubleCoins)
                break;
            yield return Wait.Seconds(TickSeconds);
        }
        CloseBar(DoubleCoinsBar, DoubleCoinsBarFrame);
        Session.Runner?.EndPowerUp(AnimParams.DoubleCoins, PowerUpName.DoubleCoins);
    }

    /// <summary>The sneakers bar; a second pair restarts it from empty.</summary>
    public IEnumerator<Wait> RunSneakersBar()
    {
        if (Session.PowerUps.Sneakers)
        {
            Session.PowerUps.Sneakers = false;
            yield return Wait.Seconds(RestartSeconds);
            if (!Session.Run.IsRunning)
                yield break;
            Session.Runner?.PutOnSneakers();
            StartSequence(RunSneakersBar());
            yield break;
        }
        Session.PowerUps.Sneakers = true;
        int ticks = BarTicksForLevel(Session.SaveData?.GetSneakersLevel() ?? 0);
        OpenBar(SneakersBar, SneakersBarFrame, ticks);
        for (int filled = 1; filled <= ticks; filled++)
        {
            if (SneakersBar is not null)
                SneakersBar.Enabled = true;
            SetBar(SneakersBar, filled);
            yield return Wait.Seconds(TickSeconds);
            if (!Session.PowerUps.Sneakers)
                break;
        }
        CloseBar(SneakersBar, SneakersBarFrame);
        Session.Runner?.EndPowerUp(AnimParams.Sneakers, PowerUpName.Sneakers);
    }

    /// <summary>The headstart bar, started at the flight height; full, it leaves 3 more seconds of flight.</summary>
    public IEnumerator<Wait> RunHeadstartBar()
    {
        Session.RunCamera?.SoftenHeightFollow();
        int ticks = BarTicksForLevel(Session.SaveData?.GetHeadstartLevel() ?? 0);
        OpenBar(HeadstartBar, HeadstartBarFrame, ticks);
        Hide(BoardBar?.SceneObject);
        Hide(BoardBarFrame);
        for (int filled = 1; filled <= ticks; filled++)
        {
            SetBar(HeadstartBar, filled);
            yield return Wait.Seconds(TickSeconds);
            if (!Session.PowerUps.Headstart)
            {
                CloseBar(HeadstartBar, HeadstartBarFrame);
                yield break;
            }
        }
        if (Session.PowerUps.Headstart)
        {
            yield return Wait.Seconds(HeadstartLingerSeconds);
            if (Session.PowerUps.Headstart && Session.Runner is { } runner)
                runner.StartSequence(runner.EndHeadstartFlight());
        }
        CloseBar(HeadstartBar, HeadstartBarFrame);
    }

    /// <summary>Game over: the bars stop being sliders; each running bar closes at its next tick as its flag is gone.</summary>
    private void DisableAllBars()
    {
        DisableBar(BoardBar);
        DisableBar(MagnetBar);
        DisableBar(DoubleCoinsBar);
        DisableBar(SneakersBar);
        DisableBar(HeadstartBar);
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
