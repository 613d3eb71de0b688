using Platform;
using Xunit;

namespace TestSupport;

/// <summary>Drives an engine from a test, one 60 Hz frame at a time.</summary>
internal static class EngineSteps
{
    public const float Frame = 1f / 60f;

    public static void Run(this Engine engine, int frames, float dt = Frame)
    {
        for (int i = 0; i < frames; i++)
            engine.RunFrame(dt);
    }

    /// <summary>Runs the frames that make up <paramref name="seconds"/> of real time.</summary>
    public static void RunSeconds(this Engine engine, float seconds) => engine.Run((int)MathF.Round(seconds / Frame));

    /// <summary>Runs frames of 1/<paramref name="fps"/> s until game time <paramref name="since"/> + <paramref name="seconds"/> (game time follows the time scale).</summary>
    public static void RunUntilGameTime(this Engine engine, double since, double seconds, int fps)
    {
        while (engine.Clock.GameTime < since + seconds - 1e-9)
            engine.RunFrame(1f / fps);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds and returns how many it took; fails the test, naming <paramref name="what"/>, if it never does within <paramref name="limit"/> frames.</summary>
    public static int RunUntil(this Engine engine, Func<bool> done, int limit = 600, string what = "the condition")
    {
        int frames = engine.FramesUntil(done, limit);
        if (frames < 0)
            Assert.Fail($"{what} did not happen within {limit} frames ({limit * Frame:F2} s)");
        return frames;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; the frames it took, or -1 if the limit passed first.</summary>
    public static int FramesUntil(this Engine engine, Func<bool> done, int limit)
    {
        for (int i = 1; i <= limit; i++)
        {
            engine.RunFrame(Frame);
            if (done())
                return i;
        }
        return -1;
    }
}
