using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Track;

namespace Trackside.Scenes;

// The obstacle templates. Every face the runner reacts to is its own child with its own box and
// tag: Deadly where running into it ends the run, TrainSide / Barrier where a lane change into it
// bounces the runner back, TrainRoof on the roofs the runner can run along, Ramp on ramps.
// Each template's origin stands at the height its kind is placed at, so every model is lowered to
// stand on the ground.
public static partial class MainScene
{
    /// <summary>Height of a low barrier's top above the ground: a jump clears it.</summary>
    public const float LowBarrierHeight = 1f;

    /// <summary>Height of the gap under a high barrier: a rolled runner passes, a standing one does not.</summary>
    public const float HighBarrierGap = 1.2f;

    /// <summary>Top of a high barrier above the ground, too high to jump.</summary>
    public const float HighBarrierTop = 2.9f;

    /// <summary>Top of a full barrier above the ground, too high to jump.</summary>
    public const float FullBarrierTop = 3f;

    private const float PoleHeight = 6.5f;
    private const float FaceDepth = 0.5f;
    private const float SideThickness = 0.1f;

    private static void SetObstacleTemplates(TrackBuilder builder)
    {
        builder.ParkedTrainTemplateA = new ObjectTemplate(ObjectNames.ParkedTrainA, () => ParkedCar(ObjectNames.ParkedTrainA, 0));
        builder.ParkedTrainTemplateB = new ObjectTemplate(ObjectNames.ParkedTrainB, () => ParkedCar(ObjectNames.ParkedTrainB, 1));
        builder.OncomingTrainTemplate = new ObjectTemplate(ObjectNames.OncomingTrain, BuildOncomingTrain);
        builder.RampCarTemplate = new ObjectTemplate(ObjectNames.RampCar, RampCar);
        builder.LowBarrierTemplate = new ObjectTemplate(ObjectNames.LowBarrier, LowBarrier);
        builder.HighBarrierTemplate = new ObjectTemplate(ObjectNames.HighBarrier, HighBarrier);
        builder.FullBarrierTemplate = new ObjectTemplate(ObjectNames.FullBarrier, FullBarrier);
        builder.PowerPoleTemplate = new ObjectTemplate(ObjectNames.PowerPole, PowerPole);
    }

    // Local y of the ground top under an obstacle whose origin stands at height y.
    private static float GroundUnder(float y) => GroundTop - y;

    private static SceneObject ParkedCar(string name, int look)
    {
        var car = new SceneObject(name);
        float ground = GroundUnder(1.6f);
        car.AddComponent<MeshRenderer>().Mesh = ObstacleArt.Car(look, ground);
        CarFaces(car.Transform, ground);
        return car;
    }

    // The oncoming train: everything that drives, the faces included, sits under its driving part.
    private static SceneObject BuildOncomingTrain()
    {
        var train = new SceneObject(ObjectNames.OncomingTrain);
        var drive = new SceneObject(ObjectNames.TrainDrivingPart, train.Transform);
        RigidBody body = drive.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        float ground = GroundUnder(2f);
        drive.AddComponent<MeshRenderer>().Mesh = ObstacleArt.Locomotive(ground);
        CarFaces(drive.Transform, ground);
        train.AddComponent<OncomingTrain>();
        return train;
    }

    // A car's faces: the near end kills, the sides bounce a lane change back, the roof carries the runner.
    // The roof spans the full 8 of a row, so the roofs of one train join without a seam.
    private static void CarFaces(Transform car, float ground)
    {
        float half = ObstacleArt.CarLength / 2f;
        float roof = ObstacleArt.RoofHeight;
        float frontTop = roof - 0.25f;
        Face(car, "front", Tags.Deadly, new Vector3(0f, ground + frontTop / 2f, -half + FaceDepth / 2f),
            new Vector3(ObstacleArt.CarWidth, frontTop, FaceDepth));
        float sideLength = ObstacleArt.CarLength - FaceDepth;
        float sideX = ObstacleArt.CarWidth / 2f - SideThickness / 2f;
        for (int side = -1; side <= 1; side += 2)
            Face(car, side < 0 ? "sideleft" : "sideright", Tags.TrainSide, new Vector3(side * sideX, ground + (roof - 0.2f) / 2f, FaceDepth / 2f),
                new Vector3(SideThickness, roof - 0.2f, sideLength));
        BoxCollider top = Face(car, "roof", Tags.TrainRoof, new Vector3(0f, ground + roof - 0.2f, 0f), new Vector3(ObstacleArt.CarWidth, 0.4f, 8f));
        top.IsGround = true;
    }

    // The ramp car: a deck sloping from the ground at its near end to roof height at its far end,
    // so a runner on it carries on onto the roofs of the train behind.
    private static SceneObject RampCar()
    {
        var car = new SceneObject(ObjectNames.RampCar);
        float ground = GroundUnder(0.6f);
        float half = ObstacleArt.CarLength / 2f;
        float rise = ObstacleArt.RoofHeight;
        float angle = MathF.Atan2(rise, ObstacleArt.CarLength);
        const float Thickness = 0.3f;
        var slope = new Vector3(0f, rise, ObstacleArt.CarLength);
        Vector3 normal = Vector3.Normalize(new Vector3(0f, ObstacleArt.CarLength, -rise));
        Vector3 deckCenter = new Vector3(0f, ground, -half) + slope / 2f - normal * (Thickness / 2f);
        // A little narrower than the car, so a lane change into it meets the side first.
        var deckSize = new Vector3(ObstacleArt.CarWidth - 0.2f, Thickness, slope.Length() + 0.1f);
        car.AddComponent<MeshRenderer>().Mesh = ObstacleArt.RampCar(ground, angle, deckCenter, deckSize);

        var ramp = new SceneObject("ramp", car.Transform) { Tag = Tags.Ramp };
        ramp.Transform.LocalPosition = deckCenter;
        ramp.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        ramp.AddComponent<BoxCollider>().Size = deckSize;
        float sideX = ObstacleArt.CarWidth / 2f - SideThickness / 2f;
        for (int side = -1; side <= 1; side += 2)
            Face(car.Transform, side < 0 ? "sideleft" : "sideright", Tags.TrainSide, new Vector3(side * sideX, ground + (rise - 0.3f) / 2f, 0f),
                new Vector3(SideThickness, rise - 0.3f, ObstacleArt.CarLength));
        return car;
    }

    private static SceneObject LowBarrier()
    {
        var barrier = new SceneObject(ObjectNames.LowBarrier);
        float ground = GroundUnder(0.5f);
        barrier.AddComponent<MeshRenderer>().Mesh = ObstacleArt.LowBarrier(ground, LowBarrierHeight);
        Face(barrier.Transform, "bar", Tags.Deadly, new Vector3(0f, ground + LowBarrierHeight / 2f, 0f),
            new Vector3(ObstacleArt.CarWidth, LowBarrierHeight, 0.4f));
        return barrier;
    }

    private static SceneObject HighBarrier()
    {
        var barrier = new SceneObject(ObjectNames.HighBarrier);
        float ground = GroundUnder(1.4f);
        barrier.AddComponent<MeshRenderer>().Mesh = ObstacleArt.HighBarrier(ground, HighBarrierGap, HighBarrierTop);
        float bar = HighBarrierTop - HighBarrierGap;
        Face(barrier.Transform, "bar", Tags.Deadly, new Vector3(0f, ground + HighBarrierGap + bar / 2f, 0f),
            new Vector3(ObstacleArt.CarWidth + 0.1f, bar, 0.3f));
        for (int side = -1; side <= 1; side += 2)
            Face(barrier.Transform, side < 0 ? "legleft" : "legright", Tags.Barrier, new Vector3(side * 1.1f, ground + HighBarrierGap / 2f, 0f),
                new Vector3(0.16f, HighBarrierGap, 0.16f));
        return barrier;
    }

    private static SceneObject FullBarrier()
    {
        var barrier = new SceneObject(ObjectNames.FullBarrier);
        float ground = GroundUnder(2f);
        barrier.AddComponent<MeshRenderer>().Mesh = ObstacleArt.FullBarrier(ground, FullBarrierTop);
        Face(barrier.Transform, "wall", Tags.Deadly, new Vector3(0f, ground + FullBarrierTop / 2f, 0.05f),
            new Vector3(ObstacleArt.CarWidth + 0.1f, FullBarrierTop, 0.4f));
        return barrier;
    }

    // A pole on the edge between two lanes: a lane change across it bounces back.
    private static SceneObject PowerPole()
    {
        var pole = new SceneObject(ObjectNames.PowerPole);
        float ground = GroundUnder(2f);
        pole.AddComponent<MeshRenderer>().Mesh = ObstacleArt.Pole(ground, PoleHeight);
        Face(pole.Transform, "pole", Tags.Barrier, new Vector3(0f, ground + PoleHeight / 2f, 0f), new Vector3(0.3f, PoleHeight, 0.3f));
        var light = new SceneObject(ObjectNames.PoleLight, pole.Transform);
        light.Transform.LocalPosition = new Vector3(0f, ground + PoleHeight + 0.1f, 0f);
        light.AddComponent<MeshRenderer>().Mesh = ObstacleArt.PoleLight();
        pole.AddComponent<PoleLightBlinker>();
        return pole;
    }

    private static BoxCollider Face(Transform parent, string name, string tag, Vector3 center, Vector3 size)
    {
        var face = new SceneObject(name, parent) { Tag = tag };
        BoxCollider box = face.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        return box;
    }
}
