using Platform;
using Trackside.Player;

namespace Trackside.Tests;

internal static class TrainsWorld
{
    /// <summary>Runs frames with the run going at the current speed but the runner kept where it is.</summary>
    public static void RunHeld(this Runner runner, Engine engine, int frames)
    {
        var at = runner.Transform.Position;
        for (int i = 0; i < frames; i++)
        {
            engine.RunFrame(1f / 60f);
            runner.Transform.Position = at;
        }
    }
}
