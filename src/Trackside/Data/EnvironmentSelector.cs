using Platform;
using Trackside.Art;
using Trackside.Track;

namespace Trackside.Data;

/// <summary>
/// Chooses one of the three environments (1 to 3) the runs go through: shows its scenery, its
/// selection marker and its sky, remembers the choice in the stored settings, and when a run
/// starts shows that environment's run objects. There is one track builder for all three: each
/// stretch of track carries one look per environment, and this shows the chosen one on every
/// stretch (<see cref="StretchScenery"/>).
/// </summary>
public sealed class EnvironmentSelector : GameComponent
{
    public const int EnvironmentCount = 3;

    // Scene references, set where the environments are built.
    public SceneObject? Environment1Scenery, Environment2Scenery, Environment3Scenery;
    public DirectionalLight? Sun;

    /// <summary>Entry n - 1 marks environment n on the menu.</summary>
    public readonly List<SceneObject> SelectionMarkers = new();

    /// <summary>Entry n - 1 is the sky, fog and light of environment n.</summary>
    public readonly List<EnvironmentSky> Skies = new();

    /// <summary>Entry n - 1 holds what environment n adds to a run (its far horizon).</summary>
    public readonly List<SceneObject> RunObjectParents = new();

    private readonly List<StretchScenery> stretches = new();

    // 0 until one is chosen; only ever a real environment after that.
    private int selectedEnvironment;

    /// <summary>The environment chosen last, 1 to 3; 0 before the first choice.</summary>
    public int SelectedEnvironment => selectedEnvironment;

    protected override void Awake() => Session.EnvironmentSelector = this;

    protected override void Start()
    {
        // A stored 0 is no choice yet; so is a value that is no number (the settings log that one).
        if (Settings.GetInt(SaveKeys.SelectedEnvironment) == 0)
            Settings.SetInt(SaveKeys.SelectedEnvironment, 1);
        SelectEnvironment(Settings.GetInt(SaveKeys.SelectedEnvironment));
    }

    /// <summary>
    /// Shows environment <paramref name="environment"/> (1 to 3) and stores it. Any other number
    /// keeps the environment chosen last (the first, if none was), with a log line: so a bad stored
    /// value never leaves a run without an environment.
    /// </summary>
    public void SelectEnvironment(int environment)
    {
        if (environment is < 1 or > EnvironmentCount)
        {
            int kept = selectedEnvironment != 0 ? selectedEnvironment : 1;
            Log.Warn($"there is no environment {environment} (1 to {EnvironmentCount}); environment {kept} is kept");
            environment = kept;
        }
        selectedEnvironment = environment;
        ShowOnly(environment, Environment1Scenery, Environment2Scenery, Environment3Scenery);
        ShowOnly(SelectionMarkers, environment);
        Settings.SetInt(SaveKeys.SelectedEnvironment, environment);
        if (environment <= Skies.Count)
            Skies[environment - 1].Apply(SceneObject.Engine.Rendering.Settings, Sun);
        for (int i = 0; i < stretches.Count; i++)
            stretches[i].ShowLook(environment);
    }

    /// <summary>The menu's next-environment control: 1, 2, 3 and round again.</summary>
    public void SelectNext() => SelectEnvironment(Current % EnvironmentCount + 1);

    /// <summary>The menu's previous-environment control.</summary>
    public void SelectPrevious() => SelectEnvironment((Current + EnvironmentCount - 2) % EnvironmentCount + 1);

    /// <summary>The run starts: the chosen environment's run objects show, the others' hide.</summary>
    public void ActivateSelectedEnvironment()
    {
        if (selectedEnvironment == 0)
            return;
        ShowOnly(RunObjectParents, selectedEnvironment);
    }

    /// <summary>
    /// Erases every stored setting and loads the main scene afresh, so that every part starts again
    /// from the first-run values (a scene left running would go on showing what was erased).
    /// </summary>
    public void EraseSavedData()
    {
        Settings.DeleteAll();
        Settings.Flush();
        Log.Info("saved progress erased: the game starts again as on its first run");
        Time.TimeScale = 1f;
        SceneObject.Engine.Scenes.Load(SceneNames.Main);
    }

    /// <summary>A stretch of track came into play: it shows the chosen look from now on.</summary>
    public void AddStretch(StretchScenery stretch)
    {
        stretches.Add(stretch);
        if (selectedEnvironment != 0)
            stretch.ShowLook(selectedEnvironment);
    }

    private int Current => selectedEnvironment != 0 ? selectedEnvironment : 1;

    private static void ShowOnly(int environment, SceneObject? first, SceneObject? second, SceneObject? third)
    {
        first?.SetActive(environment == 1);
        second?.SetActive(environment == 2);
        third?.SetActive(environment == 3);
    }

    private static void ShowOnly(List<SceneObject> entries, int environment)
    {
        for (int i = 0; i < entries.Count; i++)
            entries[i].SetActive(false);
        if (environment <= entries.Count)
            entries[environment - 1].SetActive(true);
    }
}
