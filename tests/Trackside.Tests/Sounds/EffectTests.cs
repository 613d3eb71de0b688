using Trackside.Sounds;

namespace Trackside.Tests.Sounds;

/// <summary>Every effect as the game gets it: the same each start, heard, unclipped, with no click at either end.</summary>
public sealed class EffectTests
{
    // -3 dBFS: effects that play together must still add up without clipping.
    private const int Ceiling = 23197;
    // -40 dBFS: anything quieter is as good as silent in a run.
    private const int Audible = 328;
    // An edge sample above this (-54 dBFS) would be a step the speaker clicks on.
    private const int EdgeStep = 64;
    private const int Rate = SoundSynth.Rate;

    public static TheoryData<string> Effects()
    {
        var names = new TheoryData<string>();
        foreach (SoundRecipe recipe in SoundRecipes.Effects)
            names.Add(recipe.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_made_alike_every_time_and_as_long_as_promised(string name)
    {
        SoundRecipe recipe = Recipe(name);
        short[] made = recipe.Render();
        Assert.Equal(recipe.SampleCount, made.Length);
        Assert.Equal(made, recipe.Render());
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_heard_and_peaks_below_the_ceiling(string name)
    {
        int peak = Peak(Recipe(name).Render(), 0);
        Assert.InRange(peak, Audible, Ceiling);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_starts_and_ends_on_silence_and_has_died_away_before_its_end(string name)
    {
        short[] made = Recipe(name).Render();
        Assert.InRange(Math.Abs((int)made[0]), 0, EdgeStep);
        Assert.InRange(Math.Abs((int)made[^1]), 0, EdgeStep);
        // In its last 20 ms the sound is a faint tail, not a note the end cuts off.
        Assert.InRange(Peak(made, made.Length - Rate / 50), 0, Peak(made, 0) / 8);
    }

    [Theory]
    [InlineData(SoundNames.Coin)]
    [InlineData(SoundNames.CoinBurst)]
    [InlineData(SoundNames.LaneChangeLeft)]
    [InlineData(SoundNames.LaneChangeRight)]
    [InlineData(SoundNames.Swipe)]
    [InlineData(SoundNames.ButtonClick)]
    public void A_sound_heard_all_the_time_sits_well_under_the_crash(string name)
    {
        double crash = Loudness(Recipe(SoundNames.Crash).Render());
        Assert.True(Loudness(Recipe(name).Render()) < crash / 2, $"'{name}' is not 6 dB under the crash");
    }

    private static SoundRecipe Recipe(string name)
    {
        foreach (SoundRecipe recipe in SoundRecipes.Effects)
        {
            if (recipe.Name == name)
                return recipe;
        }
        throw new ArgumentException($"no effect '{name}'", nameof(name));
    }

    private static int Peak(short[] samples, int from)
    {
        int peak = 0;
        for (int i = from; i < samples.Length; i++)
            peak = Math.Max(peak, Math.Abs((int)samples[i]));
        return peak;
    }

    // The loudest 50 ms, as root mean square: roughly how loud the sound strikes the ear.
    private static double Loudness(short[] samples)
    {
        int window = Math.Min(Rate / 20, samples.Length);
        double loudest = 0;
        for (int start = 0; start + window <= samples.Length; start += window / 10)
        {
            double sum = 0;
            for (int i = start; i < start + window; i++)
                sum += (double)samples[i] * samples[i];
            loudest = Math.Max(loudest, sum / window);
        }
        return Math.Sqrt(loudest);
    }
}
