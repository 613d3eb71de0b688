/*
 * Wraps an input source and logs what it delivers, one text line per poll. The inner source fills
 * the state first; the line then gets the frame number, its seconds and only what differs from the
 * remembered screen, focus, keys and pointer. That memory carries over between polls, so one
 * recorder must see a run's polls in order. Disposing it closes the writer but leaves the inner
 * source alone.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Platform;

/// <summary>
/// Passes another source's input through and writes every drawn frame's real seconds and input
/// changes as one line of text, so the run can be fed back with <see cref="InputReplay"/>: the same
/// drawn frames give the same game steps.
/// </summary>
public sealed class InputRecorder : IInputSource, IDisposable
{
    public const string Header = "# trackside input 1";

    /// <summary>
    /// Used as array length and as the bound for casting indexes to Key, so the Key values must run
    /// from 0 without gaps.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly IInputSource inner;
    private readonly TextWriter writer;
    private readonly StringBuilder line = new(256);
    private readonly bool[] wasDown = new bool[KeyCount];
    private Vector2 lastPointer;
    /// <summary>
    /// Zero differs from any real screen size, so the first line carries an rs entry and a replay
    /// starts with the right size.
    /// </summary>
    private int lastWidth, lastHeight;
    private bool lastFocus = true;

    public InputRecorder(IInputSource inner, TextWriter writer)
    {
        this.inner = inner;
        this.writer = writer;
        writer.WriteLine(Header);
    }

    public void Poll(InputState state)
    {
        inner.Poll(state);
        Clock clock = Engine.Current.Clock;
        line.Clear();
        // R keeps every bit of the float, so 1/60 s is read back as the same value. The invariant
        // culture keeps the decimal point that InputReplay parses.
        line.Append(CultureInfo.InvariantCulture, $"f {clock.DrawnFrameCount} {clock.DrawnFrameSeconds:R}");
        AppendScreen(state);
        AppendKeys(state);
        AppendPointer(state);
        writer.WriteLine(line);
    }

    private void AppendScreen(InputState s)
    {
        if (s.ScreenWidth != lastWidth || s.ScreenHeight != lastHeight)
        {
            line.Append(CultureInfo.InvariantCulture, $" rs {s.ScreenWidth} {s.ScreenHeight}");
            (lastWidth, lastHeight) = (s.ScreenWidth, s.ScreenHeight);
        }
        if (s.HasFocus != lastFocus)
        {
            line.Append(s.HasFocus ? " fg" : " fl");
            lastFocus = s.HasFocus;
        }
    }

    private void AppendKeys(InputState s)
    {
        for (int k = 1; k < KeyCount; k++)
        {
            var key = (Key)k;
            bool down = s.IsKeyDown(key), pressed = s.WasKeyPressed(key), released = s.WasKeyReleased(key);
            // Tested before the plain press: a key that went down and up within one frame would
            // otherwise be written as kd and stay held in the replay.
            if (pressed && released && !down)
                line.Append(" kt ").Append(key);
            else if (pressed || (down && !wasDown[k]))
                line.Append(" kd ").Append(key);
            else if (released || (!down && wasDown[k]))
                line.Append(" ku ").Append(key);
            wasDown[k] = down;
        }
    }

    private void AppendPointer(InputState s)
    {
        Vector2 p = s.PointerPosition;
        if (s.PointerPressed)
            line.Append(CultureInfo.InvariantCulture, $" pd {p.X:R} {p.Y:R}");
        if (s.PointerReleased)
            line.Append(CultureInfo.InvariantCulture, $" pu {p.X:R} {p.Y:R}");
        // The pd and pu entries already carry the position, so pm is written only for a move
        // without either; a still pointer adds nothing.
        if (!s.PointerPressed && !s.PointerReleased && p != lastPointer)
            line.Append(CultureInfo.InvariantCulture, $" pm {p.X:R} {p.Y:R}");
        lastPointer = p;
    }

    public void Dispose() => writer.Dispose();
}
