using Platform;
using Trackside.UI;

namespace Trackside.Pilot;

// Between runs the pilot spends its banked coins on boards, as a player saving runs would: from the
// game-over card back to the menu, over to BUY BOARD, BUY, and back to play, all by the keys a player
// presses (Esc, Tab, Enter).
public sealed partial class AutoPilot
{
    /// <summary>Boards the pilot keeps in stock; past that its coins stay banked.</summary>
    public const int BoardsToKeep = 2;

    // Real seconds between two presses on the way to the offer, so each screen has come up.
    private const float ShopPressSeconds = 0.3f;

    private float shopTimer;

    // True while the pilot is busy buying (or on its way back to play): the plain menu presses wait.
    private bool Shop(InputState state, GameSession session, float dt)
    {
        if (session.GameUi is not { } ui || session.SaveData is not { } data)
            return false;
        bool wanted = data.GetBoardCount() < BoardsToKeep && data.GetCoins() >= GameUi.BoardPrice;
        bool offerUp = ui.BoardOfferPopup is { ActiveInHierarchy: true };
        bool menuUp = ui.MainMenuPanel is { ActiveInHierarchy: true };
        bool cardUp = ui.GameOverPanel is { ActiveInHierarchy: true } && ui.PlayAgainButton is { SceneObject.ActiveInHierarchy: true, CanPress: true };
        if (!offerUp && !(menuUp && (wanted || shopped)) && !(cardUp && wanted))
            return false;
        shopTimer += dt;
        if (shopTimer < ShopPressSeconds)
            return true;
        shopTimer = 0f;
        Button? focused = Ui.Focused;
        if (offerUp)
            state.TapKey(wanted ? (focused == ui.BoardOfferBuyButton ? Key.Enter : Key.Tab) : Key.Escape);
        else if (cardUp)
            state.TapKey(Key.Escape);
        else if (wanted)
            state.TapKey(focused is not null && focused.SceneObject == session.PauseMenu?.BuyBoardButton ? Key.Enter : Key.Tab);
        else if (focused != ui.PlayButton)
            state.TapKey(Key.Tab);
        else
            shopped = false;
        shopped |= offerUp;
        return shopped || wanted;
    }
}
