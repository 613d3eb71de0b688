using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Track;

namespace Trackside.Scenes;

/// <summary>
/// Builds the start-up scene: the railway the main menu looks down, seen from above the start,
/// under the game's title, the policy notice, the loading bar and the message of a failed load.
/// Its meshes are the main scene's own, so they are made and sent to the graphics card once.
/// </summary>
public static partial class StartupScene
{
    public const string Name = SceneNames.Startup;

    // Parked cars stand with their origin this high, as on the track.
    private const float CarOriginY = 1.6f;

    public static SceneDefinition Definition => new(Name, Build);

    public static void Build()
    {
        BuildView();
        for (int i = 0; i <= 3; i++)
            BuildStretch(i);
        BuildParkedTrain(-2.5f, -28f, 0);
        BuildParkedTrain(2.5f, -64f, 1);
        BuildScreen();
    }

    // High over the middle lane, looking down the railway toward the distance.
    private static void BuildView()
    {
        var view = new SceneObject("StartupCamera") { Tag = Tags.MainCamera };
        view.Transform.Position = new Vector3(0f, 4.6f, 30f);
        view.Transform.EulerAngles = new Vector3(9f, 180f, 0f);
        Camera camera = view.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 400f;
        var sun = new SceneObject("Directional Light");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<DirectionalLight>();
    }

    // The n-th stretch of railway from the start line on (the 0th runs under the camera), as the main scene lays them.
    private static void BuildStretch(int n)
    {
        float length = TrackBuilder.SegmentLength;
        var stretch = new SceneObject("Stretch" + n);
        stretch.Transform.Position = new Vector3(0f, MainScene.GroundTop, -length * n);
        var ground = new SceneObject("ground", stretch.Transform);
        ground.AddComponent<MeshRenderer>().Mesh = TrackArt.GroundPiece(length);
        var scenery = new SceneObject("scenery", stretch.Transform);
        scenery.AddComponent<MeshRenderer>().Mesh = TrackArt.Stretch(length, n);
    }

    private static void BuildParkedTrain(float lane, float z, int look)
    {
        var train = new SceneObject("ParkedTrain");
        train.Transform.Position = new Vector3(lane, CarOriginY, z);
        Mesh car = ObstacleArt.Car(look, MainScene.GroundTop - CarOriginY);
        for (int i = 0; i < 3; i++)
        {
            var part = new SceneObject("car", train.Transform);
            part.Transform.LocalPosition = new Vector3(0f, 0f, -8f * i);
            part.AddComponent<MeshRenderer>().Mesh = car;
        }
    }
}
