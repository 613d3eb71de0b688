using System.Diagnostics;
using System.Globalization;
using Platform;
using Trackside.Sounds;

// Every sound recipe rendered on this thread, the effects then the music: the time of each (the best of
// a few renders, after a first one that also compiles the code) and the total. Then the wall time of
// making them all as the sound library does it (the effects in turn, the music side by side), cold in
// this process and again warm. With --wav DIR, each sound is also written there as a WAV file.
//
//   dotnet run -c Release --project bench/SoundBench -- [--runs 3] [--wav /tmp/sounds]
int runs = 3;
string? wavDir = null;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--runs" && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out runs) && runs > 0)
        continue;
    if (args[i] == "--wav")
    {
        wavDir = args[i + 1];
        continue;
    }
    Console.Error.WriteLine("usage: SoundBench [--runs N] [--wav DIR]");
    return 2;
}
if (args.Length % 2 == 1)
{
    Console.Error.WriteLine("usage: SoundBench [--runs N] [--wav DIR]");
    return 2;
}

Log.WriteToConsole = false;
var cold = Stopwatch.StartNew();
SoundLibrary.StartMaking().Wait();
double coldMs = cold.Elapsed.TotalMilliseconds;

Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sound bench: every recipe on one thread, best of {runs} after a first render"));
Console.WriteLine("  sound                      seconds   first ms    best ms   MB made");
double total = 0;
foreach (SoundRecipe recipe in SoundRecipes.Effects.Concat(SoundRecipes.Music))
    total += Time(recipe);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {"total",-26} {"",7}   {"",8} {total,10:F1}"));
Console.WriteLine("  (MB made: bytes allocated by one render, the samples handed out included)");

var warm = Stopwatch.StartNew();
foreach (SoundRecipe recipe in SoundRecipes.Effects)
    recipe.Render();
Parallel.For(0, SoundRecipes.Music.Count, i => SoundRecipes.Music[i].Render());
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"library-style making (effects in turn, music side by side on {Environment.ProcessorCount} cores): cold {coldMs:F0} ms, warm {warm.Elapsed.TotalMilliseconds:F0} ms"));
return 0;

double Time(SoundRecipe recipe)
{
    var watch = Stopwatch.StartNew();
    short[] samples = recipe.Render();
    double first = watch.Elapsed.TotalMilliseconds, best = double.MaxValue;
    long allocated = 0;
    for (int r = 0; r < runs; r++)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        recipe.Render();
        best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
        allocated = GC.GetAllocatedBytesForCurrentThread() - before;
    }
    if (wavDir is not null)
    {
        Directory.CreateDirectory(wavDir);
        WavFile.Write(Path.Combine(wavDir, recipe.Name.Replace(' ', '-') + ".wav"), samples, SoundSynth.Rate);
    }
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"  {recipe.Name,-26} {samples.Length / (double)SoundSynth.Rate,7:F2}   {first,8:F1} {best,10:F1} {allocated / 1e6,9:F1}"));
    return best;
}
