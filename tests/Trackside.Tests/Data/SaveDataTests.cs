/*
 * Checks how player progress is filled in, read, changed and written to disk. Loading the main
 * scene writes first values for missing keys and publishes SaveData on the session, so stored
 * values are prepared before the load and SaveData is used after it. Tests of values alone use an
 * in-memory store; tests of persistence open a store on a temporary directory. Writes finish in
 * the background, so a test calls WaitForWrites before it opens the same directory again or reads
 * the file.
 */
using Platform;
using Trackside.Data;
using Trackside.Scenes;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class SaveDataTests
{
    /// <summary>
    /// These 16 number keys and the two chosen names checked separately make up the eighteen.
    /// </summary>
    private static readonly (string Key, int Value)[] FreshInts =
    {
        (SaveKeys.KeyCount, 0), (SaveKeys.Coins, 0), (SaveKeys.BestScore, 0), (SaveKeys.BoardCount, 0),
        (SaveKeys.LegacySoundSwitch, 1), (SaveKeys.HeadstartCount, 0),
        (SaveKeys.HeadstartLevel, 0), (SaveKeys.SneakersLevel, 0), (SaveKeys.MagnetLevel, 0), (SaveKeys.DoubleCoinsLevel, 0),
        (SaveKeys.StarterBoardOwned, 1), (SaveKeys.RoundBoardOwned, 0), (SaveKeys.SharkBoardOwned, 0),
        (SaveKeys.HeroOwned, 0), (SaveKeys.GirlOwned, 1), (SaveKeys.BearOwned, 0),
    };

    [Fact]
    public void A_fresh_install_gets_the_eighteen_keys_with_their_first_values()
    {
        StoredSettings store = StoredSettings.InMemory();
        GameWorld.WithMainScene(store);

        foreach ((string key, int value) in FreshInts)
        {
            // A missing key also reads as 0, so the value alone could not show that a 0 entry was
            // really written.
            Assert.True(store.HasKey(key), key);
            Assert.Equal(value, store.GetInt(key));
        }
        Assert.Equal(BoardNames.Starter, store.GetString(SaveKeys.ChosenBoard));
        Assert.Equal(CharacterNames.Hero, store.GetString(SaveKeys.ChosenCharacter));
        // These three settings are not filled in at load, and the sound effects setting reads as 0
        // while its key is missing.
        Assert.False(store.HasKey(SaveKeys.SoundEffects));
        Assert.False(store.HasKey(SaveKeys.Music));
        Assert.False(store.HasKey(SaveKeys.MusicTrack));
        Assert.Equal(0, GameSession.Current.SaveData!.GetSoundEffectsSetting());
    }

    [Fact]
    public void Keys_already_present_are_never_overwritten_and_survive_a_restart()
    {
        using var dir = new TempDir();
        StoredSettings before = StoredSettings.Open(dir.Path);
        // Each value differs from the first value for its key (0 against 1, -40 against 0, 7
        // against 1), so an overwrite would show. The chosen board is left out to prove that
        // missing keys are still filled in beside existing ones.
        before.SetInt(SaveKeys.LegacySoundSwitch, 0);
        before.SetInt(SaveKeys.Coins, -40);
        before.SetInt(SaveKeys.GirlOwned, 7);
        before.SetString(SaveKeys.ChosenCharacter, CharacterNames.Bear);
        before.Flush();
        Assert.True(before.WaitForWrites());

        StoredSettings played = StoredSettings.Open(dir.Path);
        GameWorld.WithMainScene(played);
        Assert.True(played.WaitForWrites());
        // A third store on the same directory reads what reached the disk, not what the second one
        // holds in memory.
        StoredSettings after = StoredSettings.Open(dir.Path);
        Assert.Equal(0, after.GetInt(SaveKeys.LegacySoundSwitch));
        Assert.Equal(-40, after.GetInt(SaveKeys.Coins));
        Assert.Equal(7, after.GetInt(SaveKeys.GirlOwned));
        Assert.Equal(CharacterNames.Bear, after.GetString(SaveKeys.ChosenCharacter));
        Assert.Equal(BoardNames.Starter, after.GetString(SaveKeys.ChosenBoard));
    }

    [Fact]
    public void The_best_score_is_stored_only_when_greater_and_add_setters_add()
    {
        StoredSettings store = StoredSettings.InMemory();
        GameWorld.WithMainScene(store);
        SaveData m = GameSession.Current.SaveData!;

        m.RecordBestScore(120);
        m.RecordBestScore(80);
        m.RecordBestScore(120);
        Assert.Equal(120, m.GetBestScore());

        m.AddCoins(300);
        // Balances have no floor at zero: 300 - 500 is stored as -200.
        m.AddCoins(-500);
        Assert.Equal(-200, m.GetCoins());
        m.AddKeys(2);
        m.AddKeys(1);
        m.AddBoards(1);
        m.AddHeadstarts(3);
        m.AddMagnetLevels(1);
        m.AddMagnetLevels(1);
        Assert.Equal((3, 1, 3, 2), (m.GetKeyCount(), m.GetBoardCount(), m.GetHeadstartCount(), m.GetMagnetLevel()));

        m.SetChosenCharacter(CharacterNames.Girl);
        m.SetChosenBoard(BoardNames.Round);
        m.SetSoundEffectsSetting(1);
        Assert.Equal((CharacterNames.Girl, BoardNames.Round, 1), (m.GetChosenCharacter(), m.GetChosenBoard(), m.GetSoundEffectsSetting()));
    }

    [Fact]
    public void Every_setter_saves_at_once_but_an_equal_best_score_writes_nothing()
    {
        using var dir = new TempDir();
        StoredSettings store = StoredSettings.Open(dir.Path);
        GameWorld.WithMainScene(store);
        SaveData m = GameSession.Current.SaveData!;
        m.AddCoins(25);
        Assert.True(store.WaitForWrites());
        // Nothing calls Flush here, so finding 25 through a second store proves that AddCoins
        // started the write itself.
        Assert.Equal(25, StoredSettings.Open(dir.Path).GetInt(SaveKeys.Coins));

        m.RecordBestScore(50);
        Assert.True(store.WaitForWrites());
        // Counted only after pending writes have finished; otherwise the write for the first 50
        // could land later and look like one caused by the repeat.
        int writes = store.WriteCount;
        m.RecordBestScore(50);
        Assert.True(store.WaitForWrites());
        Assert.Equal(writes, store.WriteCount);
    }

    [Fact]
    public void A_balance_at_the_top_of_its_range_stays_there_when_added_to()
    {
        StoredSettings store = StoredSettings.InMemory();
        // Set before the scene loads, which keeps keys that are already present.
        store.SetInt(SaveKeys.Coins, int.MaxValue - 100);
        store.SetInt(SaveKeys.KeyCount, int.MaxValue);
        GameWorld.WithMainScene(store);
        SaveData m = GameSession.Current.SaveData!;

        m.AddCoins(1000);
        m.AddKeys(1);
        // Adding 1000 to a balance 100 below the maximum stops at int.MaxValue, where plain int
        // arithmetic would wrap to a negative number. The excess 900 is dropped, so taking 500
        // away afterwards counts from the maximum.
        Assert.Equal((int.MaxValue, int.MaxValue), (m.GetCoins(), m.GetKeyCount()));
        m.AddCoins(-500);
        Assert.Equal(int.MaxValue - 500, m.GetCoins());
    }

    /// <summary>
    /// Levels 0 to 5 have a price. Both neighbours of that range and the largest int must return 0
    /// and not throw.
    /// </summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(1, 1500)]
    [InlineData(2, 3000)]
    [InlineData(3, 10000)]
    [InlineData(4, 30000)]
    [InlineData(5, 100000)]
    [InlineData(6, 0)]
    [InlineData(-1, 0)]
    [InlineData(int.MaxValue, 0)]
    public void Upgrade_prices_follow_the_table_and_are_zero_outside_it(int level, int price)
    {
        GameWorld.WithMainScene();
        Assert.Equal(price, GameSession.Current.SaveData!.GetUpgradePrice(level));
    }

    [Fact]
    public void Erasing_everything_reads_as_zero_until_the_next_load_fills_the_first_values_again()
    {
        StoredSettings store = StoredSettings.InMemory();
        Engine engine = GameWorld.WithMainScene(store);
        GameSession.Current.SaveData!.AddCoins(900);
        store.DeleteAll();
        Assert.Equal(0, GameSession.Current.SaveData.GetCoins());
        Assert.Equal("", GameSession.Current.SaveData.GetChosenCharacter());

        engine.Scenes.Load(MainScene.Name);
        // The sound switch is the telling key, since its first value of 1 differs from the 0 a
        // missing key gives. The 900 coins do not come back.
        Assert.Equal(1, store.GetInt(SaveKeys.LegacySoundSwitch));
        Assert.Equal(0, store.GetInt(SaveKeys.Coins));
    }

    [Fact]
    public void A_stored_string_where_a_number_belongs_reads_as_zero_and_is_not_replaced()
    {
        using var dir = new TempDir();
        // The coin key is present, only of the wrong kind, so the load does not treat it as
        // missing and leaves its text in place.
        File.WriteAllText(Path.Combine(dir.Path, StoredSettings.FileName), "{\"coin\": \"many\", \"key\": 4}");
        StoredSettings store = StoredSettings.Open(dir.Path);
        GameWorld.WithMainScene(store);
        Assert.Equal(0, GameSession.Current.SaveData!.GetCoins());
        Assert.Equal(4, GameSession.Current.SaveData.GetKeyCount());
        // A run that banks no coins adds nothing, so the stored text survives a crash too.
        GameSession.Current.SaveData.AddCoins(0);
        Assert.True(store.WaitForWrites());
        // Looks at the file because GetCoins would return 0 whether the text was kept or replaced
        // by a number.
        Assert.Contains("\"many\"", File.ReadAllText(Path.Combine(dir.Path, StoredSettings.FileName)));
    }
}
