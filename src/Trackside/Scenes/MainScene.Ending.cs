using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Effects;
using Trackside.Ending;
using Trackside.Player;
using Trackside.Sounds;
using Trackside.UI;

namespace Trackside.Scenes;

// The end of the track: the arch with the finish across it, the character waiting beyond it with
// the prize, the celebration, the win panel, and where the camera settles to watch the hand-over.
public static partial class MainScene
{
    /// <summary>Where the end stands while its level leaves it to the scene (levels 10 to 15).</summary>
    public const float SceneEndDepth = 1200f;

    /// <summary>How far before the end mark the finish lies: the runner walks the rest.</summary>
    public const float FinishBeforeMark = 6f;

    /// <summary>Where the walk ends: facing the waiting character, within reach of the prize.</summary>
    public static readonly Vector3 WalkEndOffset = new(EndingSequence.WaitingSide, RunnerRestY, -1.45f);

    // Beside the hand-over, a little ahead of the walker, looking across at the two.
    private static readonly Vector3 EndingCameraOffset = new(5f, 3f, -2.5f);

    // Deep enough that no run gets through it in one physics step, tall enough for every flight.
    private static readonly Vector3 FinishSize = new(9.4f, 34f, 3f);

    // A grown-up in a cap and a long coat, a head taller than the runners.
    private static readonly CharacterLook WaitingLook = new("WaitingFigure",
        Skin: new Rgba(226, 180, 142), Shirt: new Rgba(142, 62, 168), Trousers: new Rgba(58, 58, 72),
        Shoes: new Rgba(44, 40, 40), Hair: new Rgba(196, 196, 204), Accent: new Rgba(34, 46, 104), Ears: false, Cap: true);

    private const float WaitingScale = 1.12f;

    // The prize sits in the palm, along the forearm.
    private static readonly Vector3 PrizeInHand = new(0f, -0.33f, 0.05f);

    /// <summary>Builds the end of the track and its win panel. Call after the runner, the interface and the cameras.</summary>
    internal static void BuildEnding(Runner runner)
    {
        var mark = new SceneObject(ObjectNames.EndMark) { Tag = Tags.Finish };
        mark.Transform.Position = new Vector3(0f, 0f, SceneEndDepth);
        BoxCollider finish = mark.AddComponent<BoxCollider>();
        finish.Center = new Vector3(0f, FinishSize.Y / 2f - 2f, -FinishBeforeMark);
        finish.Size = FinishSize;
        BuildArch(mark.Transform);
        EndingSequence ending = mark.AddComponent<EndingSequence>();
        ending.EndMark = mark.Transform;
        ending.WalkEndNode = Node("WalkEndNode", mark.Transform, WalkEndOffset);
        ending.PlayerModel = runner.SceneObject;
        ending.WalkStartNode = runner.Transform;
        ending.PlayerModelAnimator = runner.Characters[0].GetComponent<Animator>();
        ending.MoneyAfterHandover = Prize(ObjectNames.MoneyAfterHandover, HandOf(runner.Characters[0], right: true));
        ending.MoneyAfterHandover.SetActive(false);
        BuildWaitingCharacter(ending);
        ending.CelebrationEffect = BuildCelebration();
        ending.HandoverSound = BuildSoundEffect(ObjectNames.HandoverSound, mark.Transform, SoundNames.Pickup).GetComponent<SoundSource>();
        ending.Camera = mark.AddComponent<EndingCamera>();
        ending.Camera.Rig = SceneObject.Find(ObjectNames.RunCamera)?.Transform;
        ending.Camera.Goal = Node("EndingCameraGoal", mark.Transform, EndingCameraOffset);
        if (SceneObject.Find(ObjectNames.GameUi)?.GetComponent<GameUi>() is { } ui)
            BuildWinPanel(ui, ui.Transform);
    }

    // The arch over the finish, the carpet on to the waiting character, and a big coin turning on top.
    private static void BuildArch(Transform mark)
    {
        var arch = new SceneObject("arch", mark);
        arch.AddComponent<MeshRenderer>().Mesh = EndingArt.FinishArch(GroundTop, -FinishBeforeMark, 1f, EndingSequence.WaitingSide);
        var coin = new SceneObject("ArchCoin", mark);
        coin.Transform.LocalPosition = new Vector3(0f, GroundTop + 8.6f, -FinishBeforeMark);
        coin.Transform.LocalScale = new Vector3(2.6f);
        PickupArt.AddCoinLook(coin);
        coin.AddComponent<TurntableSpin>();
    }

    // Facing back up the track toward the runner, the prize in the hand the runner's will meet.
    private static void BuildWaitingCharacter(EndingSequence ending)
    {
        var node = new SceneObject(ObjectNames.WaitingCharacter);
        node.Transform.Position = new Vector3(EndingSequence.WaitingSide, 0f, SceneEndDepth);
        node.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        SceneObject figure = CharacterFactory.Build(WaitingLook, node.Transform);
        figure.Transform.LocalPosition = new Vector3(0f, RunnerRestY - 1f, 0f);
        figure.Transform.LocalScale = new Vector3(WaitingScale);
        ending.WaitingCharacter = node.Transform;
        ending.WaitingCharacterAnimator = figure.GetComponent<Animator>();
        ending.MoneyBeforeHandover = Prize(ObjectNames.MoneyBeforeHandover, HandOf(figure, right: false));
    }

    private static Transform HandOf(SceneObject character, bool right)
    {
        CharacterPose pose = character.GetComponent<CharacterPose>()!;
        return (right ? pose.ElbowRight : pose.ElbowLeft)!;
    }

    private static SceneObject Prize(string name, Transform hand)
    {
        var prize = new SceneObject(name, hand);
        prize.Transform.LocalPosition = PrizeInHand;
        prize.AddComponent<MeshRenderer>().Mesh = EndingArt.MoneyBundle();
        return prize;
    }

    // Confetti that bursts out round the two, grows and tumbles for a second, then is gone.
    private static SceneObject BuildCelebration()
    {
        var burst = new SceneObject(ObjectNames.CelebrationEffect);
        burst.Transform.Position = new Vector3(EndingSequence.WaitingSide, 0f, SceneEndDepth);
        burst.Transform.LocalScale = new Vector3(0.4f);
        burst.AddComponent<MeshRenderer>().Mesh = EndingArt.ConfettiBurst();
        burst.AddComponent<BallBurstEffect>();
        burst.SetActive(false);
        return burst;
    }

    private static Transform Node(string name, Transform parent, Vector3 localPosition)
    {
        var node = new SceneObject(name, parent);
        node.Transform.LocalPosition = localPosition;
        return node.Transform;
    }

    // A card to the left, without dimming the screen: the hand-over goes on beside it.
    private static void BuildWinPanel(GameUi ui, Transform root)
    {
        RectTransform whole = RectTransform.Create(ObjectNames.WinPanel, root).Fill();
        whole.BlocksPointer = true;
        Panel panel = whole.SceneObject.AddComponent<Panel>();
        ui.WinPanel = whole.SceneObject;
        RectTransform card = Box("card", whole.Transform, UiArt.Panel, UiArt.PanelTop, 32f).Placement.Place(Centre, Centre, new(-330f, 20f), new(540f, 440f));
        // A tall screen has no room to the left: the card goes up in the sky, above the hand-over.
        PlaceWideOrTall(card, new(-330f, 20f), new(0f, 330f));
        Label("title", card.Transform, "YOU MADE IT!", 54f, UiArt.Number, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -22f), new(470f, 64f));
        ui.WinScoreLabel = Row("WinScore", card.Transform, "SCORE", new(0f, -110f), UiArt.Number);
        ui.WinCoinsLabel = Row("WinCoins", card.Transform, "COINS", new(0f, -190f), UiArt.Coin);
        Button next = MakeButton(ObjectNames.WinContinueButton, card.Transform, "CONTINUE", 38f, UiArt.Go, UiArt.GoTop, ui.GoHome);
        next.Placement.Place(Bottom, Bottom, new(0f, 30f), new(340f, 84f));
        panel.DefaultButton = next;
        panel.BackButton = next;
        whole.SceneObject.SetActive(false);
    }
}
