/*
 * Checks which catalogue entries survive reading, what they pay and what is logged about the rest.
 * Most tests hand JSON text to the Parse helper, which returns the entries together with the lines
 * logged meanwhile. Two go through the file on disk: one spoils the catalogue in a
 * FreeCoinsWorld's own asset folder and reloads the game, the other loads the shipped asset.
 * Log.Sink is static, so whoever sets it clears it in a finally block.
 */
using Platform;
using Trackside.Rewards;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class AppCatalogTests
{
    // Whole files that offer nothing: each says why in the log.
    [Theory]
    [InlineData("")]
    [InlineData("{ \"apps\": [ { \"name\": \"Cut\"")]
    [InlineData("[ { \"name\": \"A\", \"store\": \"https://a.example.com\", \"coins\": 1 } ]")]
    [InlineData("{ \"apps\": { \"name\": \"A\" } }")]
    [InlineData("{ \"apps\": [[[[[[[[[[[[]]]]]]]]]]]] }")]
    [InlineData("{ \"apps\": [ { \"name\": \"A\", \"store\": \"https://a.example.com\", \"coins\": 1 } ] } trailing")]
    public void A_damaged_file_offers_nothing_and_says_why(string json)
    {
        (List<AppEntry> entries, List<string> log) = Parse(json);
        Assert.Empty(entries);
        Assert.Contains(log, line => line.StartsWith("free-coin page:", StringComparison.Ordinal));
    }

    // One entry at a time: what it pays, or null where it is left out.
    [Theory]
    [InlineData("\"coins\": 200", 200)]
    [InlineData("\"coins\": \"0500\"", 500)]
    [InlineData("\"coins\": 0", 0)]
    [InlineData("\"coins\": -5", 0)]
    [InlineData("\"coins\": \"-5\"", 0)]
    [InlineData("\"coins\": 12.5", 0)]
    [InlineData("\"coins\": 1e3", 0)]
    [InlineData("\"coins\": \"0x10\"", 0)]
    [InlineData("\"coins\": \"\u0663\"", 0)]
    [InlineData("\"coins\": \"+7\"", 0)]
    [InlineData("\"coins\": true", 0)]
    [InlineData("\"coins\": null", 0)]
    [InlineData("\"other\": 1", 0)]
    [InlineData("\"coins\": 100001", AppCatalog.MaxCoins)]
    [InlineData("\"coins\": 99999999999999999999999999", AppCatalog.MaxCoins)]
    [InlineData("\"coins\": \"99999999999999999999999999\"", AppCatalog.MaxCoins)]
    [InlineData("\"coins\": 5, \"platform\": \"Desktop\"", 5)]
    [InlineData("\"coins\": 5, \"platform\": \"ios\"", null)]
    [InlineData("\"coins\": 5, \"platform\": 3", null)]
    public void A_coin_value_pays_only_as_a_whole_number_held_to_the_most_one_visit_pays(string fields, int? pays)
    {
        (List<AppEntry> entries, _) = Parse($"{{ \"apps\": [ {{ \"name\": \"Garden\", \"store\": \"https://store.example.com/garden\", {fields} }} ] }}");
        // Null stands for an entry left out, which keeps it apart from one that is listed but pays
        // nothing: "coins": -5 gives 0, while "platform": "ios" gives null.
        Assert.Equal(pays, entries.Count == 1 ? entries[0].Coins : null);
    }

    // Addresses the system opener must never get, and names that cannot be shown: the entry is left out, with a log line.
    [Theory]
    [InlineData("\"name\": \"A\", \"store\": \"file:///etc/passwd\"")]
    [InlineData("\"name\": \"A\", \"store\": \"javascript:alert(1)\"")]
    [InlineData("\"name\": \"A\", \"store\": \"data:text/html,<b>hi</b>\"")]
    [InlineData("\"name\": \"A\", \"store\": \"https://store.example.com/a;rm -rf ~\"")]
    [InlineData("\"name\": \"A\", \"store\": \"https://store.example.com/$(reboot)\"")]
    [InlineData("\"name\": \"A\", \"store\": \"https://store.example.com/a`id`\"")]
    [InlineData("\"name\": \"A\", \"store\": \"store.example.com/a\"")]
    [InlineData("\"name\": \"A\", \"store\": 42")]
    [InlineData("\"name\": \"A\"")]
    [InlineData("\"name\": \"\", \"store\": \"https://store.example.com/a\"")]
    [InlineData("\"name\": \"Bell\\u0007\", \"store\": \"https://store.example.com/a\"")]
    [InlineData("\"name\": [\"A\"], \"store\": \"https://store.example.com/a\"")]
    public void An_entry_with_an_unsafe_address_or_no_name_is_left_out_and_logged(string fields)
    {
        (List<AppEntry> entries, List<string> log) = Parse($"{{ \"apps\": [ {{ {fields}, \"coins\": 5 }}, 7, {{ \"name\": \"Kept\", \"store\": \"https://store.example.com/kept\", \"coins\": 5 }} ] }}");
        // The entry under test comes first, a bare 7 second and a good entry last, so this also
        // shows that a bad entry does not stop the reading of those after it.
        Assert.Equal(new[] { "Kept" }, entries.ConvertAll(e => e.Name));
        // The log counts entries from 1: the one under test is app 1 and the bare 7 is app 2.
        Assert.Contains(log, line => line.Contains("app 1", StringComparison.Ordinal));
        Assert.Contains(log, line => line.Contains("app 2 is not an entry", StringComparison.Ordinal));
    }

    [Fact]
    public void A_long_name_is_cut_a_repeated_store_page_is_left_out_and_a_long_list_stops_at_its_limit()
    {
        var apps = new List<string>();
        // Addresses repeat after MaxEntries - 2. Were the limit 10, there would be 15 entries over
        // 8 addresses, and the ninth and tenth would repeat the first two.
        for (int i = 0; i < AppCatalog.MaxEntries + 5; i++)
            apps.Add($"{{ \"name\": \"{new string('n', 40)}\", \"store\": \"https://store.example.com/{i % (AppCatalog.MaxEntries - 2)}\", \"coins\": 1 }}");
        (List<AppEntry> entries, List<string> log) = Parse("{ \"apps\": [" + string.Join(",", apps) + "] }");
        // Fewer entries are kept than the limit allows, yet the limit is still logged below, so it
        // counts the entries in the list and not those kept.
        Assert.Equal(AppCatalog.MaxEntries - 2, entries.Count);
        // Holds only while MaxNameLength is no more than the 40 letters each name is given.
        Assert.All(entries, e => Assert.Equal(AppCatalog.MaxNameLength, e.Name.Length));
        Assert.Contains(log, line => line.Contains("repeats the store page", StringComparison.Ordinal));
        Assert.Contains(log, line => line.Contains($"more than {AppCatalog.MaxEntries}", StringComparison.Ordinal));
    }

    // The file itself missing, too large, not text, or a folder: the page says there is nothing on offer.
    [Theory]
    [InlineData("missing", "there is no asset")]
    [InlineData("large", "larger than")]
    [InlineData("binary", "not UTF-8")]
    [InlineData("folder", "not a file")]
    public void An_unreadable_file_leaves_the_page_with_nothing_on_offer(string kind, string why)
    {
        var log = new List<string>();
        // Set before the world is built, because the catalogue is read while the scene loads.
        Log.Sink = (_, line) => log.Add(line);
        try
        {
            using var world = new FreeCoinsWorld(stored: null);
            string path = Path.Combine(world.Engine.Assets.Directory, AppCatalog.FileName);
            // The good file goes first in each case: "missing" needs no more than that, and a
            // folder cannot be created where a file has the same name.
            File.Delete(path);
            // Spaces after valid JSON leave the content readable, so size is the only ground for
            // refusing it.
            if (kind == "large")
                File.WriteAllText(path, FreeCoinsWorld.Fixture + new string(' ', AppCatalog.MaxFileBytes));
            else if (kind == "binary")
                File.WriteAllBytes(path, [0x7b, 0xff, 0xfe, 0x7d]);
            else if (kind == "folder")
                Directory.CreateDirectory(path);
            // The page was already filled from the good file; a new engine and scene make the game
            // read the changed one.
            world.Reload();

            Assert.Empty(world.ShownApps());
            Assert.True(world.Page.NothingOnOffer!.ActiveInHierarchy);
            Assert.Contains(log, line => line.StartsWith("free-coin page:", StringComparison.Ordinal) && line.Contains(why, StringComparison.Ordinal));
        }
        finally
        {
            Log.Sink = null;
        }
    }

    [Fact]
    public void The_shipped_file_lists_no_apps()
    {
        Log.WriteToConsole = false;
        var engine = new Engine();
        Assert.Empty(AppCatalog.Load());
        // A missing file gives an empty list too, so the check above would pass without any
        // shipped file.
        Assert.True(File.Exists(Path.Combine(engine.Assets.Directory, AppCatalog.FileName)));
    }

    /// <summary>
    /// The sink is cleared before returning, so the list holds only what was logged during this one
    /// call.
    /// </summary>
    private static (List<AppEntry> Entries, List<string> Log) Parse(string json)
    {
        var log = new List<string>();
        Log.Sink = (_, line) => log.Add(line);
        try
        {
            Log.WriteToConsole = false;
            return (AppCatalog.Parse(json), log);
        }
        finally
        {
            Log.Sink = null;
        }
    }
}
