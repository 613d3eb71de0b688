using System.Globalization;
using System.Numerics;

namespace Platform;

/// <summary>
/// Text drawn over the 3D view. Its place is <see cref="Anchor"/> (a fraction of the screen,
/// (0, 0) bottom-left) plus <see cref="Offset"/> in pixels, y up, so it stays put when the window is resized.
/// On a widget (an object with a <see cref="RectTransform"/> under a <see cref="Canvas"/>) it is
/// drawn with its canvas instead, inside the widget's rectangle: placed by <see cref="Align"/>
/// across, centred up and down, its font size and colour following the widget's scale and alpha;
/// <see cref="Anchor"/>, <see cref="Offset"/> and <see cref="SortOrder"/> are not used there.
/// <para>
/// Numbers that change all the time (a score, a countdown) go through <see cref="SetNumber"/> or
/// <see cref="SetChars"/>: they are written into the label's own buffer and drawn from it, so no
/// string is made per change.
/// </para>
/// </summary>
public sealed class TextLabel : Component
{
    // An int's digits and sign, with room for leading zeros.
    private const int MaxNumberChars = 32;

    private string text = "";
    private char[] buffer = [];
    private int length;
    private bool inBuffer;

    /// <summary>The text. After <see cref="SetNumber"/> or <see cref="SetChars"/> the first read makes the string once; drawing uses <see cref="Chars"/>.</summary>
    public string Text
    {
        get
        {
            if (inBuffer)
            {
                text = new string(buffer, 0, length);
                inBuffer = false;
            }
            return text;
        }
        set
        {
            text = value ?? "";
            inBuffer = false;
        }
    }

    /// <summary>The text as drawn, without making a string.</summary>
    public ReadOnlySpan<char> Chars => inBuffer ? buffer.AsSpan(0, length) : text.AsSpan();

    public Vector2 Anchor { get; set; }

    public Vector2 Offset { get; set; }

    /// <summary>Height of a line, pixels.</summary>
    public float FontSize { get; set; } = 32f;

    public Rgba Color { get; set; } = Rgba.White;

    public TextAlign Align { get; set; } = TextAlign.Left;

    /// <summary>Drawn in this order, lowest first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Shows <paramref name="value"/> in decimal, with leading zeros up to <paramref name="minDigits"/> digits (at most 30).</summary>
    public void SetNumber(int value, int minDigits = 1)
    {
        // "D" and the digit count, made on the stack: formatting with it writes into the buffer without a string.
        Span<char> format = stackalloc char[3];
        format[0] = 'D';
        Math.Clamp(minDigits, 1, MaxNumberChars - 2).TryFormat(format[1..], out int countLength, default, CultureInfo.InvariantCulture);
        value.TryFormat(Reserve(MaxNumberChars), out int written, format[..(1 + countLength)], CultureInfo.InvariantCulture);
        Show(written);
    }

    /// <summary>Shows a copy of <paramref name="chars"/> (text put together in a stack buffer, say).</summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        chars.CopyTo(Reserve(chars.Length));
        Show(chars.Length);
    }

    /// <summary>The bottom corner of the text box (bottom-left for Left, bottom-centre for Center, bottom-right for Right), pixels from the bottom-left, y up.</summary>
    public Vector2 ScreenPosition(int screenWidth, int screenHeight) =>
        new(Anchor.X * screenWidth + Offset.X, Anchor.Y * screenHeight + Offset.Y);

    protected override void OnEnable() => SceneObject.Engine.Rendering.Labels.Add(this);

    protected override void OnDisable() => SceneObject.Engine.Rendering.Labels.Remove(this);

    // The buffer is made at the first number and grows only for longer text.
    private Span<char> Reserve(int size)
    {
        if (buffer.Length < size)
            buffer = new char[Math.Max(size, MaxNumberChars)];
        return buffer;
    }

    private void Show(int count)
    {
        length = count;
        inBuffer = true;
    }
}
