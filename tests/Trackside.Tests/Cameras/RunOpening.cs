using Platform;
using Trackside.Cameras;
using Trackside.Player;

namespace Trackside.Tests;

/// <summary>
/// Starts a run from the menu the way the play control does, without its 5.8 s wait: the intro camera swings round,
/// half a second later the runner sets off at speed 5, and the swing's event starts the run
/// camera, whose ramp then lifts the speed to 16.
/// </summary>
internal sealed class RunOpening : Component
{
    public Animator? IntroAnimation;

    private bool started;

    public void Begin()
    {
        if (started)
            return;
        started = true;
        StartSequence(Opening());
    }

    private IEnumerator<Wait> Opening()
    {
        if (IntroAnimation is not null)
        {
            IntroAnimation.Enabled = true;
            IntroAnimation.SetBool(AnimParams.RunStarted, true);
        }
        GameSession.Current.Camera.FollowDepthGap = 10f;
        yield return Wait.Seconds(0.5f);
        GameSession.Current.Run.Speed = 5f;
        GameSession.Current.Run.IsRunning = true;
        GameSession.Current.Runner?.TurnModelTowardTrack();
        IntroAnimation?.SetBool(AnimParams.PlayAgain, false);
    }
}
