using Platform;

namespace Trackside;

// The mystery box: a run that ended with a box collected hands the screen to it; a tap opens it.
public sealed partial class UImanager
{
    private const float OpenLockSeconds = 5f;
    private const float LidSeconds = 0.6f;
    private const float LidRestY = 40f;
    private const float LidLift = 90f;

    // The box screen and its parts.
    public SceneObject? panelbox, boxhint;
    public RectTransform? boxlid;
    public Button? btnclosebox;
    public SceneObject? showieffcts;
    public TextLabel? yourrandumitembox, showtexbox;

    internal bool alowopen = true;

    /// <summary>Shows the box screen, closed and ready for its tap (the game-over flow hands over to it).</summary>
    public void ShowBoxScreen()
    {
        Show(panelbox);
        Show(boxhint);
        Hide(showieffcts);
        Hide(yourrandumitembox?.SceneObject);
        Hide(showtexbox?.SceneObject);
        Hide(btnclosebox?.SceneObject);
        if (boxlid is not null)
            boxlid.Offset = boxlid.Offset with { Y = LidRestY };
    }

    /// <summary>The tap on the box: opens it unless it was opened less than 5 s ago.</summary>
    public void tabtothebox()
    {
        if (!alowopen)
            return;
        alowopen = false;
        StartSequence(DelayforOpen());
        if (GetComponent<Animator>() is { } opening)
        {
            opening.Play("mian");
            opening.SetBool("open", true);
        }
        randumiteminthebox();
        Show(showieffcts);
        Hide(boxhint);
        StartSequence(LiftLid());
    }

    /// <summary>Draws one of the four rewards, credits it at once and shows it.</summary>
    public void randumiteminthebox()
    {
        string text;
        switch (Rng.Range(0, 4))
        {
            case 0: managerdata.manager?.savecoin(500); text = "Get 500 coin"; break;
            case 1: managerdata.manager?.savecoin(1000); text = "Get 1000 coin"; break;
            case 2: managerdata.manager?.savevan(3); text = "x3 skateboard"; break;
            default: managerdata.manager?.savekey(1); text = "x1 Key revival"; break;
        }
        if (yourrandumitembox is not null)
            yourrandumitembox.Text = text;
        Show(yourrandumitembox?.SceneObject);
        Show(showtexbox?.SceneObject);
    }

    private IEnumerator<Wait> DelayforOpen()
    {
        yield return Wait.Seconds(OpenLockSeconds);
        alowopen = true;
    }

    /// <summary>The close control of the box screen.</summary>
    public void tabtoclosebox()
    {
    }

    // The continue control: the box screen gives way to the game-over (or new-high-score) panel.
    private void CloseBoxScreen()
    {
        tabtoclosebox();
        Hide(panelbox);
        StartSequence(HighScoreMEnu());
    }

    // The lid rises off the box and the continue control appears.
    private IEnumerator<Wait> LiftLid()
    {
        const int steps = 20;
        for (int i = 1; i <= steps; i++)
        {
            if (boxlid is not null)
                boxlid.Offset = boxlid.Offset with { Y = LidRestY + LidLift * i / steps };
            yield return Wait.Seconds(LidSeconds / steps);
        }
        Show(btnclosebox?.SceneObject);
    }

    /// <summary>Wires the continue control of the box screen.</summary>
    internal void WireBoxScreen(Button close)
    {
        btnclosebox = close;
        close.OnClick += CloseBoxScreen;
    }
}
