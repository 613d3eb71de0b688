using System.Text;

namespace Platform;

/// <summary>
/// The files that ship beside the game (its assets folder), read within a size limit. A file that
/// is missing, too large, not a file or not text never stops the game: the read says why.
/// </summary>
public sealed class AssetFolder
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The folder the assets are read from: the "assets" folder beside the game, unless set (tests, tools).</summary>
    public string Directory { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// The text of <paramref name="relativePath"/> in the folder, at most <paramref name="maxBytes"/>
    /// of UTF-8; null when it cannot be had, with the reason in <paramref name="problem"/>. The path
    /// stays inside the folder: a rooted one or one that climbs out is refused.
    /// </summary>
    public string? ReadText(string relativePath, int maxBytes, out string? problem)
    {
        string? path = Resolve(relativePath);
        if (path is null)
        {
            problem = $"the asset path '{relativePath}' leaves the assets folder";
            return null;
        }
        BoundedRead read = BoundedFile.Read(path, maxBytes, out byte[]? bytes, out FileKind kind, out string? error);
        problem = read switch
        {
            BoundedRead.Done => null,
            BoundedRead.Missing => $"there is no asset '{path}'",
            BoundedRead.NotAFile => $"the asset '{path}' is a {kind.ToString().ToLowerInvariant()}, not a file",
            BoundedRead.TooLarge => $"the asset '{path}' is larger than {maxBytes} bytes",
            _ => $"cannot read the asset '{path}': {error}",
        };
        if (problem is not null)
            return null;
        try
        {
            return StrictUtf8.GetString(bytes!);
        }
        catch (DecoderFallbackException)
        {
            problem = $"the asset '{path}' is not UTF-8 text";
            return null;
        }
    }

    private string? Resolve(string relativePath)
    {
        if (string.IsNullOrEmpty(relativePath) || Path.IsPathRooted(relativePath))
            return null;
        string root = Path.GetFullPath(Directory);
        string full = Path.GetFullPath(Path.Combine(root, relativePath));
        string inside = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(inside, StringComparison.Ordinal) ? full : null;
    }
}
