using Platform;
using Trackside.Player;
using Trackside.Scenes;

namespace Trackside.UI;

/// <summary>The interface of the main scene: menus, the HUD and the run flow around them.</summary>
public sealed partial class GameUi : GameComponent
{
    /// <summary>The game's page in the app store, opened by the rate control; a stored "storeurl" overrides it.</summary>
    public const string StoreAddress = "https://store.example.com/apps/trackside";

    // Main menu.
    public SceneObject? MainMenuPanel;
    public Button? PlayButton;
    public TextLabel? StoredCoinsLabel, HighScoreLabel;
    public TextLabel? MenuBoardsLabel, BoardOfferBoardsLabel, MenuCoinsLabel, MenuKeysLabel;
    public SceneObject? BoardOfferPopup, SettingsPanel, ShopPanel;

    // Run start.
    public SceneObject? TutorialOverlay;
    public SceneObject? OpeningScene;
    public Animator? CameraRigAnimator;
    public Animator? RunCameraAnimator;
    public int TargetFrameRate = 60;

    // HUD.
    public SceneObject? HudPanel;
    public TextLabel? ScoreLabel, CoinsLabel, ScoreToBestLabel, FpsLabel;
    public SceneObject? ScoreToBestChip, ScoreToBestCaption;
    public SceneObject? PauseButton;
    public Slider? TimeScaleSlider;

    // Power-up timer bars and their frames.
    public Slider? BoardBar, MagnetBar, DoubleCoinsBar, SneakersBar, HeadstartBar;
    public SceneObject? BoardBarFrame, MagnetBarFrame, DoubleCoinsBarFrame, SneakersBarFrame, HeadstartBarFrame;

    // In-run boost.
    public Button? BoostButton;
    public TextLabel? BoostCountLabel;
    public SceneObject? BoostArea;

    // Game over, revival and high score.
    public SceneObject? GameOverPanel, RevivalPanel;
    public Slider? RevivalCountdownBar;
    public TextLabel? OwnedKeysLabel, NeededKeysLabel;
    public Panel? RevivalCard;
    public Button? UseKeysButton, DeclineRevivalButton;
    public SceneObject? GameOverCharacter;
    public Button? PlayAgainButton;
    public TextLabel? NewHighScoreLabel, CrashCoinsLabel, ResultScoreLabel, ResultCoinsLabel;
    public SceneObject? NewHighScorePanel, NewHighScoreCharacter;
    public Transform? NewHighScoreFigures;

    // The one place notices show.
    public NoticeBoard? Notices;

    private const float FpsRefreshSeconds = 0.5f;
    private const string FpsPrefix = "FPS : ";

    private float cacheClearTimer;
    private float fpsWait;
    private float smoothedFrameTime;
    private int shownScore = int.MinValue;
    private int shownCoins = int.MinValue;
    private int shownMissing = int.MinValue;
    // The best the run is chasing: the one stored when it began, not the one a crash in it has just stored.
    private int chasedBest;
    private int shownFps = int.MinValue;

    protected override void Awake() => Time.TargetFrameRate = TargetFrameRate;

    protected override void Start()
    {
        SetUpMenuState();
        FillMainMenu();
        Session.Run.CanSwitchOnBoard = true;
        SetCoins(StoredCoinsLabel, StoredCoins);
        SetScore(HighScoreLabel, StoredHighScore);
    }

    // What the menu needs gone, whether the game starts or a run is left: the run's figures, the result panels, the bars and the HUD.
    private void ClearToMenu()
    {
        SetText(OwnedKeysLabel, StoredKeys);
        ClearRun();
        Session.GameUi = this;
        Hide(GameOverPanel);
        Hide(RevivalPanel);
        Hide(BoardBar?.SceneObject);
        Hide(MagnetBar?.SceneObject);
        Hide(DoubleCoinsBar?.SceneObject);
        Hide(SneakersBar?.SceneObject);
        Hide(HeadstartBar?.SceneObject);
        Hide(HudPanel);
    }

    /// <summary>The resting main-menu state: no run, no result panels, the play control offered.</summary>
    public void SetUpMenuState()
    {
        ClearToMenu();
        OfferPlay();
    }

    // The menu waits for play: no revival asked for, no result panel, the play control back.
    private void OfferPlay()
    {
        canStartGameOver = true;
        Session.Run.KeyReviveRequested = false;
        isNewHighScore = false;
        Hide(NewHighScorePanel);
        canPlayAgain = true;
        Show(PlayButton?.SceneObject);
        Hide(ShopPanel);
        RefreshBoostButton();
        Hide(BoostButton?.SceneObject);
    }

    protected override void Update()
    {
        HideBoostButtonWhenDue();
        cacheClearTimer += Time.DeltaTime;
        if (cacheClearTimer > 60f)
        {
            Device.ClearCache();
            cacheClearTimer = 0f;
        }
        if (Session.Runner is not null && Session.Run.IsRunning)
        {
            LeaveMenu();
            UseBoostByKey();
            SpeedUp(Session.Run.Score);
        }
        ShowFps();
    }

    // After the runner has counted this frame's distance: the HUD drawn is the score the run would bank now.
    protected override void LateUpdate()
    {
        if (Session.Runner is not null && Session.Run.IsRunning)
        {
            ShowScoreAndCoins();
            ShowMissingForBest();
        }
    }

    // A run begins: it scores from where the runner stands, and no notice of an earlier run stays up.
    private void BeginRun()
    {
        chasedBest = StoredHighScore;
        Session.Runner?.StartScoringHere();
        Notices?.Clear();
    }

    // A run under way never leaves the main menu up: its play control would take Space, the jump key.
    private void LeaveMenu()
    {
        if (MainMenuPanel is { ActiveSelf: true })
        {
            Hide(MainMenuPanel);
            Hide(PlayButton?.SceneObject);
        }
    }

    /// <summary>Writes the run's score and coins into the HUD, padded, only when they changed (no string is made).</summary>
    public void ShowScoreAndCoins()
    {
        if (Session.Run.Score != shownScore && ScoreLabel is not null)
        {
            shownScore = Session.Run.Score;
            ScoreLabel.SetNumber(shownScore, HudNumberPadding.ScoreDigits(shownScore));
        }
        if (Session.Run.Coins != shownCoins && CoinsLabel is not null)
        {
            shownCoins = Session.Run.Coins;
            CoinsLabel.SetNumber(shownCoins, HudNumberPadding.CoinDigits(shownCoins));
        }
    }

    // Nothing on a first run (no best to chase), the points still short while behind, the news once beaten.
    private void ShowMissingForBest()
    {
        int missing = ScoreToBest.Shown(Session.Run.Score, chasedBest);
        if (missing == shownMissing || ScoreToBestLabel is null)
            return;
        bool beatenNow = missing == ScoreToBest.Beaten && shownMissing != int.MinValue && shownMissing != ScoreToBest.Beaten;
        shownMissing = missing;
        ScoreToBestChip?.SetActive(missing != ScoreToBest.NoBest);
        ScoreToBestCaption?.SetActive(missing != ScoreToBest.Beaten);
        if (missing == ScoreToBest.Beaten)
        {
            ScoreToBestLabel.Text = ScoreToBest.BeatenText;
            ScoreToBestLabel.Align = TextAlign.Center;
        }
        else if (missing > 0)
        {
            ScoreToBestLabel.SetNumber(missing, HudNumberPadding.ScoreDigits(missing));
            ScoreToBestLabel.Align = TextAlign.Right;
        }
        if (beatenNow)
            ScoreToBestLabel.GetComponent<NumberPop>()?.Pop();
    }

    // Each doubling of the score makes the run a little faster, up to a time scale of 1.1.
    internal void SpeedUp(int score)
    {
        if (Time.TimeScale <= 1.1f && Session.Run.NextSpeedUpScore < score)
        {
            Session.Run.NextSpeedUpScore = Session.Run.NextSpeedUpScore > int.MaxValue / 2 ? int.MaxValue : Session.Run.NextSpeedUpScore * 2;
            Time.TimeScale += 0.05f;
        }
    }

    // Smoothed frame rate, written twice a second so the read-out stays legible.
    private void ShowFps()
    {
        float dt = Time.UnscaledDeltaTime;
        smoothedFrameTime += (Engine.Current.Clock.DrawnFrameSeconds - smoothedFrameTime) * 0.1f;
        fpsWait -= dt;
        if (FpsLabel is null || smoothedFrameTime <= 0f || fpsWait > 0f)
            return;
        fpsWait = FpsRefreshSeconds;
        int fps = (int)MathF.Round(Math.Min(1f / smoothedFrameTime, 9999f));
        if (fps == shownFps)
            return;
        shownFps = fps;
        Span<char> line = stackalloc char[FpsPrefix.Length + 11];
        FpsPrefix.CopyTo(line);
        fps.TryFormat(line[FpsPrefix.Length..], out int digits);
        FpsLabel.SetChars(line[..(FpsPrefix.Length + digits)]);
    }

    /// <summary>The home control: back to a freshly loaded main scene.</summary>
    public void GoHome()
    {
        Time.TimeScale = 1f;
        Session.Run.RightHandWeight = 0f;
        Engine.Current.Scenes.Load(MainScene.Name);
    }

    // Sent to the background (or back) during a run: the run pauses.
    protected override void OnApplicationPause(bool paused)
    {
        if (Session.Run.IsRunning)
            Session.PauseMenu?.Pause();
    }

    public void ExitGame() => Device.Quit();

    public void RateUs()
    {
        string address = Settings.HasKey(SaveKeys.StoreUrl) ? Settings.GetString(SaveKeys.StoreUrl) : "";
        Device.OpenUrl(address.Length > 0 ? address : StoreAddress);
    }

    public void OnTimeScaleSliderChanged()
    {
        if (TimeScaleSlider is not null)
            Time.TimeScale = TimeScaleSlider.Value / 100f;
    }

    /// <summary>A new run's score and coins start from nothing, on the HUD too: it never shows the last run's.</summary>
    private void ClearRun()
    {
        chasedBest = StoredHighScore;
        Session.Run.Score = 0;
        Session.Run.Coins = 0;
        creditedCoins = 0;
        ShowScoreAndCoins();
        ShowMissingForBest();
    }

    internal static void Show(SceneObject? target) => target?.SetActive(true);

    internal static void Hide(SceneObject? target) => target?.SetActive(false);

    internal static void SetText(TextLabel? label, int value) => label?.SetNumber(value);

    /// <summary>A coin balance or haul, padded as the HUD pads its coins, so every coin read-out reads alike.</summary>
    internal static void SetCoins(TextLabel? label, int coins) => label?.SetNumber(coins, HudNumberPadding.CoinDigits(coins));

    /// <summary>A score, padded as the HUD pads its score.</summary>
    internal static void SetScore(TextLabel? label, int score) => label?.SetNumber(score, HudNumberPadding.ScoreDigits(score));
}
