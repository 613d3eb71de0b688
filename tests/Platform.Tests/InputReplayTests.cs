/*
 * Checks that input recorded to a text file and played back gives the same frames as the first
 * run, and that a damaged or missing file is refused. Run steps a new engine over the given input
 * source and keeps one Snapshot line per frame, so two runs compare as plain lists. The recording
 * must be closed before it is loaded, which the scope of the recorder's using statement ensures.
 */
using System.Numerics;

namespace Platform.Tests;

[Collection("Engine")]
public sealed class InputReplayTests
{
    private static string Snapshot(InputState s) =>
        $"{s.IsKeyDown(Key.Left)}{s.WasKeyPressed(Key.Left)}{s.WasKeyReleased(Key.Left)} {s.WasKeyPressed(Key.B)}{s.WasKeyReleased(Key.B)} " +
        $"{s.PointerDown}{s.PointerPressed}{s.PointerReleased} {s.PointerPosition} {s.ScreenWidth}x{s.ScreenHeight} {s.HasFocus}";

    /// <summary>
    /// The frame length comes from a callback, asked once before each frame: the recording run
    /// reads its own array, the replay supplies the lengths it loaded. Each line also holds the
    /// unscaled delta time, so a difference in timing fails the comparison too.
    /// </summary>
    private static List<string> Run(IInputSource source, Func<float> frameSeconds, int frames)
    {
        Engine engine = TestWorld.Create();
        engine.InputSource = source;
        var seen = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            engine.RunFrame(frameSeconds());
            seen.Add(Snapshot(engine.Input) + " " + engine.Clock.UnscaledDeltaTime);
        }
        return seen;
    }

    [Fact]
    public void A_recorded_run_fed_back_gives_the_same_input_frame_by_frame()
    {
        var script = new ScriptedInput();
        script.At(2, InputEvent.KeyDown(Key.Left));
        script.At(2, InputEvent.PointerDown(new Vector2(10f, 20f)));
        script.At(3, InputEvent.PointerMove(new Vector2(60f, 25.5f)));
        script.At(4, InputEvent.KeyUp(Key.Left));
        script.At(4, InputEvent.PointerUp(new Vector2(60f, 25.5f)));
        script.At(5, InputEvent.KeyTap(Key.B));
        script.At(6, InputEvent.Resize(800, 450));
        script.At(7, new InputEvent(InputEventKind.FocusLost));
        using var dir = new TempDir();
        string path = dir.File("run.txt");
        int frame = 0;
        // Uneven lengths make a replay that ignored the recorded times show up.
        float[] steps = { 1f / 60f, 1f / 30f, 0.02f, 1f / 60f, 0.1f, 1f / 60f, 1f / 60f, 1f / 60f };
        List<string> recorded;
        using (var recorder = new InputRecorder(script, new StreamWriter(path)))
            recorded = Run(recorder, () => steps[frame++], steps.Length);

        InputReplay replay = InputReplay.Load(path)!;
        Assert.Equal(steps.Length, replay.FrameCount);
        List<string> replayed = Run(replay, replay.NextFrameSeconds, steps.Length);
        Assert.Equal(recorded, replayed);
        Assert.True(replay.Finished);
    }

    [Theory]
    [InlineData("f 2 NaN")]
    [InlineData("f 2 0.0166 kd NoSuchKey")]
    [InlineData("f 2 0.0166 pd 1")]
    [InlineData("f two 0.0166")]
    [InlineData("garbage")]
    public void A_damaged_line_stops_the_load_and_names_the_line(string damaged)
    {
        using var dir = new TempDir();
        string path = dir.File("bad.txt");
        File.WriteAllLines(path, new[] { InputRecorder.Header, "f 1 0.0166 kd Left", damaged, "f 3 0.0166 ku Left" });
        var errors = new List<string>();
        // The sink is static, so the finally block clears it even when an assertion throws.
        Log.Sink = (level, m) => { if (level == LogLevel.Error) errors.Add(m); };
        try
        {
            Assert.Null(InputReplay.Load(path));
            Assert.Null(InputReplay.Load(dir.File("missing.txt")));
        }
        finally
        {
            Log.Sink = null;
        }
        Assert.Contains("line 3", errors[0], StringComparison.Ordinal);
        Assert.Equal(2, errors.Count);
    }
}
