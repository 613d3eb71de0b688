namespace Platform;

/// <summary>The current engine's shipped files, for components. See <see cref="AssetFolder"/>.</summary>
public static class Assets
{
    public static string? ReadText(string relativePath, int maxBytes, out string? problem) =>
        Engine.Current.Assets.ReadText(relativePath, maxBytes, out problem);
}
