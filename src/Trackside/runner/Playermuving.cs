/*
 * Runs the runner's life from scene start through waiting to running. Start picks the character,
 * resets the flags, publishes the runner in the static player field and leaves isplay false.
 * Update then takes the waiting or the playing branch by isplay, which is switched on from outside
 * this class. While playing, a frame scores the distance so far, moves the body forward, applies
 * the position limits from wide to narrow, places the model and, if the body rests between lanes,
 * starts the sequence that snaps it to one. SwipeControls and input read the same static fields to
 * decide whether to act.
 */
using System.Numerics;
using Platform;

namespace Trackside;

/// <summary>
/// The runner: its body, the visible character, the power-up visuals it carries, and the run
/// loop that moves it forward, keeps it inside the track and counts the score.
/// </summary>
public sealed partial class Playermuving : Component
{
    /// <summary>
    /// Both shapes keep nearly the same foot: centre minus half the height gives -0.965 standing
    /// and -0.95 rolled, while the top drops from 0.805 to 0.05. Change centre and height together,
    /// or the runner sinks or floats.
    /// </summary>
    private static readonly Vector3 DefaultCapsuleCenter = new(0f, -0.08f, 0f);
    private const float DefaultCapsuleHeight = 1.77f;
    private static readonly Vector3 RolledCapsuleCenter = new(0f, -0.45f, 0f);
    private const float RolledCapsuleHeight = 1f;
    private const float CapsuleRadius = 0.46f;

    /// <summary>
    /// Units per second. SwipeControls ignores input at 10 or below. Start does not reset this
    /// static, so its value carries over to the next runner.
    /// </summary>
    public static float speedmuving = 15f;
    public static bool isplay;
    /// <summary>
    /// Null until the first Start has run, so readers must check it.
    /// </summary>
    public static Playermuving? player;

    /// <summary>Crashes that ended a run so far (a rewind under way must not start a run that has ended).</summary>
    internal static int crashes;

    // Scene references, set where the runner is built.
    public SceneObject? checkdie;
    public SceneObject? baycaodai, baycaodai1, baycaodai2;
    public SceneObject? baycao;
    public SceneObject? van, vangau, vangirl;
    public ObjectTemplate? destroicoin;
    public SceneObject? giayleft, giayrigh;
    public SceneObject? Rightcheck, LeftCheck;
    public Transform? vantranform, vantranformgau, vantranformgirl, vantranformdown;
    /// <summary>
    /// A model's object name must equal the saved character name to be shown, and AttachSneakers
    /// knows the feet by that same name.
    /// </summary>
    public List<SceneObject> Allplayer = new();
    public Transform? tagettranformgiayleft, tagettranformgiayright;
    public Transform? tagettranformgiayleftgirl, tagettranformgiayrightgirl;
    public Transform? tagettranformgiayleftgau, tagettranformgiayrightgau;
    public SceneObject? downvan;
    public SceneObject? magnet, magnet1, magnet2;
    public SceneObject? itemeffct;

    internal SceneObject? head;
    internal RigidBody? rb;
    internal SceneObject? playermodol;
    internal Animator? animationPlayer;
    internal float poinstart;
    internal bool alowjupm = true;
    internal float lastvectoryx;
    internal readonly float mainvectory = 15f;
    internal Vector3 posisonanimation;
    internal Vector3 rotationanimation;
    /// <summary>
    /// Seconds waited near the start since the last replay of the waiting animation.
    /// </summary>
    internal float timeagainanimation;
    /// <summary>
    /// Gates the jetpack pickup in OnTriggerEnter.
    /// </summary>
    internal bool allowcall = true;
    internal int stylemuving;
    internal bool delayleftright;
    internal bool alowcallvan = true;
    internal Vector3 gocquay;
    internal readonly float tranformlimzcheckjump = 0f;
    internal bool touchtheship;
    /// <summary>
    /// Z at Start, the zero point from which Getscore measures distance.
    /// </summary>
    internal float savethetranformcheckformuvingvoin;

    // The board children of the four holders, in the order they were listed (the lists only grow).
    private readonly List<SceneObject> vanchinhboards = new();
    private readonly List<SceneObject> vangauboards = new();
    private readonly List<SceneObject> vangirlboards = new();
    private readonly List<SceneObject> vandownboards = new();

    /// <summary>The character model being shown.</summary>
    public SceneObject? Model => playermodol;

    /// <summary>The animation controller of the character being shown.</summary>
    public Animator? AnimationPlayer => animationPlayer;

    public RigidBody? Body => rb;

    protected override void Start() => RunStartSteps();

    /// <summary>
    /// setTranformitem must come first, because it sets playermodol, whose pose is stored just
    /// below.
    /// </summary>
    private void RunStartSteps()
    {
        setTranformitem();
        head = SceneObject.FindChild("head");
        if (playermodol is not null)
        {
            rotationanimation = playermodol.Transform.EulerAngles;
            posisonanimation = playermodol.Transform.Position;
        }
        savethetranformcheckformuvingvoin = Transform.Position.Z;
        rb = GetComponent<RigidBody>();
        SetFLyLong(false);
        baycao?.SetActive(false);
        van?.SetActive(false);
        SetVan(false);
        allowcall = true;
        touchtheship = false;
        alowjupm = true;
        player = this;
        isplay = false;
        loaddatavan();
    }

    /// <summary>Shows the chosen character, hides the others, and puts the sneakers on its feet.</summary>
    public void setTranformitem()
    {
        string chosen = managerdata.manager?.Getnowcharacter() ?? "";
        for (int i = 0; i < Allplayer.Count; i++)
        {
            SceneObject character = Allplayer[i];
            // If no name matches, all the characters are hidden and playermodol keeps its former
            // value.
            bool shown = character.Name == chosen;
            character.SetActive(shown);
            if (shown)
            {
                playermodol = SceneObject.FindChild(character.Name) ?? character;
                AttachSneakers(character.Name);
            }
        }
        // Read after the loop so that it belongs to the model just chosen; when null, SetAnim
        // quietly does nothing.
        animationPlayer = playermodol?.GetComponent<Animator>();
    }

    private void AttachSneakers(string character)
    {
        switch (character)
        {
            case "nvchinh":
                PutOnFoot(giayleft, tagettranformgiayleft, new Vector3(0.2f, 0f, 0f));
                PutOnFoot(giayrigh, tagettranformgiayright, new Vector3(0.2f, 0f, 0f));
                break;
            case "nvgirl":
                PutOnFoot(giayleft, tagettranformgiayleftgirl, new Vector3(0.1f, 0f, 0f));
                PutOnFoot(giayrigh, tagettranformgiayrightgirl, new Vector3(0.1f, -0.03f, 0f));
                break;
            case "nvgau":
                PutOnFoot(giayleft, tagettranformgiayleftgau, new Vector3(0.1f, 0f, 0f));
                if (giayleft is not null && tagettranformgiayleftgau is not null)
                {
                    Vector3 own = giayleft.Transform.EulerAngles;
                    // Copies the foot's X angle, keeps Y and turns Z 30 degrees on from where it
                    // stands, so 10 becomes 40. It follows PutOnFoot because the angles are read
                    // once the sneaker hangs on the foot.
                    giayleft.Transform.EulerAngles = new Vector3(tagettranformgiayleftgau.EulerAngles.X, own.Y, own.Z + 30f);
                }
                PutOnFoot(giayrigh, tagettranformgiayrightgau, new Vector3(0.2f, 0f, 0f));
                break;
        }
    }

    /// <summary>
    /// The offset is added to the foot's position as it is, not turned with the foot. If either
    /// object is missing the sneaker stays where it was.
    /// </summary>
    private static void PutOnFoot(SceneObject? sneaker, Transform? foot, Vector3 offset)
    {
        if (sneaker is null || foot is null)
            return;
        sneaker.Transform.Position = foot.Position + offset;
        sneaker.Transform.SetParent(foot);
    }

    /// <summary>Lists the boards of every holder and shows only the chosen one in each.</summary>
    public void loaddatavan()
    {
        string chosen = managerdata.manager?.Getvanuser() ?? "";
        ListAndShow(vantranform, vanchinhboards, chosen);
        ListAndShow(vantranformgau, vangauboards, chosen);
        ListAndShow(vantranformgirl, vangirlboards, chosen);
        ListAndShow(vantranformdown, vandownboards, chosen);
    }

    private static void ListAndShow(Transform? holder, List<SceneObject> boards, string chosen)
    {
        if (holder is null)
            return;
        // Appends without clearing, so a second call lists the same children again; the result on
        // screen is unchanged, as equal names get the same answer below.
        for (int i = 0; i < holder.ChildCount; i++)
            boards.Add(holder.GetChild(i).SceneObject);
        for (int i = 0; i < boards.Count; i++)
            boards[i].SetActive(boards[i].Name == chosen);
    }

    /// <summary>Shows or hides the three headstart visuals together.</summary>
    public void SetFLyLong(bool style)
    {
        baycaodai?.SetActive(style);
        baycaodai1?.SetActive(style);
        baycaodai2?.SetActive(style);
    }

    /// <summary>Shows or hides the board holders of all three characters together.</summary>
    public void SetVan(bool value)
    {
        van?.SetActive(value);
        vangirl?.SetActive(value);
        vangau?.SetActive(value);
    }

    protected override void Update()
    {
        if (isplay)
            RunWhilePlaying();
        else
            RunWhileWaiting();
    }

    private void RunWhileWaiting()
    {
        Vector3 p = Transform.Position;
        if (p.Y < 0.78f)
            Transform.Position = p with { Y = 0.8f };
        // The timer only grows while Z is below 10; beyond that it holds its value.
        if (Transform.Position.Z < 10f)
        {
            timeagainanimation += Time.DeltaTime;
            if (timeagainanimation >= 20f)
            {
                playagainanimation();
                timeagainanimation = 0f;
            }
        }
        Clamp(-3f, 5f, -2f, 4f);
    }

    private void RunWhilePlaying()
    {
        float scale = Time.TimeScale;
        // Skipped at time scale 0, where the formula would still use 0.3 and a score of 659 would
        // fall to 8.
        if (scale != 0f)
            Getscore(scale);
        // At speed 15 and a frame of 1/60 s this is 0.25 units.
        float step = speedmuving * Time.DeltaTime;
        checkdie?.Transform.Translate(0f, 0f, step);
        Transform.Translate(0f, 0f, step);
        Clamp(-3.5f, 3.5f, 0.5f, 25f);
        // On a board checkdie is put exactly on the runner; otherwise it only keeps pace through
        // the equal forward step above.
        if (Manageritem.van && checkdie is not null)
            checkdie.Transform.Position = Transform.Position;
        if (Transform.Position.Y > 9f)
            ClampX(-2.5f, 2.5f);
        // In these states the sides narrow to the outer lane centres and the height is capped at
        // 15 instead of 25. The lower bound has no effect here, since Y is already at least 0.5.
        if (Manageritem.baycoin || Manageritem.baylongcoin || delayleftright)
            Clamp(-2.5f, 2.5f, -2.5f, 15f);
        if (!Manageritem.van)
        {
            downvan?.SetActive(false);
            // Keeps the model one unit below the body's centre. With Manageritem.van on, this
            // method leaves the model's position alone.
            if (playermodol is not null)
                playermodol.Transform.Position = Transform.Position - new Vector3(0f, 1f, 0f);
        }
        float x = Transform.Position.X;
        // Exact comparison works because backtotruposison writes exactly one of these three
        // values, which ends the condition.
        if (LateralVelocity == 0f && x != -2.5f && x != 0f && x != 2.5f)
            StartSequence(backtotruposison());
    }

    /// <summary>
    /// Without a body this is 0, so the runner counts as standing still.
    /// </summary>
    private float LateralVelocity => rb?.Velocity.X ?? 0f;

    /// <summary>
    /// Z is left alone. Each minimum must not exceed its maximum, or Math.Clamp throws.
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

    /// <summary>Score: 3 x distance x (time scale + 0.3)^3, fraction dropped.</summary>
    public void Getscore(float value)
    {
        // At scale 1, v is 1.3 and its cube 2.197, so 100 units score 659. The total is worked out
        // afresh from the whole distance, so at scale 1.2 the same 100 units are worth 1012.
        float v = value + 0.3f;
        float d = Transform.Position.Z - savethetranformcheckformuvingvoin;
        UImanager.coinmuving = (int)(3f * d * v * v * v);
    }

    /// <summary>Snaps the runner onto the nearest lane centre once it has stopped moving sideways.</summary>
    public IEnumerator<Wait> backtotruposison()
    {
        // Gives up after 300 physics steps without a snap. A lane change that starts meanwhile is
        // waited out, as its sideways speed fails the test below.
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
        // Reached whether or not the snap happened, so the runner ends upright either way.
        if (Transform.Rotation != Quaternion.Identity)
            Transform.Rotation = Quaternion.Identity;
    }

    /// <summary>The lane centre closest to <paramref name="x"/>; on a tie the first of -2.5, 0, 2.5.</summary>
    public static float NearestLane(float x)
    {
        float best = -2.5f;
        float bestDistance = MathF.Abs(x + 2.5f);
        // Strict comparison keeps the earlier lane on a tie: 1.25 is equally far from 0 and 2.5
        // and gives 0.
        if (MathF.Abs(x) < bestDistance)
        {
            best = 0f;
            bestDistance = MathF.Abs(x);
        }
        if (MathF.Abs(x - 2.5f) < bestDistance)
            best = 2.5f;
        return best;
    }

    private void SetAnim(string parameter, bool value) => animationPlayer?.SetBool(parameter, value);
}
