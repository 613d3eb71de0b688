using Platform;

namespace Trackside.Rewards;

/// <summary>
/// The apps whose visit has paid, kept in the stored settings by store address (one a line: a
/// checked address holds no spaces or line breaks), so each app pays its coins once.
/// </summary>
public static class PaidAppLinks
{
    public static bool IsPaid(string address)
    {
        string paid = Settings.GetString(SaveKeys.PaidAppLinks);
        foreach (Range line in paid.AsSpan().Split('\n'))
        {
            if (paid.AsSpan(line).SequenceEqual(address))
                return true;
        }
        return false;
    }

    /// <summary>Notes <paramref name="address"/> as paid; the caller's coin credit flushes it with the coins.</summary>
    public static void MarkPaid(string address)
    {
        if (IsPaid(address))
            return;
        string paid = Settings.GetString(SaveKeys.PaidAppLinks);
        Settings.SetString(SaveKeys.PaidAppLinks, paid.Length == 0 ? address : paid + "\n" + address);
    }
}
