/*
 * Loops one sequence forever: wait Delay seconds, wait a frame, count a lap; Delay 0 still yields.
 */
using Platform;

internal sealed class Waiter : Component
{
    public float Delay;
    public int Laps;

    protected override void Start() => StartSequence(Loop());

    private IEnumerator<Wait> Loop()
    {
        while (true)
        {
            yield return Wait.Seconds(Delay);
            yield return Wait.Frame;
            Laps++;
        }
    }
}
