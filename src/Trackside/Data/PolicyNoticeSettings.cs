using Platform;

namespace Trackside.Data;

/// <summary>
/// The words of the policy notice and the page its link opens. Both are built in, and the stored
/// settings can replace them ("policytext", "policyurl") without a new build. A replacement that
/// cannot be used gives way to the built-in one, with a log line saying why.
/// </summary>
public sealed class PolicyNoticeSettings
{
    public const string DefaultText =
        "Trackside keeps your progress, coins and settings on this computer only. " +
        "Nothing about you leaves it unless you open a link. " +
        "Please read our privacy policy, then accept it to start playing.";

    public const string DefaultAddress = "https://trackside.example/privacy";

    /// <summary>A longer replacement text is cut to this many characters (the notice shows what fits of it).</summary>
    public const int MaxTextLength = 400;

    private PolicyNoticeSettings(string text, string address)
    {
        Text = text;
        Address = address;
    }

    public string Text { get; }

    /// <summary>A plain http or https address, always.</summary>
    public string Address { get; }

    /// <summary>The notice as the stored settings have it now.</summary>
    public static PolicyNoticeSettings Read() => new(ReadText(), ReadAddress());

    private static string ReadText()
    {
        string text = Stored(SaveKeys.PolicyNoticeText);
        if (text.Length == 0)
            return DefaultText;
        if (text.Length <= MaxTextLength)
            return text;
        Log.Warn($"the stored policy notice text is {text.Length} characters long: the notice shows its first {MaxTextLength}");
        return text[..MaxTextLength];
    }

    private static string ReadAddress()
    {
        string address = Stored(SaveKeys.PolicyNoticeAddress);
        if (address.Length == 0)
            return DefaultAddress;
        if (WebAddress.IsSafeHttp(address, out _))
            return address;
        Log.Warn($"policy notice link: {WebAddress.Refusal(address)}; it links to {DefaultAddress} instead");
        return DefaultAddress;
    }

    private static string Stored(string key) => Settings.HasKey(key) ? Settings.GetString(key).Trim() : "";
}
