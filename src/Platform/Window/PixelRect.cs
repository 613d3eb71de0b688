namespace Platform;

/// <summary>A rectangle of desktop pixels: its top-left corner (x right, y down, as the desktop counts) and its size.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>True when <paramref name="inner"/> lies wholly inside this rectangle (sums taken wide, so wild values cannot wrap).</summary>
    public bool Contains(PixelRect inner) =>
        inner.Width > 0 && inner.Height > 0
        && inner.X >= X && inner.Y >= Y
        && (long)inner.X + inner.Width <= (long)X + Width
        && (long)inner.Y + inner.Height <= (long)Y + Height;

    /// <summary>How many pixels the two rectangles share.</summary>
    public long OverlapArea(PixelRect other)
    {
        long w = Math.Min((long)X + Width, (long)other.X + other.Width) - Math.Max(X, other.X);
        long h = Math.Min((long)Y + Height, (long)other.Y + other.Height) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }

    /// <summary>A rectangle of the given size centred on this one.</summary>
    public PixelRect Centred(int width, int height) => new(X + (Width - width) / 2, Y + (Height - height) / 2, width, height);

    public override string ToString() => $"{Width}x{Height} at {X},{Y}";
}
