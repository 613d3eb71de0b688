using Platform;
using Trackside.Player;
using Trackside.Track;

namespace Trackside.Pickups;

/// <summary>A pickup woken by the wake window: its look turns, and it goes away when the run stops.</summary>
public sealed class Pickup : GameComponent
{
    private const float TurnDegreesPerSecond = 50f;

    public SceneObject? SpinningPart;

    protected override void Start() => SpinningPart = SceneObject.FindChild(ObjectNames.PickupLook);

    protected override void Update()
    {
        if (SpinningPart is not null)
            SpinningPart.Transform.Rotate(0f, 0f, TurnDegreesPerSecond * Time.DeltaTime);
        if (!Session.Run.IsRunning)
            TrackBuilder.TakeBack(Session.TrackBuilder, SceneObject);
    }
}
