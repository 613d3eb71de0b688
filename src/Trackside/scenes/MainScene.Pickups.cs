using System.Numerics;
using Platform;

namespace Trackside;

// What makes coins and pickups come alive: their components, the volumes travelling with the
// runner that wake them and clear them away, the coin burst, the pickup sounds and hand reach.
public static partial class MainScene
{
    // The volumes reach from just behind the runner to well past where the track builder lays coins.
    private static readonly Vector3 WakeVolumeSize = new(30f, 60f, 170f);
    private static readonly Vector3 WakeVolumeCenter = new(0f, 0f, 75f);

    /// <summary>
    /// Gives the track builder coin and pickup templates that carry their components, builds the
    /// two volumes that follow the runner, and fits the runner with its coin burst, pickup
    /// sounds and hand reach. Call after the runner, the sounds and the track are built.
    /// </summary>
    internal static void BuildPickups(Playermuving runner, Makesupway builder)
    {
        FitPickups(builder);
        BuildWakeVolumes(runner.Transform);
        runner.destroicoin = new ObjectTemplate("destroicoin", CoinBurst);
        FitHandReach(runner);
        FitPickupSounds();
    }

    /// <summary>Coin and pickup templates whose look stays hidden until the volumes wake them.</summary>
    internal static void FitPickups(Makesupway builder) => SetPickupTemplates(builder, LiveCoin, LivePickup);

    /// <summary>The jetpack pickup ("bay"): the track builder has no slot for it yet.</summary>
    internal static ObjectTemplate JetpackTemplate() => LivePickup("makeitembay", "bay");

    // The coin and pickups as the track lays them, with their behaviour on and their looks hidden until woken.
    private static SceneObject LiveCoin()
    {
        SceneObject item = Coin();
        item.FindChild("Coincon")!.SetActive(false);
        item.AddComponent<coin>();
        item.AddComponent<Chekdestroi>().Enabled = false;
        return item;
    }

    private static ObjectTemplate LivePickup(string name, string tag) => new(name, () =>
    {
        SceneObject item = Pickup(name, tag);
        item.FindChild("conitem")!.SetActive(false);
        item.AddComponent<Intheitem>().Enabled = false;
        return item;
    });

    private static void BuildWakeVolumes(Transform runner)
    {
        goodCPU wake = WakeVolume("goodCPU", runner).AddComponent<goodCPU>();
        wake.bum = Glint("bum");
        wake.bumleft = Glint("bumleft");
        wake.bumright = Glint("bumright");
        WakeVolume("GoddCPUshow", runner).AddComponent<GoddCPUshow>();
    }

    // A trigger box on a body of its own: a child of the runner would hand its events to the runner.
    private static SceneObject WakeVolume(string name, Transform runner)
    {
        var volume = new SceneObject(name) { Tag = name };
        volume.Transform.Position = runner.Position;
        RigidBody body = volume.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        BoxCollider box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = WakeVolumeSize;
        box.Center = WakeVolumeCenter;
        volume.AddComponent<checkposisonplayer>().taget = runner;
        return volume;
    }

    // Where the last coin of a lane woke; a bare marker, nothing to see.
    private static SceneObject Glint(string name)
    {
        var marker = new SceneObject(name);
        marker.SetActive(false);
        return marker;
    }

    private static SceneObject CoinBurst()
    {
        var burst = new SceneObject("destroicoin");
        MeshRenderer look = burst.AddComponent<MeshRenderer>();
        look.Mesh = EffectArt.CoinBurst();
        look.Material = new Material(Rgba.White, unlit: true);
        burst.AddComponent<SoundSource>().Clip = SoundSynth.Sweep("coin burst", 1200f, 1800f, 0.12f);
        burst.AddComponent<effectcoin>();
        return burst;
    }

    // Both hands find the jetpack straps; the right one the magnet while it lasts.
    private static void FitHandReach(Playermuving runner)
    {
        Transform at = runner.Transform;
        var right = new SceneObject("positionRighHand", at);
        right.Transform.LocalPosition = new Vector3(0.3f, 0.1f, 0.2f);
        var left = new SceneObject("positionLeftHand", at);
        left.Transform.LocalPosition = new Vector3(-0.3f, 0.1f, 0.2f);
        for (int i = 0; i < runner.Allplayer.Count; i++)
        {
            IKanimation reach = runner.Allplayer[i].AddComponent<IKanimation>();
            reach.positionmangnetl = runner.magnet?.Transform;
            reach.positionRighHand = right.Transform;
            reach.positionLeftHand = left.Transform;
        }
    }

    private static void FitPickupSounds()
    {
        Soundmanager? sounds = SceneObject.Find("Soundmanager")?.GetComponent<Soundmanager>();
        if (sounds is null)
            return;
        sounds.coinsound = Effect("coinsound", sounds.Transform, SoundSynth.Sweep("coin", 990f, 1480f, 0.1f));
        sounds.getitem = Effect("getitem", sounds.Transform, SoundSynth.Sweep("power-up", 440f, 1320f, 0.4f));
    }
}
