namespace Platform.Tests;

/// <summary>Collects the log's lines while it lives, from any thread (the settings writer logs from its own).</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Line)> lines = new();

    public LogCapture() => Log.Sink = Add;

    public List<string> Lines(LogLevel level)
    {
        var found = new List<string>();
        lock (lines)
        {
            foreach ((LogLevel l, string line) in lines)
            {
                if (l == level)
                    found.Add(line);
            }
        }
        return found;
    }

    public void Dispose() => Log.Sink = null;

    private void Add(LogLevel level, string line)
    {
        lock (lines)
            lines.Add((level, line));
    }
}
