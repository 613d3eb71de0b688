using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Track;

namespace Trackside.Scenes;

// What gives the track life beside the running: the parked trains behind the start line, and the
// paint cans on the verges that spray while the volume travelling with the runner passes them.
public static partial class MainScene
{
    /// <summary>
    /// Where the parked trains' steps start. Their groups reach 272 units on from here, so from this
    /// far back every train stands behind the start line and clear of the intro crossing: laid on the
    /// track ahead, they would block the lanes that the obstacle patterns leave open.
    /// </summary>
    public const float ParkedTrainsBaseZ = -292f;

    // The cans stand on the grass beyond the fences; the spray volume reaches both verges from the middle lane.
    private const float CanSideX = 6.2f;
    private static readonly Vector3 SprayReachSize = new(13.5f, 3f, 12f);
    private static readonly Vector3 SprayReachCenter = new(0f, 0.7f, 6f);

    private static void BuildTrainSpawner()
    {
        TrainSpawner spawner = new SceneObject("TrainSpawner").AddComponent<TrainSpawner>();
        spawner.ParkedTrainTemplate = new ObjectTemplate(ObjectNames.SpawnedParkedTrain, () => ParkedCar(ObjectNames.SpawnedParkedTrain, 1));
        spawner.BaseZ = ParkedTrainsBaseZ;
    }

    // The volume that sets the cans spraying, just ahead of the runner and wide enough for both verges.
    private static void BuildSprayReach(Transform runner) => BuildFollowingVolume(ObjectNames.SprayTrigger, runner, SprayReachSize, SprayReachCenter);

    // A cluster of paint cans on one verge of a stretch, halfway along it; the side changes with the look.
    private static void PaintCans(Transform stretch, float length, int look)
    {
        float side = look % 2 == 0 ? -1f : 1f;
        var cans = new SceneObject(ObjectNames.PaintCans, stretch);
        cans.Transform.LocalPosition = new Vector3(side * CanSideX, GroundTop, length / 2f);
        cans.AddComponent<MeshRenderer>().Mesh = PropArt.PaintCans();
        BoxCollider reach = cans.AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        reach.Center = new Vector3(0f, 0.5f, 0f);
        reach.Size = new Vector3(1.2f, 1f, 1.2f);
        var spray = new SceneObject("Spray", cans.Transform);
        MeshRenderer cloud = spray.AddComponent<MeshRenderer>();
        cloud.Mesh = PropArt.Spray();
        cloud.Material = new Material(new Rgba(255, 255, 255, 210), unlit: true);
        spray.SetActive(false);
        cans.AddComponent<SprayProp>().Spray = spray;
    }

    // A trigger box on a body of its own: a child of the runner would hand its events to the runner.
    private static SceneObject BuildFollowingVolume(string name, Transform runner, Vector3 size, Vector3 center)
    {
        var volume = new SceneObject(name) { Tag = name };
        volume.Transform.Position = runner.Position;
        RigidBody body = volume.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        BoxCollider box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = center;
        volume.AddComponent<HeightAndDepthFollower>().Target = runner;
        return volume;
    }
}
