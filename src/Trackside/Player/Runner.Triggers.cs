/*
 * Sorts what the runner touches by tag and passes pickups to methods that give feedback, start any
 * sequence and hand the item to Take. Coins are counted only on entering; the stay and exit
 * handlers just take a coin that is still there, and otherwise steer the camera height. The
 * power-up bars run as sequences on the UI object, not on the runner. Of the flags in
 * Session.PowerUps, only MysteryBoxPending is set here.
 */
using System.Numerics;
using Platform;
using Trackside.Audio;
using Trackside.Data;
using Trackside.Pickups;
using Trackside.Track;
using Trackside.UI;

namespace Trackside.Player;

// What the runner's pickup volume does with the coins, pickups and zones it meets.
public sealed partial class Runner
{
    private const float FlashSeconds = 0.6f;

    // Bursts stay under the runner once made and are shown again for later coins: a coin line makes no new objects.
    private readonly List<SceneObject> coinBursts = new();

    protected override void OnTriggerEnter(Collider other)
    {
        SceneObject item = other.SceneObject;
        // Taken already by another of the runner's volumes in this step.
        if (!item.ActiveInHierarchy)
            return;
        switch (other.Tag)
        {
            case Tags.Tunnel: EnterTunnel(); break;
            case Tags.FallZone: SetAnim(AnimParams.Jumping, true); break;
            case Tags.Coin: PickCoin(item); break;
            case Tags.Sneakers: PickSneakers(item); break;
            case Tags.DoubleCoins: PickDoubleCoins(item); break;
            case Tags.Magnet: PickMagnet(item); break;
            // While canTakeJetpack is false the item is left where it is, neither taken nor
            // hidden.
            case Tags.Jetpack: if (canTakeJetpack) PickJetpack(item); break;
            // The box is only marked as pending here; nothing is opened during the pickup.
            case Tags.MysteryBox: Flash(); Session.SoundManager?.PlayPickupSound(); Session.PowerUps.MysteryBoxPending = true; Take(item); break;
            // Without save data the key still flashes and disappears, but nothing is added.
            case Tags.Key: Session.SoundManager?.PlayPickupSound(); Flash(); Session.SaveData?.AddKeys(1); Take(item); break;
            case Tags.Headstart: PickHeadstart(item); break;
            case Tags.Board: PickBoard(item); break;
            case Tags.LowCameraZone: SetRunCameraHeight(0f); break;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        string tag = other.Tag;
        // Set again for as long as the overlap lasts, so the height returns to 1 if leaving a low
        // camera zone inside the tunnel put it at 3.
        if (tag == Tags.Tunnel)
            SetRunCameraHeight(1f);
        else if (tag == Tags.Coin)
            Take(other.SceneObject);
    }

    protected override void OnTriggerExit(Collider other)
    {
        string tag = other.Tag;
        if (tag == Tags.Tunnel || tag == Tags.LowCameraZone)
            SetRunCameraHeight(3f);
        else if (tag == Tags.Coin)
            Take(other.SceneObject);
    }

    private void EnterTunnel()
    {
        SetRunCameraHeight(1f);
        // Started on the track builder, so the sequence belongs to it and not to the runner.
        if (Session.TrackBuilder is { } track)
            track.StartSequence(track.LayTunnelCoins());
    }

    private void PickCoin(SceneObject item)
    {
        Session.SoundManager?.PlayCoinSound();
        // The item's position and name are read before Take hands it back to the pool.
        ShowCoinBurst(item.Transform.Position);
        Session.Effects?.CoinSparkle(item.Transform.Position);
        // A coin with one of these two names also ends the flight, and still counts as a coin
        // below.
        if (item.Name == ObjectNames.JetpackTrailEnd)
            StartSequence(EndJetpackFlight());
        else if (item.Name == ObjectNames.HeadstartTrailEnd)
            StartSequence(EndHeadstartFlight());
        Take(item);
        // Doubling changes the coins earned, not the tally: ten coins picked while doubled add 20
        // here and 10 to CoinsPicked.
        Session.Run.Coins += Session.PowerUps.DoubleCoins ? 2 : 1;
        Session.Tally.CoinsPicked++;
    }

    private void PickBoard(SceneObject item)
    {
        Flash();
        Session.SoundManager?.PlayPickupSound();
        // Added before the sequence starts, so the new board is already in the save data when
        // StartBoardIfOwned runs.
        Session.SaveData?.AddBoards(1);
        StartSequence(StartBoardIfOwned());
        Take(item);
        Session.Tally.PowerUpsPicked++;
    }

    private void ShowCoinBurst(Vector3 at)
    {
        for (int i = 0; i < coinBursts.Count; i++)
        {
            SceneObject idle = coinBursts[i];
            // A burst still showing is passed over, so the list grows only when no made burst is
            // free. Destroyed ones stay listed and are skipped.
            if (idle.ActiveSelf || idle.IsDestroyed)
                continue;
            idle.Transform.Position = at;
            idle.Transform.Rotation = Transform.Rotation;
            idle.SetActive(true);
            return;
        }
        if (CoinBurstTemplate is null)
            return;
        SceneObject burst = CoinBurstTemplate.Instantiate(at, Transform.Rotation);
        // As a child of the runner, the burst travels along with it.
        burst.Transform.SetParent(Transform);
        coinBursts.Add(burst);
    }

    // Hidden at once so that no other volume of the runner takes it again in this step; back to its pool.
    private void Take(SceneObject item) => TrackBuilder.TakeBack(Session.TrackBuilder, item);

    private void Flash() => StartSequence(ShowPickupFlash());

    private void PickSneakers(SceneObject item)
    {
        // Brings its own flash and sound, so neither is repeated here.
        PutOnSneakers();
        Take(item);
        Session.Tally.PowerUpsPicked++;
        if (Session.GameUi is { } ui)
            ui.StartSequence(ui.RunSneakersBar());
    }

    private void PickDoubleCoins(SceneObject item)
    {
        // PickCoin pays double only while Session.PowerUps.DoubleCoins is set, which this method
        // does not do itself.
        Flash();
        Session.SoundManager?.PlayPickupSound();
        Take(item);
        Session.Tally.PowerUpsPicked++;
        if (Session.GameUi is { } ui)
            ui.StartSequence(ui.RunDoubleCoinsBar());
    }

    private void PickMagnet(SceneObject item)
    {
        HoldUpMagnet();
        Take(item);
        Session.Tally.PowerUpsPicked++;
        if (Session.GameUi is { } ui)
            ui.StartSequence(ui.RunMagnetBar());
    }

    /// <summary>The pickup flash around the runner.</summary>
    public IEnumerator<Wait> ShowPickupFlash()
    {
        PickupFlash?.SetActive(true);
        yield return Wait.Seconds(FlashSeconds);
        PickupFlash?.SetActive(false);
    }

    /// <summary>Super sneakers on: the rolled capsule, the sneaker run and the sneakers on the feet.</summary>
    public void PutOnSneakers()
    {
        Flash();
        Session.SoundManager?.PlayPickupSound();
        // Roll relies on this: it leaves the capsule low afterwards while the sneakers flag is on.
        SetCapsule(rolled: true);
        SetAnim(AnimParams.SneakerRun, true);
        LeftSneaker?.SetActive(true);
        RightSneaker?.SetActive(true);
    }

    /// <summary>Coin magnet on: the right hand reaches for it and the magnet shows.</summary>
    public void HoldUpMagnet()
    {
        Flash();
        Session.SoundManager?.PlayPickupSound();
        Session.Run.RightHandWeight = 1f;
        Session.HandReach?.ReachForMagnet();
        Magnet?.SetActive(true);
        MagnetSpark1?.SetActive(true);
        MagnetSpark2?.SetActive(true);
    }
}
