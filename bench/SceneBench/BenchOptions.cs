using System.Globalization;

/// <summary>The scene bench's command line: how long to fly, how often to report, how fast at most.</summary>
internal readonly record struct BenchOptions(int Minutes, int ReportEveryMinutes, float TopSpeed)
{
    // The speed rule adds 5 every 640 units, so without a top the speed grows without end.
    private const float DefaultTopSpeed = 500f;

    // A day of game time at most: the frame count stays well inside an int.
    private const int MaxMinutes = 24 * 60;

    public static bool TryParse(string[] args, out BenchOptions options, out string? error)
    {
        int minutes = 5;
        int every = 0;
        float top = DefaultTopSpeed;
        options = default;
        error = null;
        for (int i = 0; i < args.Length; i += 2)
        {
            string name = args[i];
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            bool ok = value is not null && name switch
            {
                "--minutes" => TryMinutes(value, out minutes),
                "--report-every" => TryMinutes(value, out every),
                "--top-speed" => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out top) && top > 0f && float.IsFinite(top),
                _ => false,
            };
            if (!ok)
            {
                error = $"bad option or value: {name} {value}";
                return false;
            }
        }
        options = new BenchOptions(minutes, every > 0 ? every : Math.Max(1, minutes / 6), top);
        return true;
    }

    private static bool TryMinutes(string value, out int number) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out number) && number > 0 && number <= MaxMinutes;
}
