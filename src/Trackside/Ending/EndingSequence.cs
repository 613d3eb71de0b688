using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Player;
using Trackside.Track;

namespace Trackside.Ending;

/// <summary>
/// The end of an environment's track. The runner reaching the finish across the end mark stops
/// running and walks up to the character waiting there; both reach out, the win panel shows with
/// a burst of celebration, and the prize changes hands. Trains, barriers and coins are cleared off
/// the track first. Each ending moves the next one farther down the track: the environment's
/// stored ending level (0 to 15) sets the depth. Only the environment the stored "Enviroment"
/// names has an end; naming none, the track has no end mark.
/// </summary>
public sealed class EndingSequence : GameComponent
{
    public const float WalkSeconds = 5f;

    /// <summary>When the two reach out, the win panel shows and the celebration bursts.</summary>
    public const float CelebrateAt = 6f;

    /// <summary>When the prize changes hands.</summary>
    public const float HandOverAt = 6.5f;

    public const int TopLevel = 15;

    /// <summary>Where the waiting character and the celebration stand beside the end mark.</summary>
    public const float WaitingSide = -0.24f;

    // Depth of the end for the levels 0 to 9; from 10 on the end stays where the scene put it.
    private static readonly float[] EndDepths = { 300f, 400f, 500f, 600f, 650f, 700f, 750f, 800f, 900f, 1000f };

    public Transform? EndMark;
    public Transform? WaitingCharacter;
    public SceneObject? CelebrationEffect;

    /// <summary>What walks to the end: the runner.</summary>
    public SceneObject? PlayerModel;

    public Transform? WalkStartNode, WalkEndNode;

    /// <summary>The walker's animation controller; a runner's is that of the character it shows, taken as the ending starts.</summary>
    public Animator? PlayerModelAnimator;

    public Animator? WaitingCharacterAnimator;
    public SceneObject? MoneyBeforeHandover, MoneyAfterHandover;
    public SoundSource? HandoverSound;
    public EndingCamera? Camera;

    internal Vector3 walkStart, walkEnd;

    // What lay on the track when the ending first woke.
    internal readonly List<SceneObject> trains = new();
    internal readonly List<SceneObject> barriers = new();
    internal readonly List<SceneObject> trainCars = new();
    internal readonly List<SceneObject> coins = new();

    private string? levelKey;
    private bool finishReached;

    /// <summary>The ending began (the finish was reached, or it was started outright).</summary>
    public bool HasStarted { get; private set; }

    protected override void Awake()
    {
        Session.Ending = this;
        string environment = Settings.GetString(SaveKeys.EndingEnvironment);
        levelKey = LevelKeyOf(environment);
        if (levelKey is null)
        {
            Log.Info($"no ending: the stored \"{SaveKeys.EndingEnvironment}\" ('{environment}') names no environment, so the track has no end mark");
            ShowStage(false);
            return;
        }
        PlaceEnd(ReadLevel(levelKey));
    }

    protected override void Start()
    {
        SceneObject.FindObjectsWithTag(Tags.TrainSide, trains);
        SceneObject.FindObjectsWithTag(Tags.Barrier, barriers);
        SceneObject.FindObjectsWithTag(Tags.TrainCar, trainCars);
        SceneObject.FindObjectsWithTag(Tags.Coin, coins);
    }

    /// <summary>The level key of an environment's stored name, or null for a name of none.</summary>
    public static string? LevelKeyOf(string environment) => environment switch
    {
        EnvironmentNames.Environment1 => SaveKeys.Environment1EndingLevel,
        EnvironmentNames.Environment2 => SaveKeys.Environment2EndingLevel,
        EnvironmentNames.Environment3 => SaveKeys.Environment3EndingLevel,
        _ => null,
    };

    /// <summary>The depth of the end at <paramref name="level"/>, or null where the scene's placement stays.</summary>
    public static float? EndDepth(int level) => level >= 0 && level < EndDepths.Length ? EndDepths[level] : null;

    // A level outside 0 to 15 (an edited file) would count on for ever without coming round: it counts as 0.
    private static int ReadLevel(string key)
    {
        int level = Settings.GetInt(key);
        if (level is >= 0 and <= TopLevel)
            return level;
        Log.Warn($"stored ending level \"{key}\" = {level} is not one of 0 to {TopLevel}; it counts as 0");
        return 0;
    }

    private void PlaceEnd(int level)
    {
        if (EndDepth(level) is not { } z)
            return;
        if (EndMark is not null)
            EndMark.Position = new Vector3(0f, 0f, z);
        if (WaitingCharacter is not null)
            WaitingCharacter.Position = new Vector3(WaitingSide, 0f, z);
        if (CelebrationEffect is not null)
            CelebrationEffect.Transform.Position = new Vector3(WaitingSide, 0f, z);
    }

    private void ShowStage(bool shown)
    {
        EndMark?.SceneObject.SetActive(shown);
        WaitingCharacter?.SceneObject.SetActive(shown);
        if (!shown)
            CelebrationEffect?.SetActive(false);
    }

    // Only the runner finishes: a train driving into the finish does not.
    protected override void OnCollisionEnter(Collider other)
    {
        if (Session.Runner is { } runner && other.AttachedRigidBody is { } body && body == runner.Body)
            finishReached = true;
    }

    // The ending starts after the contact step, so the runner hears the finish itself (its sound and music) while still running.
    protected override void Update()
    {
        if (!finishReached || HasStarted)
            return;
        StartEnding();
    }

    /// <summary>Counts the level on, clears the track, stops the run and starts the walk; the hand-over follows.</summary>
    public void StartEnding()
    {
        HasStarted = true;
        AdvanceLevel();
        ClearTrack();
        TakeOverRunner();
        WalkStartNode = PlayerModel?.Transform;
        walkStart = WalkStartNode?.Position ?? Vector3.Zero;
        walkEnd = WalkEndNode?.Position ?? walkStart;
        PlayerModelAnimator?.SetBool(AnimParams.Walking, true);
        Invoke(EndWalkAndCelebrate, CelebrateAt);
        Invoke(HandOverMoney, HandOverAt);
        StartSequence(WalkToEndMark(walkStart, walkEnd, WalkSeconds));
        Camera?.Begin();
    }

    private void AdvanceLevel()
    {
        if (levelKey is null)
            return;
        int level = ReadLevel(levelKey);
        Settings.SetInt(levelKey, level == TopLevel ? 0 : level + 1);
    }

    // What the track builder holds it takes off the track itself; removing it would break the
    // builder (a train without its sides, a pool's coin gone). Everything else tagged goes.
    private void ClearTrack()
    {
        TrackBuilder? track = Session.TrackBuilder;
        RemoveUnlessHeld(trains, track);
        RemoveUnlessHeld(barriers, track);
        RemoveUnlessHeld(trainCars, track);
        RemoveUnlessHeld(coins, track);
        if (track is null)
            return;
        track.HideAllPatterns();
        track.ClearCoinsAndPickups();
    }

    private static void RemoveUnlessHeld(List<SceneObject> objects, TrackBuilder? track)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject obj = objects[i];
            if (!obj.IsDestroyed && (track is null || !track.Holds(obj)))
                SceneObject.Destroy(obj);
        }
    }

    // A run in progress stops here and is banked; the finish opens for the walk. A walking runner
    // walks as the character it shows, and the prize will go into that character's hand.
    private void TakeOverRunner()
    {
        if (EndMark?.SceneObject.GetComponent<BoxCollider>() is { } finish)
            finish.Enabled = false;
        if (Session.Run.IsRunning)
            Session.GameUi?.FinishRunAtEnd();
        Runner? runner = Session.Runner;
        runner?.StopForEnding();
        if (runner is null || PlayerModel != runner.SceneObject)
            return;
        PlayerModelAnimator = runner.AnimationPlayer ?? PlayerModelAnimator;
        if (MoneyAfterHandover is not null && runner.Model?.GetComponent<CharacterPose>()?.ElbowRight is { } hand)
            MoneyAfterHandover.Transform.SetParent(hand, worldPositionStays: false);
    }

    /// <summary>Walks the player model from <paramref name="start"/> to <paramref name="end"/> over <paramref name="duration"/> seconds of game time, ending on <paramref name="end"/>.</summary>
    public IEnumerator<Wait> WalkToEndMark(Vector3 start, Vector3 end, float duration)
    {
        Clock clock = SceneObject.Engine.Clock;
        double begun = clock.GameTime;
        for (double elapsed = 0.0; elapsed < duration; elapsed = clock.GameTime - begun)
        {
            float t = Math.Clamp((float)(elapsed / duration), 0f, 1f);
            if (PlayerModel is not null)
                PlayerModel.Transform.Position = start + (end - start) * t;
            yield return Wait.Frame;
        }
        // On the mark, whatever part of a frame the walk's last step fell short by; then it stands.
        if (PlayerModel is not null)
            PlayerModel.Transform.Position = end;
        PlayerModelAnimator?.SetBool(AnimParams.Walking, false);
    }

    /// <summary>Both characters reach out for the prize, facing each other; the win panel and the celebration show.</summary>
    public void EndWalkAndCelebrate()
    {
        PlayerModelAnimator?.SetBool(AnimParams.Walking, false);
        PlayerModelAnimator?.SetBool(AnimParams.TakeMoney, true);
        WaitingCharacterAnimator?.SetTrigger(AnimParams.TakeMoney);
        // Facing straight down the track, toward the waiting character.
        if (PlayerModel is not null)
            PlayerModel.Transform.LocalRotation = Quaternion.Identity;
        Session.GameUi?.ShowWinPanel();
        CelebrationEffect?.SetActive(true);
    }

    /// <summary>The prize changes hands, with its sound while effects are on (stored "Sound" 0).</summary>
    public void HandOverMoney()
    {
        MoneyBeforeHandover?.SetActive(false);
        MoneyAfterHandover?.SetActive(true);
        if (Settings.GetInt(SaveKeys.SoundEffects) == 0)
            HandoverSound?.Play();
    }
}
