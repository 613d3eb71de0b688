using Platform;

namespace Trackside.Rewards;

// Visits to other apps' store pages: tested, opened, and paid once per app.
public sealed partial class FreeCoinsPanel
{
    // The coins follow the opening of the store page by this long.
    private const float CreditDelaySeconds = 0.2f;

    // False while a visit is under way: a second tap meanwhile does nothing.
    private bool linkOpenAllowed = true;

    /// <summary>An app row's control: tests the connection, opens the app's store page and pays its coins if it never has.</summary>
    public void OpenAppLink(AppEntry entry)
    {
        if (!acceptingTaps || !linkOpenAllowed)
            return;
        linkOpenAllowed = false;
        StartSequence(VisitApp(entry));
    }

    private IEnumerator<Wait> VisitApp(AppEntry entry)
    {
        ConnectionCheck check = ConnectionCheck.Start(ConnectionTimeoutSeconds);
        while (check.IsWaiting())
            yield return Wait.Frame;
        if (!check.Online)
        {
            StartOfflineNotice();
            linkOpenAllowed = true;
            yield break;
        }
        // A refused address (the device logs why) opens nothing and pays nothing.
        if (!Device.OpenUrl(entry.StoreAddress))
        {
            linkOpenAllowed = true;
            yield break;
        }
        yield return Wait.Seconds(CreditDelaySeconds);
        PayOnce(entry);
        linkOpenAllowed = true;
    }

    private void PayOnce(AppEntry entry)
    {
        if (entry.Coins <= 0 || PaidAppLinks.IsPaid(entry.StoreAddress))
            return;
        PaidAppLinks.MarkPaid(entry.StoreAddress);
        // One flush writes the coins and the mark together: the visit pays once even if the game stops here.
        Settings.AddInt(SaveKeys.Coins, entry.Coins);
        Settings.Flush();
        ShowRowPaid(entry);
        RefreshKeysAndCoins();
    }

    private void ShowRowPaid(AppEntry entry)
    {
        for (int i = 0; i < AppRows.Length; i++)
        {
            if (AppRows[i].Entry == entry)
                AppRows[i].ShowPaid(true);
        }
    }
}
