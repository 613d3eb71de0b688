using Platform;
using Trackside.Data;

namespace Trackside.Tests;

/// <summary>A settings file that players saved with earlier builds still loads in full.</summary>
[Collection("Game")]
public sealed class SavedFileCompatibilityTests
{
    // The file as the game writes it, keys spelt out on purpose. Every value differs from what the
    // game reads (or fills in) when its key is missing, so a key whose spelling changed shows.
    private const string SavedFile = """
        {
          "key": 3,
          "coin": 1234,
          "coinmuving": 98765,
          "van": 2,
          "setting": 0,
          "fly": 4,
          "itemfly": 5,
          "giay": 6,
          "magnet": 7,
          "x2": 8,
          "vanchinh": 0,
          "vantron": 1,
          "vancamap": 1,
          "selectedvan": "vancamap",
          "nvchinh": 1,
          "nvgirl": 0,
          "nvgau": 1,
          "nowcharacter": "nvgau",
          "Sound": 1,
          "music": 1,
          "ChangeMusic": 2,
          "hd": 1,
          "storeurl": "https://example.com/trackside"
        }
        """;

    [Fact]
    public void A_file_saved_by_an_earlier_build_reads_back_in_full_and_is_left_as_it_was()
    {
        using var dir = new TempDir();
        string path = Path.Combine(dir.Path, StoredSettings.FileName);
        File.WriteAllText(path, SavedFile);
        StoredSettings store = StoredSettings.Open(dir.Path);
        GameWorld.WithMainScene(store);
        SaveData data = GameSession.Current.SaveData!;

        Assert.Equal((3, 1234, 98765, 2), (data.GetKeyCount(), data.GetCoins(), data.GetBestScore(), data.GetBoardCount()));
        Assert.Equal((0, 4), (data.GetLegacySoundSwitch(), data.GetHeadstartCount()));
        Assert.Equal((5, 6, 7, 8), (data.GetHeadstartLevel(), data.GetSneakersLevel(), data.GetMagnetLevel(), data.GetDoubleCoinsLevel()));
        Assert.Equal((0, 1, 1), (data.GetStarterBoardOwned(), data.GetRoundBoardOwned(), data.GetSharkBoardOwned()));
        Assert.Equal((1, 0, 1), (data.GetHeroOwned(), data.GetGirlOwned(), data.GetBearOwned()));
        Assert.Equal((BoardNames.Shark, CharacterNames.Bear), (data.GetChosenBoard(), data.GetChosenCharacter()));
        Assert.Equal((1, 1), (data.GetSoundEffectsSetting(), data.GetMusicSetting()));
        // Keys the game reads straight from the store.
        Assert.Equal(2, store.GetInt(SaveKeys.MusicTrack));
        Assert.True(store.HasKey(SaveKeys.TutorialDone));
        Assert.Equal("https://example.com/trackside", store.GetString(SaveKeys.StoreUrl));
        Assert.True(store.WaitForWrites());
        Assert.Equal(SavedFile, File.ReadAllText(path));
    }
}
