using System.Numerics;

namespace Trackside.Effects;

/// <summary>
/// Times a two-nozzle trail: puffs are due at whole multiples of the interval in game time, and
/// each leaves from where the nozzles were at that moment (between their places at the last
/// frame and this one), so the trail is laid the same at any frame rate.
/// </summary>
public struct TrailTicker
{
    // Frame times added up fall a hair either side of a whole tick: within this share of one it counts as on it.
    private const double Slack = 1e-4;

    private double next;
    private double lastTime;
    private Vector3 lastLeft, lastRight;

    public bool IsOn { get; private set; }

    public void Start(double now, double interval, Vector3 left, Vector3 right)
    {
        IsOn = true;
        next = Math.Ceiling(now / interval - Slack) * interval;
        Carry(now, left, right);
    }

    public void Stop() => IsOn = false;

    /// <summary>The next puff due by <paramref name="now"/>, if one is; call until false, then <see cref="Carry"/>.</summary>
    public bool TryNext(double now, double interval, Vector3 left, Vector3 right, out double bornAt, out Vector3 atLeft, out Vector3 atRight)
    {
        bornAt = next;
        if (next > now + Slack * interval)
        {
            atLeft = left;
            atRight = right;
            return false;
        }
        double span = now - lastTime;
        float f = span > 1e-9 ? (float)Math.Clamp((next - lastTime) / span, 0.0, 1.0) : 1f;
        atLeft = Vector3.Lerp(lastLeft, left, f);
        atRight = Vector3.Lerp(lastRight, right, f);
        next += interval;
        return true;
    }

    public void Carry(double now, Vector3 left, Vector3 right)
    {
        lastTime = now;
        lastLeft = left;
        lastRight = right;
    }

    /// <summary>The world moved by -<paramref name="offset"/>.</summary>
    public void Shift(Vector3 offset)
    {
        lastLeft -= offset;
        lastRight -= offset;
    }
}
