using System.Numerics;
using Platform;
using Trackside.Data;
using Trackside.Pilot;

namespace Trackside.Player;

// Placing the runner and its model for a run, the menu pose, and pause.
public sealed partial class Runner
{
    // Where the model stands in the menu pose, beside the start line; menuPosePosition keeps it there as the world moves.
    private static readonly Vector3 MenuPosePosition = new(-1.25f, 0f, -7f);

    /// <summary>Puts the runner in the middle lane for the run and the model in its running pose.</summary>
    public void PlaceForRunStart()
    {
        Session.Recentring?.RecentreIfFar();
        Session.Tally.StartRun();
        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(0f, 0.8f, p.Z);
        Vector3 modelAt = Transform.Position - new Vector3(0f, 1f, 0f);
        if (CompanionMarker is not null)
            CompanionMarker.Transform.Position = Transform.Position;
        savedModelRotation = savedModelRotation with { Y = 0f };
        if (characterModel is not null)
        {
            characterModel.Transform.Position = modelAt;
            characterModel.Transform.EulerAngles = savedModelRotation;
        }
        if (modelAnimator is not null)
            modelAnimator.ApplyRootMotion = false;
        SetAnim(AnimParams.Running, true);
        SetAnim(AnimParams.MenuIdle, false);
    }

    /// <summary>Turns the model toward the track at the run opening.</summary>
    public void TurnModelTowardTrack()
    {
        characterModel?.Transform.LookAt(new Vector3(0f, 0.2f, -3.3f));
        if (modelAnimator is not null)
            modelAnimator.ApplyRootMotion = false;
        SetAnim(AnimParams.Running, true);
    }

    /// <summary>The model's menu pose beside the track.</summary>
    public void PutModelInMenuPose()
    {
        if (characterModel is null)
            return;
        characterModel.Transform.Position = menuPosePosition;
        characterModel.Transform.EulerAngles = savedModelRotation;
    }

    /// <summary>Holds the runner still: no forward speed, no velocity, no gravity, no animation.</summary>
    public void PauseGame()
    {
        Session.Run.Speed = 0f;
        SetVelocity(Vector3.Zero);
        if (physicsBody is not null)
            physicsBody.UseGravity = false;
        if (modelAnimator is not null)
            modelAnimator.Enabled = false;
    }

    /// <summary>Gives the run back: 28 during a headstart (still without gravity), else 15.</summary>
    public void ResumeGame()
    {
        SetVelocity(Vector3.Zero);
        if (modelAnimator is not null)
            modelAnimator.Enabled = true;
        bool headstart = Session.PowerUps.Headstart;
        if (physicsBody is not null)
            physicsBody.UseGravity = !headstart;
        Session.Run.Speed = headstart ? 28f : 15f;
    }

    public void StartMenuIdlePose() => SetAnim(AnimParams.MenuIdle, true);

    public void EndJumpPose() => SetAnim(AnimParams.Jumping, false);

    public void StartJumpPose() => SetAnim(AnimParams.Jumping, true);

}
