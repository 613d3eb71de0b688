/*
 * Pairs each sound name with a length in samples and the function that renders it. SoundLibrary
 * reads both lists twice: first to register a pending clip of the stated length under each name,
 * then to render the samples and fill that clip. Names must be unique across both lists, because a
 * duplicate throws while the clips are being registered.
 */
using Trackside.Sounds.Effects;
using Trackside.Sounds.Music;

namespace Trackside.Sounds;

/// <summary>Every sound of the game: the short effects first (they are made first), then the music.</summary>
public static class SoundRecipes
{
    /// <summary>
    /// Rendered one after another in this order. Seconds become a truncated sample count, so 0.25 s
    /// at 44100 Hz gives 11025, and that same count is passed to the render function.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> Effects { get; } = new[]
    {
        SoundRecipe.OfSeconds(SoundNames.Coin, 0.13f, PickupSounds.Coin),
        SoundRecipe.OfSeconds(SoundNames.CoinBurst, 0.2f, PickupSounds.CoinBurst),
        SoundRecipe.OfSeconds(SoundNames.Pickup, 0.5f, PickupSounds.Pickup),
        SoundRecipe.OfSeconds(SoundNames.Jump, 0.25f, MoveSounds.Jump),
        SoundRecipe.OfSeconds(SoundNames.Roll, 0.32f, MoveSounds.Roll),
        SoundRecipe.OfSeconds(SoundNames.LaneChangeLeft, 0.15f, MoveSounds.LaneChangeLeft),
        SoundRecipe.OfSeconds(SoundNames.LaneChangeRight, 0.15f, MoveSounds.LaneChangeRight),
        SoundRecipe.OfSeconds(SoundNames.Crash, 0.7f, CrashSounds.Crash),
        SoundRecipe.OfSeconds(SoundNames.GameOver, 1.2f, CrashSounds.GameOver),
        SoundRecipe.OfSeconds(SoundNames.Finish, 0.85f, StingSounds.Finish),
        SoundRecipe.OfSeconds(SoundNames.RunRestart, 0.45f, StingSounds.RunRestart),
        SoundRecipe.OfSeconds(SoundNames.NewHighScore, 1.4f, StingSounds.NewHighScore),
        SoundRecipe.OfSeconds(SoundNames.Rumble, 0.5f, CrashSounds.Rumble),
        SoundRecipe.OfSeconds(SoundNames.Swipe, 0.2f, MenuSounds.Swipe),
        SoundRecipe.OfSeconds(SoundNames.ButtonClick, 0.04f, MenuSounds.ButtonClick),
        SoundRecipe.OfSeconds(SoundNames.MainCharacterIntro, 2f, IntroSounds.MainCharacter),
        SoundRecipe.OfSeconds(SoundNames.OtherCharactersIntro, 2.7f, IntroSounds.OtherCharacters),
    };

    /// <summary>
    /// Rendered in parallel, so these functions must not share unsynchronised mutable state. Each
    /// length comes from the track's own grid; if Render returns a different number of samples, the
    /// library logs an error and fills the clip with silence.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> Music { get; } = new[]
    {
        new SoundRecipe(SoundNames.MusicTracks[0], BrightTheme.Grid.SampleCount, BrightTheme.Render),
        new SoundRecipe(SoundNames.MusicTracks[1], DrivingTheme.Grid.SampleCount, DrivingTheme.Render),
        new SoundRecipe(SoundNames.MusicTracks[2], FunkTheme.Grid.SampleCount, FunkTheme.Render),
        new SoundRecipe(SoundNames.MusicTracks[3], ChillTheme.Grid.SampleCount, ChillTheme.Render),
        new SoundRecipe(SoundNames.FinishMusic, FinishFanfare.Grid.SampleCount, FinishFanfare.Render),
    };
}
