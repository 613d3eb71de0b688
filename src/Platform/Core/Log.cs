namespace Platform;

/// <summary>The engine's log. Lines go to standard error and to an optional extra sink (tests capture it).</summary>
public static class Log
{
    // Worker threads log too (sounds being made, the settings writer): one line at a time, so a
    // sink that collects lines in a plain list never sees two writers at once.
    private static readonly object Gate = new();

    /// <summary>Extra receiver of every line, for tests and tools. Called on the thread that logs, one line at a time.</summary>
    public static Action<LogLevel, string>? Sink { get; set; }

    /// <summary>When false, nothing goes to standard error (tests keep their output quiet).</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warn(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
            WriteLine(level, message);
    }

    private static void WriteLine(LogLevel level, string message)
    {
        if (WriteToConsole)
        {
            Console.Error.WriteLine(level switch
            {
                LogLevel.Warning => "[warn] " + message,
                LogLevel.Error => "[error] " + message,
                _ => "[info] " + message,
            });
        }
        Sink?.Invoke(level, message);
    }
}
