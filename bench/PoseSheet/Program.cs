using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Desktop;
using Trackside;
using Trackside.Art;

// The three characters in every pose the runner's states ask for, side by side in one window, and
// the last frame saved as a picture: a sheet to look the rigs over without playing to each state.
// A wide window lays them out in three rows (one per character) of ten poses; a tall one stacks
// two such blocks of five.
//
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/PoseSheet -- --size 1280x720 --out sheet.png [--frames N]
int width = 1280, height = 720, frames = 60;
string output = "posesheet.png";
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--size":
            string[] wh = args[i + 1].Split('x');
            width = int.Parse(wh[0], CultureInfo.InvariantCulture);
            height = int.Parse(wh[1], CultureInfo.InvariantCulture);
            break;
        case "--out":
            output = args[i + 1];
            break;
        case "--frames":
            frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            break;
        default:
            Console.Error.WriteLine($"bad option: {args[i]}");
            return 2;
    }
}

const float CellWidth = 1.5f, CellHeight = 2.7f;
// The runner's board holders sit this far above its character's feet, and its model rises this much when it boards.
const float BoardLift = 0.07f, BoardRise = 0.3f;
CharacterLook[] looks = { CharacterLook.Hero, CharacterLook.Girl, CharacterLook.Bear };
bool tall = height > width;
int columns = tall ? 5 : SheetPose.All.Length;
int rows = tall ? 2 * looks.Length : looks.Length;

var engine = new Engine(StoredSettings.InMemory(), seed: 1);
engine.Scenes.Register(new SceneDefinition("posesheet", BuildSheet));
using IBackend window = new AdaptedBackend(DesktopBackend.Open("Trackside pose sheet", width, height), null, () => 1f / 60f);
engine.Scenes.Load("posesheet");
RunStats stats = GameHost.Run(engine, window, new RunOptions { MaxFrames = frames, ScreenshotPath = output });
Console.WriteLine(stats.ScreenshotSaved ? $"pose sheet saved to {output}" : "pose sheet not saved");
return stats.ScreenshotSaved ? 0 : 1;

void BuildSheet()
{
    var sun = new SceneObject("Sun");
    sun.Transform.EulerAngles = new Vector3(40f, 150f, 0f);
    sun.AddComponent<DirectionalLight>();
    engine.Rendering.Settings.SkyTop = new Rgba(150, 180, 220);
    engine.Rendering.Settings.SkyHorizon = new Rgba(214, 226, 240);
    for (int c = 0; c < looks.Length; c++)
    {
        for (int p = 0; p < SheetPose.All.Length; p++)
        {
            int block = tall && p >= columns ? 1 : 0;
            int column = p - block * columns;
            int row = block * looks.Length + c;
            var at = new Vector3(((columns - 1) / 2f - column) * CellWidth, ((rows - 1) / 2f - row) * CellHeight - 1f, 0f);
            Figure(looks[c], SheetPose.All[p], at, frames / 60f);
        }
    }
    var eye = new SceneObject("Eye");
    eye.Transform.Position = new Vector3(0f, 2.5f, 30f);
    eye.Transform.EulerAngles = new Vector3(5f, 180f, 0f);
    Camera camera = eye.AddComponent<Camera>();
    camera.Orthographic = true;
    camera.OrthographicSize = MathF.Max(rows * CellHeight, columns * CellWidth * height / width) / 2f;
    camera.FarClip = 80f;
}

static void Figure(CharacterLook look, SheetPose pose, Vector3 at, float shotSeconds)
{
    var stand = new SceneObject(look.Name + " " + pose.Name);
    stand.Transform.Position = at;
    // Turned a little toward the camera's left: front and side both show.
    stand.Transform.EulerAngles = new Vector3(0f, 35f, 0f);
    var disc = new SceneObject("disc", stand.Transform);
    disc.AddComponent<MeshRenderer>().Mesh = MeshCache.Get("SheetDisc", static () =>
        new MeshBuilder().Cylinder(new Vector3(0f, -0.03f, 0f), 0.7f, 0.06f, new Rgba(120, 130, 150), 16).Build("SheetDisc"));
    SceneObject figure = CharacterFactory.Build(look, stand.Transform);
    if (pose.OnBoard)
        figure.Transform.LocalPosition = new Vector3(0f, BoardRise, 0f);
    SetFlagsLater later = figure.AddComponent<SetFlagsLater>();
    later.Animator = figure.GetComponent<Animator>()!;
    later.Flags = pose.Flags;
    later.Seconds = MathF.Max(0f, shotSeconds - pose.SecondsBeforeShot);
    if (pose.Jetpack)
    {
        // Where the runner carries it, with both hands on the grips as in a flight.
        var jetpack = new SceneObject("jetpack", figure.Transform);
        jetpack.Transform.LocalPosition = new Vector3(0f, 1.25f, -0.3f);
        jetpack.AddComponent<MeshRenderer>().Mesh = PowerUpArt.Jetpack();
        later.Animator.SetIKPositionWeight(AvatarGoal.RightHand, 1f);
        later.Animator.SetIKPositionWeight(AvatarGoal.LeftHand, 1f);
    }
    if (pose.OnBoard)
    {
        var board = new SceneObject("board", stand.Transform);
        board.Transform.LocalPosition = new Vector3(0f, BoardLift, 0f);
        board.AddComponent<MeshRenderer>().Mesh = PowerUpArt.Board(look == CharacterLook.Girl ? 1 : look == CharacterLook.Bear ? 2 : 0);
    }
}
