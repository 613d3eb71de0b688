using System.Numerics;
using Platform;

namespace Trackside;

/// <summary>
/// The object carrying the game's camera. During a run it rides on a node of the run camera rig,
/// always turns smoothly toward the look-at node, ends flights once the runner has come down,
/// and offers the camera effects: shake, flight drop, revival effect and the shop's flat view.
/// </summary>
public sealed class Camerafolow : Component
{
    /// <summary>Render layer drawn only close to the camera.</summary>
    public const int NearLayer = 10;

    public const float NearLayerDistance = 15f;

    public static Camerafolow? camfolowplayer;

    /// <summary>Turn rate of the look-at smoothing; flights raise it while they climb.</summary>
    public static float speed = 1.5f;

    public SceneObject? folowtofly;
    public Transform? tagetlockat;
    public ObjectTemplate? Effects;
    public bool alowcall;

    private Camera? cam;

    public Camera? Camera => cam;

    protected override void Start()
    {
        camfolowplayer = this;
        alowcall = true;
        cam = GetComponent<Camera>();
        if (cam is null)
            return;
        var distances = new float[32];
        distances[NearLayer] = NearLayerDistance;
        cam.LayerCullDistances = distances;
    }

    protected override void LateUpdate()
    {
        Playermuving? runner = Playermuving.player;
        if (Playermuving.isplay)
        {
            if (Perencamera.isfolowwenstartnew && folowtofly is not null)
                Transform.Position = folowtofly.Transform.Position;
            if (runner is not null)
                EndFlightOnLanding(runner);
        }
        if (runner is not null)
            TurnTowardTarget(runner);
    }

    // A flight ends once the runner is back down low and falling.
    private static void EndFlightOnLanding(Playermuving runner)
    {
        if (!Manageritem.baycoin && !Manageritem.baylongcoin)
            return;
        Manageritem.giay = false;
        float y = runner.Transform.Position.Y;
        float vy = runner.Body?.Velocity.Y ?? 0f;
        bool landing = y <= 4.1f && vy < -1f;
        if (Manageritem.baycoin && landing)
            Manageritem.baycoin = false;
        if (Manageritem.baylongcoin && landing)
            Manageritem.baylongcoin = false;
    }

    private void TurnTowardTarget(Playermuving runner)
    {
        Vector3 p = runner.Transform.Position;
        if (p.Z <= -2f || tagetlockat is null)
            return;
        if (Manageritem.baylongcoin && p.Y >= 12f)
            return;
        Quaternion goal = Rotation.LookRotation(tagetlockat.Position - Transform.Position);
        Transform.Rotation = Rotation.Slerp(Transform.Rotation, goal, speed * Time.DeltaTime);
    }

    /// <summary>The crash shake: six small alternating moves that cancel out.</summary>
    public IEnumerator<Wait> Effect()
    {
        Soundmanager.soundmanager?.Playruang();
        float x = 0.2f;
        float y = 0.2f;
        for (int step = 0; step < 6; step++)
        {
            yield return Wait.Seconds(0.02f);
            Transform.Translate(x, y, 0f);
            x = -x;
            y = -y;
        }
    }

    /// <summary>Drops the view 1.8 at the start of a flight; a second call while one runs does nothing.</summary>
    public IEnumerator<Wait> dowcamwenFly()
    {
        if (!alowcall)
            yield break;
        alowcall = false;
        for (int step = 0; step < 18; step++)
        {
            yield return Wait.Seconds(0.001f);
            Transform.Translate(0f, -0.1f, 0f);
        }
        yield return Wait.Seconds(1f);
        alowcall = true;
    }

    /// <summary>The revival effect, just ahead of and below the camera, carried along with it.</summary>
    public void Intanceectff()
    {
        if (Effects is null)
            return;
        SceneObject effect = Effects.Instantiate(Transform.Position + new Vector3(0f, -2f, 5f), Transform.Rotation);
        effect.Transform.SetParent(Transform);
    }

    public void ShowShop3D()
    {
        if (cam is null)
            return;
        cam.Orthographic = true;
        cam.OrthographicSize = 1.4f;
    }

    public void HideShop3D()
    {
        if (cam is null)
            return;
        cam.Orthographic = false;
        cam.OrthographicSize = 1f;
    }
}
