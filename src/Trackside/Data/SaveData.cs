using Platform;

namespace Trackside.Data;

/// <summary>
/// The player's saved progress: every getter reads the stored settings, every setter writes and
/// flushes at once. On creation it fills in the first-run values of the keys that are missing.
/// </summary>
public sealed class SaveData : GameComponent
{

    protected override void Awake()
    {
        FillIfMissing("key", 0);
        FillIfMissing("coin", 0);
        FillIfMissing("coinmuving", 0);
        FillIfMissing("van", 0);
        FillIfMissing("setting", 1);
        FillIfMissing("fly", 0);
        Session.SaveData = this;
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

    public void AddKeys(int amount) => Add("key", amount);

    public int GetCoins() => Settings.GetInt("coin");

    public void AddCoins(int amount) => Add("coin", amount);

    public int GetBestScore() => Settings.GetInt("coinmuving");

    /// <summary>Stores a new best score only when it beats the stored one.</summary>
    public void RecordBestScore(int score)
    {
        if (Settings.GetInt("coinmuving") < score)
            Set("coinmuving", score);
    }

    public int GetBoardCount() => Settings.GetInt("van");

    public void AddBoards(int amount) => Add("van", amount);

    public int GetLegacySoundSwitch() => Settings.GetInt("setting");

    public void SetLegacySoundSwitch(int value) => Set("setting", value);

    public int GetHeadstartCount() => Settings.GetInt("fly");

    public void AddHeadstarts(int amount) => Add("fly", amount);

    public int GetHeadstartLevel() => Settings.GetInt("itemfly");

    public void AddHeadstartLevels(int levels) => Add("itemfly", levels);

    public int GetSneakersLevel() => Settings.GetInt("giay");

    public void AddSneakersLevels(int levels) => Add("giay", levels);

    public int GetMagnetLevel() => Settings.GetInt("magnet");

    public void AddMagnetLevels(int levels) => Add("magnet", levels);

    public int GetDoubleCoinsLevel() => Settings.GetInt("x2");

    public void AddDoubleCoinsLevels(int levels) => Add("x2", levels);

    public int GetStarterBoardOwned() => Settings.GetInt("vanchinh");

    public void SetStarterBoardOwned(int owned) => Set("vanchinh", owned);

    public int GetRoundBoardOwned() => Settings.GetInt("vantron");

    public void SetRoundBoardOwned(int owned) => Set("vantron", owned);

    public int GetSharkBoardOwned() => Settings.GetInt("vancamap");

    public void SetSharkBoardOwned(int owned) => Set("vancamap", owned);

    public string GetChosenBoard() => Settings.GetString("selectedvan");

    public void SetChosenBoard(string boardName) => Set("selectedvan", boardName);

    public int GetHeroOwned() => Settings.GetInt("nvchinh");

    public void SetHeroOwned(int owned) => Set("nvchinh", owned);

    public int GetGirlOwned() => Settings.GetInt("nvgirl");

    public void SetGirlOwned(int owned) => Set("nvgirl", owned);

    public int GetBearOwned() => Settings.GetInt("nvgau");

    public void SetBearOwned(int owned) => Set("nvgau", owned);

    public string GetChosenCharacter() => Settings.GetString("nowcharacter");

    public void SetChosenCharacter(string characterName) => Set("nowcharacter", characterName);

    public int GetSoundEffectsSetting() => Settings.GetInt("Sound");

    public void SetSoundEffectsSetting(int value) => Set("Sound", value);

    public int GetMusicSetting() => Settings.GetInt("music");

    public void SetMusicSetting(int value) => Set("music", value);

    /// <summary>Coins to raise an upgrade from level <paramref name="level"/> to the next; 0 outside the table.</summary>
    public int GetUpgradePrice(int level) => level switch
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
