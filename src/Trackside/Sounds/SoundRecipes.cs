using Trackside.Sounds.Music;

namespace Trackside.Sounds;

/// <summary>Every sound of the game: the short effects first (they are made first), then the music.</summary>
public static class SoundRecipes
{
    public static IReadOnlyList<SoundRecipe> Effects { get; } = new[]
    {
        SoundRecipe.OfSeconds(SoundNames.Coin, 0.1f, static n => SoundSynth.Sweep(n, 990f, 1480f)),
        SoundRecipe.OfSeconds(SoundNames.CoinBurst, 0.12f, static n => SoundSynth.Sweep(n, 1200f, 1800f)),
        SoundRecipe.OfSeconds(SoundNames.Pickup, 0.4f, static n => SoundSynth.Sweep(n, 440f, 1320f)),
        SoundRecipe.OfSeconds(SoundNames.Jump, 0.22f, static n => SoundSynth.Sweep(n, 380f, 900f)),
        SoundRecipe.OfSeconds(SoundNames.Roll, 0.3f, static n => SoundSynth.Swish(n, 0.35f, 0.05f, 3)),
        SoundRecipe.OfSeconds(SoundNames.LaneChangeLeft, 0.16f, static n => SoundSynth.Swish(n, 0.1f, 0.45f, 5)),
        SoundRecipe.OfSeconds(SoundNames.LaneChangeRight, 0.16f, static n => SoundSynth.Swish(n, 0.1f, 0.45f, 7)),
        SoundRecipe.OfSeconds(SoundNames.Crash, 0.45f, static n => SoundSynth.Swish(n, 0.6f, 0.02f, 9, 0.6f)),
        SoundRecipe.OfSeconds(SoundNames.GameOver, 0.9f, static n => SoundSynth.Sweep(n, 520f, 130f)),
        SoundRecipe.OfSeconds(SoundNames.Finish, 0.6f, static n => SoundSynth.Sweep(n, 520f, 1040f)),
        SoundRecipe.OfSeconds(SoundNames.RunRestart, 0.35f, static n => SoundSynth.Sweep(n, 300f, 760f)),
        SoundRecipe.OfSeconds(SoundNames.NewHighScore, 0.8f, static n => SoundSynth.Sweep(n, 520f, 1560f)),
        SoundRecipe.OfSeconds(SoundNames.Rumble, 0.5f, static n => SoundSynth.Swish(n, 0.04f, 0.01f, 13, 0.7f)),
        SoundRecipe.OfSeconds(SoundNames.Swipe, 0.2f, static n => SoundSynth.Swish(n, 0.05f, 0.3f, 17)),
        SoundRecipe.OfSeconds(SoundNames.ButtonClick, 0.05f, static n => SoundSynth.Sweep(n, 1800f, 1200f)),
        SoundRecipe.OfSeconds(SoundNames.MainCharacterIntro, 1.5f, static n => SoundSynth.Sweep(n, 200f, 400f)),
        SoundRecipe.OfSeconds(SoundNames.OtherCharactersIntro, 1.5f, static n => SoundSynth.Sweep(n, 300f, 600f)),
    };

    public static IReadOnlyList<SoundRecipe> Music { get; } = new[]
    {
        new SoundRecipe(SoundNames.MusicTracks[0], BrightTheme.Grid.SampleCount, BrightTheme.Render),
        new SoundRecipe(SoundNames.MusicTracks[1], DrivingTheme.Grid.SampleCount, DrivingTheme.Render),
        new SoundRecipe(SoundNames.MusicTracks[2], FunkTheme.Grid.SampleCount, FunkTheme.Render),
        new SoundRecipe(SoundNames.MusicTracks[3], ChillTheme.Grid.SampleCount, ChillTheme.Render),
        new SoundRecipe(SoundNames.FinishMusic, FinishFanfare.Grid.SampleCount, FinishFanfare.Render),
    };
}
