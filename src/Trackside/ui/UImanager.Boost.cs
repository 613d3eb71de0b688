using Platform;

namespace Trackside;

// The in-run headstart button: offered in the first seconds of a run.
public sealed partial class UImanager
{
    private const float BoostShownSeconds = 3f;

    private bool delayforgetitemfly = true;

    /// <summary>Refreshes the boost button: shown while headstarts are stored, live once the run is under way.</summary>
    public void showitembuyflylong()
    {
        int headstarts = StoredHeadstarts;
        if (headstarts >= 1)
        {
            Show(btnitemfly?.SceneObject);
            Playermuving? runner = Playermuving.player;
            if (runner is not null && runner.Transform.Position.Z > 10f)
                SetBoostLive(true);
        }
        else
        {
            Hide(btnitemfly?.SceneObject);
        }
        SetText(CountItemFly, headstarts);
    }

    private IEnumerator<Wait> timerforshowbtnitem()
    {
        yield return Wait.Seconds(BoostShownSeconds);
        Hide(btnitemfly?.SceneObject);
    }

    /// <summary>The boost button: spends one headstart and starts its flight.</summary>
    public void ClicOnFly()
    {
        Playermuving? runner = Playermuving.player;
        if (!delayforgetitemfly || !Playermuving.isplay || runner is null || StoredHeadstarts <= 0)
            return;
        Perencamera.managerscen?.ShowEffcts(true);
        delayforgetitemfly = false;
        StartSequence(GetFlyItem());
        Makesupway? track = Makesupway.makemap;
        track?.StartSequence(track.createcoinforitemflylong(runner.Transform.Position.Z + 40f));
        panelshowitem?.GetComponent<Animator>()?.SetBool("clic", true);
        managerdata.manager?.SaveFly(-1);
        runner.StartSequence(runner.delaydestroiitemlong());
        SetText(CountItemFly, StoredHeadstarts);
    }

    private IEnumerator<Wait> GetFlyItem()
    {
        yield return Wait.Seconds(1f);
        delayforgetitemfly = true;
    }

    private void OnOpenFlyAgain()
    {
        if (StoredHeadstarts > 0)
            panelshowitem?.GetComponent<Animator>()?.SetBool("clic", false);
    }

    // At the very start of a run the button is drawn and tappable only from the 2-second mark.
    private void SetBoostLive(bool live)
    {
        if (btnitemfly is null)
            return;
        btnitemfly.Enabled = live;
        UiImage? image = btnitemfly.GetComponent<UiImage>();
        if (image is not null)
            image.Enabled = live;
    }
}
