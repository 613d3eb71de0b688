using System.Diagnostics;
using Platform;

namespace Trackside.Sounds;

/// <summary>
/// Every sound of the game, made once per process on worker threads while the game loads. Clips are
/// handed out at once and fill in when made: a sound asked for early is silent that once, and a
/// reloaded scene or a second engine in a test plays the same Clips.
/// </summary>
public static class SoundLibrary
{
    private static readonly Dictionary<string, SoundClip> Clips = MakeClips();
    private static readonly object StartLock = new();
    private static Task? making;

    /// <summary>The clip named <paramref name="name"/> (one of <see cref="SoundNames"/>), made or still being made.</summary>
    public static SoundClip Get(string name) => Clips[name];

    /// <summary>The share of the sounds made so far, 0 to 1 (the loading bar shows it).</summary>
    public static float MadeFraction
    {
        get
        {
            int made = 0;
            foreach (SoundClip clip in Clips.Values)
            {
                if (clip.IsReady)
                    made++;
            }
            return made / (float)Clips.Count;
        }
    }

    /// <summary>Starts making every sound, effects first, the music tracks side by side; later calls return the same task.</summary>
    public static Task StartMaking()
    {
        lock (StartLock)
            return making ??= Task.Run(MakeAll);
    }

    private static Dictionary<string, SoundClip> MakeClips()
    {
        var made = new Dictionary<string, SoundClip>(StringComparer.Ordinal);
        AddPending(made, SoundRecipes.Effects);
        AddPending(made, SoundRecipes.Music);
        return made;
    }

    private static void AddPending(Dictionary<string, SoundClip> made, IReadOnlyList<SoundRecipe> recipes)
    {
        for (int i = 0; i < recipes.Count; i++)
            made.Add(recipes[i].Name, SoundClip.Pending(recipes[i].Name, recipes[i].SampleCount, SoundSynth.Rate));
    }

    private static void MakeAll()
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < SoundRecipes.Effects.Count; i++)
            Make(SoundRecipes.Effects[i]);
        double effectsMs = watch.Elapsed.TotalMilliseconds;
        Parallel.For(0, SoundRecipes.Music.Count, i => Make(SoundRecipes.Music[i]));
        Log.Info($"sounds made: effects in {effectsMs:0} ms, all in {watch.Elapsed.TotalMilliseconds:0} ms");
    }

    // A sound that fails to make stays silent rather than taking the game down.
    private static void Make(SoundRecipe recipe)
    {
        short[] samples;
        try
        {
            samples = recipe.Render();
            if (samples.Length != recipe.SampleCount)
                throw new InvalidOperationException($"made {samples.Length} samples, {recipe.SampleCount} promised");
        }
        catch (Exception e)
        {
            Log.Error($"sound '{recipe.Name}' could not be made, it stays silent: {e.Message}");
            samples = new short[recipe.SampleCount];
        }
        Clips[recipe.Name].Fill(samples);
    }
}
