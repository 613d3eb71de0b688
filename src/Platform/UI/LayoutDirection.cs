namespace Platform;

/// <summary>How a <see cref="LayoutGroup"/> stacks its children.</summary>
public enum LayoutDirection
{
    /// <summary>Top to bottom.</summary>
    Vertical,

    /// <summary>Left to right.</summary>
    Horizontal,
}
