using Platform;

namespace Trackside.UI;

// The main menu's board offer: a small pop-up that sells one board at a time, for the shop's price.
public sealed partial class GameUi
{
    public Button? BoardOfferBuyButton;

    public void OpenBoardPopup()
    {
        SetText(BoardOfferBoardsLabel, Owned(StoredBoards));
        Show(BoardOfferPopup);
    }

    public void BuyBoardFromPopup()
    {
        if (!TryPay(BoardPrice))
            return;
        Session.SaveData?.AddBoards(OneMore(StoredBoards));
        SetText(MenuBoardsLabel, StoredBoards);
        SetText(BoardOfferBoardsLabel, Owned(StoredBoards));
        SetCoins(MenuCoinsLabel, StoredCoins);
        SetText(MenuKeysLabel, StoredKeys);
    }

    public void CloseBoardPopup() => Hide(BoardOfferPopup);
}
