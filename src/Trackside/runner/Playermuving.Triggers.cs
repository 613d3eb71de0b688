/*
 * Turns the runner's trigger contacts into effects, chosen by the tag of the collider it meets.
 * OnTriggerEnter gives a pickup its reward: flash, sound or visuals, plus the shared counters in
 * UImanager, Manageritem and PickupTally, after which Take removes the object. OnTriggerStay and
 * OnTriggerExit only steer the camera height and clear away coins that are still there. Timed
 * parts run as sequences on the runner, the track or the UI, so they do not depend on the pickup
 * that started them.
 */
using Platform;

namespace Trackside;

// What the runner's pickup volume does with the coins, pickups and zones it meets.
public sealed partial class Playermuving
{
    private const float FlashSeconds = 0.6f;

    protected override void OnTriggerEnter(Collider other)
    {
        SceneObject item = other.SceneObject;
        // Taken already by another of the runner's volumes in this step.
        if (!item.ActiveInHierarchy)
            return;
        switch (other.Tag)
        {
            case "backmap": EnterTunnel(); break;
            case "down": SetAnim("jump", true); break;
            case "coin": PickCoin(item); break;
            case "iteamgiay": PickSneakers(item); break;
            case "x2coin": PickDoubleCoins(item); break;
            case "namcham": PickMagnet(item); break;
            // With allowcall false the jetpack is neither used nor removed; it stays where it
            // lies.
            case "bay": if (allowcall) PickJetpack(item); break;
            case "hopqua": Flash(); Soundmanager.soundmanager?.Getitemplay(); Manageritem.box = true; Take(item); break;
            case "key": Soundmanager.soundmanager?.Getitemplay(); Flash(); managerdata.manager?.savekey(1); Take(item); break;
            case "baycao": PickHeadstart(item); break;
            case "van": PickBoard(item); break;
            case "dowleft": SetRunCameraHeight(0f); break;
        }
    }

    /// <summary>
    /// The height is set again on each call, so leaving a "dowleft" zone inside a "backmap" one
    /// gives 3 and then 1 again. A coin cleared here or on exit adds nothing to the count.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        string tag = other.Tag;
        if (tag == "backmap")
            SetRunCameraHeight(1f);
        else if (tag == "coin")
            Take(other.SceneObject);
    }

    protected override void OnTriggerExit(Collider other)
    {
        string tag = other.Tag;
        if (tag == "backmap" || tag == "dowleft")
            SetRunCameraHeight(3f);
        else if (tag == "coin")
            Take(other.SceneObject);
    }

    private static void EnterTunnel()
    {
        SetRunCameraHeight(1f);
        // Started on the track, not on the runner; with no track only the camera height changes.
        if (Makesupway.makemap is { } track)
            track.StartSequence(track.CreaTeCoinInmap5());
    }

    private void PickCoin(SceneObject item)
    {
        Soundmanager.soundmanager?.PlayCoinSound();
        if (destroicoin is not null)
        {
            // Appears where the coin was, then becomes a child of the runner so that it travels
            // along instead of staying behind.
            SceneObject burst = destroicoin.Instantiate(item.Transform.Position, Transform.Rotation);
            burst.Transform.SetParent(Transform);
        }
        if (item.Name == "coinend")
            StartSequence(exitdelaydestroiitem());
        else if (item.Name == "coinendtem2")
            StartSequence(exitdelaydestroiitemlong());
        Take(item);
        // Ten coins with x2coin on add 20 here but 10 to PickupTally.Coins, which counts objects
        // and not their value.
        UImanager.coin += Manageritem.x2coin ? 2 : 1;
        PickupTally.Coins++;
    }

    /// <summary>
    /// Ends in the same runner sequence as the double tap in input, after savevan(1).
    /// </summary>
    private void PickBoard(SceneObject item)
    {
        Flash();
        Soundmanager.soundmanager?.Getitemplay();
        managerdata.manager?.savevan(1);
        StartSequence(delayfordestroiitemmain());
        Take(item);
        PickupTally.PowerUps++;
    }

    // Hidden at once so that no other volume of the runner takes it again in this step.
    private static void Take(SceneObject item)
    {
        item.SetActive(false);
        SceneObject.Destroy(item);
    }

    private void Flash() => StartSequence(EffectWenHavaeItem());

    /// <summary>
    /// GetGiay starts the flash and the sound itself, so they are not repeated here. With no
    /// UImanager the sneakers still go on and only the slider sequence is skipped.
    /// </summary>
    private void PickSneakers(SceneObject item)
    {
        GetGiay();
        Take(item);
        PickupTally.PowerUps++;
        if (UImanager.uimanager is { } ui)
            ui.StartSequence(ui.delayslideritemgiay(0));
    }

    private void PickDoubleCoins(SceneObject item)
    {
        Flash();
        Soundmanager.soundmanager?.Getitemplay();
        Take(item);
        PickupTally.PowerUps++;
        if (UImanager.uimanager is { } ui)
            ui.StartSequence(ui.delayslideritemx2(0));
    }

    private void PickMagnet(SceneObject item)
    {
        GetIkmagnet();
        Take(item);
        PickupTally.PowerUps++;
        if (UImanager.uimanager is { } ui)
            ui.StartSequence(ui.delayslideritemhut(0));
    }

    /// <summary>The pickup flash around the runner.</summary>
    public IEnumerator<Wait> EffectWenHavaeItem()
    {
        itemeffct?.SetActive(true);
        yield return Wait.Seconds(FlashSeconds);
        itemeffct?.SetActive(false);
    }

    /// <summary>Super sneakers on: the rolled capsule, the sneaker run and the sneakers on the feet.</summary>
    public void GetGiay()
    {
        Flash();
        Soundmanager.soundmanager?.Getitemplay();
        SetCapsule(rolled: true);
        SetAnim("rungiay", true);
        giayleft?.SetActive(true);
        giayrigh?.SetActive(true);
    }

    /// <summary>Coin magnet on: the right hand reaches for it and the magnet shows.</summary>
    public void GetIkmagnet()
    {
        Flash();
        Soundmanager.soundmanager?.Getitemplay();
        // Static, so one value serves the IKanimation on each of the character models.
        IKanimation.iklegth = 1f;
        IKanimation.instance?.SetIKnamCham();
        magnet?.SetActive(true);
        magnet1?.SetActive(true);
        magnet2?.SetActive(true);
    }
}
