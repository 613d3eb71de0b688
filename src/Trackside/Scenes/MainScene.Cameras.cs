using System.Numerics;
using Platform;
using Trackside.Cameras;
using Trackside.Player;
using Trackside.Track;

namespace Trackside.Scenes;

// The camera rig: the run camera with its intro motion, the camera it carries, the look-at node,
// and the intro scenery that the swing hides.
public static partial class MainScene
{
    /// <summary>Where the menu camera stands: in front of the runner, a little to its side.</summary>
    public static readonly Vector3 MenuCameraPosition = new(1.6f, 2.3f, 6.5f);

    /// <summary>Height of the look-at node above the runner: the runner sits below the centre of the view.</summary>
    public const float LookAtHeight = 1.2f;

    /// <summary>Seconds into the swing at which the run camera takes over (after the run has set off at speed 5).</summary>
    public const float RunCameraTakeoverAt = 0.6f;

    /// <summary>The rig faces back toward the runner in the menu and turns a half circle round it to face down the track.</summary>
    private const float MenuYaw = 180f;
    private const float RunYaw = 360f;

    private const float IntroTrackZ1 = -14f;
    private const float IntroTrackZ2 = -20f;

    internal static void BuildCameras(Runner runner)
    {
        Transform lookAt = BuildLookAtNode(runner.Transform);
        var rig = new SceneObject(ObjectNames.RunCamera);
        rig.Transform.Position = MenuCameraPosition;
        rig.Transform.EulerAngles = new Vector3(0f, MenuYaw, 0f);
        Animator intro = rig.AddComponent<Animator>();
        IntroCameraMotion motion = rig.AddComponent<IntroCameraMotion>();
        AddIntroKeys(motion);
        RunCamera run = rig.AddComponent<RunCamera>();
        run.Target = runner.Transform;
        run.HeightOffset = 3f;
        run.SideOffset = 0f;
        var flyNode = new SceneObject("RideNode", rig.Transform);
        SceneObject cam = BuildGameCamera(rig.Transform, flyNode, lookAt);
        run.SpeedLines = BuildSpeedLines(cam.Transform);
        BuildIntroScenery();
        intro.AddEvent(IntroCameraMotion.StartState, 0.5f, run.HideIntroScenery);
        intro.AddEvent(IntroCameraMotion.StartState, RunCameraTakeoverAt, run.StartRunCamera);
        intro.AddEvent(IntroCameraMotion.StartState, 0.7f, run.EnableGameUiAnimation);
        intro.AddEvent(IntroCameraMotion.StartState, 2f, run.ClearPlayAgainFlag);
    }

    // The node the camera turns toward: level with the runner in depth, eased sideways and up.
    private static Transform BuildLookAtNode(Transform runner)
    {
        var node = new SceneObject("LookAtNode");
        node.Transform.Position = runner.Position + new Vector3(0f, LookAtHeight, 0f);
        DepthLockNode lockAt = node.AddComponent<DepthLockNode>();
        lockAt.Target = runner;
        lockAt.HeightOffset = LookAtHeight;
        lockAt.SideOffset = 0f;
        // It climbs with a flight: held at the usual band top it stayed far below a flying
        // runner and turned the view down onto the track, the runner at its top edge.
        lockAt.MaxHeight = Runner.FlightHeight + LookAtHeight + 1f;
        lockAt.KeepsUpWithRunCamera = true;
        return node.Transform;
    }

    private static SceneObject BuildGameCamera(Transform rig, SceneObject flyNode, Transform lookAt)
    {
        var cam = new SceneObject("Main Camera", rig) { Tag = Tags.MainCamera };
        cam.Transform.Rotation = Rotation.LookRotation(lookAt.Position - cam.Transform.Position);
        Camera camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 400f;
        cam.AddComponent<FieldOfViewFit>().NarrowSideDegrees = camera.FieldOfView;
        CameraRig look = cam.AddComponent<CameraRig>();
        look.RideNode = flyNode;
        look.LookAtNode = lookAt;
        look.ReviveEffectTemplate = new ObjectTemplate("ReviveEffect", BuildReviveEffect);
        return cam;
    }

    private static SceneObject BuildReviveEffect()
    {
        var effect = new SceneObject("ReviveEffect");
        effect.AddComponent<MeshRenderer>().Mesh = CameraArt.Sparks();
        effect.GetComponent<MeshRenderer>()!.Material = new Material(new Rgba(255, 236, 120, 200), unlit: true);
        SceneObject.Destroy(effect, 1.2f);
        return effect;
    }

    private static SceneObject BuildSpeedLines(Transform cam)
    {
        var lines = new SceneObject("SpeedLines", cam);
        MeshRenderer renderer = lines.AddComponent<MeshRenderer>();
        renderer.Mesh = CameraArt.SpeedLines();
        renderer.Material = new Material(new Rgba(255, 255, 255, 150), unlit: true);
        lines.SetActive(false);
        return lines;
    }

    // Menu: a slow sway in front of the runner. Start: round its side and up behind it, where the run follow holds it.
    private static void AddIntroKeys(IntroCameraMotion motion)
    {
        motion.MenuKeys.Add(new CameraKey(0f, MenuCameraPosition, MenuYaw));
        motion.MenuKeys.Add(new CameraKey(4f, MenuCameraPosition + new Vector3(-0.6f, 0.15f, 0.3f), MenuYaw - 4f));
        motion.MenuKeys.Add(new CameraKey(8f, MenuCameraPosition, MenuYaw));
        motion.StartKeys.Add(new CameraKey(0f, MenuCameraPosition, MenuYaw));
        motion.StartKeys.Add(new CameraKey(0.5f, new Vector3(4f, 2.8f, 1f), 260f));
        motion.StartKeys.Add(new CameraKey(RunCameraTakeoverAt + 0.4f, new Vector3(1.6f, 3.3f, -2.5f), 320f));
        motion.StartKeys.Add(new CameraKey(2f, new Vector3(0f, RunnerRestY + 3f, -4.5f), RunYaw));
    }

    private static void BuildIntroScenery()
    {
        var holder = new SceneObject("IntroScenery");
        IntroScenery intro = holder.AddComponent<IntroScenery>();
        var scenery = new SceneObject("Scenery", holder.Transform);
        intro.Scenery = scenery;
        var yard = new SceneObject("introyard", scenery.Transform);
        yard.Transform.Position = new Vector3(0f, GroundTop - 0.02f, 0f);
        yard.AddComponent<MeshRenderer>().Mesh = CameraArt.IntroYard(IntroTrackZ1, IntroTrackZ2);
        IntroTrain(scenery.Transform, ObjectNames.IntroTrainLooping, new Vector3(-40f, GroundTop, IntroTrackZ1));
        IntroTrain(scenery.Transform, ObjectNames.IntroTrainLeaving, new Vector3(45f, GroundTop, IntroTrackZ2));
    }

    // Turned so its own z runs along world +x: the looping train drives toward +x and comes round, the leaving one drives away.
    private static void IntroTrain(Transform parent, string name, Vector3 position)
    {
        var train = new SceneObject(name, parent);
        train.Transform.Position = position;
        train.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        train.AddComponent<MeshRenderer>().Mesh = CameraArt.IntroTrain();
        train.AddComponent<IntroTrain>();
    }
}
