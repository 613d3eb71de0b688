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

    private int shakeMovesLeft;
    private Vector2 shakeMove;
    private float nextShakeAt;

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
        AdvanceShake();
        Runner? runner = Session.Runner;
        if (Session.Run.IsRunning)
        {
            if (Session.Camera.IsFollowLive && RideNode is not null)
                Transform.Position = RideNode.Transform.Position;
            if (runner is not null)
                EndFlightOnLanding(runner);
        }
        if (runner is null)
            return;
        TurnTowardTarget(runner);
        if (Session.Camera.IsFollowLive)
            KeepRunnerInView(runner);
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
        Transform.Rotation = RunnerFraming.KeepInView(Transform.Rotation, Transform.Position, runner.Transform.Position,
            ViewCamera.FieldOfView, aspect);
    }

    /// <summary>The crash shake: six small alternating moves, 0.02 s apart, that cancel out.</summary>
    public void ShakeView()
    {
        Session.SoundManager?.PlayRumbleSound();
        shakeMovesLeft = ShakeMoves;
        shakeMove = new Vector2(ShakeSize, ShakeSize);
        nextShakeAt = Time.GameTime + ShakeInterval;
    }

    // Before the rig follows its ride node, as the shake always was.
    private void AdvanceShake()
    {
        if (shakeMovesLeft == 0 || Time.GameTime < nextShakeAt)
            return;
        Transform.Translate(shakeMove.X, shakeMove.Y, 0f);
        shakeMove = -shakeMove;
        shakeMovesLeft--;
        nextShakeAt = Time.GameTime + ShakeInterval;
    }

    /// <summary>Drops the view 1.8 at the start of a flight; a second call while one runs does nothing.</summary>
    public IEnumerator<Wait> DropViewForFlight()
    {
        if (!CanDropView)
            yield break;
        CanDropView = false;
        for (int step = 0; step < 18; step++)
        {
            yield return Wait.Seconds(0.001f);
            Transform.Translate(0f, -0.1f, 0f);
        }
        yield return Wait.Seconds(1f);
        CanDropView = true;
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
