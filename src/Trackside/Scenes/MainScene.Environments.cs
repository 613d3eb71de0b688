using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Data;
using Trackside.Player;
using Trackside.Track;
using Trackside.UI;

namespace Trackside.Scenes;

// The three environments the runs go through (a sunny town, the desert at dusk, a snowy night):
// the look of each on every stretch of track, the land round the yard that the menu looks at,
// the far horizon of a run, the sky and light of each, the selector that switches between them,
// and the main menu's row that chooses one.
public static partial class MainScene
{
    // The menu's names of the environments, in their order.
    private static readonly string[] EnvironmentTitles = { "SUNNY TOWN", "DESERT DUSK", "SNOWY NIGHT" };

    /// <summary>How far ahead of the runner a run's far horizon stands: beyond the fog, inside the camera's reach.</summary>
    public const float HorizonAhead = 300f;

    private static readonly Vector2 RowSize = new(470f, 64f);
    private const float ArrowWidth = 64f;

    /// <summary>The selector with everything it switches; the main menu's row and the sun are already built.</summary>
    private static void BuildEnvironments(Runner runner)
    {
        EnvironmentSelector selector = new SceneObject(ObjectNames.EnvironmentSelector).AddComponent<EnvironmentSelector>();
        selector.Sun = SceneObject.Find(ObjectNames.Sun)?.GetComponent<DirectionalLight>();
        selector.Skies.Add(EnvironmentSky.Town);
        selector.Skies.Add(EnvironmentSky.Desert);
        selector.Skies.Add(EnvironmentSky.SnowNight);
        selector.Environment1Scenery = Surroundings("TownSurroundings", TownArt.Bed, TownArt.Surroundings(), null);
        selector.Environment2Scenery = Surroundings("DesertSurroundings", DesertArt.Bed, DesertArt.Surroundings(), null);
        SceneObject snow = Surroundings("SnowSurroundings", SnowArt.Bed, SnowArt.Surroundings(), SnowArt.SurroundingsGlow());
        BuildSnowFall(snow.Transform);
        selector.Environment3Scenery = snow;
        selector.RunObjectParents.Add(Horizon("TownHorizon", runner.Transform, TownArt.Backdrop(), null));
        selector.RunObjectParents.Add(Horizon("DesertHorizon", runner.Transform, DesertArt.Backdrop(), DesertArt.SunGlow()));
        selector.RunObjectParents.Add(Horizon("SnowHorizon", runner.Transform, SnowArt.Backdrop(), SnowArt.MoonGlow()));
        ConnectMainMenu(selector);
    }

    // The markers on the main menu's row are the selector's to show; the run's objects come with the press that starts it.
    private static void ConnectMainMenu(EnvironmentSelector selector)
    {
        Transform? plate = SceneObject.Find(ObjectNames.EnvironmentChoice)?.Transform.Find(ObjectNames.EnvironmentNameButton);
        for (int i = 0; plate is not null && i < EnvironmentSelector.EnvironmentCount; i++)
            selector.SelectionMarkers.Add(plate.Find(MarkerName(i))!.SceneObject);
        if (SceneObject.Find(ObjectNames.GameUi)?.GetComponent<GameUi>()?.PlayButton is { } play)
            play.OnClick += selector.ActivateSelectedEnvironment;
    }

    /// <summary>
    /// The looks of a stretch of track <paramref name="length"/> long, one per environment, each
    /// with the railway bed under it; <paramref name="look"/> varies what stands beside it. The
    /// town's shows until the selector chooses.
    /// </summary>
    private static void BuildStretchLooks(Transform stretch, float length, int look)
    {
        StretchScenery scenery = stretch.SceneObject.AddComponent<StretchScenery>();
        scenery.Looks[0] = StretchLook("TownLook", stretch, TownArt.Ground(length), TrackArt.Stretch(length, look), null);
        scenery.Looks[1] = StretchLook("DesertLook", stretch, DesertArt.Stretch(length, look), null, null);
        scenery.Looks[2] = StretchLook("SnowLook", stretch, SnowArt.Stretch(length, look), null, SnowArt.StretchGlow(length, look));
        scenery.Looks[1]!.SetActive(false);
        scenery.Looks[2]!.SetActive(false);
    }

    private static SceneObject StretchLook(string name, Transform stretch, Mesh ground, Mesh? beside, Mesh? glow)
    {
        var look = new SceneObject(name, stretch);
        look.Transform.LocalPosition = new Vector3(0f, GroundTop, 0f);
        Scenery(look, ground);
        if (beside is not null)
            Scenery(new SceneObject("beside", look.Transform), beside);
        if (glow is not null)
            Glowing("glow", look.Transform, glow, Rgba.White);
        return look;
    }

    // The railway, houses and land take the sun's shadows but throw none: drawing them all again
    // for the sun costs more than their shadows add; the runner, trains and barriers throw theirs.
    private static void Scenery(SceneObject on, Mesh mesh)
    {
        MeshRenderer renderer = on.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.CastsShadows = false;
    }

    // The land round the yard behind the start, hidden until the selector shows its environment's.
    private static SceneObject Surroundings(string name, RailBedLook land, Mesh standing, Mesh? glow)
    {
        var surroundings = new SceneObject(name);
        surroundings.Transform.Position = new Vector3(0f, GroundTop, 0f);
        Scenery(surroundings, RailBed.LandRoundYard(name, land));
        Scenery(new SceneObject("standing", surroundings.Transform), standing);
        if (glow is not null)
            Glowing("glow", surroundings.Transform, glow, Rgba.White);
        surroundings.SetActive(false);
        return surroundings;
    }

    // The snow falls wherever the camera looks, the menu's view as the run's.
    private static void BuildSnowFall(Transform parent)
    {
        SceneObject flakes = Glowing(ObjectNames.SnowFall, parent, SnowArt.Flakes(), new Rgba(255, 255, 255, 200));
        flakes.AddComponent<SnowFall>().Target = SceneObject.FindWithTag(Tags.MainCamera)?.Transform;
    }

    // A run's far horizon, drawn unlit beyond the fog and kept ahead of the runner; hidden until a run in its environment.
    private static SceneObject Horizon(string name, Transform runner, Mesh backdrop, Mesh? halo)
    {
        SceneObject horizon = Glowing(name, null, backdrop, Rgba.White);
        horizon.Transform.Position = new Vector3(0f, GroundTop, HorizonAhead);
        DepthFollower follow = horizon.AddComponent<DepthFollower>();
        follow.Target = runner;
        follow.Ahead = HorizonAhead;
        if (halo is not null)
            Glowing("halo", horizon.Transform, halo, new Rgba(255, 255, 255, 110));
        horizon.SetActive(false);
        return horizon;
    }

    private static SceneObject Glowing(string name, Transform? parent, Mesh mesh, Rgba tint)
    {
        var glow = new SceneObject(name, parent);
        MeshRenderer renderer = glow.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(tint, unlit: true);
        return glow;
    }

    /// <summary>
    /// The main menu's environment row: a left arrow, the name plate (its markers, one per
    /// environment, of which the selector shows the chosen one) and a right arrow.
    /// </summary>
    private static void BuildEnvironmentChoice(Transform menu)
    {
        RectTransform row = RectTransform.Create(ObjectNames.EnvironmentChoice, menu).Place(Top, Top, new(0f, -24f), RowSize);
        EnvironmentChoice choice = row.SceneObject.AddComponent<EnvironmentChoice>();
        choice.Row = row;
        MakeButton(ObjectNames.PreviousEnvironmentButton, row.Transform, "<", 40f, UiArt.Calm, UiArt.CalmTop, choice.ShowPrevious)
            .Placement.Place(new(0f, 0.5f), new(0f, 0.5f), Vector2.Zero, new(ArrowWidth, RowSize.Y));
        UiImage plate = Box(ObjectNames.EnvironmentNameButton, row.Transform, UiArt.Chip, null, 24f);
        plate.Placement.Place(Centre, Centre, Vector2.Zero, new(RowSize.X - 2f * ArrowWidth - 24f, RowSize.Y));
        Button next = plate.SceneObject.AddComponent<Button>();
        next.FocusColor = UiArt.Number;
        next.OnClick += choice.ShowNext;
        for (int i = 0; i < EnvironmentSelector.EnvironmentCount; i++)
            Marker(plate.Transform, i);
        MakeButton(ObjectNames.NextEnvironmentButton, row.Transform, ">", 40f, UiArt.Calm, UiArt.CalmTop, choice.ShowNext)
            .Placement.Place(new(1f, 0.5f), new(1f, 0.5f), Vector2.Zero, new(ArrowWidth, RowSize.Y));
    }

    // Environment i's marker: its name over three dots, the i-th of them lit.
    private static void Marker(Transform plate, int index)
    {
        RectTransform marker = RectTransform.Create(MarkerName(index), plate).Fill();
        Label("name", marker.Transform, EnvironmentTitles[index], 28f, UiArt.Text, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -6f), new(300f, 34f));
        for (int dot = 0; dot < EnvironmentSelector.EnvironmentCount; dot++)
        {
            UiImage mark = RectTransform.Create("dot", marker.Transform).Place(Bottom, Bottom, new((dot - 1) * 18f, 8f), new(10f, 10f)).SceneObject.AddComponent<UiImage>();
            mark.Shape = ImageShape.Circle;
            mark.Color = dot == index ? UiArt.Number : UiArt.Dim.WithAlpha(0.5f);
        }
    }

    private static string MarkerName(int index) => "EnvironmentMarker" + (index + 1);
}
