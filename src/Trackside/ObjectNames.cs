namespace Trackside;

/// <summary>
/// Names of scene objects that the game finds or compares, or that tests look up. The scene
/// builder gives them and every finder uses these constants; none is saved.
/// </summary>
public static class ObjectNames
{
    // Holders built by the main scene.
    public const string GameUi = "GameUi";
    public const string PowerUpUi = "PowerUpUi";
    public const string SoundManager = "SoundManager";
    public const string Controls = "Controls";
    public const string TrackBuilder = "TrackBuilder";
    public const string RunCamera = "RunCamera";

    // The window that wakes coins and pickups as the runner nears them, and the markers where the
    // last coin of each lane woke.
    public const string WakeWindow = "WakeWindow";
    public const string CenterLaneMarker = "CenterLaneMarker";
    public const string LeftLaneMarker = "LeftLaneMarker";
    public const string RightLaneMarker = "RightLaneMarker";

    /// <summary>The runner's pickup trigger, a child of the runner.</summary>
    public const string PickupVolume = "PickupVolume";

    // Coins and pickups.
    public const string Coin = "Coin";

    /// <summary>The spinning look of a coin, its child.</summary>
    public const string CoinLook = "CoinLook";

    /// <summary>The turning look of a pickup, its child.</summary>
    public const string PickupLook = "PickupLook";

    // The character and board shop.

    /// <summary>The part of a shop item (a character preview, a board card) that turns while it is in focus.</summary>
    public const string SpinningItem = "SpinningItem";

    public const string ShopMenu = "ShopMenu";
    public const string ShopCamera = "ShopCamera";
    public const string OpenShopButton = "CharactersButton";
    public const string ShopBackButton = "ShopBackButton";
    public const string ShopActionButton = "ShopActionButton";
    public const string CharacterTabButton = "CharacterTabButton";
    public const string BoardTabButton = "BoardTabButton";
    public const string PreviousCharacterButton = "PreviousCharacterButton";
    public const string NextCharacterButton = "NextCharacterButton";

    /// <summary>The last coins of a jetpack trail: flying past them ends the flight.</summary>
    public const string JetpackTrailEnd = "JetpackTrailEnd";

    /// <summary>The last coin of a headstart trail: flying past it ends the flight.</summary>
    public const string HeadstartTrailEnd = "HeadstartTrailEnd";

    public const string CoinBurst = "CoinBurst";

    /// <summary>A coin burst that plays no chime.</summary>
    public const string SilentCoinBurst = "SilentCoinBurst";

    // Obstacles, as their templates name them. Both looks of a parked train start alike.
    public const string ParkedTrain = "ParkedTrain";
    public const string ParkedTrainA = ParkedTrain + "A";
    public const string ParkedTrainB = ParkedTrain + "B";
    public const string OncomingTrain = "OncomingTrain";
    public const string RampCar = "RampCar";
    public const string LowBarrier = "LowBarrier";
    public const string HighBarrier = "HighBarrier";
    public const string FullBarrier = "FullBarrier";
    public const string PowerPole = "PowerPole";

    /// <summary>The part of an oncoming train that drives, faces included.</summary>
    public const string TrainDrivingPart = "TrainDrivingPart";

    /// <summary>A power pole's blinking light.</summary>
    public const string PoleLight = "PoleLight";

    /// <summary>An object that sets a spray prop off while inside its volume.</summary>
    public const string SprayTrigger = "SprayTrigger";

    /// <summary>Intro trains: one drives toward +x and comes round, the other drives away toward -x.</summary>
    public const string IntroTrainLooping = "IntroTrainLooping";
    public const string IntroTrainLeaving = "IntroTrainLeaving";

    // Track roots the wake window never hides.

    /// <summary>The stretch behind the start line, where the runner waits in the menu.</summary>
    public const string StartStretch = "StartStretch";

    /// <summary>The tutorial's stretch (the scene builds none yet).</summary>
    public const string TutorialStretch = "TutorialStretch";

    /// <summary>A segment kept on show (the scene builds none; the tunnel segment is another object).</summary>
    public const string KeptSegment = "KeptSegment";

    // Controls of the interface.
    public const string UseKeysButton = "UseKeysButton";
    public const string NoThanksButton = "NoThanksButton";
    public const string TapToContinueButton = "TapToContinueButton";
    public const string MenuButton = "MenuButton";
    public const string ResumeButton = "ResumeButton";

    /// <summary>The mystery box the player taps to open.</summary>
    public const string MysteryBox = "MysteryBox";

    /// <summary>A parked train the train spawner lays.</summary>
    public const string SpawnedParkedTrain = "SpawnedParkedTrain";

    /// <summary>A cluster of paint cans on a verge; it sprays while the spray trigger is inside.</summary>
    public const string PaintCans = "PaintCans";

    // The environments: the selector, the sun it sets, and the main menu's row that chooses one.
    public const string EnvironmentSelector = "EnvironmentSelector";
    public const string Sun = "Directional Light";
    public const string EnvironmentChoice = "EnvironmentChoice";
    public const string PreviousEnvironmentButton = "PreviousEnvironmentButton";
    public const string NextEnvironmentButton = "NextEnvironmentButton";
    public const string EnvironmentNameButton = "EnvironmentNameButton";

    // The settings panel, its controls and off markers, the controls that open it from the main menu
    // and from the pause panel, and the backdrop it stands on over a paused run.
    public const string SettingsPanel = "SettingsPanel";
    public const string SettingsHost = "SettingsHost";
    public const string SettingsButton = "SettingsButton";
    public const string PauseSettingsButton = "PauseSettingsButton";
    public const string SoundEffectsSwitch = "SoundEffectsSwitch";
    public const string MusicSwitch = "MusicSwitch";
    public const string NextTrackButton = "NextTrackButton";
    public const string CloseSettingsButton = "CloseSettingsButton";
    public const string SoundOffMarker = "SoundOffMarker";
    public const string MusicOffMarker = "MusicOffMarker";

    /// <summary>The snow falling round the camera on the snowy night.</summary>
    public const string SnowFall = "SnowFall";

    /// <summary>The tutorial overlay's sweeping hint, and the arrow on it.</summary>
    public const string TutorialHint = "SwipeHint";
    public const string TutorialHintArrow = "Arrow";

    // The start-up screen: its interface holder and controls.
    public const string StartupUi = "StartupUi";
    public const string PolicyNotice = "PolicyNotice";
    public const string AcceptPolicyButton = "AcceptPolicyButton";
    public const string PolicyLinkButton = "PolicyLinkButton";
    public const string LoadingArea = "LoadingArea";
    public const string LoadFailedNotice = "LoadFailedNotice";
    public const string RetryLoadButton = "RetryLoadButton";
    public const string QuitButton = "QuitButton";

    // The end of the track.

    /// <summary>The arch at the end of the track, with the finish across it; it carries the ending.</summary>
    public const string EndMark = "EndMark";

    /// <summary>The character waiting at the end with the prize.</summary>
    public const string WaitingCharacter = "WaitingCharacter";

    public const string CelebrationEffect = "CelebrationEffect";

    /// <summary>The money in the waiting character's hand, and then in the runner's.</summary>
    public const string MoneyBeforeHandover = "MoneyBeforeHandover";
    public const string MoneyAfterHandover = "MoneyAfterHandover";

    public const string HandoverSound = "HandoverSound";

    /// <summary>The win panel that closes the ending, and its way home.</summary>
    public const string WinPanel = "WinPanel";
    public const string WinContinueButton = "WinContinueButton";

    // The small effects.

    /// <summary>The box image that sprays sparks while the mystery box stands open.</summary>
    public const string SparkEmitter = "SparkEmitter";

    public const string RunnerShadow = "RunnerShadow";
    public const string RunEffects = "RunEffects";
    public const string SpeedLines = "RunSpeedLines";

    // The item shop and the main menu's board offer.

    /// <summary>The item shop overlay, its two pages and its close control.</summary>
    public const string ItemShop = "ItemShop";
    public const string ShopItemsPage = "ShopItemsPage";

    /// <summary>The shop's earn-coins page: the free-coin panel is mounted under it.</summary>
    public const string EarnCoinsPage = "EarnCoinsPage";
    public const string ShopItemsTab = "ShopItemsTab";
    public const string ShopEarnCoinsTab = "ShopEarnCoinsTab";
    public const string ShopCloseButton = "ShopCloseButton";

    /// <summary>A shop card's level bar, price and buy control, children of the card.</summary>
    public const string CardLevelBar = "LevelBar";
    public const string CardPriceLabel = "PriceLabel";
    public const string CardBuyButton = "BuyButton";

    /// <summary>The main menu's shop control, and its control that offers a board.</summary>
    public const string MenuShopButton = "MenuShopButton";
    public const string MenuBuyBoardButton = "MenuBuyBoardButton";

    /// <summary>The main menu's board offer and its two controls.</summary>
    public const string BoardOfferPopup = "BoardOfferPopup";
    public const string BoardOfferBuyButton = "BoardOfferBuyButton";
    public const string BoardOfferCloseButton = "BoardOfferCloseButton";
}
