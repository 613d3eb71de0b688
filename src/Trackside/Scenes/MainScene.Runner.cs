/*
 * Assembles the runner as one physics body with everything it wears or rides as children, and
 * records each part on the Runner component that BuildRunner returns. Feet, BoardHolder, Sneaker
 * and Visual make or look up the parts, and BuildRunner places them and switches some of the gear
 * off. Nothing here decides which character, board or power-up is in use; that is left to the code
 * that reads the Runner's fields. FitHandReach later reads Characters and Magnet, so it has to run
 * after this.
 */
using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Player;

namespace Trackside.Scenes;

// Where the runner is built: its body, the three characters, the board holders, and every
// power-up visual it carries.
public static partial class MainScene
{
    /// <summary>Height of the runner's body centre when it stands on the ground.</summary>
    public const float RunnerRestY = 0.8f;

    /// <summary>Top of the ground: the default capsule (centre -0.08, height 1.77) rests on it at y = 0.8.</summary>
    public const float GroundTop = RunnerRestY - 0.08f - 1.77f / 2f;

    /// <summary>
    /// The position in this list also picks the mesh, through PowerUpArt.Board(i), so reordering
    /// the names without the art puts a board's name on another board's look.
    /// </summary>
    private static readonly string[] BoardOrder = { BoardNames.Starter, BoardNames.Round, BoardNames.Shark };

    private static Runner BuildRunner()
    {
        var runnerObject = new SceneObject("Player") { Tag = Tags.Player };
        // The parts below are placed in local units from this body centre, so a local y of -0.965
        // is the ground's top at -0.165.
        runnerObject.Transform.Position = new Vector3(0f, RunnerRestY, 0f);
        RigidBody body = runnerObject.AddComponent<RigidBody>();
        body.Mass = 1f;
        body.UseGravity = true;
        CapsuleCollider capsule = runnerObject.AddComponent<CapsuleCollider>();
        // GroundTop repeats this centre and the height of 1.77 as plain numbers. Change them
        // together, or the runner will float above the ground or start inside it.
        capsule.Center = new Vector3(0f, -0.08f, 0f);
        capsule.Radius = 0.46f;
        capsule.Height = 1.77f;
        Transform runner = runnerObject.Transform;

        // The pickup volume: a trigger around the whole body, switched back on at a revive.
        var pickupVolume = new SceneObject(ObjectNames.PickupVolume, runner);
        BoxCollider reach = pickupVolume.AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        // Slightly larger than the capsule on every side: it spans -1 to 0.9 in height against the
        // capsule's -0.965 to 0.805, and reaches 0.55 sideways against its radius of 0.46.
        reach.Size = new Vector3(1.1f, 1.9f, 1.1f);
        reach.Center = new Vector3(0f, -0.05f, 0f);

        var player = runnerObject.AddComponent<Runner>();
        // Has no parent, unlike the other parts, so it does not move with the runner by itself; it
        // only starts at the same place.
        player.CompanionMarker = new SceneObject("CompanionMarker");
        player.CompanionMarker.Transform.Position = runner.Position;

        SceneObject hero = CharacterFactory.Build(CharacterLook.Hero, runner);
        SceneObject girl = CharacterFactory.Build(CharacterLook.Girl, runner);
        SceneObject bear = CharacterFactory.Build(CharacterLook.Bear, runner);
        foreach (SceneObject c in new[] { hero, girl, bear })
        {
            // The same drop for all three, so changing character does not change the height it
            // stands at.
            c.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
            c.GetComponent<CharacterPose>()!.FollowRunSpeed = true;
        }
        // The order hero, girl, bear sets each character's index in the list.
        player.Characters.AddRange(new[] { hero, girl, bear });
        (player.HeroLeftFoot, player.HeroRightFoot) = Feet(hero);
        (player.GirlLeftFoot, player.GirlRightFoot) = Feet(girl);
        (player.BearLeftFoot, player.BearRightFoot) = Feet(bear);

        (player.HeroBoardHolder, player.HeroBoardModels) = BoardHolder("HeroBoardHolder", runner);
        (player.GirlBoardHolder, player.GirlBoardModels) = BoardHolder("GirlBoardHolder", runner);
        (player.BearBoardHolder, player.BearBoardModels) = BoardHolder("BearBoardHolder", runner);
        (player.RollingBoardHolder, player.RollingBoardModels) = BoardHolder("RollingBoardHolder", runner);

        // Sneaker passes no offset, so both shoes start at the runner's centre and not at the
        // feet.
        player.LeftSneaker = Sneaker("LeftSneaker", runner);
        player.RightSneaker = Sneaker("RightSneaker", runner);
        player.Jetpack = Visual("Jetpack", runner, PowerUpArt.Jetpack(), new Vector3(0f, 0.25f, -0.3f));
        player.HeadstartRocket = Visual("HeadstartRocket", runner, PowerUpArt.HeadstartRocket(), new Vector3(0f, 0.2f, -0.35f));
        player.HeadstartFlameLeft = Visual("HeadstartFlameLeft", runner, PowerUpArt.Flame(), new Vector3(-0.16f, -0.45f, -0.4f));
        player.HeadstartFlameRight = Visual("HeadstartFlameRight", runner, PowerUpArt.Flame(), new Vector3(0.16f, -0.45f, -0.4f));
        player.Magnet = Visual("Magnet", runner, PowerUpArt.Magnet(), new Vector3(0.45f, 0.35f, 0.45f));
        player.MagnetSpark1 = Visual("MagnetSpark1", runner, PowerUpArt.MagnetSpark(), new Vector3(0.45f, 0.6f, 0.6f));
        player.MagnetSpark2 = Visual("MagnetSpark2", runner, PowerUpArt.MagnetSpark(), new Vector3(0.3f, 0.5f, 0.7f));
        player.PickupFlash = Visual("PickupFlash", runner, PowerUpArt.Flash(), new Vector3(0f, 0.1f, 0f));
        // Worn only while their power-up lasts.
        foreach (SceneObject? gear in new[] { player.LeftSneaker, player.RightSneaker, player.Magnet, player.MagnetSpark1, player.MagnetSpark2, player.PickupFlash, player.RollingBoardHolder })
            gear?.SetActive(false);
        // Replaces the look only after Visual has set the mesh. An alpha of 110 out of 255 lets
        // the runner show through the flash, and unlit keeps it equally bright in shade.
        player.PickupFlash.GetComponent<MeshRenderer>()!.Material = new Material(new Rgba(255, 255, 210, 110), unlit: true);
        foreach (SceneObject? glow in new[] { player.HeadstartFlameLeft, player.HeadstartFlameRight })
            glow!.GetComponent<MeshRenderer>()!.Material = new Material(Rgba.White, unlit: true);
        // Bare points without colliders, one on each side. At 0.6 they lie 0.14 outside the
        // capsule's radius of 0.46.
        player.RightSideSensor = new SceneObject("RightSideSensor", runner);
        player.RightSideSensor.Transform.LocalPosition = new Vector3(0.6f, 0f, 0f);
        player.LeftSideSensor = new SceneObject("LeftSideSensor", runner);
        player.LeftSideSensor.Transform.LocalPosition = new Vector3(-0.6f, 0f, 0f);
        return player;
    }

    /// <summary>
    /// Needs a character with a CharacterPose, and throws without one. A foot the pose has not set
    /// is passed on as null, because the null-forgiving marks check nothing at run time.
    /// </summary>
    private static (Transform Left, Transform Right) Feet(SceneObject character)
    {
        CharacterPose pose = character.GetComponent<CharacterPose>()!;
        return (pose.FootLeft!, pose.FootRight!);
    }

    // A holder shown while riding, with one child per board; only the chosen board is shown.
    private static (SceneObject Holder, Transform Boards) BoardHolder(string name, Transform runner)
    {
        // At -0.93 the holder sits at world y -0.13 while the runner stands, 0.035 above the
        // ground's top.
        var holder = new SceneObject(name, runner);
        holder.Transform.LocalPosition = new Vector3(0f, -0.93f, 0.05f);
        // An extra level holding nothing but boards, so the returned transform's children match
        // BoardOrder one for one. Each call makes its own set, and all of them are left switched
        // on.
        var boards = new SceneObject("Boards", holder.Transform);
        for (int i = 0; i < BoardOrder.Length; i++)
        {
            var board = new SceneObject(BoardOrder[i], boards.Transform);
            board.AddComponent<MeshRenderer>().Mesh = PowerUpArt.Board(i);
        }
        return (holder, boards.Transform);
    }

    // A worn sneaker is springy: its volume throws the runner up off the volumes it runs into.
    // Both carry one tag, so the pair never springs off each other.
    private static SceneObject Sneaker(string name, Transform runner)
    {
        // The spring box below is a trigger, so it reports contacts without blocking the runner's
        // own movement.
        SceneObject sneaker = Visual(name, runner, PowerUpArt.Sneaker());
        sneaker.Tag = Tags.WornSneaker;
        BoxCollider spring = sneaker.AddComponent<BoxCollider>();
        spring.IsTrigger = true;
        spring.Center = new Vector3(0f, 0f, 0.05f);
        spring.Size = new Vector3(0.3f, 0.2f, 0.45f);
        sneaker.AddComponent<BounceVolume>();
        return sneaker;
    }

    /// <summary>
    /// Gives a mesh but no material; callers that want a special one set it afterwards. Without a
    /// position the visual sits at the runner's centre.
    /// </summary>
    private static SceneObject Visual(string name, Transform runner, Mesh mesh, Vector3 localPosition = default)
    {
        var visual = new SceneObject(name, runner);
        visual.Transform.LocalPosition = localPosition;
        visual.AddComponent<MeshRenderer>().Mesh = mesh;
        return visual;
    }
}
