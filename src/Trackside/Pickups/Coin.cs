using Platform;
using Trackside.Player;
using Trackside.Track;

namespace Trackside.Pickups;

/// <summary>A coin on the track: its look spins once its moment comes, and it goes away when a run far from the start stops.</summary>
public sealed class Coin : GameComponent
{
    private const float SpinDegreesPerSecond = 150f;
    private const float StartDepth = 10f;

    public SceneObject? SpinningPart;
    internal bool canSpin;
    private float spinDelay;

    // The coins of a row start spinning out of step; a coin laid again from its pool waits afresh.
    protected override void OnEnable()
    {
        canSpin = false;
        spinDelay = Rng.Range(0f, 1f);
    }

    protected override void Update()
    {
        if (!canSpin)
        {
            spinDelay -= Time.DeltaTime;
            canSpin = spinDelay <= 0f;
        }
        else if (SpinningPart is not null)
            SpinningPart.Transform.Rotate(0f, SpinDegreesPerSecond * Time.DeltaTime, 0f);
        if (!Session.Run.IsRunning && Session.Runner is { } runner && runner.Transform.Position.Z > StartDepth)
            TrackBuilder.TakeBack(Session.TrackBuilder, SceneObject);
    }
}
