/*
 * Keeps counters, flags and selections in Settings under string keys, with no copy in memory, so a
 * getter sees what the last setter wrote. Setters take one of two routes: Add changes a stored
 * number by an amount, while Set replaces the value. Their names don't show which, so check the
 * body before calling one. Awake fills in missing keys and publishes the instance through a static
 * reference that other components use.
 */
using Platform;

namespace Trackside;

/// <summary>
/// The player's saved progress: every getter reads the stored settings, every setter writes and
/// flushes at once. On creation it fills in the first-run values of the keys that are missing.
/// </summary>
public sealed class managerdata : Component
{
    /// <summary>
    /// Null until Awake reaches its assignment; Soundmanager reads that as effects off.
    /// </summary>
    public static managerdata? manager;

    protected override void Awake()
    {
        FillIfMissing("key", 0);
        FillIfMissing("coin", 0);
        FillIfMissing("coinmuving", 0);
        FillIfMissing("van", 0);
        FillIfMissing("setting", 1);
        FillIfMissing("fly", 0);
        manager = this;
        FillIfMissing("itemfly", 0);
        FillIfMissing("giay", 0);
        FillIfMissing("magnet", 0);
        FillIfMissing("x2", 0);
        FillIfMissing("vanchinh", 1);
        FillIfMissing("vantron", 0);
        FillIfMissing("vancamap", 0);
        // Picks the string overload. The stored text is itself the name of a key, the one given 1
        // above, so renaming that key means changing this value too.
        FillIfMissing("selectedvan", "vanchinh");
        FillIfMissing("nvchinh", 0);
        FillIfMissing("nvgirl", 1);
        FillIfMissing("nvgau", 0);
        FillIfMissing("nowcharacter", "nvchinh");
        Settings.Flush();
    }

    public int getkey() => Settings.GetInt("key");

    /// <summary>
    /// The argument is a change, not a new total: 1 adds one and -1 takes one away.
    /// </summary>
    public void savekey(int value) => Add("key", value);

    public int Getcoin() => Settings.GetInt("coin");

    /// <summary>
    /// Adds to the balance, so passing a new total would count the old coins twice: with 700
    /// stored, savecoin(-500) leaves 200, but savecoin(200) makes 900.
    /// </summary>
    public void savecoin(int coin) => Add("coin", coin);

    public int getmuving() => Settings.GetInt("coinmuving");

    /// <summary>Stores a new best score only when it beats the stored one.</summary>
    public void savemuving(int maxmuving)
    {
        // An equal score is not written either: with 1200 stored, 1200 changes nothing and 1201
        // replaces it.
        if (Settings.GetInt("coinmuving") < maxmuving)
            Set("coinmuving", maxmuving);
    }

    public int getvan() => Settings.GetInt("van");

    public void savevan(int value) => Add("van", value);

    public int getsetting() => Settings.GetInt("setting");

    /// <summary>
    /// Replaces the stored value, unlike the counter setters around it.
    /// </summary>
    public void savesetting(int value) => Set("setting", value);

    public int GetFly() => Settings.GetInt("fly");

    public void SaveFly(int value) => Add("fly", value);

    public int GetDataItemFly() => Settings.GetInt("itemfly");

    public void SaveDataItemFly(int value) => Add("itemfly", value);

    public int GetDataItemGiay() => Settings.GetInt("giay");

    public void SaveDataItemGiay(int value) => Add("giay", value);

    public int GetDataItemMagnet() => Settings.GetInt("magnet");

    public void SaveDataItemMagnet(int value) => Add("magnet", value);

    public int GetDataItemX2() => Settings.GetInt("x2");

    public void SaveDataItemX2(int value) => Add("x2", value);

    public int Getvanchinh() => Settings.GetInt("vanchinh");

    public void Savevanchinh(int value) => Set("vanchinh", value);

    public int Getvantron() => Settings.GetInt("vantron");

    public void Savevantron(int value) => Set("vantron", value);

    public int Getvancamap() => Settings.GetInt("vancamap");

    public void Savevancamap(int value) => Set("vancamap", value);

    public string Getvanuser() => Settings.GetString("selectedvan");

    public void Savevanuser(string value) => Set("selectedvan", value);

    public int GetCharacternvchinh() => Settings.GetInt("nvchinh");

    public void SetCharacternvchinh(int value) => Set("nvchinh", value);

    public int GetCharacternvgirl() => Settings.GetInt("nvgirl");

    public void SetCharacternvgirl(int value) => Set("nvgirl", value);

    public int GetCharacternvGau() => Settings.GetInt("nvgau");

    public void SetCharacternvGau(int value) => Set("nvgau", value);

    public string Getnowcharacter() => Settings.GetString("nowcharacter");

    public void Setnowcharacter(string value) => Set("nowcharacter", value);

    /// <summary>
    /// Awake does not fill in this key or "music", so until a setter writes them the result is
    /// whatever Settings.GetInt gives for a missing key. The capital S is part of the key.
    /// </summary>
    public int Sound() => Settings.GetInt("Sound");

    public void savesSound(int value) => Set("Sound", value);

    public int Music() => Settings.GetInt("music");

    public void savesMusic(int value) => Set("music", value);

    /// <summary>Coins to raise an upgrade from level <paramref name="valuelv"/> to the next; 0 outside the table.</summary>
    public int Getprice(int valuelv) => valuelv switch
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
        // Tests that the key exists, not what it holds, so a stored 0 survives the next start even
        // where the first-run value is 1.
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
        // A negative amount subtracts, and the result may fall below zero. Past int.MaxValue the
        // sum wraps to a negative number instead of throwing.
        Settings.SetInt(key, unchecked(Settings.GetInt(key) + amount));
        Settings.Flush();
    }

    private static void Set(string key, int value)
    {
        // Writes and flushes even when the value is unchanged, so avoid calling it every frame.
        Settings.SetInt(key, value);
        Settings.Flush();
    }

    private static void Set(string key, string value)
    {
        Settings.SetString(key, value);
        Settings.Flush();
    }
}
