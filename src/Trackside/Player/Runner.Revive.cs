using System.Numerics;
using Platform;
using Trackside.Track;

namespace Trackside.Player;

// Reviving in place after a key revival, and the reset after a game over.
public sealed partial class Runner
{
    private const float ReviveLift = 4f;

    /// <summary>Revives the runner where it crashed: lifted 4 up with gravity on, landing on the cleared track.</summary>
    public void ReviveInPlace()
    {
        SetAnim(AnimParams.Running, true);
        SetAnim(AnimParams.MenuIdle, false);
        SetAnim(AnimParams.Crashed, false);
        SetAnim(AnimParams.HeadstartFlight, false);
        SetAnim(AnimParams.OnBoard, false);
        SetAnim(AnimParams.JetpackFlight, false);
        if (modelAnimator is not null)
            modelAnimator.ApplyRootMotion = false;
        Transform.Translate(0f, ReviveLift, 0f);
        Session.RunCamera?.RiseWithRunner(ReviveLift);
        if (characterModel is not null)
        {
            characterModel.Transform.EulerAngles = savedModelRotation;
            characterModel.Transform.Position = Transform.Position - new Vector3(0f, 1f, 0f);
        }
        SetBodyCollider(true);
        SetGravity(true);
        stumbled = false;
    }

    public void ReturnToRunningPose()
    {
        SetAnim(AnimParams.Running, true);
        SetAnim(AnimParams.Crashed, false);
        SetAnim(AnimParams.MenuIdle, false);
    }

    /// <summary>After a game over: back to the middle lane with the track ahead cleared (the next run sets where it scores from as it starts).</summary>
    public IEnumerator<Wait> ResetForNextRun()
    {
        Time.TimeScale = 1f;
        SetAnim(AnimParams.MenuIdle, false);
        SetAnim(AnimParams.Running, true);
        SetAnim(AnimParams.Crashed, false);
        TrackBuilder? track = Session.TrackBuilder;
        if (track is not null)
            track.StartSequence(track.RewindAfterGameOver());
        Session.Track.PatternMoveSign = -1f;
        float z = Transform.Position.Z;
        Transform.Position = new Vector3(0f, 0.8f, z);
        SnapCompanionMarker();
        savedModelRotation = savedModelRotation with { Y = 0f };
        PlaceModel(new Vector3(0f, -0.2f, z));
        if (Session.Track.NextStepZ > z + 30f)
            track?.RequestNextPattern();
        SetAnim(AnimParams.Caught, false);
        Transform.Position = new Vector3(0f, 1.8f, z);
        Session.Track.PatternMoveSign = 1f;
        yield return Wait.Seconds(0.5f);
        SetGravity(true);
        SetBodyCollider(true);
        if (pickupVolume?.GetComponent<Collider>() is { } reach)
            reach.Enabled = true;
        if (characterModel is not null)
            characterModel.Transform.EulerAngles = savedModelRotation;
        if (modelAnimator is not null)
            modelAnimator.ApplyRootMotion = false;
        stumbled = false;
    }

    private void PlaceModel(Vector3 at)
    {
        if (characterModel is null)
            return;
        characterModel.Transform.Position = at;
        characterModel.Transform.EulerAngles = savedModelRotation;
        if (modelAnimator is not null)
            modelAnimator.ApplyRootMotion = false;
    }

    /// <summary>Opening the character shop: the model stands still in its menu pose.</summary>
    public void FreezeForShop()
    {
        if (modelAnimator is not null)
            modelAnimator.Enabled = false;
        PutModelInMenuPose();
    }

    /// <summary>
    /// Back from the shop: picks up the character and board chosen there. The start steps show
    /// them, once: a second round would only put the sneakers on again.
    /// </summary>
    public void ReloadAfterShop()
    {
        if (modelAnimator is not null)
            modelAnimator.Enabled = true;
        PutModelInMenuPose();
        RunStartSteps();
        if (modelAnimator is not null)
            modelAnimator.Enabled = true;
        StartSequence(RepeatMenuPose());
    }

    private IEnumerator<Wait> RepeatMenuPose()
    {
        for (int i = 0; i < 5; i++)
        {
            PutModelInMenuPose();
            yield return Wait.Seconds(0.02f);
        }
    }
}
