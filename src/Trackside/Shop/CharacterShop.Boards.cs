using System.Numerics;
using Platform;

namespace Trackside.Shop;

// The board tab: a list of board cards that the player drags, wheels or pages; the card nearest the
// marker in its middle is in focus, grows, turns, and its board is shown under the character.
public sealed partial class CharacterShop
{
    /// <summary>Interface pixels (at the layout's own size) to one unit of distance in the list.</summary>
    public const float ListPixelsPerUnit = 100f;

    /// <summary>A card nearer the marker than this, in list units, is in focus.</summary>
    public const float FocusDistance = 0.2f;

    public const float FocusedCardScale = 1.5f;

    /// <summary>The card faces, in list order, each named after its board and turning when in focus.</summary>
    public List<RectTransform> BoardCards = new();

    /// <summary>The boards shown with the character, named after the boards.</summary>
    public List<SceneObject> BoardModels = new();

    public RectTransform? ListCentreMarker;
    public ScrollView? BoardList;

    /// <summary>Interface pixels from one card to the next; the list starts with the first card on the marker.</summary>
    public float CardPitch = 160f;

    /// <summary>How quickly a let-go list settles on its nearest card (damped follow, per second).</summary>
    public float SettleRate = 12f;

    private int listTarget;
    private int focusedCard = -1;
    private float scrollWeSet;
    private Button? lastInterfaceFocus;

    /// <summary>Focuses the card within <see cref="FocusDistance"/> of the marker, from the list as last laid out; the later of two such cards wins.</summary>
    public void FocusCentredBoardCard()
    {
        if (CharacterTabOpen || ListCentreMarker is not { } marker || marker.Rect.Width <= 0f)
            return;
        Vector2 centre = marker.Rect.Center;
        float unit = ListPixelsPerUnit * marker.TreeScale;
        for (int i = 0; i < BoardCards.Count; i++)
        {
            float distance = Vector2.Distance(BoardCards[i].Rect.Center, centre) / unit;
            if (distance < FocusDistance)
                FocusCard(i);
            else
                UnfocusCard(i);
        }
    }

    /// <summary>Shows the board model named <paramref name="boardName"/> with the character and hides the others.</summary>
    public void ShowBoardOnPreview(string boardName)
    {
        for (int i = 0; i < BoardModels.Count; i++)
            BoardModels[i].SetActive(BoardModels[i].Name == boardName);
    }

    /// <summary>A click on a card: the list brings it to the marker.</summary>
    public void AimAtCard(int card)
    {
        if (card >= 0 && card < BoardCards.Count)
            listTarget = card;
    }

    // Opening the tab: the list stands on the card of the chosen board, focused at once.
    private void FocusBoardList(int card)
    {
        focusedCard = -1;
        listTarget = Math.Max(0, card);
        for (int i = 0; i < BoardCards.Count; i++)
            UnfocusCard(i);
        if (BoardList is not null)
        {
            BoardList.Scroll = listTarget * CardPitch;
            scrollWeSet = BoardList.Scroll;
        }
        if (listTarget < BoardCards.Count)
            FocusCard(listTarget);
    }

    private void StepBoardList(int step) => listTarget = Math.Clamp(listTarget + step, 0, BoardCards.Count - 1);

    private void FollowBoardList()
    {
        if (BoardList is null)
            return;
        FollowInterfaceFocus();
        if (Input.PointerDown || BoardList.Scroll != scrollWeSet)
            listTarget = NearestCard(BoardList.Scroll);
        if (!Input.PointerDown)
            Settle(BoardList);
        scrollWeSet = BoardList.Scroll;
        FocusCentredBoardCard();
    }

    // Tab or Up and Down onto a card bring it to the marker too.
    private void FollowInterfaceFocus()
    {
        Button? focus = Ui.Focused;
        if (focus == lastInterfaceFocus)
            return;
        lastInterfaceFocus = focus;
        for (int i = 0; i < BoardCards.Count; i++)
        {
            if (focus is not null && focus.SceneObject == BoardCards[i].SceneObject)
                listTarget = i;
        }
    }

    private void Settle(ScrollView list)
    {
        float goal = listTarget * CardPitch;
        float gap = goal - list.Scroll;
        if (MathF.Abs(gap) < 0.5f)
            list.Scroll = goal;
        else
            list.Scroll += gap * Math.Clamp(SettleRate * Time.DeltaTime, 0f, 1f);
    }

    private int NearestCard(float scroll) => Math.Clamp((int)MathF.Round(scroll / CardPitch), 0, Math.Max(0, BoardCards.Count - 1));

    private void FocusCard(int i)
    {
        if (focusedCard == i)
            return;
        focusedCard = i;
        RectTransform card = BoardCards[i];
        focusedItem = card.SceneObject;
        card.Scale = FocusedCardScale;
        Spin(card.SceneObject, true);
        ShowBoardOnPreview(card.SceneObject.Name);
        UpdateActionButton(card.SceneObject.Name == StoredChoice.Board(Session.SaveData));
    }

    private void UnfocusCard(int i)
    {
        RectTransform card = BoardCards[i];
        if (focusedCard == i)
            focusedCard = -1;
        if (card.Scale != 1f)
            card.Scale = 1f;
        Spin(card.SceneObject, false);
    }
}
