using System.Numerics;
using Platform;

namespace Trackside;

/// <summary>
/// On every coin, woken near the runner: spins the coin, ends a flight whose last coin was flown
/// past untouched, and pulls nearby coins to the runner while the magnet lasts.
/// </summary>
public sealed class Chekdestroi : Component
{
    private const float SpinDegreesPerSecond = 150f;
    private const float BaseSpeed = 10f;
    private const float HeadstartGrowth = 1.3f;
    // The headstart pull grows every frame; past this it would only throw coins beyond the runner.
    private const float MaxSpeed = 400f;
    private const float ReachAhead = 7f;
    private const float Reach = 9f;

    public float speed = BaseSpeed;
    public SceneObject? coin;
    internal bool rotaychidcoi;

    protected override void Start()
    {
        if (Tag != "coin")
            return;
        coin = SceneObject.FindChild("Coincon");
        StartSequence(DelaySpin());
    }

    // Coins of one row do not spin in step.
    private IEnumerator<Wait> DelaySpin()
    {
        yield return Wait.Seconds(Rng.Range(0f, 1f));
        rotaychidcoi = true;
    }

    protected override void Update()
    {
        Playermuving? runner = Playermuving.player;
        if (runner is null || SceneObject.IsDestroyed)
            return;
        if (Tag != "coin")
            return;
        if (CheckTrailEnd(runner))
            return;
        if (rotaychidcoi && coin is not null)
            coin.Transform.Rotate(0f, SpinDegreesPerSecond * Time.DeltaTime, 0f);
    }

    // True when the coin was an end coin passed by the runner and is gone.
    private bool CheckTrailEnd(Playermuving runner)
    {
        Vector3 r = runner.Transform.Position;
        Vector3 p = Transform.Position;
        string name = Name;
        if (name == "coinendtem2" && p.Z < r.Z)
        {
            runner.StartSequence(runner.exitdelaydestroiitemlong());
            SceneObject.Destroy(SceneObject);
            return true;
        }
        if (name == "coinend" && p.Z < r.Z)
        {
            runner.StartSequence(runner.exitdelaydestroiitem());
            SceneObject.Destroy(SceneObject);
            return true;
        }
        if (Manageritem.hutcoin && name != "coinendtem2" && name != "coinend"
            && p.Z <= r.Z + ReachAhead && Vector3.Distance(p, r) < Reach)
            Pull(r);
        return false;
    }

    private void Pull(Vector3 r)
    {
        speed = Manageritem.baylongcoin ? MathF.Min(speed * HeadstartGrowth, MaxSpeed) : BaseSpeed;
        float step = speed * Time.DeltaTime;
        Transform.Translate(0f, 0f, Toward(Transform.Position.Z, r.Z, 2f * step));
        Transform.Translate(Toward(Transform.Position.X, r.X, step), 0f, 0f);
        Transform.Translate(0f, Toward(Transform.Position.Y, r.Y, step), 0f);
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
