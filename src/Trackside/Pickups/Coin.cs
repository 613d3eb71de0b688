using Platform;
using Trackside.Player;

namespace Trackside.Pickups;

/// <summary>A coin on the track: its look spins once its moment comes, and it goes away when a run far from the start stops.</summary>
public sealed class Coin : GameComponent
{
    private const float SpinDegreesPerSecond = 150f;
    private const float StartDepth = 10f;

    public SceneObject? SpinningPart;
    internal bool canSpin;

    protected override void Start()
    {
        canSpin = false;
        StartSequence(StartSpinAfterRandomDelay());
    }

    // The coins of a row start spinning out of step.
    private IEnumerator<Wait> StartSpinAfterRandomDelay()
    {
        yield return Wait.Seconds(Rng.Range(0f, 1f));
        canSpin = true;
    }

    protected override void Update()
    {
        if (canSpin && SpinningPart is not null)
            SpinningPart.Transform.Rotate(0f, SpinDegreesPerSecond * Time.DeltaTime, 0f);
        if (!Session.Run.IsRunning && Session.Runner is { } runner && runner.Transform.Position.Z > StartDepth)
            SceneObject.Destroy(SceneObject);
    }
}
