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

    internal static void ResetStatics()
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
        RunTally.Runs = 0;
        RunTally.BestScore = 0;
        Makesupway.makemap = null;
        Makesupway.checkshowx = 100f;
        Makesupway.isnewgame = false;
        Makesupway.backtobehigh = 1f;
        Perencamera.managerscen = null;
        Perencamera.heightDamping = 2f;
        Perencamera.heightDamping2 = 3f;
        Perencamera.isfolowwenstartnew = false;
        Camerafolow.camfolowplayer = null;
        Camerafolow.speed = 1.5f;
        folow.distance = 7f;
        folow.height1 = 0f;
        Makeship.makeshipinstan = null;
        mapitro.instance = null;
        UImanager.uimanager = null;
        UImanager.coinmuving = 0;
        UImanager.coin = 0;
        UImanager.selectkey = false;
        UImanager.getvan = false;
        UImanager.Playnowintheseleckey = false;
        UImanager.coinforuplv = 5000;
        inthepanelpause.pauses = null;
        inthepanelpause.datatime = 1f;
        inthepanelpause.ispause = false;
        Delaystart.delaysecons = 3;
        autoscale.atsc = null;
        goodCPU.intance = null;
        IKanimation.instance = null;
        IKanimation.iklegth = 0f;
        IKanimation.iklegth1 = 0f;
        Soundmanager.soundmanager = null;
        Soundmanager.pitchsound = 0.75f;
        PickupTally.Coins = 0;
        PickupTally.PowerUps = 0;
        Playermuving.player = null;
        Playermuving.isplay = false;
        Playermuving.speedmuving = 15f;
    }
}
