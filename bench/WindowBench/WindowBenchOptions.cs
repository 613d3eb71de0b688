using System.Globalization;

/// <summary>The window bench's command line: which stored environment the scene opens with, whether to bench a run instead of the menu, whether the window asks for 4x multisampling, and whether the sun casts shadows.</summary>
internal readonly record struct WindowBenchOptions(int Environment, bool Run, bool AntiAliasing, bool SunShadows)
{
    public static bool TryParse(string[] args, out WindowBenchOptions options, out string? error)
    {
        int environment = 0;
        bool run = false;
        bool antiAliasing = false;
        bool sunShadows = false;
        options = default;
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--run")
            {
                run = true;
                continue;
            }
            if (args[i] == "--msaa")
            {
                antiAliasing = true;
                continue;
            }
            if (args[i] == "--shadows")
            {
                sunShadows = true;
                continue;
            }
            if (args[i] == "--environment" && i + 1 < args.Length
                && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out environment))
            {
                i++;
                continue;
            }
            error = $"bad option or value: {args[i]}";
            return false;
        }
        options = new WindowBenchOptions(environment, run, antiAliasing, sunShadows);
        return true;
    }
}
