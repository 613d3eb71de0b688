/*
 * Checks the wiring check itself and the two real scenes against it. The scene tests load a scene,
 * run SceneWiringCheck over the engine's roots with that scene's rules and expect no problems,
 * printing the report if there are some. The last test builds a small broken scene from Lookout
 * components and expects an exact list of problems.
 */
using Platform;
using Trackside.Scenes;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class WiringTests
{
    [Fact]
    public void The_main_scene_is_fully_wired()
    {
        Engine engine = GameWorld.WithMainScene();
        IReadOnlyList<string> problems = SceneWiringCheck.Run(engine.Roots, MainSceneWiring.Rules);
        Assert.True(problems.Count == 0, SceneWiringCheck.Report(problems));

        // The template copies it built leave with the frame.
        engine.Run(1);
        Assert.DoesNotContain(engine.Roots, root => root.Name == "wiring check copies");
    }

    [Fact]
    public void The_startup_scene_is_fully_wired()
    {
        // This world starts without the main scene, so the roots checked are those the startup
        // scene brings.
        Engine engine = GameWorld.Create();
        engine.Scenes.Load(StartupScene.Name);
        IReadOnlyList<string> problems = SceneWiringCheck.Run(engine.Roots, StartupSceneWiring.Rules);
        Assert.True(problems.Count == 0, SceneWiringCheck.Report(problems));
    }

    [Fact]
    public void An_empty_field_an_event_without_handler_and_a_tag_nobody_carries_come_in_one_message()
    {
        Engine engine = GameWorld.Create();
        // The train side is carried only by the copies of a template: the check builds one to see it.
        var ghost = new ObjectTemplate("ghost", () => new SceneObject("ghost") { Tag = Tags.TrainSide });
        // The tag is carried here and also listed below as carried by nothing, which makes the
        // exemption false.
        var post = new SceneObject("post") { Tag = Tags.Deadly };
        // Only Target is left empty on this one; the handler and the template are set, so it
        // yields a single problem.
        Lookout left = post.AddComponent<Lookout>();
        left.Spawns = ghost;
        left.Fired += () => { };
        var horn = new SceneObject("horn");
        // The reverse case: both fields are filled but Fired gets no handler.
        Lookout wired = horn.AddComponent<Lookout>();
        wired.Target = post;
        wired.Spawns = ghost;

        // An exemption that no longer holds is a problem too: it would hide a tag that is in use.
        var rules = new SceneWiringRules { ComparedTags = new[] { Tags.Deadly, Tags.TrainSide, Tags.Coin }, TagsCarriedByNothing = new[] { Tags.Deadly } };
        IReadOnlyList<string> problems = SceneWiringCheck.Run(engine.Roots, rules);

        // Order counts in this comparison: empty field, missing handler, unused tag, false
        // exemption. The train side tag is absent because the ghost template's copy carries it.
        Assert.Equal(new[]
        {
            "empty wiring: Lookout.Target on 'post'",
            "no handler: Lookout.Fired on 'horn'",
            $"tag compared but carried by nothing: '{Tags.Coin}'",
            $"tag listed as carried by nothing is carried by 'post': '{Tags.Deadly}'",
        }, problems);
        string message = SceneWiringCheck.Report(problems);
        Assert.Contains("4 wiring problem(s)", message);
        Assert.Contains("Lookout.Target on 'post'", message);
        Assert.Contains($"'{Tags.Coin}'", message);
    }

    /// <summary>
    /// Offers the check two object fields and an event to inspect. Target is declared nullable and
    /// is still reported when empty.
    /// </summary>
    private sealed class Lookout : Component
    {
        public SceneObject? Target;
        public ObjectTemplate? Spawns;

        public event Action? Fired;

        public void Fire() => Fired?.Invoke();
    }
}
