using Platform;

namespace Trackside.Tests;

/// <summary>
/// Looks at a behaviour once per game step, after every other Update: notes the game time of the
/// step in which it begins and of the first later step in which it is over.
/// </summary>
internal sealed class DurationProbe : Component
{
    public Func<bool> Begun = static () => false;
    public Func<bool> Over = static () => false;

    public double BegunAt { get; private set; } = double.NaN;

    public double OverAt { get; private set; } = double.NaN;

    public bool Done => !double.IsNaN(OverAt);

    /// <summary>Game seconds from the step the behaviour began in to the step it was over in.</summary>
    public double Seconds => OverAt - BegunAt;

    protected override void LateUpdate()
    {
        double now = Engine.Current.Clock.GameTime;
        if (double.IsNaN(BegunAt))
        {
            if (Begun())
                BegunAt = now;
            return;
        }
        if (!Done && Over())
            OverAt = now;
    }
}
