using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.UI;

namespace Trackside.Shop;

/// <summary>
/// The character and board shop: the character tab pages through the characters on show, the
/// board tab focuses the board card nearest the middle of its list, and one action button chooses
/// the character or board in focus. Nothing costs anything: all three characters are owned from
/// the first visit on. Each tab keeps the button's state for its own item in focus.
/// </summary>
public sealed partial class CharacterShop : GameComponent
{
    /// <summary>Scale of the character on show.</summary>
    public const float PreviewScale = 3.5f;

    public List<SceneObject> CharacterPreviews = new();
    public UiImage? ActionButtonImage;
    public TextLabel? ActionButtonCaption;
    public TextLabel? CoinsLabel, KeysLabel;
    public TextLabel? PageLabel;
    public SceneObject? CharacterTabContent, BoardTabContent;
    public SceneObject? CharacterTabExtras, BoardTabExtras;

    private SceneObject? focusedItem;
    private int shownCharacter;
    private string actionButtonState = ActionButtonStates.Select;

    /// <summary>True while the character tab is open, false while the board tab is.</summary>
    public bool CharacterTabOpen { get; private set; } = true;

    /// <summary>The character preview or board card in focus.</summary>
    public SceneObject? FocusedItem => focusedItem;

    /// <summary>"SELECT" or "SELECTED": what the action button does for the item in focus.</summary>
    public string ActionButtonState => actionButtonState;

    /// <summary>Which character the character tab shows, 0 to 2.</summary>
    public int ShownCharacter => shownCharacter;

    /// <summary>Entering the shop: every character owned, the character tab open on the stored page.</summary>
    public void OpenShop()
    {
        OwnAllCharacters();
        ShowCharacterTab();
        ShowCharacter(StoredPage());
        RefreshCoinsAndKeys();
    }

    /// <summary>The right arrow: the next character, stopping at the last.</summary>
    public void ShowNextCharacter() => PageTo(shownCharacter + 1);

    /// <summary>The left arrow: the previous character, stopping at the first.</summary>
    public void ShowPreviousCharacter() => PageTo(shownCharacter - 1);

    /// <summary>The characters tab button; pressing the tab already open changes nothing.</summary>
    public void OpenCharacterTab()
    {
        if (!CharacterTabOpen)
            ShowCharacterTab();
    }

    /// <summary>The boards tab button; pressing the tab already open changes nothing.</summary>
    public void OpenBoardTab()
    {
        if (CharacterTabOpen)
            ShowBoardTab();
    }

    private void ShowCharacterTab()
    {
        CharacterTabOpen = true;
        GameUi.Show(CharacterTabContent);
        GameUi.Show(CharacterTabExtras);
        GameUi.Hide(BoardTabContent);
        GameUi.Hide(BoardTabExtras);
        ShowBoardOnPreview(StoredChoice.Board(Session.SaveData));
        if (shownCharacter < CharacterPreviews.Count)
            focusedItem = CharacterPreviews[shownCharacter];
        UpdateActionButton(ChosenCharacterIs(focusedItem));
    }

    private void ShowBoardTab()
    {
        CharacterTabOpen = false;
        GameUi.Hide(CharacterTabContent);
        GameUi.Show(BoardTabContent);
        GameUi.Hide(CharacterTabExtras);
        GameUi.Show(BoardTabExtras);
        FocusBoardList(StoredChoice.IndexOf(StoredChoice.Boards, StoredChoice.Board(Session.SaveData)));
    }

    /// <summary>The action button: chooses the character or the board in focus, if it is not the chosen one already.</summary>
    public void SelectFocusedItem()
    {
        if (focusedItem is null || actionButtonState == ActionButtonStates.Selected)
            return;
        if (CharacterTabOpen)
            Session.SaveData?.SetChosenCharacter(focusedItem.Name);
        else
            Session.SaveData?.SetChosenBoard(focusedItem.Name);
        UpdateActionButton(true);
        RefreshCoinsAndKeys();
    }

    public void RefreshCoinsAndKeys()
    {
        GameUi.SetCoins(CoinsLabel, Session.SaveData?.GetCoins() ?? 0);
        GameUi.SetText(KeysLabel, Session.SaveData?.GetKeyCount() ?? 0);
    }

    /// <summary>A tap on the character on show: it has nothing to do.</summary>
    public void HandleCharacterTap(SceneObject character)
    {
    }

    // Left and Right page in either tab; the panel leaves them to the shop.
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.GamepadLeft))
            PageBy(-1);
        else if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.GamepadRight))
            PageBy(1);
        if (!CharacterTabOpen)
            FollowBoardList();
    }

    private void PageBy(int step)
    {
        if (CharacterTabOpen)
            PageTo(shownCharacter + step);
        else
            StepBoardList(step);
    }

    private void PageTo(int page)
    {
        int clamped = Math.Clamp(page, 0, CharacterPreviews.Count - 1);
        Settings.SetInt(SaveKeys.ShopCharacterIndex, clamped);
        ShowCharacter(clamped);
    }

    // The stored page, or the first with a log line when it is none of the characters'.
    private int StoredPage()
    {
        int page = Settings.GetInt(SaveKeys.ShopCharacterIndex);
        if (page >= 0 && page < CharacterPreviews.Count)
            return page;
        Log.Warn($"the shop's saved page {page} is not one of its {CharacterPreviews.Count} characters; showing the first");
        return 0;
    }

    private void ShowCharacter(int page)
    {
        for (int i = 0; i < CharacterPreviews.Count; i++)
        {
            CharacterPreviews[i].SetActive(false);
            Spin(CharacterPreviews[i], false);
        }
        if (page < 0 || page >= CharacterPreviews.Count)
            return;
        shownCharacter = page;
        SceneObject preview = CharacterPreviews[page];
        preview.SetActive(true);
        preview.Transform.LocalScale = new Vector3(PreviewScale);
        Spin(preview, true);
        if (PageLabel is not null)
            PageLabel.Text = PageTexts[page];
        if (!CharacterTabOpen)
            return;
        focusedItem = preview;
        UpdateActionButton(ChosenCharacterIs(preview));
    }

    private static readonly string[] PageTexts = { "1 / 3", "2 / 3", "3 / 3" };

    private bool ChosenCharacterIs(SceneObject? preview) => preview is not null && preview.Name == StoredChoice.Character(Session.SaveData);

    private void UpdateActionButton(bool chosen)
    {
        actionButtonState = chosen ? ActionButtonStates.Selected : ActionButtonStates.Select;
        if (ActionButtonCaption is not null)
            ActionButtonCaption.Text = actionButtonState;
        if (ActionButtonImage is null)
            return;
        ActionButtonImage.Color = chosen ? UiArt.Calm : UiArt.Go;
        ActionButtonImage.GradientTop = chosen ? UiArt.CalmTop : UiArt.GoTop;
    }

    private void OwnAllCharacters()
    {
        if (Session.SaveData is not { } data)
            return;
        if (data.GetHeroOwned() != 1)
            data.SetHeroOwned(1);
        if (data.GetGirlOwned() != 1)
            data.SetGirlOwned(1);
        if (data.GetBearOwned() != 1)
            data.SetBearOwned(1);
    }

    private static void Spin(SceneObject item, bool on)
    {
        if (item.GetComponent<FocusedItemSpin>() is { } spin)
            spin.IsSpinning = on;
    }
}
