/*
 * Covers a clip whose samples arrive after it is first played, and the limits on bus volume. The
 * pending clip is declared with its length up front, so a source can time its playback before
 * there is any sound to hear.
 */
namespace Platform.Tests;

[Collection("Engine")]
public sealed class SoundClipTests
{
    [Fact]
    public void A_clip_still_being_made_keeps_time_warns_once_and_fills_in_later()
    {
        Engine engine = TestWorld.Create();
        SoundClip clip = SoundClip.Pending("chime", sampleCount: 4410, sampleRate: 44100);
        SoundSource source = new SceneObject("chime").AddComponent<SoundSource>();
        source.Clip = clip;
        using var log = new LogCapture();
        source.Play();
        source.Play();
        Assert.Single(log.Lines(LogLevel.Warning));
        Assert.True(source.IsPlaying);
        // 4410 samples at 44100 Hz last 0.1 s, so 0.12 s takes the source past the end.
        engine.RunSeconds(0.12f);
        Assert.False(source.IsPlaying);

        // The fill must match the declared 4410 samples, and it is accepted once.
        Assert.Throws<ArgumentException>(() => clip.Fill(new short[10]));
        clip.Fill(new short[4410]);
        Assert.True(clip.IsReady);
        Assert.Equal(4410, clip.Samples.Length);
        Assert.Throws<InvalidOperationException>(() => clip.Fill(new short[4410]));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void Bus_volumes_stay_between_silent_and_full(float asked, float kept)
    {
        var world = new AudioWorld { MusicVolume = asked, EffectsVolume = 0.25f };
        Assert.Equal(kept, world.VolumeOf(SoundBus.Music));
        Assert.Equal(0.25f, world.VolumeOf(SoundBus.Effects));
    }
}
