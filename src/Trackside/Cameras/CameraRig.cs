using System.Numerics;
using Platform;
using Trackside.Audio;
using Trackside.Data;
using Trackside.Player;

namespace Trackside.Cameras;

/// <summary>
/// The object carrying the game's camera. During a run it rides on a node of the run camera rig,
/// always turns smoothly toward the look-at node, ends flights once the runner has come down,
/// and offers the camera effects: shake, flight drop, revival effect and the shop's flat view.
/// </summary>
public sealed class CameraRig : GameComponent
{
    /// <summary>Render layer drawn only close to the camera.</summary>
    public const int NearLayer = 10;

    public const float NearLayerDistance = 15f;

    public SceneObject? RideNode;
    public Transform? LookAtNode;
    public ObjectTemplate? ReviveEffectTemplate;
    public bool CanDropView;

    public Camera? ViewCamera { get; private set; }

    private const int ShakeMoves = 6;
    private const float ShakeSize = 0.2f;
    private const float ShakeInterval = 0.02f;

    private const int DropSteps = 18;
    private const float DropStep = 0.1f;
    private const float DeepestDrop = DropSteps * DropStep;
    // Per second of game time: the follow's usual vertical rate (a headstart's climb snaps that one).
    private const float DropEaseRate = 2f;

    private bool shaking;
    private float shakeStartedAt;
    private Vector3 shakeShown;

    // How far the view stands below the followed place, along its own down; eased off once the
    // drop is at its deepest, so the flight is watched from the rig's height again.
    private float dropDepth;
    private bool dropping;
    private float lastDropStepAt;
    private Vector3 dropShown;

    protected override void Start()
    {
        Session.CameraRig = this;
        CanDropView = true;
        ViewCamera = GetComponent<Camera>();
        if (ViewCamera is null)
            return;
        var distances = new float[32];
        distances[NearLayer] = NearLayerDistance;
        ViewCamera.LayerCullDistances = distances;
    }

    protected override void LateUpdate()
    {
        // Last frame's shake and drop come off first: the follow works from the steady view.
        Transform.Position -= shakeShown + dropShown;
        shakeShown = dropShown = Vector3.Zero;
        Runner? runner = Session.Runner;
        if (Session.Run.IsRunning)
        {
            if (Session.Camera.IsFollowLive && RideNode is not null)
                Transform.Position = RideNode.Transform.Position;
            if (runner is not null)
                EndFlightOnLanding(runner);
        }
        // The drop is part of where the view stands, so the turn and the framing see it.
        ShowDrop();
        if (runner is not null)
        {
            TurnTowardTarget(runner);
            if (Session.Camera.IsFollowLive)
                KeepRunnerInView(runner);
        }
        ShowShake();
    }

    // A flight ends once the runner is back down low and falling.
    private void EndFlightOnLanding(Runner runner)
    {
        if (!Session.PowerUps.Jetpack && !Session.PowerUps.Headstart)
            return;
        Session.PowerUps.Sneakers = false;
        float y = runner.Transform.Position.Y;
        float vy = runner.Body?.Velocity.Y ?? 0f;
        bool landing = y <= 4.1f && vy < -1f;
        if (Session.PowerUps.Jetpack && landing)
            Session.PowerUps.Jetpack = false;
        if (Session.PowerUps.Headstart && landing)
            Session.PowerUps.Headstart = false;
    }

    private void TurnTowardTarget(Runner runner)
    {
        Vector3 p = runner.Transform.Position;
        if (p.Z <= -2f || LookAtNode is null)
            return;
        if (Session.PowerUps.Headstart && p.Y >= 12f)
            return;
        Quaternion goal = Rotation.LookRotation(LookAtNode.Position - Transform.Position);
        Transform.Rotation = Rotation.Slerp(Transform.Rotation, goal, Session.Camera.TurnRate * Time.DeltaTime);
    }

    /// <summary>Faces the look-at node at once, as the camera does once it has turned round to it (a skipped opening).</summary>
    public void FaceLookAtNode()
    {
        if (LookAtNode is not null)
            Transform.Rotation = Rotation.LookRotation(LookAtNode.Position - Transform.Position);
    }

    // Whatever the follow and the turn left, the player must see the whole runner.
    private void KeepRunnerInView(Runner runner)
    {
        if (ViewCamera is null || ViewCamera.Orthographic || Screen.Height <= 0)
            return;
        float aspect = Screen.Width / (float)Screen.Height;
        Vector3 velocity = runner.Body?.Velocity ?? Vector3.Zero;
        Transform.Rotation = RunnerFraming.KeepInView(Transform.Rotation, Transform.Position, runner.Transform.Position, velocity,
            ViewCamera.FieldOfView, aspect, Time.DeltaTime);
    }

    /// <summary>
    /// The shake of a stumble or a crash: six moves 0.02 s apart across the view's right and up,
    /// each swing smaller than the last and the sixth back at rest. It is laid over the ride
    /// node's place after the follow, so a stumble in full run shows it too.
    /// </summary>
    public void ShakeView()
    {
        Session.SoundManager?.PlayRumbleSound();
        shaking = true;
        shakeStartedAt = Time.GameTime;
    }

    /// <summary>Shake offset along the view's right and up, <paramref name="elapsed"/> seconds of game time into a shake.</summary>
    public static float ShakeOffset(float elapsed)
    {
        int moves = (int)(elapsed / ShakeInterval);
        if (moves <= 0 || moves >= ShakeMoves)
            return 0f;
        float side = (moves & 1) == 1 ? 1f : -1f;
        return side * ShakeSize * (ShakeMoves - moves) / (ShakeMoves - 1);
    }

    private void ShowShake()
    {
        if (!shaking)
            return;
        float elapsed = Time.GameTime - shakeStartedAt;
        shaking = elapsed < ShakeMoves * ShakeInterval;
        float offset = ShakeOffset(elapsed);
        shakeShown = (Transform.Right + Transform.Up) * offset;
        Transform.Position += shakeShown;
    }

    /// <summary>
    /// Drops the view 1.8 at the start of a flight, 0.1 a frame along its own down, then eases it
    /// off; a second call within a second of the deepest point does nothing. Like the shake it is
    /// laid over the ride node's place after the follow, so it shows in a run.
    /// </summary>
    public IEnumerator<Wait> DropViewForFlight()
    {
        if (!CanDropView)
            yield break;
        CanDropView = false;
        dropping = true;
        for (int step = 0; step < DropSteps; step++)
        {
            yield return Wait.Seconds(0.001f);
            dropDepth = MathF.Min(dropDepth + DropStep, DeepestDrop);
            lastDropStepAt = Time.GameTime;
        }
        dropping = false;
        yield return Wait.Seconds(1f);
        CanDropView = true;
    }

    /// <summary>How far below the followed place the view stands now, along its own down.</summary>
    public float DropDepth => dropDepth;

    // Past its deepest the drop eases off, as if the rig had dipped and were catching up with its height again.
    private void ShowDrop()
    {
        if (!dropping && dropDepth > 0f && Time.GameTime > lastDropStepAt)
        {
            dropDepth -= dropDepth * Math.Clamp(DropEaseRate * Time.DeltaTime, 0f, 1f);
            if (dropDepth < 0.001f)
                dropDepth = 0f;
        }
        if (dropDepth <= 0f)
            return;
        dropShown = Transform.Up * -dropDepth;
        Transform.Position += dropShown;
    }

    /// <summary>The revival effect, just ahead of and below the camera, carried along with it.</summary>
    public void ShowReviveEffect()
    {
        if (ReviveEffectTemplate is null)
            return;
        SceneObject effect = ReviveEffectTemplate.Instantiate(Transform.Position + new Vector3(0f, -2f, 5f), Transform.Rotation);
        effect.Transform.SetParent(Transform);
    }

    public void ShowShopOrthographicView()
    {
        if (ViewCamera is null)
            return;
        ViewCamera.Orthographic = true;
        ViewCamera.OrthographicSize = 1.4f;
    }

    public void HideShopOrthographicView()
    {
        if (ViewCamera is null)
            return;
        ViewCamera.Orthographic = false;
        ViewCamera.OrthographicSize = 1f;
    }
}
