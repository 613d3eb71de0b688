namespace Trackside.Sounds;

/// <summary>How one sound is made: its length is known before it is made, so a clip can be handed out at once.</summary>
/// <param name="Name">One of <see cref="SoundNames"/>.</param>
/// <param name="SampleCount">Exactly how many samples <paramref name="Render"/> returns, at <see cref="SoundSynth.Rate"/>.</param>
/// <param name="Render">Makes the samples; the same bytes every time, safe on any thread.</param>
public sealed record SoundRecipe(string Name, int SampleCount, Func<short[]> Render)
{
    public static SoundRecipe OfSeconds(string name, float seconds, Func<int, short[]> render)
    {
        int count = (int)(SoundSynth.Rate * seconds);
        return new SoundRecipe(name, count, () => render(count));
    }
}
