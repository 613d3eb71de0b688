/*
 * Ends a run: the crash is banked, a revival is offered for keys, and the result screens follow if
 * none is bought. Lost starts delayforAgain, which steps a countdown while polling selectkey, then
 * goes on to Revive or CountdownRanOut. The latter opens the mystery box or HighScoreMEnu; after
 * the results, playAgain starts a run in the same scene and Again returns to the menu. The
 * sequences work together through flags: alowcall admits one countdown at a time, runended turns
 * crashes away once the results are due, and calll guards the restart.
 */
using Platform;

namespace Trackside;

// The end of a run: banking it, the key revival with its countdown, and the high-score and game-over panels.
public sealed partial class UImanager
{
    private const int CountdownSteps = 100;
    private const float LostCameraFarClip = 3f;

    private int needkey;
    /// <summary>
    /// Crashes so far in this run. A revival leaves it standing, so the price climbs; it returns to
    /// zero when a countdown runs out.
    /// </summary>
    private int checkthedie;
    private bool alowcall;
    /// <summary>
    /// Set by Lost and kept through a revival, so a record made before one still brings up the
    /// new-high-score panel. HighScoreMEnu clears it.
    /// </summary>
    private bool showthenewsocore;
    private bool calll;
    private int creditedcoin;
    private float savedFarClip;
    private bool runended;
    private int lostscore;
    private int lostcoin;

    /// <summary>The runner crashed: banks the score and the new coins, then offers a revival.</summary>
    public void Lost()
    {
        // A crash reported after the run has ended (the result screens are up) belongs to no run.
        if (runended)
            return;
        // Compared before savemuving below is given the score, and strictly: equalling the record
        // does not count as a new one.
        if (StoredHighScore < coinmuving)
        {
            SetText(newsoccoretxt, coinmuving);
            showthenewsocore = true;
        }
        if (!Settings.HasKey("hd"))
        {
            Settings.SetInt("hd", 1);
            Makesupway.isnewgame = false;
        }
        Settings.Flush();
        Hide(UIHowToPlay);
        managerdata.manager?.savemuving(coinmuving);
        CreditNewCoins();
        // What the run scored when it ended: the result screens count up to it whatever moves afterwards.
        lostscore = coinmuving;
        lostcoin = coin;
        SetText(newcointxt, coin);
        // The banking above has run by now, but a crash reported while a countdown is up stops
        // here, so it neither raises the price nor starts a second countdown.
        if (!alowcall)
            return;
        alowcall = false;
        checkthedie++;
        SetText(yourkey, StoredKeys);
        SetText(yourkeyneed, needkey);
        StartSequence(delayforAgain());
    }

    // Coins collected before a revival were banked at that crash already: only the rest is added.
    private void CreditNewCoins()
    {
        // A counter below the credited mark is taken to have restarted. With 40 coins at the first
        // crash and 65 at the next, 40 and then 25 are saved; a later counter of 10 resets the
        // mark and saves 10.
        if (coin < creditedcoin)
            creditedcoin = 0;
        managerdata.manager?.savecoin(coin - creditedcoin);
        creditedcoin = coin;
    }

    /// <summary>Keys a revival costs after the given number of crashes in one run: 1, 2, then 2 to the power n.</summary>
    public static int KeysForRevival(int crashes) => crashes switch
    {
        <= 0 => 0,
        1 => 1,
        2 => 2,
        >= 30 => int.MaxValue,
        _ => 1 << crashes,
    };

    public IEnumerator<Wait> delayforAgain()
    {
        yield return Wait.Seconds(0.25f);
        Show(panelseleckey);
        Manageritem.mngitem?.DeleteAllItemWendie();
        // The first crash asks 1 key, the second 2, the third 1 << 3 = 8. The price holds for this
        // whole countdown, and Revive charges the same amount.
        if (checkthedie > 0)
            needkey = KeysForRevival(checkthedie);
        SetText(yourkeyneed, needkey);
        SetText(yourkey, StoredKeys);
        selectkey = false;
        Playermuving.player?.Enterdieinfart();
        Hide(btnitemfly?.SceneObject);
        DeleteAllSlider();
        yield return Wait.Seconds(0.001f);
        // One step takes one unit off the timer bar. The key request is tested before the
        // last-step test, so a tap made during the final wait still revives.
        for (int i = 0; i < CountdownSteps; i++)
        {
            if (selectkey && StoredKeys >= needkey)
            {
                Revive();
                yield return Wait.Seconds(1f);
                break;
            }
            // Too few keys: the request is dropped and the countdown goes on, so the player can
            // still ask again before it ends.
            if (selectkey)
            {
                selectkey = false;
                Show(notinapkey);
            }
            if (timerforkey is not null)
                timerforkey.Value -= 1f;
            if (i == CountdownSteps - 1)
            {
                CountdownRanOut();
                yield return Wait.Seconds(1f);
                break;
            }
            yield return Wait.Seconds(0.001f);
        }
        // Reached after either outcome, a second later; the bar is refilled for the next offer.
        alowcall = true;
        if (timerforkey is not null)
            timerforkey.Value = CountdownSteps;
    }

    private void CountdownRanOut()
    {
        goodCPU.intance?.GetStartrotay(false);
        SetLostCameraClip(true);
        Playermuving? runner = Playermuving.player;
        runner?.OurtCut();
        if (!selectkey)
        {
            // From here Lost ignores crashes until playAgain or Again clears the flag.
            runended = true;
            Playermuving.isplay = false;
            needkey = 0;
            checkthedie = 0;
            coinforuplv = 5000;
            if (runner is not null)
                runner.StartSequence(runner.playagain(0));
            // The box flag is used up here. The box screen starts HighScoreMEnu itself when it is
            // closed, so only the other branch starts it directly.
            if (Manageritem.box)
            {
                Time.TimeScale = 1f;
                Manageritem.box = false;
                ShowBoxScreen();
            }
            else
            {
                StartSequence(HighScoreMEnu());
            }
        }
        if (!showthenewsocore)
            Hide(panelseleckey);
        else if (!Manageritem.box)
            Show(showPlayeronlost);
        Hide(BtnPause);
    }

    /// <summary>
    /// Expects the caller to have checked that the stored keys cover needkey.
    /// </summary>
    private void Revive()
    {
        Soundmanager.soundmanager?.PlayAgain();
        if (getvan)
            StartSequence(Delayvankey());
        // Opened at once, because delayforAgain does so only a second later and the runner may
        // crash again before that.
        alowcall = true;
        Playermuving? runner = Playermuving.player;
        runner?.OurtCut();
        Makesupway? track = Makesupway.makemap;
        track?.StartSequence(track.MuvingbackAllemtyWenhaveitemVan(false));
        StartSequence(playnowintheseleckey());
        Camerafolow.camfolowplayer?.Intanceectff();
        runner?.backtodie();
        managerdata.manager?.savekey(-needkey);
        if (Perencamera.managerscen is not null)
            Perencamera.managerscen.height = 3f;
    }

    /// <summary>
    /// Keeps getvan off for 3 s after a revival; Revive tests it first, so these timers do not
    /// overlap.
    /// </summary>
    private IEnumerator<Wait> Delayvankey()
    {
        getvan = false;
        yield return Wait.Seconds(3f);
        getvan = true;
    }

    private IEnumerator<Wait> playnowintheseleckey()
    {
        // The flag is up only while the panel is hidden and playnowthehere runs, with no wait in
        // between.
        Playnowintheseleckey = true;
        Hide(panelseleckey);
        Playermuving.player?.playnowthehere();
        Playnowintheseleckey = false;
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>The use-keys control of the revival panel.</summary>
    public void ontheseleckey()
    {
        // Only records the request; the loop in delayforAgain checks the keys and charges them at
        // its next step.
        selectkey = true;
        Hide(panelseleckey);
    }

    public void showNorinnapkey() => Show(notinapkey);

    public void Hidenotinnapkey() => Hide(notinapkey);

    private IEnumerator<Wait> HighScoreMEnu()
    {
        if (!showthenewsocore)
        {
            Playermuving.isplay = false;
            Show(panellost);
            yield return Wait.Seconds(1f);
            // The figures go in by value, so the count-up is unaffected by the ClearRun that
            // follows.
            StartSequence(delayforcoinmuving(lostscore, lostcoin));
            ClearRun();
        }
        else
        {
            Hide(panellost);
            Playermuving.isplay = false;
            Show(NewHIGHSCOREPANEL);
            LoaDingcharacterOnshowNewHideSocore();
            showthenewsocore = false;
        }
        Hide(panelseleckey);
        yield return Wait.Seconds(1f);
        alowcall = true;
        Show(Playagainshowhide?.SceneObject);
        Hide(notinapkey);
    }

    /// <summary>The tap-to-continue control of the new-high-score panel.</summary>
    public void tabtabcontinued()
    {
        // The sequence hides this panel, so further taps do not start another count-up.
        if (NewHIGHSCOREPANEL is { ActiveSelf: true })
            StartSequence(taptocontinuedinthenewsocore());
    }

    public IEnumerator<Wait> taptocontinuedinthenewsocore()
    {
        Show(panelcoin);
        Hide(opennewHideSocore);
        Hide(NewHIGHSCOREPANEL);
        Show(showPlayeronlost);
        yield return Wait.Seconds(1f);
        StartSequence(delayforcoinmuving(lostscore, lostcoin));
        Show(panellost);
        if (lostscore >= StoredHighScore)
            managerdata.manager?.savemuving(lostscore);
    }

    private void LoaDingcharacterOnshowNewHideSocore()
    {
        Hide(panelcoin);
        Show(opennewHideSocore);
        ShowCharacterinmenulost.ShowOnly(Lischaracter);
    }

    private IEnumerator<Wait> delayforcoinmuving(int value, int value1)
    {
        // Whole-number steps lose the remainder: 1234 gives 61 a step and reaches 1220 after 20
        // steps, so the exact totals are written after the loop. Below 20 the step is 0 and the
        // figure jumps at the end.
        int step = value / 20;
        int step1 = value1 / 20;
        int sum = 0;
        int sum1 = 0;
        for (int i = 0; i < 20; i++)
        {
            yield return Wait.Seconds(0.06f);
            sum += step;
            sum1 += step1;
            SetText(yourcoinmuvingnow, sum);
            SetText(yourcoinnow, sum1);
        }
        SetText(yourcoinmuvingnow, value);
        SetText(yourcoinnow, value1);
    }

    public void ShowCharacterLost(bool value)
    {
        if (value)
            Show(showPlayeronlost);
        else
            Hide(showPlayeronlost);
    }

    /// <summary>The play-again control: a new run at once, without reloading the scene.</summary>
    public void playAgain()
    {
        if (!calll)
            return;
        runended = false;
        // The coin volume was switched off at game over; a new run in this scene needs it back.
        goodCPU.intance?.GetStartrotay(true);
        Playermuving? runner = Playermuving.player;
        Show(BtnPause);
        runner?.SetCapsule(rolled: false);
        Hide(showPlayeronlost);
        Time.TimeScale = 0.8f;
        Playermuving.speedmuving = 15f;
        Hide(Playagainshowhide?.SceneObject);
        // Stays false until playagain has waited half a second, so a second tap in that time does
        // nothing.
        calll = false;
        ClearRun();
        Hide(panellost);
        Hide(panelseleckey);
        Hide(NewHIGHSCOREPANEL);
        Hide(opennewHideSocore);
        Show(panelcoin);
        Hide(timeriteam?.SceneObject);
        SetLostCameraClip(false);
        Soundmanager.soundmanager?.PlayAgain();
        Perencamera.managerscen?.playallgame();
        StartSequence(playagain());
        showitembuyflylong();
    }

    private IEnumerator<Wait> playagain()
    {
        Playermuving.isplay = true;
        yield return Wait.Seconds(0.5f);
        calll = true;
        Playermuving.player?.clicontheplayagainseleckey();
        showitembuyflylong();
        OnOpenFlyAgain();
        // With the call above, the runner gets this call five times, from 0.5 s to 2.5 s into the
        // run. The boost button's 3 s timer starts only after that.
        for (int i = 0; i < 4; i++)
        {
            yield return Wait.Seconds(0.5f);
            Playermuving.player?.clicontheplayagainseleckey();
        }
        Show(Playagainshowhide?.SceneObject);
        StartSequence(timerforshowbtnitem());
    }

    /// <summary>The main-menu control of the game-over screen: back to the menu without reloading.</summary>
    public void Again()
    {
        runended = false;
        goodCPU.intance?.GetStartrotay(true);
        SetLostCameraClip(false);
        ClearToMenu();
        awakemainmenu();
        Hide(showPlayeronlost);
        Hide(opennewHideSocore);
        OfferPlay();
    }

    // Behind the game-over screens the camera sees only the runner; the next run needs the whole track again.
    private void SetLostCameraClip(bool lost)
    {
        Camera? camera = Camerafolow.camfolowplayer?.Camera;
        if (camera is null)
            return;
        // Saved only when the clip is really shortened, so a repeated call cannot replace the
        // saved distance with the short one. Zero in savedFarClip means there is nothing to
        // restore.
        if (lost && camera.FarClip > LostCameraFarClip)
        {
            savedFarClip = camera.FarClip;
            camera.FarClip = LostCameraFarClip;
        }
        else if (!lost && savedFarClip > 0f)
        {
            camera.FarClip = savedFarClip;
            savedFarClip = 0f;
        }
    }
}
