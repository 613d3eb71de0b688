using Platform;
using Trackside.Cameras;

namespace Trackside.UI;

// Skipping the opening of a run, once the player has seen it whole.
public sealed partial class GameUi
{
    /// <summary>The opening is playing and has been seen whole before, so a press may skip it.</summary>
    public bool CanSkipOpening => openingSequence is not null && Settings.GetInt(SaveKeys.OpeningSeen) == 1;

    /// <summary>Any key, gamepad button or click after the one that pressed play.</summary>
    internal bool SkipPressed => Time.FrameCount > openingStartedAtFrame && (Input.AnyKeyPressed || Input.PointerPressed);

    /// <summary>
    /// Ends the opening at once: the run sets off and every part of the opening stands as it does at
    /// its end (the camera behind the runner and handed to the run follow, the figure replaced by the
    /// runner, the title gone), in the order a whole opening gets there.
    /// </summary>
    public void SkipOpening()
    {
        if (!CanSkipOpening)
            return;
        StopSequence(openingSequence);
        openingSequence = null;
        SwingCameraBehindRunner();
        SetRunOff();
        Session.RunCamera?.GetComponent<IntroCameraMotion>()?.SkipSwing();
        Session.CameraRig?.FaceLookAtNode();
        OpeningScene?.GetComponent<OpeningCutscene>()?.SkipToEnd();
        Session.SoundManager?.CutIntroShort();
    }
}
