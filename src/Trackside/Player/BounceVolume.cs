using System.Numerics;
using Platform;

namespace Trackside.Player;

/// <summary>A springy volume: meeting another volume (not a coin, not its own kind) during a run throws the runner up.</summary>
public sealed class BounceVolume : GameComponent
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsTrigger || other.Tag == Tags.Coin || other.Tag == Tag || !Session.Run.IsRunning)
            return;
        if (Session.Runner?.Body is { } body)
            body.Velocity = new Vector3(0f, 5f, 0f);
        Physics.Gravity = new Vector3(0f, -15f, 0f);
    }
}
