using Platform;
using Platform.Desktop;

namespace Trackside.Tests.Sound;

/// <summary>The desktop sound device, heard through the sound server: streams, volumes, late clips, voices.</summary>
[Collection("Window")]
public sealed class DesktopAudioTests
{
    // Sound reaches the server one to two seconds after the device opens.
    private const double DeviceStartUp = 2.0;

    [AudioTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Music_loops_without_a_gap_or_click_and_a_single_play_is_heard_to_its_end(bool loop)
    {
        if (!SoundSink.Available())
            return;
        using var dir = new TempDir();
        Engine engine = NewEngine();
        SoundSource music = Source("music", SoundBus.Music, new SoundClip("tone", Tone.Make(1f)));
        music.Loop = loop;
        SinkRecording? recording = null;
        long allocated = 0;
        var script = new SoundScript()
            .After(DeviceStartUp, () => recording = SinkRecording.Start(dir.File("music.wav")))
            .After(0.4, music.Play)
            .After(0.5, () => allocated = GC.GetAllocatedBytesForCurrentThread())
            .After(1.0, () => allocated = GC.GetAllocatedBytesForCurrentThread() - allocated)
            .After(loop ? 1.1 : 0.1, () => recording!.Stop());
        SoundWindow.Run(engine, script);
        using SinkRecording recorded = recording!;

        SoundLevel whole = SoundLevel.Of(recorded.Path);
        SoundLevel heard = SoundLevel.Of(recorded.Path, SoundLevel.Heard);
        double gaps = heard.Seconds - SoundLevel.Of(recorded.Path, SoundLevel.WithoutGaps).Seconds;
        if (loop)
            Assert.True(heard.Seconds > 2.0, $"the loop should sound on through two wraps; heard {heard}");
        else
            Assert.InRange(heard.Seconds, 0.99, 1.01);
        Assert.True(heard.Peak > 0.1, $"the tone should be heard; got {heard}");
        Assert.True(gaps < 0.01, $"the music should have no gaps; {gaps:F3} s of them in {heard}");
        // The sine starts and ends at a zero crossing: a larger step anywhere, its end too, is a click.
        Assert.True(whole.MaxDelta < 1.3 * Tone.StepPerPeak * whole.Peak, $"a click broke the sine: {whole}");
        // A second of frames feeding the stream (and, for the single play, its end) takes no memory.
        Assert.Equal(0, allocated);
    }

    // The device volume is the source's times its bus's, and follows a change of either at once.
    [AudioTheory]
    [InlineData(SoundBus.Effects)]
    [InlineData(SoundBus.Music)]
    public void A_source_sounds_at_its_volume_times_its_bus_volume(SoundBus bus)
    {
        if (!SoundSink.Available())
            return;
        using var dir = new TempDir();
        Engine engine = NewEngine();
        SoundSource source = Source("long tone", bus, new SoundClip("long tone", Tone.Make(4f)));
        SinkRecording? full = null, quarter = null;
        var script = new SoundScript()
            .After(DeviceStartUp, source.Play)
            .After(0.2, () => full = SinkRecording.Start(dir.File("full.wav")))
            .After(1.2, () =>
            {
                full!.Stop();
                source.Volume = 0.5f;
                if (bus == SoundBus.Music)
                    engine.Audio.MusicVolume = 0.5f;
                else
                    engine.Audio.EffectsVolume = 0.5f;
            })
            .After(0.2, () => quarter = SinkRecording.Start(dir.File("quarter.wav")))
            .After(1.2, () => quarter!.Stop());
        SoundWindow.Run(engine, script);
        using SinkRecording loud = full!, soft = quarter!;

        SoundLevel before = SoundLevel.Of(loud.Path, "trim 0.05 -0.05");
        SoundLevel after = SoundLevel.Of(soft.Path, "trim 0.05 -0.05");
        Assert.True(before.Rms > 0.05, $"the tone should be heard at full volume; got {before}");
        Assert.InRange(after.Rms / before.Rms, 0.22, 0.28);
    }

    // Music made after its play joins in where the source's clock is; an effect made late stays silent.
    // So the music's clip is silent for its first 1.5 s (joining at its start would be silent), the effect's is not.
    [AudioTheory]
    [InlineData(SoundBus.Music, 1.5f, true)]
    [InlineData(SoundBus.Effects, 0f, false)]
    public void A_clip_made_while_its_source_plays_joins_in_where_the_source_is_if_it_is_music(SoundBus bus, float toneFrom, bool heard)
    {
        if (!SoundSink.Available())
            return;
        using var dir = new TempDir();
        Engine engine = NewEngine();
        SoundClip late = SoundClip.Pending("late", 3 * Tone.Rate, Tone.Rate);
        SoundSource source = Source("late", bus, late);
        SinkRecording? recording = null;
        var script = new SoundScript()
            .After(DeviceStartUp, source.Play)
            .After(1.0, () => recording = SinkRecording.Start(dir.File("late.wav")))
            .After(0.7, () => late.Fill(Tone.Make(3f, toneFrom)))
            .After(1.0, () => recording!.Stop());
        SoundWindow.Run(engine, script);
        using SinkRecording recorded = recording!;

        SoundLevel level = SoundLevel.Of(recorded.Path, SoundLevel.Heard);
        if (heard)
            Assert.True(level.Seconds > 0.5 && level.Rms > 0.05, $"the music should join in at once; heard {level}");
        else
            Assert.True(level.Silent, $"the late effect should stay silent; heard {level}");
    }

    // Each reload builds the same three sources anew (one of them with a clip of no samples, which gets no voice):
    // the voices of the old ones go with them instead of piling up.
    [AudioFact]
    public void Voices_go_with_their_sources_across_scene_reloads()
    {
        if (!SoundSink.Available())
            return;
        Engine engine = NewEngine();
        var beep = new SoundClip("beep", Tone.Make(0.3f));
        var tune = new SoundClip("tune", Tone.Make(1f));
        var empty = new SoundClip("empty", []);
        engine.Scenes.Register(new SceneDefinition("beeps", () =>
        {
            Source("beep", SoundBus.Effects, beep).SceneObject.AddComponent<PlayOnStart>();
            Source("empty", SoundBus.Effects, empty).SceneObject.AddComponent<PlayOnStart>();
            SoundSource music = Source("tune", SoundBus.Music, tune);
            music.Loop = true;
            music.SceneObject.AddComponent<PlayOnStart>();
        }));
        DesktopBackend? window = null;
        var counts = new List<int>();
        var script = new SoundScript();
        for (int i = 0; i < 3; i++)
        {
            script.After(0.1, () => engine.Scenes.Load("beeps"))
                .After(0.5, () => counts.Add(window!.AudioVoiceCount));
        }
        script.After(0, () => SceneObject.Find("tune")!.SetActive(false))
            .After(0.2, () => counts.Add(window!.AudioVoiceCount));
        var log = SoundWindow.Run(engine, script, opened => window = opened);

        Assert.Equal([2, 2, 2, 1], counts);
        Assert.DoesNotContain(log, line => line.Level == LogLevel.Error);
    }

    // A clip lives for the whole process, a window's device only as long as the window: the next window uploads it again.
    [AudioFact]
    public void A_clip_played_in_one_window_is_heard_again_in_the_next()
    {
        if (!SoundSink.Available())
            return;
        using var dir = new TempDir();
        var blip = new SoundClip("blip", Tone.Make(0.6f));
        for (int window = 0; window < 2; window++)
        {
            Engine engine = NewEngine();
            SoundSource source = Source("blip", SoundBus.Effects, blip);
            SinkRecording? recording = null;
            var script = new SoundScript()
                .After(DeviceStartUp, () => recording = SinkRecording.Start(dir.File($"blip{window}.wav")))
                .After(0.3, source.Play)
                .After(1.0, () => recording!.Stop());
            SoundWindow.Run(engine, script);
            using SinkRecording recorded = recording!;

            SoundLevel heard = SoundLevel.Of(recorded.Path, SoundLevel.Heard);
            Assert.True(heard.Peak > 0.1 && heard.Seconds > 0.5, $"window {window + 1} should play the clip; heard {heard}");
            Assert.Null(blip.BackendData);
        }
    }

    private static Engine NewEngine()
    {
        Log.WriteToConsole = false;
        return new Engine { RethrowErrors = true };
    }

    private static SoundSource Source(string name, SoundBus bus, SoundClip clip)
    {
        SoundSource source = new SceneObject(name).AddComponent<SoundSource>();
        source.Bus = bus;
        source.Clip = clip;
        return source;
    }
}
