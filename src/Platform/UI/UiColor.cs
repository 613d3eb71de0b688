namespace Platform;

/// <summary>Colour arithmetic for drawing widgets.</summary>
internal static class UiColor
{
    /// <summary><paramref name="color"/> multiplied channel by channel by <paramref name="tint"/>, its alpha also by <paramref name="alpha"/> (0 to 1).</summary>
    public static Rgba Tinted(Rgba color, Rgba tint, float alpha)
    {
        float a = color.A * (tint.A / 255f) * Math.Clamp(alpha, 0f, 1f);
        return new Rgba(
            (byte)(color.R * tint.R / 255),
            (byte)(color.G * tint.G / 255),
            (byte)(color.B * tint.B / 255),
            (byte)Math.Clamp((int)MathF.Round(a), 0, 255));
    }
}
