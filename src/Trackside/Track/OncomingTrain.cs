using System.Numerics;
using Platform;
using Trackside.Player;

namespace Trackside.Track;

/// <summary>An oncoming train: once the run is fast, its driving part rolls toward the runner, and goes home when the runner has passed.</summary>
public sealed class OncomingTrain : GameComponent
{
    public const float Speed = 10f;
    public const float MaxTravel = 45f;

    public SceneObject? DrivingPart;

    protected override void Start() => DrivingPart = SceneObject.FindChild(ObjectNames.TrainDrivingPart);

    protected override void Update()
    {
        Runner? runner = Session.Runner;
        if (runner is null || !Session.Run.IsRunning || DrivingPart is null)
            return;
        float s = Transform.Position.Z;
        float r = runner.Transform.Position.Z;
        if (s - 50f < r && r < s + 80f && Session.Run.Speed > 20f)
            DrivingPart.Transform.Translate(0f, 0f, -Speed * Time.DeltaTime);
        float d = Vector3.Distance(Transform.Position, DrivingPart.Transform.Position);
        if (d > MaxTravel || (s + 78f < r && r < s + 80f))
            DrivingPart.Transform.Position = Transform.Position;
    }
}
