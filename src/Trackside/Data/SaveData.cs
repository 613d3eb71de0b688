using Platform;

namespace Trackside.Data;

/// <summary>
/// The player's saved progress: every getter reads the stored settings, every setter writes and
/// flushes at once. On creation it fills in the first-run values of the keys that are missing.
/// </summary>
public sealed class SaveData : Component
{
    public static SaveData? Instance;

    protected override void Awake()
    {
        FillIfMissing("key", 0);
        FillIfMissing("coin", 0);
        FillIfMissing("coinmuving", 0);
        FillIfMissing("van", 0);
        FillIfMissing("setting", 1);
        FillIfMissing("fly", 0);
        Instance = this;
        FillIfMissing("itemfly", 0);
        FillIfMissing("giay", 0);
        FillIfMissing("magnet", 0);
        FillIfMissing("x2", 0);
        FillIfMissing("vanchinh", 1);
        FillIfMissing("vantron", 0);
        FillIfMissing("vancamap", 0);
        FillIfMissing("selectedvan", "vanchinh");
        FillIfMissing("nvchinh", 0);
        FillIfMissing("nvgirl", 1);
        FillIfMissing("nvgau", 0);
        FillIfMissing("nowcharacter", "nvchinh");
        Settings.Flush();
    }

    public int GetKeyCount() => Settings.GetInt("key");

    public void AddKeys(int value) => Add("key", value);

    public int GetCoins() => Settings.GetInt("coin");

    public void AddCoins(int coin) => Add("coin", coin);

    public int GetBestScore() => Settings.GetInt("coinmuving");

    /// <summary>Stores a new best score only when it beats the stored one.</summary>
    public void RecordBestScore(int maxmuving)
    {
        if (Settings.GetInt("coinmuving") < maxmuving)
            Set("coinmuving", maxmuving);
    }

    public int GetBoardCount() => Settings.GetInt("van");

    public void AddBoards(int value) => Add("van", value);

    public int GetLegacySoundSwitch() => Settings.GetInt("setting");

    public void SetLegacySoundSwitch(int value) => Set("setting", value);

    public int GetHeadstartCount() => Settings.GetInt("fly");

    public void AddHeadstarts(int value) => Add("fly", value);

    public int GetHeadstartLevel() => Settings.GetInt("itemfly");

    public void AddHeadstartLevels(int value) => Add("itemfly", value);

    public int GetSneakersLevel() => Settings.GetInt("giay");

    public void AddSneakersLevels(int value) => Add("giay", value);

    public int GetMagnetLevel() => Settings.GetInt("magnet");

    public void AddMagnetLevels(int value) => Add("magnet", value);

    public int GetDoubleCoinsLevel() => Settings.GetInt("x2");

    public void AddDoubleCoinsLevels(int value) => Add("x2", value);

    public int GetStarterBoardOwned() => Settings.GetInt("vanchinh");

    public void SetStarterBoardOwned(int value) => Set("vanchinh", value);

    public int GetRoundBoardOwned() => Settings.GetInt("vantron");

    public void SetRoundBoardOwned(int value) => Set("vantron", value);

    public int GetSharkBoardOwned() => Settings.GetInt("vancamap");

    public void SetSharkBoardOwned(int value) => Set("vancamap", value);

    public string GetChosenBoard() => Settings.GetString("selectedvan");

    public void SetChosenBoard(string value) => Set("selectedvan", value);

    public int GetHeroOwned() => Settings.GetInt("nvchinh");

    public void SetHeroOwned(int value) => Set("nvchinh", value);

    public int GetGirlOwned() => Settings.GetInt("nvgirl");

    public void SetGirlOwned(int value) => Set("nvgirl", value);

    public int GetBearOwned() => Settings.GetInt("nvgau");

    public void SetBearOwned(int value) => Set("nvgau", value);

    public string GetChosenCharacter() => Settings.GetString("nowcharacter");

    public void SetChosenCharacter(string value) => Set("nowcharacter", value);

    public int GetSoundEffectsSetting() => Settings.GetInt("Sound");

    public void SetSoundEffectsSetting(int value) => Set("Sound", value);

    public int GetMusicSetting() => Settings.GetInt("music");

    public void SetMusicSetting(int value) => Set("music", value);

    /// <summary>Coins to raise an upgrade from level <paramref name="valuelv"/> to the next; 0 outside the table.</summary>
    public int GetUpgradePrice(int valuelv) => valuelv switch
    {
        0 => 500,
        1 => 1500,
        2 => 3000,
        3 => 10000,
        4 => 30000,
        5 => 100000,
        _ => 0,
    };

    private static void FillIfMissing(string key, int value)
    {
        if (Settings.HasKey(key))
            return;
        Settings.SetInt(key, value);
        Settings.Flush();
    }

    private static void FillIfMissing(string key, string value)
    {
        if (Settings.HasKey(key))
            return;
        Settings.SetString(key, value);
        Settings.Flush();
    }

    // Add-setters: one read, one write, one flush. Nothing clamps: callers check the balance first.
    private static void Add(string key, int amount)
    {
        Settings.SetInt(key, unchecked(Settings.GetInt(key) + amount));
        Settings.Flush();
    }

    private static void Set(string key, int value)
    {
        Settings.SetInt(key, value);
        Settings.Flush();
    }

    private static void Set(string key, string value)
    {
        Settings.SetString(key, value);
        Settings.Flush();
    }
}
