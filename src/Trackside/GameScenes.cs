using Platform;
using Trackside.Scenes;

namespace Trackside;

/// <summary>The scenes of the game, by name.</summary>
public static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(StartupScene.Definition);
        scenes.Register(MainScene.Definition);
    }
}
