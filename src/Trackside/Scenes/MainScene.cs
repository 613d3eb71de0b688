using System.Numerics;
using Platform;
using Trackside.Audio;
using Trackside.Data;
using Trackside.Player;
using Trackside.Sounds;
using Trackside.Track;
using Trackside.UI;

namespace Trackside.Scenes;

/// <summary>Builds the main scene: the game data holders, the interface, the sounds, the runner, the track with its pickups and props, the cameras, the end of the track and the small effects.</summary>
public static partial class MainScene
{
    public const string Name = SceneNames.Main;

    // Build steps, and one more share for the sounds made meanwhile on worker threads.
    private const int BuildSteps = 4;

    /// <summary>
    /// Reading this builds nothing: it wraps Build as a delegate, in a new definition on each read.
    /// </summary>
    public static SceneDefinition Definition => new(Name, Build);

    /// <summary>
    /// Builds the scene a part at a time, each about as long as a frame, so a load in the background
    /// spreads it over frames. Each step's value is the share done: the parts built, and how far the
    /// sounds are made.
    /// </summary>
    public static IEnumerable<float> Build()
    {
        new SceneObject("SaveData").AddComponent<SaveData>();
        new SceneObject("PowerUpFlags").AddComponent<PowerUpFlags>();
        GameUi ui = BuildUi();
        BuildPowerUpUi(ui);
        BuildSounds();
        BuildLight();
        yield return Done(1);
        Runner runner = BuildRunner();
        BuildControls();
        yield return Done(2);
        TrackBuilder track = BuildTrack();
        yield return Done(3);
        BuildPickups(runner, track);
        BuildTrainSpawner();
        BuildSprayReach(runner.Transform);
        BuildCameras(runner);
        BuildEnvironments(runner);
        BuildTutorialAndOpening(ui, runner);
        BuildEnding(runner);
        BuildEffects(runner);
        BuildCharacterShop(ui);
        // The scene never waits for its sounds: a clip still being made fills in when it is ready
        // (the menu music starts where its clock has got to), and the frame the scene starts on
        // stays the same on every machine, so recorded runs replay alike.
        yield return Done(BuildSteps);
    }

    private static float Done(int steps) => (steps + SoundLibrary.MadeFraction) / (BuildSteps + 1);

    private static void BuildControls()
    {
        var controls = new SceneObject(ObjectNames.Controls);
        MoveControls moves = controls.AddComponent<MoveControls>();
        BoardTapControls taps = controls.AddComponent<BoardTapControls>();
        // The touch swipe goes to the board-tap controls' tracker; the move controls keep the keys,
        // since two readers of one drag would move the runner twice.
        moves.FollowsPointer = false;
        controls.AddComponent<RunSwipeFeed>().OnPointerFrame += taps.TrackSwipe;
    }

    private static void BuildSounds()
    {
        var holder = new SceneObject(ObjectNames.SoundManager);
        SoundManager sounds = holder.AddComponent<SoundManager>();
        sounds.JumpSound = BuildSoundEffect("JumpSound", holder.Transform, SoundNames.Jump);
        sounds.RollSound = BuildSoundEffect("RollSound", holder.Transform, SoundNames.Roll);
        sounds.MoveLeftSound = BuildSoundEffect("MoveLeftSound", holder.Transform, SoundNames.LaneChangeLeft);
        sounds.MoveRightSound = BuildSoundEffect("MoveRightSound", holder.Transform, SoundNames.LaneChangeRight);
        sounds.CrashSound = BuildSoundEffect("CrashSound", holder.Transform, SoundNames.Crash);
        sounds.GameOverSound = BuildSoundEffect("GameOverSound", holder.Transform, SoundNames.GameOver);
        sounds.FinishSound = BuildSoundEffect("FinishSound", holder.Transform, SoundNames.Finish);
        sounds.RumbleSound = BuildSoundEffect("RumbleSound", holder.Transform, SoundNames.Rumble);
        sounds.RestartSound = BuildSoundEffect("RestartSound", holder.Transform, SoundNames.RunRestart);
        sounds.NewHighScoreSound = BuildSoundEffect("NewHighScoreSound", holder.Transform, SoundNames.NewHighScore);
        sounds.SwipeSound = BuildSoundEffect("SwipeSound", holder.Transform, SoundNames.Swipe);
        sounds.ButtonClickSound = BuildSoundEffect("ButtonClickSound", holder.Transform, SoundNames.ButtonClick);
        sounds.MainCharacterIntroSound = BuildSoundEffect("MainCharacterIntroSound", holder.Transform, SoundNames.MainCharacterIntro);
        sounds.OtherCharactersIntroSound = BuildSoundEffect("OtherCharactersIntroSound", holder.Transform, SoundNames.OtherCharactersIntro);
        BuildMusic(sounds);
    }

    // The music sits a little under the effects, so coins and lane changes read over it.
    private static void BuildMusic(SoundManager sounds)
    {
        SoundSource music = new SceneObject("MusicSource", sounds.Transform).AddComponent<SoundSource>();
        music.Bus = SoundBus.Music;
        music.Loop = true;
        music.Volume = 0.7f;
        sounds.MusicSource = music;
        for (int i = 0; i < SoundManager.TrackCount; i++)
            sounds.MusicTracks[i] = SoundLibrary.Get(SoundNames.MusicTracks[i]);
        sounds.FinishMusic = SoundLibrary.Get(SoundNames.FinishMusic);    }

    private static SceneObject BuildSoundEffect(string name, Transform parent, string sound)
    {
        var effect = new SceneObject(name, parent);
        effect.AddComponent<SoundSource>().Clip = SoundLibrary.Get(sound);
        return effect;
    }

    private static void BuildLight()
    {
        var sun = new SceneObject(ObjectNames.Sun);
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<DirectionalLight>();
    }
}
