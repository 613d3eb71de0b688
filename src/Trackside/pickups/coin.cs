using Platform;

namespace Trackside;

/// <summary>A coin on the track: its look spins once its moment comes, and it goes away when a run far from the start stops.</summary>
public sealed class coin : Component
{
    private const float SpinDegreesPerSecond = 150f;
    private const float StartDepth = 10f;

    public SceneObject? rotaychidcoimian;
    internal bool rotaychidcoi;

    protected override void Start()
    {
        rotaychidcoi = false;
        StartSequence(timer());
    }

    // The coins of a row start spinning out of step.
    private IEnumerator<Wait> timer()
    {
        yield return Wait.Seconds(Rng.Range(0f, 1f));
        rotaychidcoi = true;
    }

    protected override void Update()
    {
        if (rotaychidcoi && rotaychidcoimian is not null)
            rotaychidcoimian.Transform.Rotate(0f, SpinDegreesPerSecond * Time.DeltaTime, 0f);
        if (!Playermuving.isplay && Playermuving.player is { } runner && runner.Transform.Position.Z > StartDepth)
            SceneObject.Destroy(SceneObject);
    }
}
