using Platform;

namespace Trackside.Data;

/// <summary>
/// The player's saved progress: every getter reads the stored settings, every setter writes and
/// flushes at once. On creation it fills in the first-run values of the keys that are missing.
/// </summary>
public sealed class SaveData : GameComponent
{
    // Saved values found unusable and already told in the log, so each is told once, not at every look.
    private readonly HashSet<string> reported = new();

    /// <summary>True the first time that the saved <paramref name="what"/> holding <paramref name="value"/> is reported unusable.</summary>
    public bool FirstReportOf(string what, string value) => reported.Add(what + "\n" + value);

    protected override void Awake()
    {
        // The key's presence decides, not its value, so a returning player's saved 0 is kept and a
        // key added to this list later reaches existing saves too.
        FillIfMissing(SaveKeys.KeyCount, 0);
        FillIfMissing(SaveKeys.Coins, 0);
        FillIfMissing(SaveKeys.BestScore, 0);
        FillIfMissing(SaveKeys.BoardCount, 0);
        FillIfMissing(SaveKeys.LegacySoundSwitch, 1);
        FillIfMissing(SaveKeys.HeadstartCount, 0);
        // The last instance to wake becomes the session's; nothing is lost by the swap, because
        // the values live in the settings.
        Session.SaveData = this;
        FillIfMissing(SaveKeys.HeadstartLevel, 0);
        FillIfMissing(SaveKeys.SneakersLevel, 0);
        FillIfMissing(SaveKeys.MagnetLevel, 0);
        FillIfMissing(SaveKeys.DoubleCoinsLevel, 0);
        // The starter board is marked owned because it is also the first chosen board below.
        FillIfMissing(SaveKeys.StarterBoardOwned, 1);
        FillIfMissing(SaveKeys.RoundBoardOwned, 0);
        FillIfMissing(SaveKeys.SharkBoardOwned, 0);
        FillIfMissing(SaveKeys.ChosenBoard, BoardNames.Starter);
        FillIfMissing(SaveKeys.HeroOwned, 0);
        FillIfMissing(SaveKeys.GirlOwned, 1);
        FillIfMissing(SaveKeys.BearOwned, 0);
        FillIfMissing(SaveKeys.ChosenCharacter, CharacterNames.Hero);
        Settings.Flush();
    }

    public int GetKeyCount() => Settings.GetInt(SaveKeys.KeyCount);

    public void AddKeys(int amount) => Add(SaveKeys.KeyCount, amount);

    public int GetCoins() => Settings.GetInt(SaveKeys.Coins);

    /// <summary>
    /// The amount is a change, not a new balance: with 700 stored, AddCoins(-500) leaves 200.
    /// </summary>
    public void AddCoins(int amount) => Add(SaveKeys.Coins, amount);

    public int GetBestScore() => Settings.GetInt(SaveKeys.BestScore);

    /// <summary>Stores a new best score only when it beats the stored one.</summary>
    public void RecordBestScore(int score)
    {
        // An equal score writes nothing: with 500 stored, 500 is skipped and 501 is saved.
        if (Settings.GetInt(SaveKeys.BestScore) < score)
            Set(SaveKeys.BestScore, score);
    }

    public int GetBoardCount() => Settings.GetInt(SaveKeys.BoardCount);

    public void AddBoards(int amount) => Add(SaveKeys.BoardCount, amount);

    public int GetLegacySoundSwitch() => Settings.GetInt(SaveKeys.LegacySoundSwitch);

    public void SetLegacySoundSwitch(int value) => Set(SaveKeys.LegacySoundSwitch, value);

    public int GetHeadstartCount() => Settings.GetInt(SaveKeys.HeadstartCount);

    public void AddHeadstarts(int amount) => Add(SaveKeys.HeadstartCount, amount);

    public int GetHeadstartLevel() => Settings.GetInt(SaveKeys.HeadstartLevel);

    /// <summary>
    /// Nothing caps the level here. GetUpgradePrice has prices for levels 0 to 5, so from level 6
    /// on it returns 0, which means no price rather than a free upgrade.
    /// </summary>
    public void AddHeadstartLevels(int levels) => Add(SaveKeys.HeadstartLevel, levels);

    public int GetSneakersLevel() => Settings.GetInt(SaveKeys.SneakersLevel);

    public void AddSneakersLevels(int levels) => Add(SaveKeys.SneakersLevel, levels);

    public int GetMagnetLevel() => Settings.GetInt(SaveKeys.MagnetLevel);

    public void AddMagnetLevels(int levels) => Add(SaveKeys.MagnetLevel, levels);

    public int GetDoubleCoinsLevel() => Settings.GetInt(SaveKeys.DoubleCoinsLevel);

    public void AddDoubleCoinsLevels(int levels) => Add(SaveKeys.DoubleCoinsLevel, levels);

    public int GetStarterBoardOwned() => Settings.GetInt(SaveKeys.StarterBoardOwned);

    /// <summary>
    /// Stored as given; the first-run values use 1 for owned and 0 for not owned.
    /// </summary>
    public void SetStarterBoardOwned(int owned) => Set(SaveKeys.StarterBoardOwned, owned);

    public int GetRoundBoardOwned() => Settings.GetInt(SaveKeys.RoundBoardOwned);

    public void SetRoundBoardOwned(int owned) => Set(SaveKeys.RoundBoardOwned, owned);

    public int GetSharkBoardOwned() => Settings.GetInt(SaveKeys.SharkBoardOwned);

    public void SetSharkBoardOwned(int owned) => Set(SaveKeys.SharkBoardOwned, owned);

    public string GetChosenBoard() => Settings.GetString(SaveKeys.ChosenBoard);

    /// <summary>
    /// Neither the name nor its ownership is checked here, so the caller must pass a board the
    /// player may use.
    /// </summary>
    public void SetChosenBoard(string boardName) => Set(SaveKeys.ChosenBoard, boardName);

    public int GetHeroOwned() => Settings.GetInt(SaveKeys.HeroOwned);

    public void SetHeroOwned(int owned) => Set(SaveKeys.HeroOwned, owned);

    public int GetGirlOwned() => Settings.GetInt(SaveKeys.GirlOwned);

    public void SetGirlOwned(int owned) => Set(SaveKeys.GirlOwned, owned);

    public int GetBearOwned() => Settings.GetInt(SaveKeys.BearOwned);

    public void SetBearOwned(int owned) => Set(SaveKeys.BearOwned, owned);

    public string GetChosenCharacter() => Settings.GetString(SaveKeys.ChosenCharacter);

    public void SetChosenCharacter(string characterName) => Set(SaveKeys.ChosenCharacter, characterName);

    /// <summary>
    /// Awake gives this key and the music key no first value, so until one is set the result is
    /// whatever the settings return for a missing key.
    /// </summary>
    public int GetSoundEffectsSetting() => Settings.GetInt(SaveKeys.SoundEffects);

    public void SetSoundEffectsSetting(int value) => Set(SaveKeys.SoundEffects, value);

    public int GetMusicSetting() => Settings.GetInt(SaveKeys.Music);

    public void SetMusicSetting(int value) => Set(SaveKeys.Music, value);

    /// <summary>The last upgrade level the price table leads to: the shop sells none past it.</summary>
    public const int TopUpgradeLevel = 6;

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

    // Add-setters: one read, one write, one flush. A balance at the top of its range stays there
    // instead of wrapping to a debt; spending is checked by the callers.
    private static void Add(string key, int amount)
    {
        Settings.AddInt(key, amount);
        // Flushing does not mean the data is on disk yet: writes run in the background, and
        // GameLaunch.Run waits for the last one before the process ends.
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
