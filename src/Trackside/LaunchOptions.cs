/*
 * Turns the argument array into either a filled-in options object or one error message. Parse
 * walks the arguments from left to right; Value, and Number and Size which call it, take the
 * argument after an option and move the shared index onto it, so the loop's own step lands on the
 * next option. They report a mistake through an out parameter, and the first mistake ends the
 * loop. Only a line that reads well to its end is checked for pairs that contradict each other. An
 * option not given keeps its type's default, which callers read as "not asked for".
 */
using System.Globalization;
using System.Numerics;

namespace Trackside;

/// <summary>What the command line asked for.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// Written by hand, apart from the switch in Parse and the Conflicts table, so a new option or
    /// pair has to be entered here as well. The indentation of the closing quotes is cut from each
    /// line; a line indented less would not compile.
    /// </summary>
    public const string Usage = """
        usage: Trackside [options]
          --data-dir DIR       where the saved progress lives (default: the user's data folder)
          --headless           no window and no sound; fixed frame time, as fast as possible
          --frames N           quit after N drawn frames
          --fixed-dt S         seconds each drawn frame covers (headless default 1/60);
                               the game itself always steps 60 times a second
          --seed N             seed of the game's random numbers
          --screenshot FILE    save the last frame as PNG before quitting (window only)
          --size WxH           open the window this many pixels wide and high (e.g. 720x1280),
                               instead of the size it had last time
          --autoplay           a built-in pilot starts runs and steers
          --msaa               smooth edges with 4x multisampling where the driver offers it
                               (window only; off by default: it can cost a software renderer
                               much of its frame rate)
          --shadows            cast sun shadows from a shadow map (window only; off by default:
                               a software renderer loses about a quarter of its frame rate to it;
                               without, the runner keeps its round shadow)
          --record FILE        write every drawn frame's seconds and input to FILE
          --replay FILE        feed back a recording (same seed and settings give the same run);
                               it ends with the recording's last frame, or --frames if sooner
          --stats              print one closing line of figures
          --help               show this text
        Each option at most once. --replay goes with none of --record, --autoplay, --fixed-dt;
        --screenshot, --size, --msaa and --shadows not with --headless.
        Exit codes: 0 done, 1 no display, 2 a mistake on the command line or an unusable
        recording, 3 a game component raised an error, 4 the screenshot could not be written.
        """;

    // Options that cannot be given together, and why.
    private static readonly (string First, string Second, string Why)[] Conflicts =
    [
        ("--replay", "--record", "a replay's input is the recording's own, so there is nothing new to record"),
        ("--replay", "--autoplay", "the recording steers a replay, not the pilot"),
        ("--replay", "--fixed-dt", "a replay runs each frame for the seconds it recorded"),
        ("--screenshot", "--headless", "a headless run draws no frame to save"),
        ("--size", "--headless", "a headless run has no window to size"),
        ("--msaa", "--headless", "a headless run draws no edges to smooth"),
        ("--shadows", "--headless", "a headless run draws no shadows"),
    ];

    public string? DataDir { get; private set; }

    public bool Headless { get; private set; }

    /// <summary>
    /// 0 means not given, since Parse accepts only 1 and up; a replay then runs to its recording's
    /// last frame.
    /// </summary>
    public long Frames { get; private set; }

    /// <summary>
    /// Null leaves a window its real frame times and a headless run its 1/60.
    /// </summary>
    public float? FixedDt { get; private set; }

    /// <summary>
    /// Nullable because 0 is a seed like any other; with null the launch takes one from the
    /// system's tick count.
    /// </summary>
    public int? Seed { get; private set; }

    public string? ScreenshotPath { get; private set; }

    /// <summary>The window size asked for with --size, which wins over the remembered one.</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    public bool Stats { get; private set; }

    public string? RecordPath { get; private set; }

    public bool Autoplay { get; private set; }

    public string? ReplayPath { get; private set; }

    public bool Help { get; private set; }

    /// <summary>The window asks the driver for 4x multisampling.</summary>
    public bool AntiAliasing { get; private set; }

    /// <summary>Sun shadows from a shadow map instead of the runner's round shadow alone.</summary>
    public bool SunShadows { get; private set; }

    /// <summary>
    /// Reads the arguments; on a mistake (an unknown, repeated or badly valued option, or two that
    /// contradict each other) returns null and says what was wrong in <paramref name="error"/>.
    /// </summary>
    public static LaunchOptions? Parse(string[] args, out string? error)
    {
        var o = new LaunchOptions();
        // Holds names as they stand after -h has become --help, so "-h --help" counts as a repeat.
        var given = new HashSet<string>(StringComparer.Ordinal);
        error = null;
        for (int i = 0; i < args.Length && error is null; i++)
        {
            string a = args[i] == "-h" ? "--help" : args[i];
            // Values are not seen here, as their readers have already stepped past them: "--seed
            // -5" adds only "--seed".
            if (a.StartsWith('-') && !given.Add(a))
            {
                error = $"{a} is given twice: give each option once";
                break;
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--stats": o.Stats = true; break;
                case "--autoplay": o.Autoplay = true; break;
                case "--help": o.Help = true; break;
                case "--msaa": o.AntiAliasing = true; break;
                case "--shadows": o.SunShadows = true; break;
                case "--data-dir": o.DataDir = Value(args, ref i, out error); break;
                case "--screenshot": o.ScreenshotPath = Value(args, ref i, out error); break;
                case "--size": o.WindowSize = Size(args, ref i, out error); break;
                case "--record": o.RecordPath = Value(args, ref i, out error); break;
                case "--replay": o.ReplayPath = Value(args, ref i, out error); break;
                case "--frames": o.Frames = Number(args, ref i, NumberStyles.None, 1L, long.MaxValue, "a whole number above 0", out error); break;
                // float.Epsilon is the smallest float above 0, so as the minimum it refuses 0
                // itself; NaN fails both range comparisons.
                case "--fixed-dt": o.FixedDt = Number(args, ref i, NumberStyles.Float, float.Epsilon, 1f, "seconds above 0 and at most 1, e.g. 0.0166667", out error); break;
                case "--seed": o.Seed = Number(args, ref i, NumberStyles.AllowLeadingSign, int.MinValue, int.MaxValue, "a whole number", out error); break;
                default:
                    // A stray word ends up here too: in "--frames 10 20" the 10 is taken as the
                    // value and the 20 is reported.
                    error = $"unknown option '{a}'";
                    break;
            }
        }
        // An earlier mistake stands, and the pairs are then not looked at.
        error ??= Contradiction(given);
        return error is null ? o : null;
    }

    private static string? Contradiction(HashSet<string> given)
    {
        // The table's order decides which pair is reported when several clash.
        foreach ((string first, string second, string why) in Conflicts)
        {
            if (given.Contains(first) && given.Contains(second))
                return $"{first} and {second} cannot be used together: {why}";
        }
        return null;
    }

    // The option's value as a number from min to max; anything else leaves error saying what the option needs.
    private static T Number<T>(string[] args, ref int i, NumberStyles style, T min, T max, string needs, out string? error)
        where T : INumber<T>
    {
        // Kept before Value moves the index on, or the message would name the value instead of the
        // option.
        string option = args[i];
        if (T.TryParse(Value(args, ref i, out error), style, CultureInfo.InvariantCulture, out T? n) && n >= min && n <= max)
            return n;
        // A missing value has already set its own message, which stays; this one is for text that
        // does not parse or is out of range.
        error ??= $"{option} needs {needs}";
        return T.Zero;
    }

    // "WxH" in pixels, each side from 1 to 16384 (the window holds it to what the monitor can show).
    private static (int, int)? Size(string[] args, ref int i, out string? error)
    {
        string? text = Value(args, ref i, out error);
        // "1280x720" gives 4, so the sides are "1280" and "720". Missing text gives -1 and "x720"
        // gives 0, both refused below; "10x20x30" fails because "20x30" is no number.
        int x = text?.IndexOf('x', StringComparison.Ordinal) ?? -1;
        if (x > 0 && Side(text![..x]) is int w && Side(text[(x + 1)..]) is int h)
            return (w, h);
        error ??= "--size needs the window's width and height in pixels, e.g. 1280x720";
        return null;
    }

    /// <summary>
    /// Digits only: a sign, a space or a number too big for an int gives null, as does 0.
    /// </summary>
    private static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= 16384 ? n : null;

    private static string? Value(string[] args, ref int i, out string? error)
    {
        // Two dashes mark the next option, so "--seed --stats" lacks a value, while a single dash
        // passes and lets negative seeds through.
        if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{args[i]} needs a value";
            return null;
        }
        error = null;
        // Leaves the index on the value just read, not past it, because the loop in Parse adds the
        // last step.
        return args[++i];
    }
}
