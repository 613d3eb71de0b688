using System.Numerics;
using Platform;
using Trackside.Data;
using Trackside.Player;

namespace Trackside.Track;

/// <summary>
/// On every coin, woken near the runner: spins the coin, ends a flight whose last coin was flown
/// past untouched, pulls nearby coins to the runner while the magnet lasts, and takes away a
/// coin the runner ran under before the camera behind it flies into it.
/// </summary>
public sealed class CoinAttraction : GameComponent
{
    private const float SpinDegreesPerSecond = 150f;
    private const float BaseSpeed = 10f;
    private const float HeadstartGrowth = 1.3f;
    // The headstart pull grows every frame; past this it would only throw coins beyond the runner.
    private const float MaxSpeed = 400f;
    private const float ReachAhead = 7f;
    private const float Reach = 9f;
    // Past this much behind the runner's centre a coin is out of its reach for good.
    private const float PassedBy = 1.2f;
    // Nearest a passed coin may go by the lens: closer, one coin fills a quarter of the view.
    public const float LensClearance = 2.5f;

    public float PullSpeed = BaseSpeed;
    public SceneObject? SpinningPart;
    internal bool canSpin;
    private float spinDelay;

    protected override void Start()
    {
        if (Tag == Tags.Coin)
            SpinningPart = SceneObject.FindChild(ObjectNames.CoinLook);
    }

    // Coins of one row do not spin in step: each waits a moment of its own after waking.
    protected override void OnEnable()
    {
        canSpin = false;
        spinDelay = Rng.Range(0f, 1f);
    }

    /// <summary>Back to how the track lays it: switched off until woken, no pull built up.</summary>
    public void Sleep()
    {
        Enabled = false;
        PullSpeed = BaseSpeed;
        canSpin = false;
    }

    protected override void Update()
    {
        Runner? runner = Session.Runner;
        if (runner is null || SceneObject.IsDestroyed)
            return;
        if (Tag != Tags.Coin)
            return;
        if (EndTrailOrPull(runner))
            return;
        if (!canSpin)
        {
            spinDelay -= Time.DeltaTime;
            canSpin = spinDelay <= 0f;
        }
        else if (SpinningPart is not null)
            SpinningPart.Transform.Rotate(0f, SpinDegreesPerSecond * Time.DeltaTime, 0f);
    }

    // True when the coin was an end coin passed by the runner and is gone.
    private bool EndTrailOrPull(Runner runner)
    {
        Vector3 r = runner.Transform.Position;
        Vector3 p = Transform.Position;
        string name = Name;
        if (name == ObjectNames.HeadstartTrailEnd && p.Z < r.Z)
        {
            runner.StartSequence(runner.EndHeadstartFlight());
            TrackBuilder.TakeBack(Session.TrackBuilder, SceneObject);
            return true;
        }
        if (name == ObjectNames.JetpackTrailEnd && p.Z < r.Z)
        {
            runner.StartSequence(runner.EndJetpackFlight());
            TrackBuilder.TakeBack(Session.TrackBuilder, SceneObject);
            return true;
        }
        if (!Session.PowerUps.Magnet && IsInTheLensWay(p, r))
        {
            TrackBuilder.TakeBack(Session.TrackBuilder, SceneObject);
            return true;
        }
        if (Session.PowerUps.Magnet && name != ObjectNames.HeadstartTrailEnd && name != ObjectNames.JetpackTrailEnd
            && p.Z <= r.Z + ReachAhead && Vector3.Distance(p, r) < Reach)
            Pull(r);
        return false;
    }

    // The camera rides behind the runner at about the height of a jump arc's top coins: the arcs
    // laid after a revival, run under, would fly into the lens one after another and fill the view.
    // Without the magnet to pull it back a coin the runner has passed is out of its reach for good.
    private bool IsInTheLensWay(Vector3 p, Vector3 r)
    {
        if (p.Z > r.Z - PassedBy || !Session.Camera.IsFollowLive || Session.CameraRig is not { } camera)
            return false;
        Vector3 lens = camera.Transform.Position;
        float dx = p.X - lens.X;
        float dy = p.Y - lens.Y;
        return p.Z > lens.Z && dx * dx + dy * dy < LensClearance * LensClearance;
    }

    private void Pull(Vector3 r)
    {
        PullSpeed = Session.PowerUps.Headstart ? MathF.Min(PullSpeed * HeadstartGrowth, MaxSpeed) : BaseSpeed;
        float step = PullSpeed * Time.DeltaTime;
        Transform.Translate(0f, 0f, Toward(Transform.Position.Z, r.Z, 2f * step));
        Transform.Translate(Toward(Transform.Position.X, r.X, step), 0f, 0f);
        Transform.Translate(0f, Toward(Transform.Position.Y, r.Y, step), 0f);
        Session.Effects?.CoinPulled(Transform.Position);
    }

    // A move of at most `step` toward the goal, never past it.
    private static float Toward(float from, float to, float step)
    {
        if (from < to)
            return MathF.Min(step, to - from);
        if (from > to)
            return -MathF.Min(step, from - to);
        return 0f;
    }
}
