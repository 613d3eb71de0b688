using System.Numerics;
using Platform;
using Trackside.Ending;
using Trackside.Player;
using Trackside.Scenes;

namespace Trackside.Tests;

/// <summary>The main scene with an environment's end on its track, and game time run at a chosen frame rate.</summary>
internal static class EndingWorld
{
    /// <summary>Stored settings that name <paramref name="environment"/> for the ending, at <paramref name="level"/>.</summary>
    public static Action<StoredSettings> At(string environment, int level) => s =>
    {
        s.SetString(SaveKeys.EndingEnvironment, environment);
        s.SetInt(EndingSequence.LevelKeyOf(environment)!, level);
        s.SetInt(SaveKeys.TutorialDone, 1);
    };

    /// <summary>A run at full speed with the runner a little before the end at level 0 (the end mark at 300).</summary>
    public static (Engine Engine, EndingSequence Ending, Runner Runner) RunningToTheEnd(Action<StoredSettings>? more = null)
    {
        (Engine engine, _, Runner runner) = UiWorld.Running(s =>
        {
            At(EnvironmentNames.Environment1, 0)(s);
            more?.Invoke(s);
        });
        runner.Transform.Position = new Vector3(0f, MainScene.RunnerRestY, 285f);
        return (engine, GameSession.Current.Ending!, runner);
    }
}
