/*
 * Assembles the scene's starting objects and attaches their components. Definition pairs the
 * scene's name with Build, which creates the two data holders first, then calls the camera, light
 * and ground helpers. The helpers share no state, and each one sets up its objects completely
 * before it returns.
 */
using System.Numerics;
using Platform;

namespace Trackside;

/// <summary>Builds "mainlv": the game data holders, the camera, the sun and the ground the run takes place on.</summary>
public static class MainScene
{
    public const string Name = "mainlv";

    public static SceneDefinition Definition => new(Name, Build);

    public static void Build()
    {
        new SceneObject("managerdata").AddComponent<managerdata>();
        new SceneObject("Manageritem").AddComponent<Manageritem>();
        BuildCamera();
        BuildLight();
        BuildGround();
    }

    private static void BuildCamera()
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0f, 4.2f, -7.5f);
        cam.Transform.EulerAngles = new Vector3(14f, 0f, 0f);
        Camera camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 400f;
    }

    private static void BuildLight()
    {
        var sun = new SceneObject("Directional Light");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<DirectionalLight>();
    }

    private static void BuildGround()
    {
        var ground = new SceneObject("ground");
        // The block is 1 high and centred at -0.5, so its top lies at y 0. Its length of 400
        // centred on 150 covers z -50 to 350.
        ground.Transform.Position = new Vector3(0f, -0.5f, 150f);
        ground.AddComponent<MeshRenderer>().Mesh =
            MeshFactory.Box("ground", new Vector3(12f, 1f, 400f), new Rgba(120, 96, 72), new Rgba(150, 124, 94));

        var box = new SceneObject("box");
        // Half the box's height of 1.5 is 0.75, which rests it on the ground's top at y 0.
        box.Transform.Position = new Vector3(2.5f, 0.75f, 12f);
        box.Transform.EulerAngles = new Vector3(0f, 25f, 0f);
        box.AddComponent<MeshRenderer>().Mesh =
            MeshFactory.Box("box", new Vector3(1.5f, 1.5f, 1.5f), new Rgba(220, 70, 50));
    }
}
