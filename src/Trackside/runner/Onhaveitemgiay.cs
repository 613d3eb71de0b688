using System.Numerics;
using Platform;

namespace Trackside;

/// <summary>A springy volume: meeting another volume (not a coin, not its own kind) during a run throws the runner up.</summary>
public sealed class Onhaveitemgiay : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsTrigger || other.Tag == "coin" || other.Tag == Tag || !Playermuving.isplay)
            return;
        if (Playermuving.player?.Body is { } body)
            body.Velocity = new Vector3(0f, 5f, 0f);
        Physics.Gravity = new Vector3(0f, -15f, 0f);
    }
}
