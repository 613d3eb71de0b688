using System.Numerics;
using Platform;
using Trackside.Data;
using Trackside.Player;
using Trackside.Track;
using Trackside.UI;

namespace Trackside.Cameras;

/// <summary>
/// The run camera rig: plays the run opening (slowed time, a depth pull-in, a stiffening depth
/// follow) and then follows the runner after every frame with its own damping per axis. It never
/// turns the rig; the look direction belongs to the look-at camera.
/// </summary>
public sealed class RunCamera : GameComponent
{

    public Transform? Target;
    public float LockDistance = 10f;
    public float HeightOffset;
    public float SideOffset;
    public float DepthOffset = -5f;
    public float SideDamping = 2f;
    public float GoalHeight, GoalSide, GoalDepth;
    public float CurrentHeight, CurrentSide, CurrentDepth;
    public Animator? IntroAnimation;
    public bool UsesDampedDepth;
    public bool CanStartRun;
    public SceneObject? SpeedLines;

    private int openingStepCount;

    protected override void Start()
    {
        Session.RunCamera = this;
        IntroAnimation = GetComponent<Animator>();
        CanStartRun = true;
        Session.Camera.IsFollowLive = false;
        UsesDampedDepth = true;
        LockDistance = 5f;
        Session.Camera.DepthDamping = 3f;
    }

    protected override void LateUpdate()
    {
        Runner? runner = Session.Runner;
        if (runner is null || !Session.Run.IsRunning || Target is null || Target.SceneObject.IsDestroyed || !Session.Camera.IsFollowLive)
            return;
        HeightByAltitude(runner.Transform.Position.Y);
        Follow(Target.Position, Time.DeltaTime);
    }

    // High on the roofs or in the air the camera sits lower over the runner.
    private void HeightByAltitude(float y)
    {
        if (Session.PowerUps.Jetpack || Session.PowerUps.Headstart)
            return;
        if (y > 5f)
            HeightOffset = 2f;
        else if (y >= 4f)
            HeightOffset = 3f;
    }

    private void Follow(Vector3 goal, float dt)
    {
        GoalHeight = goal.Y + HeightOffset;
        GoalSide = goal.X + SideOffset;
        GoalDepth = goal.Z + DepthOffset;
        Vector3 own = Transform.Position;
        CurrentHeight = own.Y;
        CurrentSide = own.X;
        CurrentDepth = own.Z;
        CurrentHeight += (GoalHeight - CurrentHeight) * Clamp01(Session.Camera.VerticalDamping * dt);
        CurrentSide += (GoalSide - CurrentSide) * Clamp01(SideDamping * dt);
        CurrentDepth += (GoalDepth - CurrentDepth) * Clamp01(Session.Camera.DepthDamping * dt);
        float depth = UsesDampedDepth ? CurrentDepth : goal.Z - LockDistance;
        Transform.Position = new Vector3(CurrentSide, CurrentHeight, depth);
    }

    private static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    protected override void OnOriginShift(Vector3 offset)
    {
        GoalSide -= offset.X;
        GoalHeight -= offset.Y;
        GoalDepth -= offset.Z;
        CurrentSide -= offset.X;
        CurrentHeight -= offset.Y;
        CurrentDepth -= offset.Z;
    }

    /// <summary>Starts a run's camera; a second call is ignored until the first has handed the rig over.</summary>
    public void StartRunCamera()
    {
        if (!CanStartRun)
            return;
        HeightOffset = 3f;
        IntroAnimation = GetComponent<Animator>();
        Session.Runner?.PlaceForRunStart();
        StartSequence(PlayRunOpening());
        StartSequence(MakeFollowLive());
        CanStartRun = false;
    }

    public IEnumerator<Wait> PlayRunOpening()
    {
        // The very first run is slower: the tutorial hints play during it.
        Time.TimeScale = Settings.HasKey(SaveKeys.TutorialDone) ? 0.8f : 0.6f;
        StartSequence(RampUpFollow());
        Session.Run.NextSpeedUpScore = 1000;
        yield return Wait.Seconds(1.5f);
        if (IntroAnimation is not null)
            IntroAnimation.Enabled = false;
        CanStartRun = true;
        yield return Wait.Seconds(3f);
    }

    public IEnumerator<Wait> RampUpFollow()
    {
        Runner? runner = Session.Runner;
        if (runner is null || runner.Transform.Position.Z < 10f)
        {
            openingStepCount = 0;
            yield return Wait.Seconds(0.002f);
            while (RampStep())
                yield return Wait.Seconds(0.002f);
            yield break;
        }
        // Started far down the track: step back and pull the depth in from 15 to 5.
        runner.Transform.Translate(0f, 0f, -5f);
        Transform.Translate(0f, 0f, -7f);
        LockDistance = 15f;
        openingStepCount = 0;
        yield return Wait.Seconds(0.001f);
        while (PullInStep())
            yield return Wait.Seconds(0.001f);
    }

    // One step of the speed and depth-damping ramp; false when the ramp is over.
    private bool RampStep()
    {
        SpeedUpStep();
        if (Session.Camera.DepthDamping <= 25f)
        {
            Session.Camera.DepthDamping += 1f;
            if (Session.Camera.DepthDamping == 20f)
            {
                UsesDampedDepth = false;
                Session.Camera.DepthDamping = 20f;
                return false;
            }
        }
        openingStepCount++;
        return openingStepCount < 100;
    }

    // A run started from the menu after a game over begins far down the track: it is brought up to
    // speed like any other, or it would crawl at the opening's 5, where no lane change is allowed.
    private bool PullInStep()
    {
        SpeedUpStep();
        LockDistance -= 0.1f;
        openingStepCount++;
        return openingStepCount < 100;
    }

    // Each step of the opening brings the run one unit of speed nearer its starting pace.
    private void SpeedUpStep()
    {
        if (Session.Run.Speed <= 15f)
            Session.Run.Speed += 1f;
    }

    public IEnumerator<Wait> MakeFollowLive()
    {
        Session.Camera.IsFollowLive = true;
        yield break;
    }

    /// <summary>
    /// The runner was lifted by <paramref name="height"/> (a revival): the rig and the point the
    /// camera turns toward rise with it, so the runner comes back framed as it ran, not at the top
    /// edge of a view still standing where it crashed.
    /// </summary>
    public void RiseWithRunner(float height)
    {
        var up = new Vector3(0f, height, 0f);
        Transform.Position += up;
        if (Session.CameraRig?.LookAtNode is { } lookAt)
            lookAt.Position += up;
    }

    /// <summary>
    /// A flight's climb is followed at the run's own height rate, softer than the firm follow after
    /// a flight. Any softer and the camera sinks so far below a jetpack's climb that, looking up
    /// at the runner, it loses the track below.
    /// </summary>
    public void SoftenHeightFollow() => Session.Camera.VerticalDamping = 2f;

    /// <summary>Two seconds after a flight's climb the camera follows height firmly again.</summary>
    public void FirmUpHeightFollowSoon() => StartSequence(FirmUpHeightFollowAfterDelay());

    public IEnumerator<Wait> FirmUpHeightFollowAfterDelay()
    {
        yield return Wait.Seconds(2f);
        Session.Camera.VerticalDamping = 5f;
    }

    public void ShowSpeedLines(bool show) => SpeedLines?.SetActive(show);

    public void ClearPlayAgainFlag() => IntroAnimation?.SetBool(AnimParams.PlayAgain, false);

    public void HideIntroScenery() => Session.IntroScenery?.HideScenery();

    public void EnableGameUiAnimation()
    {
        Animator? ui = Session.GameUi?.GetComponent<Animator>();
        if (ui is not null)
            ui.Enabled = true;
    }
}
