using System.Numerics;
using Platform;
using Trackside.Data;
using Trackside.Shop;
using Trackside.UI;

namespace Trackside.Player;

/// <summary>
/// The runner: its body, the visible character, the power-up visuals it carries, and the run
/// loop that moves it forward, keeps it inside the track and counts the score.
/// </summary>
public sealed partial class Runner : GameComponent
{
    /// <summary>
    /// Half the height either side of the centre puts the standing capsule from -0.965 to 0.805 and
    /// the rolled one from -0.95 to 0.05, so a roll lowers the top while the bottom stays almost
    /// level. Change centre and height together.
    /// </summary>
    private static readonly Vector3 DefaultCapsuleCenter = new(0f, -0.08f, 0f);
    private const float DefaultCapsuleHeight = 1.77f;
    private static readonly Vector3 RolledCapsuleCenter = new(0f, -0.45f, 0f);
    private const float RolledCapsuleHeight = 1f;
    private const float CapsuleRadius = 0.46f;

    // Scene references, set where the runner is built.
    public SceneObject? CompanionMarker;
    public SceneObject? HeadstartRocket, HeadstartFlameLeft, HeadstartFlameRight;
    public SceneObject? Jetpack;
    public SceneObject? HeroBoardHolder, BearBoardHolder, GirlBoardHolder;
    public ObjectTemplate? CoinBurstTemplate;
    public SceneObject? LeftSneaker, RightSneaker;
    public SceneObject? RightSideSensor, LeftSideSensor;
    public Transform? HeroBoardModels, BearBoardModels, GirlBoardModels, RollingBoardModels;
    public List<SceneObject> Characters = new();
    public Transform? HeroLeftFoot, HeroRightFoot;
    public Transform? GirlLeftFoot, GirlRightFoot;
    public Transform? BearLeftFoot, BearRightFoot;
    public SceneObject? RollingBoardHolder;
    public SceneObject? Magnet, MagnetSpark1, MagnetSpark2;
    public SceneObject? PickupFlash;

    internal SceneObject? pickupVolume;
    /// <summary>
    /// Null until the start steps have run; sideways speed then reads as 0.
    /// </summary>
    internal RigidBody? physicsBody;
    internal SceneObject? characterModel;
    internal Animator? modelAnimator;
    internal float laneChangeStartX;
    internal bool canJump = true;
    internal float lastLaneChangeVelocity;
    internal readonly float laneChangeSpeed = 15f;
    internal Vector3 savedModelRotation;
    internal float menuPoseTimer;
    internal bool canTakeJetpack = true;
    internal int laneChangeDirection;
    /// <summary>
    /// While true, the playing step applies the same narrow limits as for the jetpack and
    /// headstart.
    /// </summary>
    internal bool keepWithinLanes;
    internal bool canHandleBoardCrash = true;
    internal Vector3 rotationBeforeBoard;
    internal readonly float sneakerJumpCeilingBase = 0f;
    internal bool stumbled;
    // Where the score counts from: a double, so that moving it back with the world is exact.
    internal double scoreStartZ;
    /// <summary>
    /// A per-runner copy of the constant, because origin shifts move it.
    /// </summary>
    internal Vector3 menuPosePosition = MenuPosePosition;

    // The board children of the four holders, in the order they were listed (the lists only grow).
    private readonly List<SceneObject> heroBoardList = new();
    private readonly List<SceneObject> bearBoardList = new();
    private readonly List<SceneObject> girlBoardList = new();
    private readonly List<SceneObject> rollingBoardList = new();

    // Where each sneaker sits on each foot, worked out the first time it went there.
    private readonly Dictionary<Transform, SneakerFit> sneakerFits = new();

    /// <summary>The character model being shown.</summary>
    public SceneObject? Model => characterModel;

    /// <summary>The animation controller of the character being shown.</summary>
    public Animator? AnimationPlayer => modelAnimator;

    public RigidBody? Body => physicsBody;

    protected override void Start() => RunStartSteps();

    private void RunStartSteps()
    {
        // Must come first: it sets characterModel, whose rotation is saved two steps below.
        ShowChosenCharacter();
        pickupVolume = SceneObject.FindChild(ObjectNames.PickupVolume);
        if (characterModel is not null)
            savedModelRotation = characterModel.Transform.EulerAngles;
        scoreStartZ = Transform.Position.Z;
        physicsBody = GetComponent<RigidBody>();
        ShowHeadstartVisuals(false);
        Jetpack?.SetActive(false);
        HeroBoardHolder?.SetActive(false);
        ShowBoardHolders(false);
        canTakeJetpack = true;
        stumbled = false;
        canJump = true;
        Session.Runner = this;
        // Makes Update begin with the waiting step until something sets the flag.
        Session.Run.IsRunning = false;
        ShowChosenBoard();
    }

    /// <summary>Shows the chosen character, hides the others, and puts the sneakers on its feet.</summary>
    public void ShowChosenCharacter()
    {
        string chosen = StoredChoice.Character(Session.SaveData);
        for (int i = 0; i < Characters.Count; i++)
        {
            SceneObject character = Characters[i];
            bool shown = character.Name == chosen;
            character.SetActive(shown);
            if (shown)
            {
                characterModel = SceneObject.FindChild(character.Name) ?? character;
                AttachSneakers(character.Name);
            }
        }
        modelAnimator = characterModel?.GetComponent<Animator>();
    }

    private void AttachSneakers(string character)
    {
        switch (character)
        {
            case CharacterNames.Hero:
                PutOnFoot(LeftSneaker, HeroLeftFoot, new Vector3(0.2f, 0f, 0f), 0f);
                PutOnFoot(RightSneaker, HeroRightFoot, new Vector3(0.2f, 0f, 0f), 0f);
                break;
            case CharacterNames.Girl:
                PutOnFoot(LeftSneaker, GirlLeftFoot, new Vector3(0.1f, 0f, 0f), 0f);
                PutOnFoot(RightSneaker, GirlRightFoot, new Vector3(0.1f, -0.03f, 0f), 0f);
                break;
            case CharacterNames.Bear:
                PutOnFoot(LeftSneaker, BearLeftFoot, new Vector3(0.1f, 0f, 0f), 30f);
                PutOnFoot(RightSneaker, BearRightFoot, new Vector3(0.2f, 0f, 0f), 0f);
                break;
        }
    }

    /// <summary>
    /// Puts a sneaker on a foot so that it follows it. The fit is worked out once per foot, from the
    /// sneaker square with the runner, and reused: coming back from the shop any number of times, or
    /// changing characters, leaves every sneaker exactly where it first went.
    /// </summary>
    private void PutOnFoot(SceneObject? sneaker, Transform? foot, Vector3 offset, float footTilt)
    {
        if (sneaker is null || foot is null)
            return;
        Transform shoe = sneaker.Transform;
        if (sneakerFits.TryGetValue(foot, out SneakerFit fit))
        {
            shoe.SetParent(foot);
            shoe.LocalPosition = fit.Position;
            shoe.LocalRotation = fit.Rotation;
            return;
        }
        shoe.Rotation = Transform.Rotation;
        shoe.Position = foot.Position + offset;
        if (footTilt != 0f)
        {
            Vector3 own = shoe.EulerAngles;
            shoe.EulerAngles = new Vector3(foot.EulerAngles.X, own.Y, own.Z + footTilt);
        }
        shoe.SetParent(foot);
        sneakerFits[foot] = new SneakerFit(shoe.LocalPosition, shoe.LocalRotation);
    }

    /// <summary>Lists the boards of every holder (once) and shows only the chosen one in each.</summary>
    public void ShowChosenBoard()
    {
        string chosen = StoredChoice.Board(Session.SaveData);
        ListAndShow(HeroBoardModels, heroBoardList, chosen);
        ListAndShow(BearBoardModels, bearBoardList, chosen);
        ListAndShow(GirlBoardModels, girlBoardList, chosen);
        ListAndShow(RollingBoardModels, rollingBoardList, chosen);
    }

    private static void ListAndShow(Transform? holder, List<SceneObject> boards, string chosen)
    {
        if (holder is null)
            return;
        // Listed once: the holders keep the same boards, and a list that grew at every visit to the shop would never shrink.
        for (int i = boards.Count; i < holder.ChildCount; i++)
            boards.Add(holder.GetChild(i).SceneObject);
        for (int i = 0; i < boards.Count; i++)
            boards[i].SetActive(boards[i].Name == chosen);
    }

    /// <summary>Shows or hides the three headstart visuals together.</summary>
    public void ShowHeadstartVisuals(bool shown)
    {
        HeadstartRocket?.SetActive(shown);
        HeadstartFlameLeft?.SetActive(shown);
        HeadstartFlameRight?.SetActive(shown);
    }

    /// <summary>Shows or hides the board holders of all three characters together.</summary>
    public void ShowBoardHolders(bool shown)
    {
        HeroBoardHolder?.SetActive(shown);
        GirlBoardHolder?.SetActive(shown);
        BearBoardHolder?.SetActive(shown);
    }

    protected override void Update()
    {
        if (Session.Run.IsRunning)
            RunWhilePlaying();
        else
            RunWhileWaiting();
    }

    private void RunWhileWaiting()
    {
        Vector3 p = Transform.Position;
        // Lifts a sunken runner to 0.8, slightly above the 0.78 trigger, so the test does not fire
        // again at once.
        if (p.Y < 0.78f)
            Transform.Position = p with { Y = 0.8f };
        // Only near the start of the track does waiting time add up; every 20 seconds of it puts
        // the model back in its menu pose.
        if (Transform.Position.Z < 10f)
        {
            menuPoseTimer += Time.DeltaTime;
            if (menuPoseTimer >= 20f)
            {
                PutModelInMenuPose();
                menuPoseTimer = 0f;
            }
        }
        Clamp(-3f, 5f, -2f, 4f);
    }

    private void RunWhilePlaying()
    {
        Session.Tally.CountRunning(Time.UnscaledDeltaTime);
        float scale = Time.TimeScale;
        if (scale != 0f)
            UpdateScore(scale);
        float step = Session.Run.Speed * Time.DeltaTime;
        CompanionMarker?.Transform.Translate(0f, 0f, step);
        Transform.Translate(0f, 0f, step);
        Clamp(-3.5f, 3.5f, 0.5f, 25f);
        if (Session.PowerUps.Board && CompanionMarker is not null)
            CompanionMarker.Transform.Position = Transform.Position;
        if (Transform.Position.Y > 9f)
            ClampX(-2.5f, 2.5f);
        if (Session.PowerUps.Jetpack || Session.PowerUps.Headstart || keepWithinLanes)
            Clamp(-2.5f, 2.5f, -2.5f, 15f);
        if (!Session.PowerUps.Board)
        {
            RollingBoardHolder?.SetActive(false);
            if (characterModel is not null)
                characterModel.Transform.Position = Transform.Position - new Vector3(0f, 1f, 0f);
        }
        float x = Transform.Position.X;
        if (LateralVelocity == 0f && x != -2.5f && x != 0f && x != 2.5f)
            StartSequence(SnapToNearestLane());
    }

    private float LateralVelocity => physicsBody?.Velocity.X ?? 0f;

    /// <summary>
    /// Z is left alone, since forward travel has no limit here.
    /// </summary>
    private void Clamp(float minX, float maxX, float minY, float maxY)
    {
        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(Math.Clamp(p.X, minX, maxX), Math.Clamp(p.Y, minY, maxY), p.Z);
    }

    private void ClampX(float minX, float maxX)
    {
        Vector3 p = Transform.Position;
        Transform.Position = p with { X = Math.Clamp(p.X, minX, maxX) };
    }

    /// <summary>
    /// The run's score from the distance run (see <see cref="ScoreRule"/>). It only ever rises: being
    /// pushed back out of what the runner hit must not take away points the HUD has already shown.
    /// </summary>
    public void UpdateScore(float timeScale)
    {
        int score = ScoreRule.ForDistance(Transform.Position.Z - scoreStartZ, timeScale);
        if (score > Session.Run.Score)
            Session.Run.Score = score;
    }

    /// <summary>The run begins here: its score counts from where the runner stands now.</summary>
    public void StartScoringHere() => scoreStartZ = Transform.Position.Z;

    /// <summary>Snaps the runner onto the nearest lane centre once it has stopped moving sideways.</summary>
    public IEnumerator<Wait> SnapToNearestLane()
    {
        // Waits at least one physics step, then snaps once sideways speed is within 1 either way.
        // After 300 steps without that it gives up and leaves X as it is; the rotation is reset in
        // both cases.
        for (int check = 0; check < 300; check++)
        {
            yield return Wait.PhysicsStep;
            if (LateralVelocity >= -1f && LateralVelocity <= 1f)
            {
                Vector3 p = Transform.Position;
                Transform.Position = p with { X = NearestLane(p.X) };
                break;
            }
        }
        if (Transform.Rotation != Quaternion.Identity)
            Transform.Rotation = Quaternion.Identity;
    }

    /// <summary>The lane centre closest to <paramref name="x"/>; on a tie the first of -2.5, 0, 2.5.</summary>
    public static float NearestLane(float x)
    {
        // Strict comparisons keep the earlier lane on a tie: 1.25 is equally far from 0 and 2.5
        // and gives 0, while -1.25 gives -2.5. For 1.4 the distances are 3.9, 1.4 and 1.1, so the
        // result is 2.5.
        float best = -2.5f;
        float bestDistance = MathF.Abs(x + 2.5f);
        if (MathF.Abs(x) < bestDistance)
        {
            best = 0f;
            bestDistance = MathF.Abs(x);
        }
        if (MathF.Abs(x - 2.5f) < bestDistance)
            best = 2.5f;
        return best;
    }

    // The world moved back: so do the places the runner keeps for later.
    protected override void OnOriginShift(Vector3 offset)
    {
        // Keeps the distance unchanged: with a shift of 1000, a runner going from 1200 to 200 and
        // a start going from 0 to -1000 still lie 1200 apart.
        scoreStartZ -= offset.Z;
        menuPosePosition -= offset;
    }

    /// <summary>
    /// Does nothing while no animator has been found.
    /// </summary>
    private void SetAnim(string parameter, bool value) => modelAnimator?.SetBool(parameter, value);
}
