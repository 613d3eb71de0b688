/*
 * Checks the settings store that keeps integers and strings in a JSON file. Changes are made in
 * memory, Flush hands them to a background write, and WaitForWrites blocks until the writes are
 * over and tells whether they succeeded, so a test must call it before it looks at the disk. A
 * write goes to a .tmp file that is then renamed over the real one, and the BeforeRename hook lets
 * tests hold or break it between the two. Most tests use a temporary folder of their own and
 * reopen the store to see what was really saved.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Platform.Tests;

/// <summary>
/// The test framework makes a new instance for every test case and disposes it afterwards, so the
/// socket field belongs to one case and is closed even when that case fails.
/// </summary>
[Collection("Engine")]
public sealed class StoredSettingsTests : IDisposable
{
    // A bound socket's file lasts as long as the socket: it is held open for the test.
    private Socket? socket;

    public StoredSettingsTests() => Log.WriteToConsole = false;

    /// <summary>
    /// What a planted file must lead to. Loads and SetAside both end with a working store that
    /// saves, the second one starting from empty values, while with Refused the values live in
    /// memory and writes report failure.
    /// </summary>
    public enum Outcome
    {
        Loads,
        SetAside,
        Refused,
    }

    [Fact]
    public void Values_survive_a_restart_and_missing_keys_read_as_zero_or_empty()
    {
        using var dir = new TempDir();
        using var log = new LogCapture();
        StoredSettings first = StoredSettings.Open(dir.Path);
        // A missing key is no error: HasKey tells it apart from a stored zero or empty text, which
        // read the same.
        Assert.False(first.HasKey("coin"));
        Assert.Equal(0, first.GetInt("coin"));
        Assert.Equal("", first.GetString("name"));
        first.SetInt("coin", 1250);
        first.SetInt("negative", -7);
        // Quotes need escaping in JSON and the accented letter takes two bytes in UTF-8, so both
        // have to survive the round trip.
        first.SetString("nowcharacter", "nvgirl \"quoted\" é");
        first.Flush();
        // Without this wait the second store could open the folder before the file has been
        // written.
        Assert.True(first.WaitForWrites());

        StoredSettings second = StoredSettings.Open(dir.Path);
        Assert.Equal(1250, second.GetInt("coin"));
        Assert.Equal(-7, second.GetInt("negative"));
        Assert.Equal("nvgirl \"quoted\" é", second.GetString("nowcharacter"));

        // Clearing changes memory first; it takes a flush and a finished write before a new store
        // sees the keys gone.
        second.DeleteAll();
        second.Flush();
        Assert.True(second.WaitForWrites());
        Assert.False(StoredSettings.Open(dir.Path).HasKey("coin"));
        // Saving, the folder sync included, went through without a complaint.
        Assert.Empty(log.Lines(LogLevel.Warning));
        Assert.Empty(log.Lines(LogLevel.Error));
    }

    /// <summary>Whatever sits where the settings file belongs: it loads, it is moved aside, or it is left alone and nothing is saved.</summary>
    [Theory]
    [InlineData("valid", Outcome.Loads, 12)]
    [InlineData("byte-order mark", Outcome.Loads, 77)]
    [InlineData("link to a valid file", Outcome.Loads, 9)]
    [InlineData("invalid UTF-8 in a value", Outcome.SetAside, 0)]
    [InlineData("invalid UTF-8 in a key", Outcome.SetAside, 0)]
    [InlineData("lone surrogate in a key", Outcome.SetAside, 0)]
    [InlineData("cut short", Outcome.SetAside, 0)]
    [InlineData("an array", Outcome.SetAside, 0)]
    [InlineData("binary", Outcome.SetAside, 0)]
    [InlineData("empty", Outcome.SetAside, 0)]
    [InlineData("nested too deep", Outcome.SetAside, 0)]
    [InlineData("over the size limit", Outcome.SetAside, 0)]
    [InlineData("folder", Outcome.Refused, 0)]
    [InlineData("FIFO", Outcome.Refused, 0)]
    [InlineData("socket", Outcome.Refused, 0)]
    [InlineData("link to /dev/zero", Outcome.Refused, 0)]
    [InlineData("link to /dev/urandom", Outcome.Refused, 0)]
    [InlineData("link to a FIFO", Outcome.Refused, 0)]
    public void Any_settings_file_loads_or_is_set_aside_or_is_refused_with_a_message(string content, Outcome outcome, int coin)
    {
        using var dir = new TempDir();
        string path = dir.File(StoredSettings.FileName);
        // Null for the cases that are not a plain file at this path. The bytes are compared again
        // only for files that are set aside.
        byte[]? planted = Plant(content, path, dir);
        using var log = new LogCapture();

        StoredSettings store = StoredSettings.Open(dir.Path);
        Assert.Equal(coin, store.GetInt("coin"));
        // Setting a value works in memory whatever happened at opening; the write that follows
        // shows whether the store may touch the path.
        store.SetInt("saved", 5);
        store.Flush();
        bool saved = store.WaitForWrites();

        string[] aside = Directory.GetFiles(dir.Path, StoredSettings.FileName + ".bad-*");
        switch (outcome)
        {
            case Outcome.Loads:
                Assert.True(saved);
                Assert.Empty(log.Lines(LogLevel.Error));
                Assert.Empty(aside);
                // The new key must be saved next to the planted one. For the valid file the pair
                // is (12, 5).
                Assert.Equal((coin, 5), Reopen(dir));
                break;
            case Outcome.SetAside:
                Assert.True(saved);
                Assert.Single(log.Lines(LogLevel.Error));
                // Exactly one file is moved aside, and its bytes are those planted, so nothing of
                // the user's data is lost by setting it aside.
                Assert.Equal(planted, File.ReadAllBytes(Assert.Single(aside)));
                // The coin is 0 because nothing from the bad file is carried over, not even a
                // value that could have been read before the damage.
                Assert.Equal((0, 5), Reopen(dir));
                break;
            case Outcome.Refused:
                Assert.False(saved);
                Assert.Contains("not a file", Assert.Single(log.Lines(LogLevel.Error)), StringComparison.Ordinal);
                Assert.Empty(aside);
                // Looks at the path again after the attempted save: a folder, pipe, socket or link
                // must still be what it was and not have been replaced by a renamed file.
                Assert.Equal(Describe(path), content);
                // A refused store must not leave a half-done write beside the path either.
                Assert.False(File.Exists(path + ".tmp"));
                break;
        }
    }

    /// <summary>A value of the wrong type: read as the number it spells, or as the default; in the file it stays exactly as written.</summary>
    [Theory]
    [InlineData("\"120\"", 120, true, "120")]
    [InlineData("\" -45 \"", -45, true, " -45 ")]
    [InlineData("12.7", 12, true, "")]
    [InlineData("-12.7", -12, true, "")]
    [InlineData("\"3.99\"", 3, true, "3.99")]
    [InlineData("1e12", int.MaxValue, true, "")]
    [InlineData("99999999999", int.MaxValue, true, "")]
    [InlineData("-1e12", int.MinValue, true, "")]
    [InlineData("1e999", int.MaxValue, true, "")]
    [InlineData("\"lots\"", 0, false, "lots")]
    [InlineData("\"Infinity\"", 0, false, "Infinity")]
    [InlineData("\"0x10\"", 0, false, "0x10")]
    [InlineData("{\"a\": [1, 2]}", 0, false, "")]
    [InlineData("[1,2]", 0, false, "")]
    [InlineData("true", 0, false, "")]
    [InlineData("null", 0, false, "")]
    [InlineData("\"\\ud800\"", 0, false, "")]
    public void A_value_of_the_wrong_type_reads_as_its_number_or_the_default_and_stays_as_written(
        string stored, int asInt, bool readsAsNumber, string asString)
    {
        using var dir = new TempDir();
        // The same raw JSON goes under both keys, so one file shows how the value reads as a
        // number and as text. The third key is valid and must not suffer from its neighbours.
        File.WriteAllText(dir.File(StoredSettings.FileName), $"{{\"coin\": {stored}, \"name\": {stored}, \"key\": 3}}");
        using var log = new LogCapture();
        StoredSettings store = StoredSettings.Open(dir.Path);

        // Fractions are cut towards zero, so -12.7 gives -12, and numbers outside the int range
        // stop at its ends, so 1e12 gives 2147483647. Text counts as a number only when it spells
        // a plain decimal one, which leaves out 0x10 and Infinity.
        Assert.Equal(asInt, store.GetInt("coin"));
        // Read a second time because the warning checked below must appear once per key, not once
        // per read.
        Assert.Equal(asInt, store.GetInt("coin"));
        // Stored text comes back unchanged, spaces included, while a bare number, a list, true or
        // a lone surrogate gives the empty default.
        Assert.Equal(asString, store.GetString("name"));
        Assert.Equal(3, store.GetInt("key"));
        string coinWarning = Assert.Single(log.Lines(LogLevel.Warning), line => line.Contains("'coin'", StringComparison.Ordinal));
        Assert.Contains(readsAsNumber ? $"reads as the number {asInt}" : "keeping the stored value", coinWarning, StringComparison.Ordinal);

        // Adding nothing is not a write; another key's write keeps both as they were.
        store.AddInt("coin", 0);
        // A change to another key is needed to cause a write at all; the whole file is then
        // written anew, with the odd values passing through it.
        store.SetInt("key", 4);
        store.Flush();
        Assert.True(store.WaitForWrites());
        using JsonDocument after = JsonDocument.Parse(File.ReadAllBytes(dir.File(StoredSettings.FileName)));
        // Compares the raw text, so 12.7 must still be 12.7 and not the 12 it was read as, and the
        // escapes and spaces inside must be the same too.
        Assert.Equal(stored, after.RootElement.GetProperty("coin").GetRawText());
        Assert.Equal(stored, after.RootElement.GetProperty("name").GetRawText());
        Assert.Equal(4, after.RootElement.GetProperty("key").GetInt32());
    }

    /// <summary>
    /// A sum outside the int range stops at the nearer end instead of wrapping round. The last row
    /// stays in range, 2147483647 - 2147483648 = -1, and must be exact although both operands are
    /// extremes.
    /// </summary>
    [Theory]
    [InlineData(10, -3, 7)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 500, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(int.MinValue + 1, int.MinValue, int.MinValue)]
    [InlineData(int.MaxValue, int.MinValue, -1)]
    public void Adds_stop_at_the_ends_of_the_int_range(int start, int amount, int expected)
    {
        // No folder is involved, so the test is about the arithmetic alone.
        StoredSettings store = StoredSettings.InMemory();
        store.SetInt("coin", start);
        // The value returned and the one stored must agree, also when the sum was cut off.
        Assert.Equal(expected, store.AddInt("coin", amount));
        Assert.Equal(expected, store.GetInt("coin"));
    }

    [Fact]
    public void Writes_run_in_the_background_one_at_a_time_in_order_and_a_newer_flush_replaces_a_waiting_one()
    {
        using var dir = new TempDir();
        StoredSettings store = StoredSettings.Open(dir.Path);
        using var writerInside = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var written = new List<int>();
        int inside = 0;
        int mostAtOnce = 0;
        // Runs on the writer's side once the .tmp file is complete and before it takes the real
        // name. Each pass notes which value is about to be saved and how many writers are in here
        // at the same time.
        store.BeforeRename = () =>
        {
            // Increment returns the new count, so a second writer arriving before the first has
            // left would raise the maximum to 2.
            mostAtOnce = Math.Max(mostAtOnce, Interlocked.Increment(ref inside));
            using (JsonDocument temp = JsonDocument.Parse(File.ReadAllBytes(store.FilePath + ".tmp")))
                written.Add(temp.RootElement.GetProperty("coin").GetInt32());
            // Tells the test that the first write has its content fixed and is now being held.
            writerInside.Set();
            // Holds the first write here; the timeout only turns a deadlock into a failure.
            Assert.True(release.Wait(TimeSpan.FromSeconds(30)));
            Interlocked.Decrement(ref inside);
        };

        store.SetInt("coin", 1);
        store.Flush();
        // Needed before the next change: until the writer is inside, a second flush could still
        // replace the first and the value 1 would never be written.
        Assert.True(writerInside.Wait(TimeSpan.FromSeconds(30)));
        // The first write is held on the disk; these flushes return at once.
        store.SetInt("coin", 2);
        store.Flush();
        store.SetInt("coin", 3);
        store.Flush();
        // The held write exists just as a .tmp file, since the real name appears with the rename.
        Assert.False(File.Exists(store.FilePath));
        // The event stays set once released, so the second write goes through the hook without
        // stopping.
        release.Set();

        Assert.True(store.WaitForWrites());
        // The flush with 2 was still waiting when the one with 3 came, so 3 took its place and 2
        // never reached the disk.
        Assert.Equal(new[] { 1, 3 }, written);
        Assert.Equal(1, mostAtOnce);
        Assert.Equal(2, store.WriteCount);
        Assert.Equal(3, StoredSettings.Open(dir.Path).GetInt("coin"));
    }

    [Fact]
    public void A_flush_interrupted_before_the_rename_leaves_the_old_file_intact_and_is_retried()
    {
        using var dir = new TempDir();
        using var log = new LogCapture();
        StoredSettings store = StoredSettings.Open(dir.Path);
        store.SetInt("coin", 100);
        store.Flush();
        // The value 100 must be safely on disk first, since it is what the broken write may not
        // damage.
        Assert.True(store.WaitForWrites());

        store.SetInt("coin", 999);
        // Thrown when the new content is already in the .tmp file but the old file has not been
        // replaced, the moment at which an interruption matters most.
        store.BeforeRename = () => throw new IOException("power cut");
        store.Flush();
        Assert.False(store.WaitForWrites());
        Assert.Equal("power cut", store.LastWriteError);
        // A failed write does not undo the change in memory, so the running program goes on with
        // 999 while the disk still has 100.
        Assert.Equal(999, store.GetInt("coin"));
        Assert.Equal(100, StoredSettings.Open(dir.Path).GetInt("coin"));
        // The leftover of the failed write is removed, so it cannot be mistaken for settings
        // later.
        Assert.False(File.Exists(store.FilePath + ".tmp"));

        // Nothing changed since, but the next flush tries again.
        store.BeforeRename = null;
        // No value has been set since the failure, so the store must remember that its last
        // content was not saved; otherwise this flush would have nothing to do.
        store.Flush();
        Assert.True(store.WaitForWrites());
        Assert.Null(store.LastWriteError);
        Assert.Equal(999, StoredSettings.Open(dir.Path).GetInt("coin"));
        // The failed write logged one error, and the successful retry added none.
        Assert.Single(log.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_the_values_in_memory()
    {
        using var dir = new TempDir();
        // A file where the folder should be: the folder can be neither created nor written.
        string blocked = dir.File("blocked");
        File.WriteAllText(blocked, "not a folder");
        // The path goes through a plain file, so no folder can be made there. Opening must not
        // throw but give a store without a file.
        StoredSettings store = StoredSettings.Open(Path.Combine(blocked, "data"));
        Assert.Null(store.FilePath);
        store.SetInt("coin", 3);
        store.Flush();
        // True although nothing was saved: a store without a file has no write that could fail.
        Assert.True(store.WaitForWrites());
        Assert.Equal(3, store.GetInt("coin"));

        StoredSettings real = StoredSettings.Open(dir.File("real"));
        real.SetInt("coin", 1);
        // A folder with the name of the temporary file blocks the write at its first stage. Unlike
        // above the store has a path here, so the failure shows up in WaitForWrites and
        // LastWriteError.
        Directory.CreateDirectory(real.FilePath + ".tmp");
        real.Flush();
        Assert.False(real.WaitForWrites());
        Assert.NotNull(real.LastWriteError);
        Assert.Equal(1, real.GetInt("coin"));
    }

    /// <summary>
    /// Reads both values through a new store, so they come from the disk and not from the memory of
    /// the store under test. A key that was not saved reads as 0.
    /// </summary>
    private static (int Coin, int Saved) Reopen(TempDir dir)
    {
        StoredSettings again = StoredSettings.Open(dir.Path);
        return (again.GetInt("coin"), again.GetInt("saved"));
    }

    // Puts the named case where the settings file belongs; returns the bytes of a planted file.
    public void Dispose() => socket?.Dispose();

    /// <summary>
    /// The special cases return null as there are no bytes at the path to compare. All other names
    /// fall through to Content, which throws for an unknown one, so a typing error in the table
    /// cannot pass unnoticed.
    /// </summary>
    private byte[]? Plant(string content, string path, TempDir dir)
    {
        switch (content)
        {
            case "folder": Directory.CreateDirectory(path); return null;
            case "FIFO": MakeFifo(path); return null;
            // Kept in the field so that Dispose closes it after the test.
            case "socket": socket = BindSocket(path); return null;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); return null;
            case "link to /dev/urandom": File.CreateSymbolicLink(path, "/dev/urandom"); return null;
            case "link to a FIFO":
                // The pipe gets another name in the same folder, and the settings path is just a
                // link to it.
                MakeFifo(dir.File("pipe"));
                File.CreateSymbolicLink(path, dir.File("pipe"));
                return null;
            case "link to a valid file":
                // The real file lies under another name, so loading the 9 shows that a link to a
                // plain file is followed.
                File.WriteAllText(dir.File("elsewhere.json"), "{\"coin\": 9}");
                File.CreateSymbolicLink(path, dir.File("elsewhere.json"));
                return null;
        }
        byte[] bytes = Content(content);
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    /// <summary>
    /// Builds the exact bytes for each named case. The broken UTF-8 has to be put in as single
    /// bytes, since no C# string can hold it: 0xFF never occurs in UTF-8, and 0xC3 must be followed
    /// by a continuation byte but meets a quote. The lone surrogate is valid UTF-8 and wrong only
    /// as a JSON escape. In the case over the limit the padding alone is MaxFileBytes long, so the
    /// text around it takes the file past the limit.
    /// </summary>
    private static byte[] Content(string content) => content switch
    {
        "valid" => "{\"coin\": 12}"u8.ToArray(),
        "byte-order mark" => "\uFEFF{\"coin\": 77}"u8.ToArray(),
        "invalid UTF-8 in a value" => [.. "{\"coin\": 3, \"name\": \""u8, 0xFF, 0xFE, .. "\"}"u8],
        "invalid UTF-8 in a key" => [.. "{\""u8, 0xC3, .. "\": 1}"u8],
        "lone surrogate in a key" => "{\"\\ud800\": 1}"u8.ToArray(),
        "cut short" => "{\"coin\": 12"u8.ToArray(),
        "an array" => "[1, 2, 3]"u8.ToArray(),
        "binary" => [0, 1, .. "garbage"u8],
        "empty" => [],
        "nested too deep" => Encoding.UTF8.GetBytes("{\"coin\": " + new string('[', 100) + new string(']', 100) + "}"),
        "over the size limit" => Encoding.UTF8.GetBytes("{\"coin\": 1, \"pad\": \"" + new string('x', StoredSettings.MaxFileBytes) + "\"}"),
        _ => throw new ArgumentException("no such case: " + content),
    };

    // Names what is at the path now, in the words of the table, to show it was left as it was.
    private static string Describe(string path)
    {
        // For a link this gives the kind of what it points to, so the link itself has to be
        // recognised by its target below.
        FileKind kind = UnixFiles.KindOf(path, out _);
        // Null when the path is not a link.
        string? link = new FileInfo(path).LinkTarget;
        // The order of the arms matters: a link to a pipe is named before the general link arm,
        // which would give the path inside the temporary folder and match no row of the table. For
        // a device the target itself completes the name, as in link to /dev/zero.
        return (kind, link) switch
        {
            (FileKind.Directory, null) => "folder",
            (FileKind.Fifo, null) => "FIFO",
            (FileKind.Socket, null) => "socket",
            (FileKind.Fifo, not null) => "link to a FIFO",
            (_, not null) => "link to " + link,
            _ => kind.ToString(),
        };
    }

    /// <summary>
    /// Runs the mkfifo command, so these cases need a Unix system that has it on the search path.
    /// The path is passed as an argument of its own, so spaces in it need no quoting.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        // A failed command would leave nothing at the path, and the case would then test a missing
        // file instead of a pipe.
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Binding creates the socket's file at the path; nobody has to listen or connect. The system
    /// allows only about a hundred bytes for such a path, so a very long temporary folder name
    /// makes Bind throw.
    /// </summary>
    private static Socket BindSocket(string path)
    {
        var bound = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        bound.Bind(new UnixDomainSocketEndPoint(path));
        return bound;
    }
}
