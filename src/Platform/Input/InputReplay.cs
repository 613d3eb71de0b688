using System.Globalization;
using System.Numerics;
using System.Text;

namespace Platform;

/// <summary>
/// Feeds back a recording made by <see cref="InputRecorder"/>: each drawn frame gets the recorded
/// seconds and input changes. A line it cannot read stops the load with a message naming it:
/// a damaged recording would replay a different run.
/// </summary>
public sealed class InputReplay : IInputSource
{
    /// <summary>Far more than the longest session (an hour of frames takes about 5 MB); a larger file is not a recording.</summary>
    public const int MaxFileBytes = 64 * 1024 * 1024;

    private readonly List<(float Seconds, InputEvent[] Events)> frames = new();
    private int next;

    private InputReplay()
    {
    }

    public int FrameCount => frames.Count;

    public bool Finished => next >= frames.Count;

    /// <summary>
    /// Reads a recording; null (and a log line naming the file, and the line if one is damaged) if it
    /// cannot be read, is not a regular file, is larger than <see cref="MaxFileBytes"/> or a line is damaged.
    /// </summary>
    public static InputReplay? Load(string path)
    {
        BoundedRead outcome = BoundedFile.Read(path, MaxFileBytes, out byte[]? bytes, out FileKind kind, out string? error);
        if (bytes is null)
        {
            Log.Error($"cannot read the recording '{path}': {WhyUnread(path, outcome, kind, error)}");
            return null;
        }
        var replay = new InputReplay();
        using var lines = new StringReader(Encoding.UTF8.GetString(bytes));
        int n = 0;
        for (string? l = lines.ReadLine(); l is not null; l = lines.ReadLine())
        {
            n++;
            if (l.Length == 0 || l[0] == '#')
                continue;
            if (!replay.TryAdd(l))
            {
                Log.Error($"recording '{path}', line {n}: cannot read \"{Shorten(l)}\"; expected \"f <frame> <seconds> [events]\"");
                return null;
            }
        }
        return replay;
    }

    /// <summary>The recorded seconds of the coming drawn frame; 1/60 s once the recording is over.</summary>
    public float NextFrameSeconds() => next < frames.Count ? frames[next].Seconds : 1f / 60f;

    public void Poll(InputState state)
    {
        if (next >= frames.Count)
            return;
        foreach (InputEvent e in frames[next].Events)
            e.ApplyTo(state);
        next++;
    }

    private static string? WhyUnread(string path, BoundedRead outcome, FileKind kind, string? error) => outcome switch
    {
        BoundedRead.Missing => $"Could not find file '{path}'",
        BoundedRead.NotAFile => kind switch
        {
            FileKind.Directory => "it is a folder",
            FileKind.Fifo => "it is a FIFO (named pipe), not a file",
            FileKind.Socket => "it is a socket, not a file",
            _ => "it is a device, not a file",
        },
        BoundedRead.TooLarge => $"it is larger than {MaxFileBytes / (1024 * 1024)} MB",
        _ => error,
    };

    private static string Shorten(string line) => line.Length <= 80 ? line : line[..80] + "...";

    private bool TryAdd(string text)
    {
        string[] t = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (t.Length < 3 || t[0] != "f" || !long.TryParse(t[1], NumberStyles.None, CultureInfo.InvariantCulture, out _) || !float.TryParse(t[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float dt) || !(dt >= 0f) || dt > 10f)
            return false;
        var events = new List<InputEvent>();
        for (int i = 3; i < t.Length; i++)
        {
            if (!TryEvent(t, ref i, out InputEvent e))
                return false;
            events.Add(e);
        }
        frames.Add((dt, events.ToArray()));
        return true;
    }

    private static bool TryEvent(string[] t, ref int i, out InputEvent e)
    {
        e = default;
        switch (t[i])
        {
            case "kd" or "ku" or "kt":
                if (i + 1 >= t.Length || !Enum.TryParse(t[i + 1], out Key key) || !Enum.IsDefined(key))
                    return false;
                e = t[i] == "kd" ? InputEvent.KeyDown(key) : t[i] == "ku" ? InputEvent.KeyUp(key) : InputEvent.KeyTap(key);
                i += 1;
                return true;
            case "pd" or "pu" or "pm" or "rs":
                if (i + 2 >= t.Length || !Number(t[i + 1], out float x) || !Number(t[i + 2], out float y))
                    return false;
                var at = new Vector2(x, y);
                e = t[i] switch
                {
                    "pd" => InputEvent.PointerDown(at),
                    "pu" => InputEvent.PointerUp(at),
                    "pm" => InputEvent.PointerMove(at),
                    _ => InputEvent.Resize((int)Math.Clamp(x, 1f, 16384f), (int)Math.Clamp(y, 1f, 16384f)),
                };
                i += 2;
                return true;
            case "fl":
                e = new InputEvent(InputEventKind.FocusLost);
                return true;
            case "fg":
                e = new InputEvent(InputEventKind.FocusGained);
                return true;
            default:
                return false;
        }
    }

    private static bool Number(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v) && MathF.Abs(v) < 1e6f;
}
