using Platform;
using Trackside.Audio;
using Trackside.Cameras;
using Trackside.Data;
using Trackside.Pickups;
using Trackside.Pilot;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.Track;
using Trackside.UI;

namespace Trackside.Tests;

/// <summary>Starts a test from a fresh engine, and so a fresh game session.</summary>
internal static class GameWorld
{
    public static Engine Create(StoredSettings? settings = null)
    {
        Log.WriteToConsole = false;
        var engine = new Engine(settings, seed: 7) { RethrowErrors = true };
        GameScenes.Register(engine.Scenes);
        return engine;
    }

    /// <summary>A fresh engine with the main scene loaded.</summary>
    public static Engine WithMainScene(StoredSettings? settings = null)
    {
        Engine engine = Create(settings);
        engine.Scenes.Load(MainScene.Name);
        return engine;
    }

}
