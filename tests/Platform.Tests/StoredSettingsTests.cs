namespace Platform.Tests;

[Collection("Engine")]
public sealed class StoredSettingsTests
{
    public StoredSettingsTests() => Log.WriteToConsole = false;

    [Fact]
    public void Values_survive_a_restart_and_missing_keys_read_as_zero_or_empty()
    {
        using var dir = new TempDir();
        StoredSettings first = StoredSettings.Open(dir.Path);
        Assert.False(first.HasKey("coin"));
        Assert.Equal(0, first.GetInt("coin"));
        Assert.Equal("", first.GetString("name"));
        first.SetInt("coin", 1250);
        first.SetInt("negative", -7);
        first.SetString("nowcharacter", "nvgirl \"quoted\" é");
        Assert.True(first.Flush());

        StoredSettings second = StoredSettings.Open(dir.Path);
        Assert.Equal(1250, second.GetInt("coin"));
        Assert.Equal(-7, second.GetInt("negative"));
        Assert.Equal("nvgirl \"quoted\" é", second.GetString("nowcharacter"));

        second.DeleteAll();
        second.Flush();
        Assert.False(StoredSettings.Open(dir.Path).HasKey("coin"));
    }

    [Theory]
    [InlineData("{\"coin\": 12")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("")]
    public void A_damaged_file_is_set_aside_and_the_game_starts_from_defaults(string content)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File(StoredSettings.FileName), content);
        var errors = new List<string>();
        Log.Sink = (level, msg) => { if (level == LogLevel.Error) errors.Add(msg); };
        try
        {
            StoredSettings store = StoredSettings.Open(dir.Path);
            Assert.False(store.HasKey("coin"));
            store.SetInt("coin", 5);
            Assert.True(store.Flush());
        }
        finally
        {
            Log.Sink = null;
        }
        Assert.Single(errors);
        string[] aside = Directory.GetFiles(dir.Path, StoredSettings.FileName + ".bad-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Equal(5, StoredSettings.Open(dir.Path).GetInt("coin"));
    }

    [Fact]
    public void A_flush_interrupted_before_the_rename_leaves_the_old_file_intact()
    {
        using var dir = new TempDir();
        StoredSettings store = StoredSettings.Open(dir.Path);
        store.SetInt("coin", 100);
        store.Flush();

        store.SetInt("coin", 999);
        store.BeforeRename = () => throw new IOException("power cut");
        Assert.False(store.Flush());
        Assert.Equal(999, store.GetInt("coin"));
        Assert.Equal(100, StoredSettings.Open(dir.Path).GetInt("coin"));

        store.BeforeRename = null;
        Assert.True(store.Flush());
        Assert.Equal(999, StoredSettings.Open(dir.Path).GetInt("coin"));
    }

    [Fact]
    public void A_value_of_the_wrong_type_reads_as_the_default_and_is_kept_with_the_others()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File(StoredSettings.FileName),
            "{\"coin\": \"lots\", \"key\": 3, \"big\": 99999999999, \"list\": [1,2], \"name\": 4}");
        StoredSettings store = StoredSettings.Open(dir.Path);
        Assert.Equal(0, store.GetInt("coin"));
        Assert.Equal(0, store.GetInt("big"));
        Assert.Equal("", store.GetString("name"));
        Assert.Equal(3, store.GetInt("key"));

        store.SetInt("key", 4);
        store.Flush();
        string text = File.ReadAllText(dir.File(StoredSettings.FileName));
        Assert.Contains("\"lots\"", text);
        Assert.Contains("99999999999", text);
        Assert.Contains("[1,2]", text.Replace(" ", "", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_the_values_in_memory()
    {
        using var dir = new TempDir();
        // A file where the folder should be: the folder can be neither created nor written.
        string blocked = dir.File("blocked");
        File.WriteAllText(blocked, "not a folder");
        StoredSettings store = StoredSettings.Open(Path.Combine(blocked, "data"));
        Assert.Null(store.FilePath);
        store.SetInt("coin", 3);
        Assert.True(store.Flush());
        Assert.Equal(3, store.GetInt("coin"));

        StoredSettings real = StoredSettings.Open(dir.File("real"));
        real.SetInt("coin", 1);
        Directory.CreateDirectory(real.FilePath + ".tmp");
        Assert.False(real.Flush());
        Assert.NotNull(real.LastWriteError);
        Assert.Equal(1, real.GetInt("coin"));
    }
}
