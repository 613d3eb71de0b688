using System.Diagnostics;
using System.Numerics;
using Platform;
using Trackside.Scenes;
using Trackside.Sounds;

namespace Trackside.Tests.Sound;

/// <summary>The real game in a window, heard through the sound server: its menu music, a coin picked up, and silence when switched off.</summary>
[Collection("Window")]
public sealed class GameSoundTests
{
    // Sound reaches the server one to two seconds after the device opens.
    private const double DeviceStartUp = 2.0;

    // Stored "music" and "Sound" (0 on, 1 off); null leaves the settings file out, as on a fresh install.
    [AudioTheory]
    [InlineData(null, null, true)]
    [InlineData(1, 1, false)]
    public void The_menu_plays_its_music_unless_music_and_effects_are_switched_off(int? musicOff, int? effectsOff, bool heard)
    {
        if (!SoundSink.Available())
            return;
        using var dir = new TempDir();
        Engine engine = OpenGame(dir, musicOff, effectsOff, out Task making);
        SinkRecording? recording = null;
        var script = new SoundScript()
            .After(DeviceStartUp, () => { })
            .When(() => making.IsCompleted, () => recording = SinkRecording.Start(dir.File("menu.wav")), "the game's sounds to be made")
            .After(3.0, () => recording!.Stop());
        var log = SoundWindow.Run(engine, script, _ => engine.Scenes.Load(MainScene.Name));
        using SinkRecording recorded = recording!;

        Assert.DoesNotContain(log, line => line.Level == LogLevel.Error);
        SoundLevel menu = SoundLevel.Of(recorded.Path, "trim 0.5");
        if (heard)
            Assert.True(menu.Rms > SoundLevel.HeardFloor, $"the menu music should be heard; got {menu}");
        else
            Assert.True(menu.Silent, $"with music and effects off the menu should be silent; got {menu}");
    }

    // Music off, effects on: the menu is silent until the runner picks up a coin brought to it.
    [AudioFact]
    public void A_coin_picked_up_is_heard_over_a_silent_menu()
    {
        if (!SoundSink.Available())
            return;
        using var dir = new TempDir();
        Engine engine = OpenGame(dir, musicOff: 1, effectsOff: null, out Task making);
        GameSession session = GameSession.Of(engine);
        SinkRecording? quiet = null, pickup = null;
        SceneObject? coin = null;
        var script = new SoundScript()
            .After(DeviceStartUp, () => { })
            .When(() => making.IsCompleted, () => quiet = SinkRecording.Start(dir.File("quiet.wav")), "the game's sounds to be made")
            .After(2.0, () =>
            {
                quiet!.Stop();
                pickup = SinkRecording.Start(dir.File("pickup.wav"));
            })
            .After(0.5, () => coin = LayCoinAhead(session))
            .When(() => session.Tally.CoinsPicked > 0, () => { }, "the coin to be picked up", () => coin!.Transform.Position += new Vector3(0f, 0f, -0.1f))
            .After(1.0, () => pickup!.Stop());
        var log = SoundWindow.Run(engine, script, _ => engine.Scenes.Load(MainScene.Name));
        using SinkRecording silent = quiet!, picked = pickup!;

        Assert.DoesNotContain(log, line => line.Level == LogLevel.Error);
        Assert.Equal(1, session.Tally.CoinsPicked);
        SoundLevel before = SoundLevel.Of(silent.Path);
        SoundLevel after = SoundLevel.Of(picked.Path, SoundLevel.Heard);
        Assert.True(before.Silent, $"the menu should be silent with music off; got {before}");
        Assert.True(after.Rms > SoundLevel.HeardFloor && after.Peak > 0.01, $"the coin should be heard; got {after}");
    }

    // The game runs as a process of its own on a sound server of the test's own, which goes away a few
    // seconds in: the run goes on to its last frame and the game quits without waiting for ever on the lost device.
    [AudioFact]
    public void The_game_plays_on_and_quits_when_its_sound_server_goes_away()
    {
        if (!SoundSink.Available())
            return;
        using var dir = new TempDir();
        var server = PrivateSoundServer.Start(dir.File("pulse"));
        var start = new ProcessStartInfo("dotnet", $"\"{typeof(Launcher.Program).Assembly.Location}\" --frames 600 --stats --seed 5 --data-dir \"{dir.File("data")}\"")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["PULSE_RUNTIME_PATH"] = server.RuntimePath;
        start.Environment["TRACKSIDE_HIDDEN_WINDOW"] = "1";
        using Process game = Process.Start(start)!;
        Task<string> output = game.StandardOutput.ReadToEndAsync();
        Task<string> errors = game.StandardError.ReadToEndAsync();
        Thread.Sleep(4000);
        server.Dispose();
        bool ended = game.WaitForExit(120_000);
        if (!ended)
            game.Kill();
        string said = output.Result + errors.Result;

        Assert.True(ended, $"the game did not quit after losing its sound server:\n{said}");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}:\n{said}");
        Assert.Contains("stats: frames=600 ", said);
        Assert.DoesNotContain("no sound device found", said);
    }

    // As the launcher does: the sounds start being made first, then the settings are read from the data folder.
    private static Engine OpenGame(TempDir dir, int? musicOff, int? effectsOff, out Task making)
    {
        if (musicOff is not null || effectsOff is not null)
            File.WriteAllText(dir.File(StoredSettings.FileName), SettingsJson(musicOff, effectsOff));
        making = SoundLibrary.StartMaking();
        Log.WriteToConsole = false;
        var engine = new Engine(StoredSettings.Open(dir.Path), seed: 11) { RethrowErrors = true };
        GameScenes.Register(engine.Scenes);
        return engine;
    }

    private static string SettingsJson(int? musicOff, int? effectsOff)
    {
        var values = new List<string>();
        if (musicOff is { } music)
            values.Add($"\"{SaveKeys.Music}\": {music}");
        if (effectsOff is { } effects)
            values.Add($"\"{SaveKeys.SoundEffects}\": {effects}");
        return "{" + string.Join(", ", values) + "}";
    }

    // A coin of the track's own, a little ahead of the runner at its pickup height; moved onto the runner a frame at a time.
    private static SceneObject LayCoinAhead(GameSession session)
    {
        Vector3 runner = session.Runner!.Transform.Position;
        return session.TrackBuilder!.Lay(session.TrackBuilder.CoinTemplate!, runner + new Vector3(0f, 0.5f, 4f));
    }
}
