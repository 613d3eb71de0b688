/*
 * Assembles the whole main scene in code each time Build runs, one step per group of objects.
 * Results are passed from step to step: the interface goes to the power-up displays, the track to
 * the pickups, and the runner to the pickups, the spray reach and the cameras. Sound clips come
 * from the current GameSession, which must therefore exist before Build is called.
 */
using System.Numerics;
using Platform;
using Trackside.Audio;
using Trackside.Data;
using Trackside.Player;
using Trackside.Sounds;

namespace Trackside.Scenes;

/// <summary>Builds the main scene: the game data holders, the interface, the sounds, the runner, the track with its pickups and props, and the cameras.</summary>
public static partial class MainScene
{
    public const string Name = SceneNames.Main;

    /// <summary>
    /// Reading this builds nothing: it wraps Build as a delegate, in a new definition on each read.
    /// </summary>
    public static SceneDefinition Definition => new(Name, Build);

    /// <summary>
    /// The order follows the data: the runner must exist before the pickups, spray reach and
    /// cameras that take it. The save data and power-up flags are created ahead of everything else.
    /// </summary>
    public static void Build()
    {
        new SceneObject("SaveData").AddComponent<SaveData>();
        new SceneObject("PowerUpFlags").AddComponent<PowerUpFlags>();
        BuildPowerUpUi(BuildUi());
        BuildSounds();
        BuildLight();
        Runner runner = BuildRunner();
        BuildControls();
        // The argument is evaluated first, so the whole track is laid before any pickup is built.
        BuildPickups(runner, BuildTrack());
        BuildTrainSpawner();
        BuildSprayReach(runner.Transform);
        BuildCameras(runner);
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

    /// <summary>
    /// Gives the manager one child object per effect. The first name is the scene object's, the
    /// second the key under which the clip is kept, so a new effect needs a key of its own or it
    /// would get another effect's clip.
    /// </summary>
    private static void BuildSounds()
    {
        var holder = new SceneObject(ObjectNames.SoundManager);
        SoundManager sounds = holder.AddComponent<SoundManager>();
        sounds.JumpSound = BuildSoundEffect("JumpSound", holder.Transform, Sound("jump", static name => SoundSynth.Sweep(name, 380f, 900f, 0.22f)));
        sounds.RollSound = BuildSoundEffect("RollSound", holder.Transform, Sound("roll", static name => SoundSynth.Swish(name, 0.3f, 0.35f, 0.05f, 3)));
        // The two side moves differ only in their key and the last argument.
        sounds.MoveLeftSound = BuildSoundEffect("MoveLeftSound", holder.Transform, Sound("move left", static name => SoundSynth.Swish(name, 0.16f, 0.1f, 0.45f, 5)));
        sounds.MoveRightSound = BuildSoundEffect("MoveRightSound", holder.Transform, Sound("move right", static name => SoundSynth.Swish(name, 0.16f, 0.1f, 0.45f, 7)));
        sounds.CrashSound = BuildSoundEffect("CrashSound", holder.Transform, Sound("crash", static name => SoundSynth.Swish(name, 0.45f, 0.6f, 0.02f, 9, 0.6f)));
        sounds.GameOverSound = BuildSoundEffect("GameOverSound", holder.Transform, Sound("game over", static name => SoundSynth.Sweep(name, 520f, 130f, 0.9f)));
        sounds.FinishSound = BuildSoundEffect("FinishSound", holder.Transform, Sound("finish", static name => SoundSynth.Sweep(name, 520f, 1040f, 0.6f)));
        sounds.RumbleSound = BuildSoundEffect("RumbleSound", holder.Transform, Sound("rumble", static name => SoundSynth.Swish(name, 0.5f, 0.04f, 0.01f, 13, 0.7f)));
        sounds.RestartSound = BuildSoundEffect("RestartSound", holder.Transform, Sound("play again", static name => SoundSynth.Sweep(name, 300f, 760f, 0.35f)));
    }

    // Made once per game and shared: a reloaded scene plays the clips the first load made.
    private static SoundClip Sound(string name, Func<string, SoundClip> make) => GameSession.Current.Sounds.Get(name, make);

    /// <summary>
    /// Returns the object rather than its SoundSource, because that is what the manager's members
    /// hold; the clip is assigned but not played here.
    /// </summary>
    private static SceneObject BuildSoundEffect(string name, Transform parent, SoundClip clip)
    {
        var effect = new SceneObject(name, parent);
        effect.AddComponent<SoundSource>().Clip = clip;
        return effect;
    }

    private static void BuildLight()
    {
        var sun = new SceneObject("Directional Light");
        // The angles are in degrees. A directional light shines by its rotation alone, so no
        // position is set.
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<DirectionalLight>();
    }
}
