namespace Trackside;

/// <summary>
/// Parameters and states of the game's animation controllers. The logic sets them and the art
/// layer reads them, both through these constants; none is saved.
/// </summary>
public static class AnimParams
{
    // The character's controller: the runner sets these, CharacterPose poses the rig from them.

    /// <summary>In a run: the running pose.</summary>
    public const string Running = "running";

    /// <summary>The menu's idle pose.</summary>
    public const string MenuIdle = "menuIdle";

    public const string Crashed = "crashed";

    /// <summary>A variant of the crash pose.</summary>
    public const string CrashVariant = "crashVariant";

    public const string Caught = "caught";

    /// <summary>In the air after a jump.</summary>
    public const string Jumping = "jumping";

    /// <summary>Standing on something; cancels the jump pose.</summary>
    public const string Grounded = "grounded";

    public const string Rolling = "rolling";
    public const string RollingOnBoard = "rollingOnBoard";

    /// <summary>A lane change on foot toward -x / +x.</summary>
    public const string SideStepLeft = "sideStepLeft";
    public const string SideStepRight = "sideStepRight";

    /// <summary>A lane change on the board toward -x / +x.</summary>
    public const string BoardSlideLeft = "boardSlideLeft";
    public const string BoardSlideRight = "boardSlideRight";

    /// <summary>Bounced back from a train side.</summary>
    public const string Stumbling = "stumbling";

    /// <summary>Riding the hoverboard.</summary>
    public const string OnBoard = "onBoard";

    public const string JetpackFlight = "jetpackFlight";
    public const string HeadstartFlight = "headstartFlight";

    /// <summary>Running in super sneakers.</summary>
    public const string SneakerRun = "sneakerRun";

    // Cleared when their power-up ends; no pose reads them.
    public const string DoubleCoins = "doubleCoins";
    public const string Magnet = "magnet";
    public const string Sneakers = "sneakers";

    // The camera rig's controller.

    /// <summary>The run has started: the intro swing round behind the runner plays.</summary>
    public const string RunStarted = "runStarted";

    /// <summary>A replayed run's flag, cleared as the swing ends.</summary>
    public const string PlayAgain = "playAgain";

    // The interface's controllers.

    /// <summary>The boost button was tapped.</summary>
    public const string BoostTapped = "boostTapped";

    /// <summary>The mystery box's opening state, and its open flag.</summary>
    public const string BoxOpeningState = "boxOpening";
    public const string BoxOpen = "boxOpen";

    /// <summary>The pause menu's resume countdown is showing.</summary>
    public const string CountdownPlaying = "countdownPlaying";

    /// <summary>A character reaching for the money it is handed: in the opening of a run, and at the ending (a bool on the runner's character, a trigger on the waiting one's).</summary>
    public const string TakeMoney = "takeMoney";

    /// <summary>The title's closing animation plays.</summary>
    public const string TitleExit = "exit";

    /// <summary>Walking up to the end mark.</summary>
    public const string Walking = "walking";

    /// <summary>A shop card opens to offer its purchase, or closes again.</summary>
    public const string CardOpen = "open";
    public const string CardClose = "close";
}
