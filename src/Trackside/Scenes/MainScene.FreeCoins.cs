/*
 * Lays out the widgets of a shop page where coins and keys are earned, and wires them to one
 * FreeCoinsPanel. BuildFreeCoinPage creates that panel first, because the row, button and notice
 * builders hook their clicks to it or store what they make in its fields. Nothing here pays a
 * reward or decides what is on offer; clicks go to the panel and to the rows' Open. BuildItemShop
 * calls it after BuildShopHeader, which creates the coin and key labels passed in; called sooner,
 * the panel would be left with null labels.
 */
using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Rewards;
using Trackside.UI;

namespace Trackside.Scenes;

// The free-coin page of the item shop (the other apps' rows, the earn-keys and log-in reward buttons,
// its notices); the shop's own read-outs show what it pays.
public static partial class MainScene
{
    internal const string FreeCoinPageName = "FreeCoinPage";
    internal const string EarnKeysButtonName = "EarnKeysButton";
    internal const string LoginRewardButtonName = "LoginRewardButton";
    internal const string AppRowName = "AppRow";

    /// <summary>Rows for other apps on the page.</summary>
    internal const int AppRowCount = 4;

    /// <summary>
    /// Distance from the page top to the first row, then from one row's top to the next. Rows are
    /// 62 high, so a step of 74 leaves 12 between them: the four tops lie 156, 230, 304 and 378
    /// down, and the last row ends at 440.
    /// </summary>
    private const float AppRowTop = 156f, AppRowStep = 74f;

    /// <summary>
    /// Builds the whole free-coin page filling <paramref name="parent"/>, its payments shown on
    /// <paramref name="coins"/> and <paramref name="keys"/>; its buttons take the focus of the panel it is in.
    /// </summary>
    internal static SceneObject BuildFreeCoinPage(Transform parent, TextLabel? coins, TextLabel? keys)
    {
        RectTransform page = RectTransform.Create(FreeCoinPageName, parent).Fill();
        FreeCoinsPanel panel = page.SceneObject.AddComponent<FreeCoinsPanel>();
        Label("title", page.Transform, "FREE COINS", 50f, UiArt.Number, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -18f), new(440f, 58f));
        panel.CoinsLabel = coins;
        panel.KeysLabel = keys;
        panel.AppRows = new AppEntryRow[AppRowCount];
        for (int i = 0; i < AppRowCount; i++)
            panel.AppRows[i] = BuildAppRow(panel, page.Transform, i);
        TextLabel none = Label("NothingOnOffer", page.Transform, "NOTHING ON OFFER RIGHT NOW", 30f, UiArt.Dim, TextAlign.Center);
        // Stands 230 down, where the second row goes, so it is meant to show only while the rows
        // are hidden. It is left active here, while the rows start hidden.
        none.LabelRect().Place(Top, Top, new(0f, -AppRowTop - AppRowStep), new(640f, 60f));
        panel.NothingOnOffer = none.SceneObject;
        BuildFreeCoinButtons(panel, page.Transform);
        // The panel holds this note as a plain object, whereas the reward and offline notices each
        // carry a Panel component.
        panel.InfoNote = FreeCoinNote("InfoNote", page.Transform, UiArt.Chip, null, new(0f, 112f), "EACH APP PAYS ITS COINS ONCE", 26f);
        panel.InfoNote.SetActive(false);
        BuildFreeCoinNotices(panel, page.Transform);
        return page.SceneObject;
    }

    private static AppEntryRow BuildAppRow(FreeCoinsPanel panel, Transform page, int index)
    {
        UiImage back = Box(AppRowName + index, page, UiArt.Chip, null, 20f);
        back.Placement.Place(Top, Top, new(0f, -AppRowTop - index * AppRowStep), new(660f, 62f));
        AppEntryRow row = back.SceneObject.AddComponent<AppEntryRow>();
        row.Panel = panel;
        row.NameLabel = Label("name", back.Transform, "", 30f, UiArt.Text, TextAlign.Left);
        row.NameLabel.LabelRect().Fill(20f);
        Icon("token", back.Transform, UiIcons.Coin).Placement.Place(new(1f, 0.5f), new(1f, 0.5f), new(-16f, 0f), new(40f, 40f));
        row.CoinsLabel = Label("coins", back.Transform, "", 32f, UiArt.Number, TextAlign.Right);
        // The token covers 16 to 56 in from the right edge, so ending the amount at 62 leaves a
        // gap of 6.
        row.CoinsLabel.LabelRect().Place(new(1f, 0.5f), new(1f, 0.5f), new(-62f, 0f), new(200f, 44f));
        Button button = back.SceneObject.AddComponent<Button>();
        button.FocusColor = UiArt.Number;
        button.FocusScale = 1.04f;
        button.OnClick += row.Open;
        // A row starts hidden with empty labels, so it must be filled in before it is shown.
        back.SceneObject.SetActive(false);
        return row;
    }

    private static void BuildFreeCoinButtons(FreeCoinsPanel panel, Transform page)
    {
        // The 3 is fixed text, not read from the panel, so a change to the reward needs this
        // caption changed too.
        Button keys = MakeButton(EarnKeysButtonName, page, "EARN 3 KEYS", 30f, UiArt.Go, UiArt.GoTop, panel.EarnKeys);
        // Centres 140 either side of the middle and widths of 260 leave 20 between the two
        // buttons.
        keys.Placement.Place(Bottom, Bottom, new(-140f, 24f), new(260f, 72f));
        panel.EarnKeysButton = keys;
        Button login = MakeButton(LoginRewardButtonName, page, FreeCoinsPanel.LoginPromptText, 28f, UiArt.Calm, UiArt.CalmTop, panel.ShowLoginRewardNotice);
        login.Placement.Place(Bottom, Bottom, new(140f, 24f), new(260f, 72f));
        panel.LoginRewardButton = login;
        // MakeButton returns only the button, so its caption is looked up among the children for
        // the panel to reword.
        panel.LoginRewardCaption = login.GetComponentInChildren<TextLabel>();
        MakeButton("InfoButton", page, "?", 36f, UiArt.Calm, UiArt.CalmTop, panel.ShowInfoNoteBriefly)
            .Placement.Place(TopLeft, TopLeft, new(16f, -16f), new(64f, 64f));
    }

    private static void BuildFreeCoinNotices(FreeCoinsPanel panel, Transform page)
    {
        SceneObject reward = FreeCoinNote("RewardNotice", page, UiArt.Go, UiArt.GoTop, new(0f, 112f), "", 36f);
        panel.RewardNotice = reward.AddComponent<Panel>();
        // The text starts empty; this label is how the panel can fill it in.
        panel.RewardNoticeText = reward.GetComponentInChildren<TextLabel>();
        reward.SetActive(false);
        SceneObject offline = FreeCoinNote("OfflineNotice", page, UiArt.Danger, UiArt.DangerTop, new(0f, 112f), "NO CONNECTION: TRY AGAIN LATER", 30f);
        panel.OfflineNotice = offline.AddComponent<Panel>();
        offline.SetActive(false);
    }

    // A box across the page between its rows and its buttons; the notices show where the info note does.
    private static SceneObject FreeCoinNote(string name, Transform page, Rgba color, Rgba? top, Vector2 offset, string text, float size)
    {
        // The buttons reach 24 + 72 = 96 above the page bottom, so an offset of 112 clears them by
        // 16.
        RectTransform box = Box(name, page, color, top, 24f).Placement.Place(Bottom, Bottom, offset, new(600f, 72f));
        Label("text", box.Transform, text, size, UiArt.Text, TextAlign.Center).LabelRect().Fill(8f);
        return box.SceneObject;
    }
}
