using System.Numerics;
using Platform;

namespace Trackside;

/// <summary>An oncoming train: once the run is fast, its driving part rolls toward the runner, and goes home when the runner has passed.</summary>
public sealed class Shipmuving : Component
{
    public const float Speed = 10f;
    public const float MaxTravel = 45f;

    public SceneObject? con;

    protected override void Start() => con = SceneObject.FindChild("tauchetdi");

    protected override void Update()
    {
        Playermuving? runner = Playermuving.player;
        if (runner is null || !Playermuving.isplay || con is null)
            return;
        float s = Transform.Position.Z;
        float r = runner.Transform.Position.Z;
        if (s - 50f < r && r < s + 80f && Playermuving.speedmuving > 20f)
            con.Transform.Translate(0f, 0f, -Speed * Time.DeltaTime);
        float d = Vector3.Distance(Transform.Position, con.Transform.Position);
        if (d > MaxTravel || (s + 78f < r && r < s + 80f))
            con.Transform.Position = Transform.Position;
    }
}
