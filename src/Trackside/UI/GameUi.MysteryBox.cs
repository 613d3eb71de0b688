using Platform;
using Trackside.Art;
using Trackside.Data;

namespace Trackside.UI;

// The mystery box: a run that ended with a box collected hands the screen to it; a tap (or the press key) opens it.
// The keys start on the box and go to the continue control once it shows; the back key continues too.
public sealed partial class GameUi
{
    private const float OpenLockSeconds = 5f;
    private const float LidSeconds = 0.6f;
    private const float LidRestY = 40f;
    private const float LidLift = 90f;

    // The box screen and its parts.
    public SceneObject? MysteryBoxScreen, MysteryBoxHint;
    public RectTransform? MysteryBoxLid;
    public Button? MysteryBoxContinueButton;
    public SceneObject? MysteryBoxRays;
    public TextLabel? MysteryBoxRewardLabel, MysteryBoxRewardCaption;
    public UiImage? MysteryBoxRewardIcon;

    internal bool canOpenBox = true;

    private Button? boxButton;

    /// <summary>Shows the box screen, closed and ready for its tap (the game-over flow and the shop hand over to it).</summary>
    public void ShowBoxScreen()
    {
        // A new box opens at its first tap, however soon after the last one.
        canOpenBox = true;
        Show(MysteryBoxScreen);
        Show(MysteryBoxHint);
        Hide(MysteryBoxRays);
        Hide(MysteryBoxRewardLabel?.SceneObject);
        Hide(MysteryBoxRewardCaption?.SceneObject);
        Hide(MysteryBoxRewardIcon?.SceneObject);
        Hide(MysteryBoxContinueButton?.SceneObject);
        SetBoxScreenDefault(boxButton);
        if (MysteryBoxLid is not null)
            MysteryBoxLid.Offset = MysteryBoxLid.Offset with { Y = LidRestY };
    }

    /// <summary>The tap on the box: opens it unless it was opened less than 5 s ago.</summary>
    public void OpenMysteryBox()
    {
        if (!canOpenBox)
            return;
        canOpenBox = false;
        StartSequence(UnlockBoxLater());
        if (GetComponent<Animator>() is { } opening)
        {
            opening.Play(AnimParams.BoxOpeningState);
            opening.SetBool(AnimParams.BoxOpen, true);
        }
        GrantRandomBoxReward();
        Show(MysteryBoxRays);
        Hide(MysteryBoxHint);
        StartSequence(LiftLid());
    }

    /// <summary>Draws one of the four rewards, credits it at once and shows it.</summary>
    public void GrantRandomBoxReward()
    {
        string text;
        UiPicture icon;
        switch (Rng.Range(0, 4))
        {
            case 0: Session.SaveData?.AddCoins(500); text = "Get 500 coin"; icon = UiIcons.Coin; break;
            case 1: Session.SaveData?.AddCoins(1000); text = "Get 1000 coin"; icon = UiIcons.Coin; break;
            case 2: Session.SaveData?.AddBoards(3); text = "x3 skateboard"; icon = UiIcons.Board; break;
            default: Session.SaveData?.AddKeys(1); text = "x1 Key revival"; icon = UiIcons.Key; break;
        }
        if (MysteryBoxRewardIcon is not null)
            MysteryBoxRewardIcon.Picture = icon;
        if (MysteryBoxRewardLabel is not null)
            MysteryBoxRewardLabel.Text = text;
        Show(MysteryBoxRewardLabel?.SceneObject);
        Show(MysteryBoxRewardCaption?.SceneObject);
    }

    private IEnumerator<Wait> UnlockBoxLater()
    {
        yield return Wait.Seconds(OpenLockSeconds);
        canOpenBox = true;
    }

    // The continue control: the box screen gives way to the game-over (or new-high-score) panel, or to the shop it was bought in.
    private void CloseBoxScreen()
    {
        Hide(MysteryBoxScreen);
        if (!ReturnToShopFromBox())
            StartResultScreens();
    }

    // The lid rises off the box and the continue control appears.
    private IEnumerator<Wait> LiftLid()
    {
        const int Steps = 20;
        for (int i = 1; i <= Steps; i++)
        {
            if (MysteryBoxLid is not null)
                MysteryBoxLid.Offset = MysteryBoxLid.Offset with { Y = LidRestY + LidLift * i / Steps };
            yield return Wait.Seconds(LidSeconds / Steps);
        }
        // The reward rises out of the open box.
        Show(MysteryBoxRewardIcon?.SceneObject);
        MysteryBoxRewardIcon?.GetComponent<NumberPop>()?.Pop();
        Show(MysteryBoxContinueButton?.SceneObject);
        SetBoxScreenDefault(MysteryBoxContinueButton);
    }

    private void SetBoxScreenDefault(Button? button)
    {
        if (MysteryBoxScreen?.GetComponent<Panel>() is { } panel)
            panel.DefaultButton = button;
    }

    /// <summary>Wires the box and the continue control of the box screen.</summary>
    internal void WireBoxScreen(Button box, Button close)
    {
        boxButton = box;
        box.OnClick += OpenMysteryBox;
        MysteryBoxContinueButton = close;
        close.OnClick += CloseBoxScreen;
        if (MysteryBoxScreen?.GetComponent<Panel>() is { } panel)
            panel.BackButton = close;
    }
}
