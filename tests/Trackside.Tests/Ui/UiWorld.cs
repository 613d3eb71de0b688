using System.Numerics;
using Platform;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.UI;

namespace Trackside.Tests;

/// <summary>The main scene with its interface, driven through the controls as a player would.</summary>
internal static class UiWorld
{
    /// <summary>The main scene over <paramref name="settings"/> (kept in memory when none), first given what <paramref name="stored"/> writes.</summary>
    public static Engine Create(Action<StoredSettings>? stored = null, StoredSettings? settings = null)
    {
        settings ??= StoredSettings.InMemory();
        stored?.Invoke(settings);
        Engine engine = GameWorld.Create(settings);
        GameSession.Current.Run.IsRunning = false;
        GameSession.Current.Run.Speed = 15f;
        engine.Scenes.Load(MainScene.Name);
        UseBuiltInterface();
        engine.Run(3);
        return engine;
    }

    /// <summary>A world already in a run at full speed, well down the track.</summary>
    public static (Engine Engine, GameUi Ui, Runner Runner) Running(Action<StoredSettings>? stored = null)
    {
        Engine engine = Create(stored);
        Runner runner = GameSession.Current.Runner!;
        GameSession.Current.Run.IsRunning = true;
        GameSession.Current.Run.Speed = 15f;
        runner.Transform.Position = new Vector3(0f, MainScene.RunnerRestY, 20f);
        runner.PlaceForRunStart();
        engine.Run(3);
        return (engine, GameSession.Current.GameUi!, runner);
    }

    // While the scene still makes a bare interface holder, the built interface takes its place.
    private static void UseBuiltInterface()
    {
        SceneObject? bare = SceneObject.Find(ObjectNames.GameUi);
        if (bare?.GetComponent<Canvas>() is not null)
            return;
        bare?.SetActive(false);
        MainScene.BuildUi();
    }

    public static Button Control(string name) =>
        SceneObject.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException("no control " + name);

    public static Button ControlIn(SceneObject? screen, string name) =>
        FindIn(screen?.Transform, name)?.SceneObject.GetComponent<Button>() ?? throw new InvalidOperationException("no control " + name);

    public static RectTransform PartIn(SceneObject? screen, string name) =>
        FindIn(screen?.Transform, name)?.SceneObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException("no part " + name);

    private static Transform? FindIn(Transform? parent, string name)
    {
        if (parent is null)
            return null;
        if (parent.SceneObject.Name == name)
            return parent;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform? found = FindIn(parent.GetChild(i), name);
            if (found is not null)
                return found;
        }
        return null;
    }

    public static bool Shown(SceneObject? screen) => screen is { ActiveInHierarchy: true };

    /// <summary>A mouse click in the middle of the named control: pressed in one frame, released in the next.</summary>
    public static void Click(Engine engine, ScriptedInput input, string control)
    {
        Vector2 at = Control(control).Placement.Rect.Center;
        input.Queue(InputEvent.PointerDown(at));
        engine.Run(1);
        input.Queue(InputEvent.PointerUp(at));
        engine.Run(1);
    }

    /// <summary>The focused control's name as the next frame finds it.</summary>
    public static string? FocusName(Engine engine)
    {
        engine.Run(1);
        return Ui.Focused?.Name;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; returns the frames run, or fails past the limit.</summary>
    public static int RunTill(this Engine engine, Func<bool> done, int limit)
    {
        for (int i = 1; i <= limit; i++)
        {
            engine.RunFrame(1f / 60f);
            if (done())
                return i;
        }
        throw new Xunit.Sdk.XunitException($"not reached within {limit} frames");
    }
}
