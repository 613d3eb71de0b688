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

    /// <summary>A fresh engine with the main scene loaded.</summary>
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
        SaveData.Instance = null;
        PowerUpFlags.Instance = null;
        PowerUpFlags.Sneakers = false;
        PowerUpFlags.DoubleCoins = false;
        PowerUpFlags.Magnet = false;
        PowerUpFlags.Jetpack = false;
        PowerUpFlags.Board = false;
        PowerUpFlags.Headstart = false;
        PowerUpFlags.MysteryBoxPending = false;
        RunTally.Runs = 0;
        RunTally.BestScore = 0;
        TrackBuilder.Instance = null;
        TrackBuilder.NextStepZ = 100f;
        TrackBuilder.IsFirstRunEver = false;
        TrackBuilder.PatternMoveSign = 1f;
        RunCamera.Instance = null;
        RunCamera.VerticalDamping = 2f;
        RunCamera.DepthDamping = 3f;
        RunCamera.IsFollowLive = false;
        CameraRig.Instance = null;
        CameraRig.TurnRate = 1.5f;
        FollowNode.DepthGap = 7f;
        FollowNode.SideOffset = 0f;
        TrainSpawner.Instance = null;
        IntroScenery.Instance = null;
        GameUi.Instance = null;
        GameUi.RunScore = 0;
        GameUi.RunCoins = 0;
        GameUi.KeyReviveRequested = false;
        GameUi.CanSwitchOnBoard = false;
        GameUi.InRevivalRestart = false;
        GameUi.NextSpeedUpScore = 5000;
        PauseMenu.Instance = null;
        PauseMenu.SavedTimeScale = 1f;
        PauseMenu.SettingsOpenFromPause = false;
        ResumeCountdown.CurrentNumber = 3;
        HudNumberPadding.Instance = null;
        WakeVolume.Instance = null;
        HandReach.Instance = null;
        HandReach.RightHandWeight = 0f;
        HandReach.LeftHandWeight = 0f;
        SoundManager.Instance = null;
        SoundManager.CoinBurstPitch = 0.75f;
        PickupTally.Coins = 0;
        PickupTally.PowerUps = 0;
        Runner.Instance = null;
        Runner.IsRunning = false;
        Runner.Speed = 15f;
    }
}
