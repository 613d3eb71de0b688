using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Track;

namespace Trackside.Cameras;

/// <summary>Meshes of the camera rig's effects and of the intro scenery seen from the menu.</summary>
public static class CameraArt
{
    private static readonly Rgba StreakColor = new(255, 255, 255);
    private static readonly Rgba SparkColor = new(255, 236, 120);
    private static readonly Rgba TrainBody = new(70, 120, 200);
    private static readonly Rgba TrainStripe = new(250, 210, 60);
    private static readonly Rgba TrainWindow = new(40, 50, 70);
    private static readonly Rgba Yard = new(120, 112, 104);
    private static readonly Rgba YardTop = new(138, 128, 116);
    private static readonly Rgba Sleeper = new(104, 72, 50);
    private static readonly Rgba Rail = new(176, 182, 192);

    /// <summary>Speed lines streaming past the edges of the view during a headstart.</summary>
    public static Mesh SpeedLines() => MeshCache.Get("speedlines", static () =>
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 14; i++)
        {
            float a = MathF.Tau * i / 14f;
            float r = 2.2f + 0.5f * (i % 3);
            var c = new Vector3(MathF.Cos(a) * r * 1.5f, MathF.Sin(a) * r, 6f + 2f * (i % 4));
            b.Box(c, new Vector3(0.03f, 0.03f, 4f + i % 3), StreakColor);
        }
        return b.Build("speedlines");
    });

    /// <summary>A ring of sparks for the revival and the survived board crash.</summary>
    public static Mesh Sparks() => MeshCache.Get("revivesparks", static () =>
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.Tau * i / 12f;
            b.Box(new Vector3(MathF.Cos(a) * 1.2f, MathF.Sin(a) * 1.2f, 0f), new Vector3(0.18f, 0.18f, 0.18f), SparkColor, Rotation.Euler(0f, 0f, a * 57.3f));
        }
        return b.Build("revivesparks");
    });

    /// <summary>A train car 12 long along its own z, wheels at local y 0.</summary>
    public static Mesh IntroTrain() => MeshCache.Get("introtrain", static () =>
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 1.5f, 0f), new Vector3(2.2f, 2.6f, 12f), TrainBody, top: TrainBody.Scaled(1.15f));
        b.Box(new Vector3(0f, 1.1f, 0f), new Vector3(2.24f, 0.3f, 12.02f), TrainStripe);
        for (float z = -4.5f; z <= 4.6f; z += 1.8f)
        {
            b.Box(new Vector3(1.11f, 2f, z), new Vector3(0.04f, 0.7f, 1.1f), TrainWindow);
            b.Box(new Vector3(-1.11f, 2f, z), new Vector3(0.04f, 0.7f, 1.1f), TrainWindow);
        }
        return b.Build("introtrain");
    });

    /// <summary>The yard behind the start: a gravel bed with two tracks running across the view.</summary>
    public static Mesh IntroYard(float trackZ1, float trackZ2) => MeshCache.Get("introyard", () =>
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, -0.5f, -26f), new Vector3(90f, 1f, 36f), Yard, top: YardTop);
        foreach (float z in new[] { trackZ1, trackZ2 })
        {
            for (float x = -44f; x <= 44f; x += 1.6f)
                b.Box(new Vector3(x, 0.04f, z), new Vector3(0.34f, 0.08f, 1.9f), Sleeper);
            b.Box(new Vector3(0f, 0.13f, z - 0.55f), new Vector3(90f, 0.1f, 0.1f), Rail);
            b.Box(new Vector3(0f, 0.13f, z + 0.55f), new Vector3(90f, 0.1f, 0.1f), Rail);
        }
        for (int i = 0; i < 9; i++)
        {
            float h = 6f + 4f * (i % 3);
            var color = new Rgba((byte)(170 + 20 * (i % 3)), (byte)(150 + 15 * (i % 2)), 140);
            b.Box(new Vector3(-32f + 8f * i, h / 2f, -40f), new Vector3(6.5f, h, 6f), color);
        }
        return b.Build("introyard");
    });
}
