using Platform;
using Trackside.Cameras;
using Trackside.Data;
using Trackside.Player;
using Trackside.Track;

namespace Trackside.UI;

// The in-run headstart button: offered in the first seconds of a run; Enter or the gamepad's north button presses it.
public sealed partial class GameUi
{
    private const float BoostShownSeconds = 3f;

    private bool boostTapReady = true;

    // Game time at which the offered boost button goes again; NaN while none is due.
    private float boostHideAt = float.NaN;

    /// <summary>Refreshes the boost button: shown while headstarts are stored and it is live, which it is once the run is under way.</summary>
    public void RefreshBoostButton()
    {
        int headstarts = StoredHeadstarts;
        Runner? runner = Session.Runner;
        if (headstarts >= 1 && runner is not null && runner.Transform.Position.Z > 10f)
            SetBoostLive(true);
        // Until it is live the button is not there at all: its caption and count would float on their own.
        if (headstarts >= 1 && BoostButton is { Enabled: true })
            Show(BoostButton.SceneObject);
        else
            Hide(BoostButton?.SceneObject);
        SetText(BoostCountLabel, headstarts);
    }

    // The HUD is no menu (the run's arrows and Space must not move a focus), so the boost has keys of its own;
    // an Enter that pressed play again is not also the boost.
    private void UseBoostByKey()
    {
        if (BoostButton is { CanPress: true } && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.GamepadNorth)) && !Ui.KeyConsumed)
            BoostButton.Click();
    }

    // The offer lasts a few seconds of game time (a pause holds it); a new offer starts the time again.
    private void HideBoostButtonLater() => boostHideAt = Time.GameTime + BoostShownSeconds;

    private void HideBoostButtonWhenDue()
    {
        if (!(Time.GameTime >= boostHideAt))
            return;
        boostHideAt = float.NaN;
        Hide(BoostButton?.SceneObject);
    }

    /// <summary>The boost button: spends one headstart and starts its flight.</summary>
    public void UseBoost()
    {
        Runner? runner = Session.Runner;
        if (!boostTapReady || !Session.Run.IsRunning || runner is null || StoredHeadstarts <= 0)
            return;
        Session.RunCamera?.ShowSpeedLines(true);
        boostTapReady = false;
        StartSequence(RearmBoostButton());
        TrackBuilder? track = Session.TrackBuilder;
        track?.StartSequence(track.LayHeadstartTrail(runner.Transform.Position.Z + 40f));
        BoostArea?.GetComponent<Animator>()?.SetBool(AnimParams.BoostTapped, true);
        Session.SaveData?.AddHeadstarts(-1);
        runner.StartSequence(runner.RunHeadstartClimb());
        SetText(BoostCountLabel, StoredHeadstarts);
    }

    private IEnumerator<Wait> RearmBoostButton()
    {
        yield return Wait.Seconds(1f);
        boostTapReady = true;
    }

    private void ResetBoostTapAnimation()
    {
        if (StoredHeadstarts > 0)
            BoostArea?.GetComponent<Animator>()?.SetBool(AnimParams.BoostTapped, false);
    }

    // At the very start of a run the button is drawn and tappable only from the 2-second mark.
    private void SetBoostLive(bool live)
    {
        if (BoostButton is null)
            return;
        BoostButton.Enabled = live;
        UiImage? image = BoostButton.GetComponent<UiImage>();
        if (image is not null)
            image.Enabled = live;
    }
}
