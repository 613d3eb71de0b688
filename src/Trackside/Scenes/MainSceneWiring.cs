using Platform;
using Trackside.Cameras;
using Trackside.Pickups;
using Trackside.Track;
using Trackside.UI;

namespace Trackside.Scenes;

/// <summary>What "mainlv" is checked against: the tags the game compares, and what the scene leaves out on purpose, each with why.</summary>
public static class MainSceneWiring
{
    /// <summary>Every tag compared by the runner's contacts and triggers, the wake and reveal volumes, the coin code, the bounce volume and the pilot.</summary>
    public static readonly string[] ComparedTags =
    {
        "die", "ship", "shipnotdie", "thanhchan", "cau", "taucat", "headship", "upcamera", "taungang", "mai", "wall", "Finish",
        "backmap", "down", "dowleft", "hidecoin",
        "coin", "iteamgiay", "x2coin", "namcham", "bay", "hopqua", "key", "baycao", "van",
    };

    /// <summary>Compared tags that no object of this scene carries.</summary>
    public static readonly string[] TagsCarriedByNothing =
    {
        // Contact rules for obstacle kinds the track does not lay: its trains kill by their fronts
        // ("die") and bounce by their sides ("ship"); there are no harmless trains, bridges, trains
        // hidden once passed, crossing trains, roof markers that end a jetpack, walls or finish line.
        "shipnotdie", "cau", "taucat", "taungang", "mai", "wall", "Finish",
        // Trigger zones the track does not lay: the jump-pose zone and the low-camera zone.
        "down", "dowleft",
        // Coin groups shown only when near: the coin layouts lay none.
        "hidecoin",
        // The jetpack pickup: the track builder has no slot for it.
        "bay",
    };

    /// <summary>Wiring members this scene leaves empty.</summary>
    public static readonly (Type Owner, string Member)[] OptionalMembers =
    {
        // Found by the component itself when it starts, by its child's name or on its own object.
        (typeof(Coin), nameof(Coin.SpinningPart)),
        (typeof(CoinAttraction), nameof(CoinAttraction.SpinningPart)),
        (typeof(Pickup), nameof(Pickup.SpinningPart)),
        (typeof(OncomingTrain), nameof(OncomingTrain.DrivingPart)),
        (typeof(PoleLightBlinker), nameof(PoleLightBlinker.Light)),
        (typeof(RunCamera), nameof(RunCamera.IntroAnimation)),
        // Both fall back to the run camera's own animator, found when first needed.
        (typeof(GameUi), nameof(GameUi.CameraRigAnimator)),
        (typeof(GameUi), nameof(GameUi.RunCameraAnimator)),
        // The main menu shows the stored coins in its coin chip (MenuCoinsLabel).
        (typeof(GameUi), nameof(GameUi.StoredCoinsLabel)),
        // The high-score card shows the score; the run's coins count up on the game-over card.
        (typeof(GameUi), nameof(GameUi.CrashCoinsLabel)),
        // No control of this interface sets the time scale.
        (typeof(GameUi), nameof(GameUi.TimeScaleSlider)),
        // The board offer, the shops and the settings panel are not built yet; nor is what opening
        // the settings from the pause menu hides of the main menu.
        (typeof(GameUi), nameof(GameUi.BoardOfferPopup)),
        (typeof(GameUi), nameof(GameUi.BoardOfferBoardsLabel)),
        (typeof(GameUi), nameof(GameUi.ShopPanel)),
        (typeof(GameUi), nameof(GameUi.SettingsPanel)),
        (typeof(PauseMenu), nameof(PauseMenu.SettingsHost)),
        (typeof(PauseMenu), nameof(PauseMenu.SettingsPanel)),
        (typeof(PauseMenu), nameof(PauseMenu.CharacterButton)),
        (typeof(PauseMenu), nameof(PauseMenu.BuyBoardButton)),
        (typeof(PauseMenu), nameof(PauseMenu.MenuSettingsButton)),
        (typeof(PauseMenu), nameof(PauseMenu.MenuShopButton)),
        (typeof(PauseMenu), nameof(PauseMenu.MenuPlayTap)),
        // The resume countdown shows its number without an animation.
        (typeof(PauseMenu), nameof(PauseMenu.CountdownAnimator)),
        // The tutorial stretch comes with the tutorial, not built yet.
        (typeof(TrackBuilder), nameof(TrackBuilder.TutorialStretch)),
        // No screen waits for a panel to close, and the sliders here are bars the player does not drag.
        (typeof(Panel), nameof(Panel.Closed)),
        (typeof(Slider), nameof(Slider.ValueChanged)),
    };

    /// <summary>Game components that no object of this scene carries.</summary>
    public static readonly Type[] ComponentsCarriedByNothing =
    {
        // Nothing of this scene outlives a reload of it.
        typeof(KeepAcrossSceneLoads),
        // The coin layouts lay no coin groups to hide.
        typeof(CoinGroupHider),
        // The run camera follows the runner itself; no node here takes the simple follow.
        typeof(FollowNode),
    };

    public static SceneWiringRules Rules { get; } = new()
    {
        ComparedTags = ComparedTags,
        TagsCarriedByNothing = TagsCarriedByNothing,
        OptionalMembers = OptionalMembers,
        ComponentsOf = typeof(MainScene).Assembly,
        ComponentsCarriedByNothing = ComponentsCarriedByNothing,
    };
}
