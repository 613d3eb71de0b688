using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Audio;
using Trackside.Pickups;
using Trackside.Player;
using Trackside.Sounds;
using Trackside.Track;

namespace Trackside.Scenes;

// What makes coins and pickups come alive: their components, the window travelling with the
// runner that wakes them and clears them away, the coin burst, the pickup sounds and hand reach.
public static partial class MainScene
{
    /// <summary>
    /// Gives the track builder coin and pickup templates that carry their components, builds the
    /// wake window that follows the runner, and fits the runner with its coin burst, pickup
    /// sounds and hand reach. Call after the runner, the sounds and the track are built.
    /// </summary>
    internal static void BuildPickups(Runner runner, TrackBuilder builder)
    {
        FitPickups(builder);
        BuildWakeWindow(runner.Transform, builder);
        runner.CoinBurstTemplate = new ObjectTemplate(ObjectNames.CoinBurst, CoinBurst);
        FitHandReach(runner);
        FitPickupSounds();
    }

    /// <summary>Coin and pickup templates whose look stays hidden until the wake window reaches them.</summary>
    internal static void FitPickups(TrackBuilder builder) => SetPickupTemplates(builder, LiveCoin, LivePickup);

    /// <summary>The jetpack pickup: the track builder has no slot for it yet.</summary>
    internal static ObjectTemplate JetpackTemplate() => LivePickup("JetpackPickup", Tags.Jetpack);

    // The coin and pickups as the track lays them, with their behaviour on and their looks hidden until woken.
    private static SceneObject LiveCoin()
    {
        SceneObject item = BuildCoinObject();
        item.FindChild(ObjectNames.CoinLook)!.SetActive(false);
        item.AddComponent<Coin>();
        item.AddComponent<CoinAttraction>().Enabled = false;
        return item;
    }

    private static ObjectTemplate LivePickup(string name, string tag) => new(name, () =>
    {
        SceneObject item = BuildPickupObject(name, tag);
        item.FindChild(ObjectNames.PickupLook)!.SetActive(false);
        item.AddComponent<Pickup>().Enabled = false;
        return item;
    });

    private static void BuildWakeWindow(Transform runner, TrackBuilder builder)
    {
        WakeWindow wake = new SceneObject(ObjectNames.WakeWindow).AddComponent<WakeWindow>();
        wake.Target = runner;
        wake.Track = builder;
        wake.CenterLaneMarker = BuildMarker(ObjectNames.CenterLaneMarker);
        wake.LeftLaneMarker = BuildMarker(ObjectNames.LeftLaneMarker);
        wake.RightLaneMarker = BuildMarker(ObjectNames.RightLaneMarker);
    }

    // Where the last coin of a lane woke; a bare marker, nothing to see.
    private static SceneObject BuildMarker(string name)
    {
        var marker = new SceneObject(name);
        marker.SetActive(false);
        return marker;
    }

    private static SceneObject CoinBurst()
    {
        var burst = new SceneObject(ObjectNames.CoinBurst);
        MeshRenderer look = burst.AddComponent<MeshRenderer>();
        look.Mesh = EffectArt.CoinBurst();
        look.Material = new Material(Rgba.White, unlit: true);
        burst.AddComponent<SoundSource>().Clip = SoundLibrary.Get(SoundNames.CoinBurst);
        burst.AddComponent<CoinBurst>();
        return burst;
    }

    // Both hands find the jetpack straps; the right one the magnet while it lasts.
    private static void FitHandReach(Runner runner)
    {
        Transform at = runner.Transform;
        var right = new SceneObject("RightHandTarget", at);
        right.Transform.LocalPosition = new Vector3(0.3f, 0.1f, 0.2f);
        var left = new SceneObject("LeftHandTarget", at);
        left.Transform.LocalPosition = new Vector3(-0.3f, 0.1f, 0.2f);
        for (int i = 0; i < runner.Characters.Count; i++)
        {
            HandReach reach = runner.Characters[i].AddComponent<HandReach>();
            reach.ModelAnimator = runner.Characters[i].GetComponent<Animator>();
            reach.MagnetHandPoint = runner.Magnet?.Transform;
            reach.RightHandTarget = right.Transform;
            reach.LeftHandTarget = left.Transform;
        }
    }

    private static void FitPickupSounds()
    {
        SoundManager? sounds = SceneObject.Find(ObjectNames.SoundManager)?.GetComponent<SoundManager>();
        if (sounds is null)
            return;
        sounds.CoinSound = BuildSoundEffect("CoinSound", sounds.Transform, SoundNames.Coin);
        sounds.PickupSound = BuildSoundEffect("PickupSound", sounds.Transform, SoundNames.Pickup);
    }
}
