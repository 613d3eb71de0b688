using Platform;

namespace Trackside;

// The main menu and the opening of a run.
public sealed partial class UImanager
{
    private const float OpeningSeconds = 5f;

    private static int StoredCoins => managerdata.manager?.Getcoin() ?? 0;
    private static int StoredKeys => managerdata.manager?.getkey() ?? 0;
    private static int StoredBoards => managerdata.manager?.getvan() ?? 0;
    private static int StoredHeadstarts => managerdata.manager?.GetFly() ?? 0;
    private static int StoredHighScore => managerdata.manager?.getmuving() ?? 0;

    private bool opening;

    private void awakemainmenu()
    {
        Hide(showbuyvaninthemain);
        Hide(showsetting);
        Show(panelmain);
        SetText(showvan, StoredBoards);
        SetText(showvan1, StoredBoards);
        SetText(showcoin, StoredCoins);
        SetText(showkey, StoredKeys);
        SetText(highscore, StoredHighScore);
    }

    private void Loadingonthestart()
    {
        awakemainmenu();
        Hide(panelmain);
        Animator? runCamera = RunCameraAnimator();
        if (runCamera is not null)
            runCamera.Enabled = true;
        awakemainmenu();
    }

    /// <summary>The main menu's play control: the HUD comes up and the run opens 5.8 s later.</summary>
    public void play()
    {
        // A second tap while the opening runs, or during a run, would start a second opening.
        if (opening || Playermuving.isplay)
            return;
        opening = true;
        Loadingonthestart();
        Show(panelcoin);
        Hide(panelmain);
        Hide(btnplay?.SceneObject);
        StartSequence(Playdelay(OpeningSeconds));
    }

    private IEnumerator<Wait> Playdelay(float time)
    {
        yield return Wait.Seconds(time);
        yield return Wait.Seconds(0.3f);
        Animator? runCamera = RunCameraAnimator();
        runCamera?.SetBool("play", true);
        folow.distance = 10f;
        yield return Wait.Seconds(0.5f);
        opening = false;
        Playermuving.speedmuving = 5f;
        Playermuving.isplay = true;
        if (!Settings.HasKey("hd"))
            Show(UIHowToPlay);
        SetBoostLive(false);
        Playermuving.player?.muvingtomodelonthestart();
        showitembuyflylong();
        Animator? rig = amin ?? runCamera;
        rig?.SetBool("play", true);
        rig?.SetBool("again", false);
        Hide(btnplay?.SceneObject);
        if (StoredHeadstarts <= 0)
            yield break;
        yield return Wait.Seconds(2f);
        SetBoostLive(true);
        Show(btnitemfly?.SceneObject);
        SetText(CountItemFly, StoredHeadstarts);
        StartSequence(timerforshowbtnitem());
    }

    // The run camera's controller drives the intro swing; it lives on the camera rig built after the interface.
    private Animator? RunCameraAnimator() =>
        PerencameraaAnimator ??= Perencamera.managerscen?.GetComponent<Animator>();
}
