/*
 * Plays through the start-up scene in a headless engine: the policy notice, the loading bar, the
 * policy link and a load that fails. Launch builds an engine on the given settings, attaches
 * scripted input and loads the scene, but runs no frame. Tests then queue input, run frames so
 * that it is handled, and read the loader's screens and the state of engine.Scenes. Settings are
 * kept on disk where a second launch must read them, and in memory elsewhere.
 */
using System.Numerics;
using Platform;
using Trackside.Data;
using Trackside.Scenes;

namespace Trackside.Tests;

/// <summary>The start-up screen: the policy notice on a first launch, the loading bar, a failed load.</summary>
[Collection("Game")]
public sealed class StartupTests
{
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.GamepadSouth)]
    [InlineData(Key.None)]
    public void A_first_launch_loads_nothing_until_the_player_accepts_the_notice_and_the_next_launch_loads_at_once(Key accept)
    {
        // A real directory, because the second launch has to find what the first one saved.
        using var dir = new TempDir();
        (Engine engine, StartupLoader loader, ScriptedInput input) = Launch(StoredSettings.Open(dir.Path));
        // A full second without input gives a load that did not wait for the player time to show
        // itself.
        engine.Run(60);

        Assert.True(Shown(loader.PolicyNotice));
        Assert.False(Shown(loader.LoadingArea));
        Assert.Null(engine.Scenes.Loading);
        Assert.False(engine.HasIncomingScene);
        Assert.False(engine.Settings.HasKey(SaveKeys.PolicyAccepted));
        // The accept button must hold the focus, since the key taps below are sent without aiming
        // at a control.
        Assert.Equal(ObjectNames.AcceptPolicyButton, Ui.Focused?.Name);
        // The notice is spread over several text lines, so they are joined again and both sides
        // are reduced to single spaces before comparing.
        Assert.Equal(Normalised(PolicyNoticeSettings.DefaultText), Normalised(string.Join(" ", Array.ConvertAll(loader.NoticeLines, l => l.Text))));

        // Key.None stands for a click on the button.
        if (accept == Key.None)
            Click(engine, input, Button(ObjectNames.AcceptPolicyButton).Placement.Rect.Center);
        else
            input.Queue(InputEvent.KeyTap(accept));
        engine.Run(2);
        Assert.False(Shown(loader.PolicyNotice));
        Assert.True(Shown(loader.LoadingArea));
        engine.RunUntil(() => engine.Scenes.ActiveScene == MainScene.Name, 30, "the main scene");
        Assert.Equal(1, engine.Settings.GetInt(SaveKeys.PolicyAccepted));
        // Saving goes on in the background, and the second launch opens the same directory, so it
        // must be finished first.
        engine.Settings.WaitForWrites();

        (Engine next, StartupLoader nextLoader, _) = Launch(StoredSettings.Open(dir.Path));
        // A single frame is enough here, because an accepted notice must not delay the load.
        next.Run(1);
        Assert.False(Shown(nextLoader.PolicyNotice));
        Assert.True(Shown(nextLoader.LoadingArea));
        Assert.NotNull(next.Scenes.Loading);
        next.RunUntil(() => next.Scenes.ActiveScene == MainScene.Name, 30, "the main scene");
    }

    // A load reports 0.9 once its scene is built: the bar is full from there, half full at 0.45.
    [Theory]
    [InlineData(0f, 0f, "0%")]
    [InlineData(0.5f, 0.5f, "50%")]
    [InlineData(1f, 1f, "100%")]
    public void The_bar_shows_the_share_of_the_build_done(float built, float fill, string shown)
    {
        (Engine engine, StartupLoader loader, _) = Launch(Accepted());
        // This build never finishes, so the scene never takes over and the bar can be read at a
        // fixed share.
        engine.Scenes.Register(new SceneDefinition("endless", () => Forever(built)));
        // Must be set before the first frame runs, as the load begins there once the notice has
        // been accepted.
        loader.SceneToLoad = "endless";
        engine.Run(5);

        // Half built reports 0.9 times 0.5, which is 0.45, and the bar divides the 0.9 out again
        // to show 50%.
        Assert.Equal(0.9f * built, engine.Scenes.Loading!.Progress, 5);
        Assert.Equal(fill, loader.LoadingBar!.Value, 5);
        Assert.Equal(shown, loader.LoadingPercent!.Text);
        Assert.Equal(fill, StartupLoader.BarFill(0.9f * built), 5);

        static IEnumerable<float> Forever(float share)
        {
            while (true)
                yield return share;
        }
    }

    /// <summary>
    /// Only the first address is opened as stored. A script scheme, a web address with shell
    /// characters and a file scheme each lead to the default address and a logged refusal.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", "https://example.org/privacy", false)]
    [InlineData("javascript:alert(1)", PolicyNoticeSettings.DefaultAddress, true)]
    [InlineData("https://example.org/$(reboot)", PolicyNoticeSettings.DefaultAddress, true)]
    [InlineData("file:///etc/passwd", PolicyNoticeSettings.DefaultAddress, true)]
    public void The_link_opens_the_stored_address_and_one_that_is_no_plain_web_address_is_refused(string stored, string opened, bool refused)
    {
        StoredSettings settings = StoredSettings.InMemory();
        settings.SetString(SaveKeys.PolicyNoticeAddress, stored);
        settings.SetString(SaveKeys.PolicyNoticeText, "Read this first.\nThen play.");
        var log = new List<string>();
        Log.Sink = (_, line) => log.Add(line);
        try
        {
            (Engine engine, StartupLoader loader, _) = Launch(settings);
            engine.Run(2);
            Assert.True(Button(ObjectNames.PolicyLinkButton).Click());

            // Comparing the whole list also proves that one click opens one address.
            Assert.Equal(new[] { opened }, ((HeadlessDevice)engine.Device).OpenedUrls);
            Assert.Equal(refused, log.Exists(line => line.Contains("refused to open", StringComparison.Ordinal) && line.Contains(stored, StringComparison.Ordinal)));
            // A line break in the stored text starts a new line of the notice, and unused lines
            // are left empty.
            Assert.Equal(new[] { "Read this first.", "Then play.", "", "" }, Array.ConvertAll(loader.NoticeLines, l => l.Text));
            // Following the link does not count as accepting the notice.
            Assert.True(Shown(loader.PolicyNotice));
        }
        finally
        {
            Log.Sink = null;
        }
    }

    [Fact]
    public void A_scene_that_fails_to_build_shows_why_on_screen_and_can_be_tried_again()
    {
        (Engine engine, StartupLoader loader, ScriptedInput input) = Launch(Accepted());
        // Lets the engine count the build error and carry on, where otherwise it would throw out
        // of Run and end the test.
        engine.RethrowErrors = false;
        int attempts = 0;
        // The counter rises each time the scene is built, so the first attempt gets 1 and fails,
        // and the retry gets 2 and completes.
        engine.Scenes.Register(new SceneDefinition("shaky", () => FailsFirst(++attempts)));
        loader.SceneToLoad = "shaky";
        engine.Run(5);

        Assert.True(Shown(loader.LoadFailedNotice));
        Assert.False(Shown(loader.LoadingArea));
        Assert.Contains("the yard is locked", loader.LoadFailedReason!.Text, StringComparison.Ordinal);
        Assert.Equal(StartupScene.Name, engine.Scenes.ActiveScene);
        // The first attempt made this object before it threw, so its absence shows that a failed
        // build is cleared away.
        Assert.Null(SceneObject.Find("half-built"));
        Assert.Equal(1, engine.ErrorCount);
        Assert.Equal(ObjectNames.RetryLoadButton, Ui.Focused?.Name);

        // Enter reaches the retry button through the focus checked above.
        input.Queue(InputEvent.KeyTap(Key.Enter));
        engine.RunUntil(() => engine.Scenes.ActiveScene == "shaky", 10, "the second attempt");
        Assert.NotNull(SceneObject.Find("half-built"));

        static IEnumerable<float> FailsFirst(int attempt)
        {
            new SceneObject("half-built");
            yield return 0.5f;
            if (attempt == 1)
                throw new InvalidOperationException("the yard is locked");
            yield return 1f;
        }
    }

    /// <summary>
    /// The loader is looked up straight after Load, so the start-up scene must be built by the time
    /// that call returns. With no frame run yet, callers can still change SceneToLoad.
    /// </summary>
    private static (Engine Engine, StartupLoader Loader, ScriptedInput Input) Launch(StoredSettings settings)
    {
        Engine engine = GameWorld.Create(settings);
        var input = new ScriptedInput();
        engine.InputSource = input;
        engine.Scenes.Load(StartupScene.Name);
        StartupLoader loader = SceneObject.Find(ObjectNames.StartupUi)!.GetComponent<StartupLoader>()!;
        return (engine, loader, input);
    }

    private static StoredSettings Accepted()
    {
        StoredSettings settings = StoredSettings.InMemory();
        settings.SetInt(SaveKeys.PolicyAccepted, 1);
        return settings;
    }

    private static Button Button(string name) => UiWorld.Control(name);

    /// <summary>
    /// Press and release fall in different frames. The release is only queued, so the caller must
    /// run another frame to complete the click.
    /// </summary>
    private static void Click(Engine engine, ScriptedInput input, Vector2 at)
    {
        input.Queue(InputEvent.PointerDown(at));
        engine.Run(1);
        input.Queue(InputEvent.PointerUp(at));
    }

    /// <summary>
    /// A missing object counts as not shown, and so does one whose parent is inactive.
    /// </summary>
    private static bool Shown(SceneObject? screen) => screen is { ActiveInHierarchy: true };

    /// <summary>
    /// Drops repeated, leading and trailing spaces, so the blanks that empty notice lines leave
    /// after joining vanish. Line breaks are kept.
    /// </summary>
    private static string Normalised(string text) => string.Join(" ", text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
}
