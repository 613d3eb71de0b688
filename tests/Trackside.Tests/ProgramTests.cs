/*
 * Starts the launcher through Program.Main, through GameLaunch.Run and as a child process, and
 * checks exit codes, messages and what is left on disk. Command lines that must be refused go
 * through Launch, which gathers standard error and the log in one text, after MakeFixture has made
 * any replay file they name. Console writers, the log sink and environment variables belong to the
 * whole process, so a test that swaps one puts it back or clears it in a finally block.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Platform;
using Trackside.Launcher;

namespace Trackside.Tests;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, so the others in Game
/// never meet the swapped console, log sink or environment.
/// </summary>
[Collection("Game")]
public sealed class ProgramTests
{
    // "@name" stands for a file of that kind made in a fresh folder: see MakeFixture.
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a whole number above 0", "--frames", "0")]
    [InlineData("--frames needs a whole number above 0", "--frames", "ten")]
    [InlineData("--fixed-dt needs seconds above 0", "--fixed-dt", "-1")]
    [InlineData("--fixed-dt needs seconds above 0", "--fixed-dt", "NaN")]
    [InlineData("--seed needs a whole number", "--seed", "1.5")]
    [InlineData("--data-dir needs a value", "--data-dir", "--headless")]
    [InlineData("--replay is given twice", "--replay", "a.txt", "--replay", "b.txt")]
    [InlineData("--headless is given twice", "--headless", "--frames", "5", "--headless")]
    [InlineData("--replay and --record cannot be used together", "--replay", "a.txt", "--record", "b.txt")]
    [InlineData("--replay and --record cannot be used together", "--record", "b.txt", "--replay", "a.txt")]
    [InlineData("--replay and --autoplay cannot be used together", "--autoplay", "--replay", "a.txt")]
    [InlineData("--replay and --fixed-dt cannot be used together", "--replay", "a.txt", "--fixed-dt", "0.02")]
    [InlineData("--screenshot and --headless cannot be used together", "--headless", "--screenshot", "a.png")]
    [InlineData("--msaa and --headless cannot be used together", "--msaa", "--headless")]
    [InlineData("--shadows and --headless cannot be used together", "--shadows", "--headless")]
    [InlineData("Could not find file", "--headless", "--replay", "@missing.txt")]
    [InlineData("it is a device, not a file", "--headless", "--replay", "@zero")]
    [InlineData("it is a device, not a file", "--headless", "--replay", "@urandom")]
    [InlineData("it is a FIFO (named pipe), not a file", "--headless", "--replay", "@fifo")]
    [InlineData("it is a folder", "--headless", "--replay", "@folder")]
    [InlineData("it is larger than 64 MB", "--headless", "--replay", "@huge.txt")]
    [InlineData("line 3: cannot read \"f 2 0.0166 kd NoSuchKey\"", "--headless", "--replay", "@damaged.txt")]
    [InlineData("holds no frames", "--headless", "--replay", "@empty.txt")]
    public void Command_lines_that_cannot_run_exit_2_and_say_why(string reason, params string[] args)
    {
        using var dir = new TempDir();
        // Two extra slots take --data-dir and its path at the end. The lone "--frames" case thus
        // becomes --frames --data-dir and a path: the option meets another option where its value
        // should be.
        string[] line = new string[args.Length + 2];
        for (int i = 0; i < args.Length; i++)
            line[i] = args[i].StartsWith('@') ? MakeFixture(dir, args[i][1..]) : args[i];
        (line[^2], line[^1]) = ("--data-dir", dir.File("data"));

        (int code, string said) = Launch(line);

        Assert.Equal(ExitCodes.Usage, code);
        Assert.Contains(reason, said, StringComparison.Ordinal);
        // The test never makes this folder itself, so finding it would mean the launch had gone
        // far enough to create it.
        Assert.False(Directory.Exists(dir.File("data")), "nothing is played, so nothing is saved");
    }

    [Fact]
    public void Good_command_lines_are_read()
    {
        LaunchOptions o = LaunchOptions.Parse(
            ["--headless", "--frames", "600", "--fixed-dt", "0.02", "--seed", "-3", "--data-dir", "/tmp/x", "--stats", "--autoplay", "--record", "r.txt"],
            out _)!;
        Assert.True(o.Headless && o.Stats && o.Autoplay);
        Assert.Equal(600, o.Frames);
        Assert.Equal(0.02f, o.FixedDt);
        // A value may start with a dash: -3 has to be taken as the seed, not refused as an unknown
        // option.
        Assert.Equal(-3, o.Seed);
        Assert.Equal(("/tmp/x", "r.txt"), (o.DataDir, o.RecordPath));
        Assert.False(o.AntiAliasing || o.SunShadows);
        LaunchOptions window = LaunchOptions.Parse(["--screenshot", "a.png", "--replay", "p.txt", "--frames", "9", "--msaa", "--shadows"], out _)!;
        Assert.Equal(("a.png", "p.txt", 9L, true, true), (window.ScreenshotPath, window.ReplayPath, window.Frames, window.AntiAliasing, window.SunShadows));
    }

    [Fact]
    public void The_game_runs_headless_saves_its_data_and_exits_zero()
    {
        using var dir = new TempDir();
        // A player who accepted the policy notice before: the game goes straight to loading.
        StoredSettings accepted = StoredSettings.Open(dir.Path);
        accepted.SetInt(SaveKeys.PolicyAccepted, 1);
        // The setting has to be on disk before the game opens the same folder, so the flush is
        // followed by a wait. Without it the run could start on the policy notice instead of
        // loading.
        accepted.Flush();
        accepted.WaitForWrites();
        var output = new StringWriter();
        TextWriter old = Console.Out;
        Console.SetOut(output);
        int code;
        try
        {
            // Called below Program.Main because Run accepts the backend maker, and NoWindow throws
            // if a headless run asks for one.
            code = GameLaunch.Run(GameLaunch.ReadOptions(["--headless", "--frames", "30", "--stats", "--data-dir", dir.Path], out _)!, NoWindow);
        }
        finally
        {
            Console.SetOut(old);
        }
        Assert.Equal(0, code);
        // 30 frames in 0.50 s is 1/60 s a frame: with no --fixed-dt given, game time still
        // advances by a fixed step and not by the wall clock.
        Assert.Matches(@"stats: frames=30 game_s=0\.50 ", output.ToString());
        // The setup above stored only the policy answer, so this key can only have been saved by
        // the run itself.
        Assert.Contains($"\"{SaveKeys.ChosenCharacter}\"", File.ReadAllText(Path.Combine(dir.Path, "settings.json")));
        Assert.Equal(2, Program.Main(["--what"]));
    }

    [Fact]
    public void Without_a_display_the_window_is_not_attempted()
    {
        // Either variable may be unset and read as null; setting null removes a variable, so the
        // restore below is right in both cases.
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        var errors = new StringWriter();
        TextWriter old = Console.Error;
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            Console.SetError(errors);
            Assert.Equal(1, Program.Main(["--frames", "1"]));
        }
        finally
        {
            Console.SetError(old);
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
        Assert.Contains("--headless", errors.ToString());
        Assert.Contains("xvfb-run", errors.ToString());
    }

    // Asked for a window it cannot have, raylib carries on into the graphics driver and the process
    // dies of it; the launcher finds out first, says so and exits. Its own process, with a DISPLAY of its own.
    [Fact]
    public async Task A_display_that_cannot_be_reached_is_reported_and_the_window_is_not_attempted()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var dir = new TempDir();
        var start = new ProcessStartInfo("dotnet", $"\"{typeof(Program).Assembly.Location}\" --frames 1 --data-dir \"{dir.File("data")}\"")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Changes only the child's environment; the test process keeps its own DISPLAY.
        start.Environment["DISPLAY"] = UnusedDisplay();
        start.Environment["TRACKSIDE_HIDDEN_WINDOW"] = "1";
        using Process game = Process.Start(start)!;
        // Both pipes are drained while the child runs. Waiting first could deadlock, with the
        // child blocked on a full pipe and the test blocked on the child.
        Task<string> output = game.StandardOutput.ReadToEndAsync();
        Task<string> errors = game.StandardError.ReadToEndAsync();
        bool ended = game.WaitForExit(120_000);
        // Killing a hung child also closes its ends of the pipes, so the two reads awaited next
        // can finish and their text can go into the failure message.
        if (!ended)
            game.Kill();
        string said = await output + await errors;

        Assert.True(ended, $"the launch hung:\n{said}");
        Assert.True(game.ExitCode == ExitCodes.NoDisplay, $"exit code {game.ExitCode}:\n{said}");
        Assert.Contains($"the X display '{start.Environment["DISPLAY"]}' cannot be reached", said);
    }

    // A display number no X server here has taken (each keeps a lock file and a socket under that number).
    private static string UnusedDisplay()
    {
        // Counts up until neither file exists; one of the two is enough to rule a number out. With
        // 4000 and 4001 taken, the result is ":4002".
        int n = 4000;
        while (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}"))
            n++;
        return $":{n}";
    }

    private static IBackend NoWindow() => throw new InvalidOperationException("a headless run must not open a window");

    /// <summary>Runs the executable; returns its exit code and everything it wrote to standard error or the log.</summary>
    private static (int Code, string Said) Launch(string[] args)
    {
        var said = new StringWriter();
        TextWriter old = Console.Error;
        Log.WriteToConsole = false;
        Log.Sink = (_, message) => said.WriteLine(message);
        Console.SetError(said);
        try
        {
            // A replay read that blocks (a FIFO) would hang the test run: give up on it instead.
            Task<int> run = Task.Run(() => Program.Main(args));
            // Wait returns false on a timeout, and throws if Main threw, so Result on the next
            // line is ready and does not block.
            Assert.True(run.Wait(TimeSpan.FromMinutes(1)), "the launch hung");
            return (run.Result, said.ToString());
        }
        finally
        {
            Console.SetError(old);
            Log.Sink = null;
        }
    }

    /// <summary>
    /// Makes what the name calls for and returns its full path. A name with no case, such as
    /// missing.txt, gets a path with nothing behind it, which is what the "Could not find file"
    /// case needs.
    /// </summary>
    private static string MakeFixture(TempDir dir, string name)
    {
        string path = dir.File(name);
        switch (name)
        {
            case "zero" or "urandom":
                // The path is a link to the device, so the launcher passes only if it judges what
                // the link leads to and not the link.
                File.CreateSymbolicLink(path, "/dev/" + name);
                break;
            case "fifo":
                // 0x180 is octal 600, read and write for the owner alone; mkfifo returns 0 when it
                // succeeds.
                Assert.Equal(0, MakeFifo(path, 0x180));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "huge.txt":
                // Setting the length puts the file one byte over the limit without writing its
                // content.
                using (var huge = new FileStream(path, FileMode.CreateNew))
                    huge.SetLength(InputReplay.MaxFileBytes + 1L);
                break;
            case "damaged.txt":
                File.WriteAllLines(path, [InputRecorder.Header, "f 1 0.0166 kd Left", "f 2 0.0166 kd NoSuchKey"]);
                break;
            case "empty.txt":
                File.WriteAllLines(path, [InputRecorder.Header]);
                break;
        }
        return path;
    }

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
