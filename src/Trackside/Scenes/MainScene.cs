using System.Numerics;
using Platform;
using Trackside.Audio;
using Trackside.Data;
using Trackside.Player;
using Trackside.Sounds;

namespace Trackside.Scenes;

/// <summary>Builds the main scene: the game data holders, the interface, the sounds, the runner, the track with its pickups and props, the cameras, the end of the track and the small effects.</summary>
public static partial class MainScene
{
    public const string Name = SceneNames.Main;

    public static SceneDefinition Definition => new(Name, Build);

    public static void Build()
    {
        new SceneObject("SaveData").AddComponent<SaveData>();
        new SceneObject("PowerUpFlags").AddComponent<PowerUpFlags>();
        BuildPowerUpUi(BuildUi());
        BuildSounds();
        BuildLight();
        Runner runner = BuildRunner();
        BuildControls();
        BuildPickups(runner, BuildTrack());
        BuildTrainSpawner();
        BuildSprayReach(runner.Transform);
        BuildCameras(runner);
        BuildEnding(runner);
        BuildEffects(runner);
    }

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
        var sun = new SceneObject("Directional Light");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<DirectionalLight>();
    }
}
