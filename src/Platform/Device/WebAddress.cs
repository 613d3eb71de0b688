namespace Platform;

/// <summary>Checks addresses before they leave the game.</summary>
public static class WebAddress
{
    // Characters a shell or a system opener's script could read as its own (quotes, substitution,
    // command separators, redirection, escapes) and that a plain web address does not need; the
    // query's & and = stay allowed, since the address is always one argument, never a command line.
    private const string ShellCharacters = "`$;|<>\"'\\{}^";

    /// <summary>True for an absolute http or https address with a host and no spaces, control characters or shell characters.</summary>
    public static bool IsSafeHttp(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048)
            return false;
        foreach (char ch in url)
        {
            if (char.IsControl(ch) || ch == ' ' || ShellCharacters.Contains(ch))
                return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        if (string.IsNullOrEmpty(parsed.Host))
            return false;
        uri = parsed;
        return true;
    }

    /// <summary>The log line for a refused address, printable: control characters show as '?' and a long one is cut.</summary>
    public static string Refusal(string? url)
    {
        const int Shown = 200;
        string text = url ?? "";
        Span<char> shown = stackalloc char[Math.Min(text.Length, Shown)];
        for (int i = 0; i < shown.Length; i++)
            shown[i] = char.IsControl(text[i]) ? '?' : text[i];
        string cut = text.Length > Shown ? "..." : "";
        return $"refused to open '{shown}{cut}': only plain http and https addresses are opened (no spaces, control or shell characters)";
    }
}
