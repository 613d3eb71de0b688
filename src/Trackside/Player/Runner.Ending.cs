using System.Numerics;
using Platform;

namespace Trackside.Player;

// The end of the track: the run stops where the runner reached the finish, and it walks on from there.
public sealed partial class Runner
{
    /// <summary>
    /// Stops the run for the ending: the runner holds still, on the ground or in the air, with no
    /// power-up on it and nothing of the run still moving it, and takes its walking pose.
    /// </summary>
    public void StopForEnding()
    {
        StopAllSequences();
        Session.Run.IsRunning = false;
        SetVelocity(Vector3.Zero);
        SetGravity(false);
        SetCapsule(rolled: false);
        RemovePowerUpVisuals();
        ShowHeadstartVisuals(false);
        if (characterModel is not null)
        {
            characterModel.Transform.Position = Transform.Position - new Vector3(0f, 1f, 0f);
            characterModel.Transform.LocalRotation = Quaternion.Identity;
        }
        ClearRunPoses();
        SetAnim(AnimParams.Grounded, true);
        SetAnim(AnimParams.Walking, true);
    }

    private void ClearRunPoses()
    {
        SetAnim(AnimParams.Running, false);
        SetAnim(AnimParams.MenuIdle, false);
        SetAnim(AnimParams.Jumping, false);
        SetAnim(AnimParams.Rolling, false);
        SetAnim(AnimParams.RollingOnBoard, false);
        SetAnim(AnimParams.OnBoard, false);
        SetAnim(AnimParams.JetpackFlight, false);
        SetAnim(AnimParams.HeadstartFlight, false);
        SetAnim(AnimParams.SideStepLeft, false);
        SetAnim(AnimParams.SideStepRight, false);
        SetAnim(AnimParams.BoardSlideLeft, false);
        SetAnim(AnimParams.BoardSlideRight, false);
        SetAnim(AnimParams.Stumbling, false);
        SetAnim(AnimParams.SneakerRun, false);
    }
}
