using Platform;

namespace Trackside.Rewards;

/// <summary>One row of the free-coin page: the app's name and what its visit pays; pressing it opens the app's store page.</summary>
public sealed class AppEntryRow : Component
{
    public const string PaidText = "PAID";

    public FreeCoinsPanel? Panel;
    public TextLabel? NameLabel;
    public TextLabel? CoinsLabel;

    /// <summary>The app the row shows; null while the row is unused (and hidden).</summary>
    public AppEntry? Entry { get; private set; }

    /// <summary>The row's control.</summary>
    public void Open()
    {
        if (Entry is not null)
            Panel?.OpenAppLink(Entry);
    }

    /// <summary>Shows <paramref name="entry"/>, or hides the row for null.</summary>
    public void Show(AppEntry? entry, bool paid)
    {
        Entry = entry;
        SceneObject.SetActive(entry is not null);
        if (entry is null)
            return;
        if (NameLabel is not null)
            NameLabel.Text = entry.Name;
        ShowPaid(paid);
    }

    public void ShowPaid(bool paid)
    {
        if (CoinsLabel is null || Entry is null)
            return;
        CoinsLabel.Text = paid ? PaidText : "+" + Entry.Coins;
    }
}
