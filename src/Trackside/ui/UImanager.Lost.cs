using Platform;

namespace Trackside;

// The end of a run.
public sealed partial class UImanager
{
    /// <summary>Starts the game-over flow after a crash.</summary>
    public void Lost()
    {
    }
}
