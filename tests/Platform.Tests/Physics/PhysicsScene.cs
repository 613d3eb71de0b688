using System.Numerics;

namespace Platform.Tests;

/// <summary>Small physics scenes: the runner's capsule and boxes. Ground tops are at y = 0 unless told.</summary>
internal static class PhysicsScene
{
    public const float Radius = 0.46f;
    public const float Height = 1.77f;
    public static readonly Vector3 StandingCenter = new(0f, -0.08f, 0f);

    /// <summary>Transform height above a surface at which the standing capsule's bottom touches it.</summary>
    public const float StandHeight = 0.08f + Height / 2f;

    public static SceneObject Runner(Vector3 position, string name = "runner")
    {
        var runner = new SceneObject(name);
        runner.Transform.Position = position;
        runner.AddComponent<RigidBody>();
        CapsuleCollider capsule = runner.AddComponent<CapsuleCollider>();
        capsule.Center = StandingCenter;
        capsule.Radius = Radius;
        capsule.Height = Height;
        return runner;
    }

    public static SceneObject Box(Vector3 center, Vector3 size, string name = "box", bool ground = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = center;
        BoxCollider box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsGround = ground;
        return obj;
    }

    /// <summary>A ground box whose top is at <paramref name="top"/>, from z0 to z1, three lanes wide.</summary>
    public static SceneObject Ground(float z0, float z1, float top = 0f, string name = "ground") =>
        Box(new Vector3(0f, top - 0.5f, (z0 + z1) / 2f), new Vector3(9f, 1f, z1 - z0), name, ground: true);

    public static float Bottom(SceneObject runner) => runner.Transform.Position.Y - StandHeight;
}
