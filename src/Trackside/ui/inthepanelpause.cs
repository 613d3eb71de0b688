using Platform;

namespace Trackside;

/// <summary>The pause panel: freezes the run at time scale 0 and resumes it through a 3-2-1 countdown.</summary>
public sealed class inthepanelpause : Component
{
    public static inthepanelpause? pauses;
    public static float datatime = 1f;
    public static bool ispause;

    public SceneObject? panelpause;
    public SceneObject? panelshowitem;
    public SceneObject? panelmain;
    public SceneObject? panelseting;
    public SceneObject? btnMe, btnbuyvan, btnsetinginthemain, btnopenshopinthemain, tabplaymain;
    public SceneObject? showtextwhait;
    public TextLabel? delaysecon;
    public Animator? amindelay;
    public int delaysecons = 3;

    protected override void Start()
    {
        pauses = this;
        ispause = false;
        // The countdown number is shared across scene loads; a fresh scene starts with none running.
        Delaystart.delaysecons = 3;
    }

    // Esc or P pauses a run and resumes it.
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) && !Input.GetKeyDown(Key.P))
            return;
        if (panelpause is { ActiveSelf: true })
            Resume();
        else
            pause();
    }

    /// <summary>The pause button: only in a run at full speed and not while a resume countdown runs.</summary>
    public void pause()
    {
        // The run flag also rules out the run opening and the revival countdown, whose timing must not freeze.
        if (!Playermuving.isplay || Playermuving.speedmuving <= 10f || Delaystart.delaysecons != 3)
            return;
        if (showtextwhait is { ActiveSelf: true })
            return;
        autoscale.atsc?.toscale();
        UImanager.Show(panelpause);
        UImanager.Hide(panelshowitem);
        if (Time.TimeScale != 0f)
            datatime = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    /// <summary>The resume button: the countdown plays with the game still frozen.</summary>
    public void Resume()
    {
        if (panelpause is not { ActiveSelf: true })
            return;
        UImanager.Show(showtextwhait);
        UImanager.Hide(panelpause);
        UImanager.Show(panelshowitem);
        amindelay?.SetBool("delay", false);
    }

    /// <summary>A resume paced in game time: the runner is held still for 1.5 s, then set going again.</summary>
    public IEnumerator<Wait> delayforBack()
    {
        amindelay?.SetBool("delay", true);
        int count = 3;
        SetCount(count);
        UImanager.Show(showtextwhait);
        for (int i = 0; i < 30; i++)
        {
            yield return Wait.Seconds(0.05f);
            Playermuving.player?.PauseGame();
            if (i == 10 || i == 20 || i == 29)
                SetCount(--count);
        }
        UImanager.Hide(showtextwhait);
        UImanager.Show(panelshowitem);
        amindelay?.SetBool("delay", false);
        Playermuving.player?.ExitPause();
        yield return Wait.Seconds(0.3f);
    }

    public void showdelaytext()
    {
        SetCount(delaysecons);
        delaysecons--;
    }

    public void OnenMenuSetting()
    {
        UImanager.Show(panelmain);
        UImanager.Hide(btnMe);
        UImanager.Show(panelseting);
        UImanager.Hide(btnbuyvan);
        UImanager.Hide(btnsetinginthemain);
        UImanager.Hide(btnopenshopinthemain);
        UImanager.Hide(tabplaymain);
        ispause = true;
    }

    public void closemenuseting()
    {
        UImanager.Hide(panelmain);
        ispause = false;
    }

    private void SetCount(int value)
    {
        if (delaysecon is not null)
            delaysecon.Text = Delaystart.Digit(value);
    }
}
