namespace Trackside;

/// <summary>
/// The keys of the stored settings. Players' saved files hold these exact spellings, so a value
/// here never changes, however odd it reads.
/// </summary>
public static class SaveKeys
{
    /// <summary>Keys owned (the revival currency).</summary>
    public const string KeyCount = "key";

    /// <summary>Coin balance.</summary>
    public const string Coins = "coin";

    /// <summary>Best score.</summary>
    public const string BestScore = "coinmuving";

    /// <summary>Hoverboards owned.</summary>
    public const string BoardCount = "van";

    /// <summary>A sound switch filled in once and never changed; the coin burst reads it.</summary>
    public const string LegacySoundSwitch = "setting";

    /// <summary>Headstarts owned.</summary>
    public const string HeadstartCount = "fly";

    /// <summary>Headstart upgrade level (sold as the jetpack upgrade).</summary>
    public const string HeadstartLevel = "itemfly";

    public const string SneakersLevel = "giay";

    public const string MagnetLevel = "magnet";

    public const string DoubleCoinsLevel = "x2";

    /// <summary>Board owned flags (1 owned), named as the boards are.</summary>
    public const string StarterBoardOwned = "vanchinh";
    public const string RoundBoardOwned = "vantron";
    public const string SharkBoardOwned = "vancamap";

    /// <summary>Name of the chosen board (a <see cref="BoardNames"/> value).</summary>
    public const string ChosenBoard = "selectedvan";

    /// <summary>Character owned flags (1 owned), named as the characters are.</summary>
    public const string HeroOwned = "nvchinh";
    public const string GirlOwned = "nvgirl";
    public const string BearOwned = "nvgau";

    /// <summary>Name of the chosen character (a <see cref="CharacterNames"/> value).</summary>
    public const string ChosenCharacter = "nowcharacter";

    /// <summary>Which character the character shop shows, 0 to 2 (read and written by the shop alone).</summary>
    public const string ShopCharacterIndex = "Playercheck";

    /// <summary>Sound effects: 0 on, 1 off.</summary>
    public const string SoundEffects = "Sound";

    /// <summary>Background music: 0 on, 1 off.</summary>
    public const string Music = "music";

    /// <summary>Index of the background music track.</summary>
    public const string MusicTrack = "ChangeMusic";

    /// <summary>Present once the first run has ended; only its presence counts.</summary>
    public const string TutorialDone = "hd";

    /// <summary>An address that replaces the built-in store page of the rate control.</summary>
    public const string StoreUrl = "storeurl";

    // The free-coin page.

    /// <summary>0 or absent: the free-coin page offers its log-in reward button; the game never writes it.</summary>
    public const string FreeCoinButtonHidden = "alowgetcoin";

    /// <summary>The address the free-coin page requests to see that the computer is online; none: it counts as offline.</summary>
    public const string ConnectionTestAddress = "onlinecheckurl";

    /// <summary>Store addresses of the other apps whose coins were paid, one a line: each pays once.</summary>
    public const string PaidAppLinks = "paidapplinks";

    /// <summary>The chosen environment, 1 to 3; 0 or absent reads as the first.</summary>
    public const string SelectedEnvironment = "Map";

    /// <summary>1 once the player has accepted the policy notice of the start-up screen.</summary>
    public const string PolicyAccepted = "policy";

    /// <summary>Words that replace the built-in text of the policy notice.</summary>
    public const string PolicyNoticeText = "policytext";

    /// <summary>An address that replaces the built-in page the policy notice links to.</summary>
    public const string PolicyNoticeAddress = "policyurl";

    // The ending at the end of the track.

    /// <summary>Name of the environment whose ending plays (an <see cref="EnvironmentNames"/> value); the game never writes it.</summary>
    public const string EndingEnvironment = "Enviroment";

    /// <summary>Ending level of each environment, 0 to 15: how far down the track its end stands.</summary>
    public const string Environment1EndingLevel = "Evni_1_Level";
    public const string Environment2EndingLevel = "Evni_2_Level";
    public const string Environment3EndingLevel = "Evni_3_Level";

    /// <summary>1 once the run opening has played whole: from then on a press skips it.</summary>
    public const string OpeningSeen = "openingseen";
}
