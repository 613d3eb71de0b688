using Platform;

namespace Trackside.Tests;

/// <summary>Starts a test from a clean process state: every game static back to its start value, a fresh engine.</summary>
internal static class GameWorld
{
    public static Engine Create(StoredSettings? settings = null)
    {
        Log.WriteToConsole = false;
        ResetStatics();
        var engine = new Engine(settings, seed: 7) { RethrowErrors = true };
        GameScenes.Register(engine.Scenes);
        return engine;
    }

    /// <summary>A fresh engine with "mainlv" loaded.</summary>
    public static Engine WithMainScene(StoredSettings? settings = null)
    {
        Engine engine = Create(settings);
        engine.Scenes.Load(MainScene.Name);
        return engine;
    }

    public static void Run(this Engine engine, int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++)
            engine.RunFrame(dt);
    }

    private static void ResetStatics()
    {
        managerdata.manager = null;
        Manageritem.mngitem = null;
        Manageritem.giay = false;
        Manageritem.x2coin = false;
        Manageritem.hutcoin = false;
        Manageritem.baycoin = false;
        Manageritem.van = false;
        Manageritem.baylongcoin = false;
        Manageritem.box = false;
    }
}
