using Platform;

namespace Trackside;

/// <summary>The interface of the main scene: menus, the HUD and the run flow around them.</summary>
public sealed partial class UImanager : Component
{
    /// <summary>The game's page in the app store, opened by the rate control; a stored "storeurl" overrides it.</summary>
    public const string StoreAddress = "https://store.example.com/apps/trackside";

    public static UImanager? uimanager;
    public static int coinmuving;
    public static int coin;
    public static bool selectkey;
    public static bool getvan;
    public static bool Playnowintheseleckey;
    public static int coinforuplv = 5000;

    // Main menu.
    public SceneObject? panelmain;
    public Button? btnplay;
    public TextLabel? maincoin, highscore;
    public TextLabel? showvan, showvan1, showcoin, showkey;
    public SceneObject? showbuyvaninthemain, showsetting, shoppanel;

    // Run start.
    public SceneObject? UIHowToPlay;
    public Animator? amin;
    public Animator? PerencameraaAnimator;
    public int frameRate = 60;

    // HUD.
    public SceneObject? panelcoin;
    public TextLabel? cointxt, coinmain, gettex, SHOW;
    public SceneObject? BtnPause;
    public Slider? timer;

    // Power-up timer bars and their frames.
    public Slider? timeriteam, timeriteamhut, timeriteamx2, timeriteamgiay, timeriteambay;
    public SceneObject? panelslidervan, panelsliderhut, panelsliderx2, panelslidergiay, panelsliderbay;

    // In-run boost.
    public Button? btnitemfly;
    public TextLabel? CountItemFly;
    public SceneObject? panelshowitem;

    // Game over, revival and high score.
    public SceneObject? panellost, panelseleckey;
    public Slider? timerforkey;
    public TextLabel? yourkey, yourkeyneed;
    public SceneObject? notinapkey, showPlayeronlost;
    public Button? Playagainshowhide;
    public TextLabel? newsoccoretxt, newcointxt, yourcoinmuvingnow, yourcoinnow;
    public SceneObject? NewHIGHSCOREPANEL, opennewHideSocore;
    public Transform? Lischaracter;

    private const float FpsRefreshSeconds = 0.5f;

    private float cahe;
    private float fpsWait;
    private float deltaTime;
    private int shownScore = int.MinValue;
    private int shownCoins = int.MinValue;
    private int shownMissing = int.MinValue;
    private int shownFps = int.MinValue;

    protected override void Awake() => Time.TargetFrameRate = frameRate;

    protected override void Start()
    {
        SetingInStart();
        awakemainmenu();
        getvan = true;
        SetText(maincoin, StoredCoins);
        SetText(highscore, StoredHighScore);
    }

    // What the menu needs gone, whether the game starts or a run is left: the run's figures, the result panels, the bars and the HUD.
    private void ClearToMenu()
    {
        SetText(yourkey, StoredKeys);
        ClearRun();
        uimanager = this;
        Hide(panellost);
        Hide(panelseleckey);
        Hide(timeriteam?.SceneObject);
        Hide(timeriteamhut?.SceneObject);
        Hide(timeriteamx2?.SceneObject);
        Hide(timeriteamgiay?.SceneObject);
        Hide(timeriteambay?.SceneObject);
        Hide(panelcoin);
    }

    /// <summary>The resting main-menu state: no run, no result panels, the play control offered.</summary>
    public void SetingInStart()
    {
        ClearToMenu();
        OfferPlay();
    }

    // The menu waits for play: no revival asked for, no result panel, the play control back.
    private void OfferPlay()
    {
        alowcall = true;
        selectkey = false;
        showthenewsocore = false;
        Hide(NewHIGHSCOREPANEL);
        calll = true;
        Show(btnplay?.SceneObject);
        Hide(shoppanel);
        showitembuyflylong();
        Hide(btnitemfly?.SceneObject);
    }

    protected override void Update()
    {
        cahe += Time.DeltaTime;
        if (cahe > 60f)
        {
            Device.ClearCache();
            cahe = 0f;
        }
        if (Playermuving.player is not null && Playermuving.isplay)
        {
            LeaveMenu();
            Geetcoin();
            ShowMissingForBest();
            SpeedUp(coinmuving);
        }
        ShowFps();
    }

    // A run under way never leaves the main menu up: its play control would take Space, the jump key.
    private void LeaveMenu()
    {
        if (panelmain is { ActiveSelf: true })
        {
            Hide(panelmain);
            Hide(btnplay?.SceneObject);
        }
    }

    /// <summary>Writes the run's score and coins into the HUD, padded, only when they changed.</summary>
    public void Geetcoin()
    {
        if (coinmuving != shownScore && cointxt is not null)
        {
            shownScore = coinmuving;
            cointxt.Text = coinmuving.ToString();
        }
        if (coin != shownCoins && coinmain is not null)
        {
            shownCoins = coin;
            coinmain.Text = coin.ToString();
        }
        autoscale.atsc?.toscale();
    }

    private void ShowMissingForBest()
    {
        long left = (long)StoredHighScore - coinmuving;
        int missing = left > 0 ? (int)Math.Min(left, int.MaxValue) : 0;
        if (missing == shownMissing || gettex is null)
            return;
        shownMissing = missing;
        gettex.Text = missing > 0 ? missing.ToString() : "000";
    }

    // Each doubling of the score makes the run a little faster, up to a time scale of 1.1.
    internal static void SpeedUp(int score)
    {
        if (Time.TimeScale <= 1.1f && coinforuplv < score)
        {
            coinforuplv = coinforuplv > int.MaxValue / 2 ? int.MaxValue : coinforuplv * 2;
            Time.TimeScale += 0.05f;
        }
    }

    // Smoothed frame rate, written twice a second so the read-out stays legible and costs no string per frame.
    private void ShowFps()
    {
        float dt = Time.UnscaledDeltaTime;
        deltaTime += (dt - deltaTime) * 0.1f;
        fpsWait -= dt;
        if (SHOW is null || deltaTime <= 0f || fpsWait > 0f)
            return;
        fpsWait = FpsRefreshSeconds;
        int fps = (int)MathF.Round(Math.Min(1f / deltaTime, 9999f));
        if (fps == shownFps)
            return;
        shownFps = fps;
        SHOW.Text = "FPS : " + fps;
    }

    /// <summary>The home control: back to a freshly loaded main scene.</summary>
    public void gotohome()
    {
        Time.TimeScale = 1f;
        IKanimation.iklegth = 0f;
        Engine.Current.Scenes.Load(MainScene.Name);
    }

    // Sent to the background (or back) during a run: the run pauses.
    protected override void OnApplicationPause(bool paused)
    {
        if (Playermuving.isplay)
            inthepanelpause.pauses?.pause();
    }

    public void ExitGame() => Device.Quit();

    public void RateUs()
    {
        string address = Settings.HasKey("storeurl") ? Settings.GetString("storeurl") : "";
        Device.OpenUrl(address.Length > 0 ? address : StoreAddress);
    }

    public void Ontherchangetimer()
    {
        if (timer is not null)
            Time.TimeScale = timer.Value / 100f;
    }

    /// <summary>A new run's score and coins start from nothing.</summary>
    private void ClearRun()
    {
        coinmuving = 0;
        coin = 0;
        creditedcoin = 0;
    }

    internal static void Show(SceneObject? target) => target?.SetActive(true);

    internal static void Hide(SceneObject? target) => target?.SetActive(false);

    internal static void SetText(TextLabel? label, int value)
    {
        if (label is not null)
            label.Text = value.ToString();
    }
}
