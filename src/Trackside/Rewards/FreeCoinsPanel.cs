using Platform;
using Trackside.UI;

namespace Trackside.Rewards;

/// <summary>
/// The earn-coins page: coins for visiting other apps' store pages (each app pays once), 3 keys
/// from the earn-keys button, and a reward notice. Visits and keys first test the connection;
/// offline, the no-connection notice shows and nothing is paid. Apps come from a file in the
/// game's assets; none there, the page says there is nothing on offer.
/// </summary>
public sealed partial class FreeCoinsPanel : GameComponent
{
    public const float ConnectionTimeoutSeconds = 5f;

    public const int EarnedKeys = 3;

    /// <summary>Caption of the log-in reward button.</summary>
    public const string LoginPromptText = "Log to get coin";

    public const string KeysRewardText = "YOU GOT 3 KEYS";

    // The runner waits at the start of the track while the menus are up: the page's read-outs are
    // refreshed only while it stands there, and one bound decides it for every refresh.
    private const float StartAreaDepth = -4f;

    public AppEntryRow[] AppRows = [];
    public SceneObject? NothingOnOffer;
    public Button? EarnKeysButton;
    public Button? LoginRewardButton;
    public TextLabel? LoginRewardCaption;
    public SceneObject? InfoNote;
    public TextLabel? KeysLabel, CoinsLabel;

    /// <summary>What the reward notice says when the log-in reward button is pressed.</summary>
    public string LoginRewardNoticeText = "LOG-IN REWARDS ARE COMING SOON";

    private List<AppEntry>? entries;
    private Sequence? infoNote;

    protected override void OnEnable()
    {
        entries ??= AppCatalog.Load();
        FillRows();
        UpdateLoginRewardButton();
        RefreshKeysAndCoins();
    }

    // Leaving the page ends what it was doing: nothing waits, nothing is locked, no notice stays up.
    protected override void OnDisable()
    {
        acceptingTaps = true;
        linkOpenAllowed = true;
        offlineNoticeShowing = false;
        SetEarnKeysLocked(false);
        GameUi.Hide(RewardNotice?.SceneObject);
        GameUi.Hide(OfflineNotice?.SceneObject);
        GameUi.Hide(InfoNote);
    }

    /// <summary>The log-in reward button shows while the stored "alowgetcoin" is 0 or absent.</summary>
    public void UpdateLoginRewardButton()
    {
        bool offered = Settings.GetInt(SaveKeys.FreeCoinButtonHidden) == 0;
        LoginRewardButton?.SceneObject.SetActive(offered);
    }

    /// <summary>The log-in reward button: the reward notice with its text, without a connection test.</summary>
    public void ShowLoginRewardNotice() => StartSequence(PlayRewardNotice(LoginRewardNoticeText));

    /// <summary>The information control: its note shows for 2 seconds.</summary>
    public void ShowInfoNoteBriefly()
    {
        StopSequence(infoNote);
        infoNote = StartSequence(ShowInfoNote());
    }

    /// <summary>The stored keys and coins in the page's read-outs, while the runner stands at the start.</summary>
    public void RefreshKeysAndCoins()
    {
        if (Session.Runner is { } runner && runner.Transform.Position.Z <= StartAreaDepth)
            return;
        GameUi.SetText(KeysLabel, Settings.GetInt(SaveKeys.KeyCount));
        GameUi.SetCoins(CoinsLabel, Settings.GetInt(SaveKeys.Coins));
    }

    // The apps in the rows, in file order; with none the page says so.
    private void FillRows()
    {
        List<AppEntry> shown = entries!;
        if (shown.Count > AppRows.Length)
            Log.Warn($"free-coin page: {shown.Count} apps and {AppRows.Length} rows; the first {AppRows.Length} are shown");
        for (int i = 0; i < AppRows.Length; i++)
        {
            AppEntry? entry = i < shown.Count ? shown[i] : null;
            AppRows[i].Show(entry, entry is not null && PaidAppLinks.IsPaid(entry.StoreAddress));
        }
        NothingOnOffer?.SetActive(shown.Count == 0);
    }

    private IEnumerator<Wait> ShowInfoNote()
    {
        GameUi.Show(InfoNote);
        yield return Wait.Seconds(2f);
        GameUi.Hide(InfoNote);
    }
}
