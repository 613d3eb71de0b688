using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Track;

namespace Trackside.Pickups;

/// <summary>
/// The stretch of track where coins and pickups are awake: from 10 behind the runner to 160 ahead,
/// following the runner while a run is on. What the track builder laid wakes as it comes into the
/// window (a coin shows its look, feels the magnet and marks its lane; a pickup shows its look and
/// turns) and goes back to its pool once it falls behind; obstacles left behind are hidden.
/// An item counts as in the window while its ball overlaps it.
/// </summary>
public sealed class WakeWindow : GameComponent
{
    /// <summary>How far behind the runner the window begins.</summary>
    public const float ReachBehind = 10f;

    /// <summary>How far ahead of the runner the window ends: past where the builder lays coins.</summary>
    public const float ReachAhead = 160f;

    /// <summary>How far behind the runner a passed double-coins pickup, never taken away by the window, goes at last.</summary>
    public const float DoubleCoinsKeptBehind = 170f;

    private const float LaneSplit = 0.1f;
    private const float HideObstaclesDepth = 30f;
    // No part of an obstacle lies farther back than this from its root: an oncoming train's cars
    // drive up to their full travel toward the runner.
    private const float PartsBehindRoot = OncomingTrain.MaxTravel + ObstacleArt.CarLength;

    public Transform? Target;
    public TrackBuilder? Track;
    public SceneObject? CenterLaneMarker, LeftLaneMarker, RightLaneMarker;

    // The runner z the window stands at: it follows the runner only while a run is on.
    internal float windowZ;
    private bool waking = true;

    protected override void Start()
    {
        Session.WakeWindow = this;
        if (Target is not null)
            windowZ = Target.Position.Z;
    }

    /// <summary>
    /// Switches waking off (game over) or on again, with the look-at camera seeing 100 ahead. While
    /// off, nothing wakes and no coin or obstacle is taken away; pickups still show their looks and
    /// go once passed.
    /// </summary>
    public void SetWaking(bool on)
    {
        waking = on;
        if (on && Session.CameraRig?.ViewCamera is { } camera)
            camera.FarClip = 100f;
    }

    /// <summary>The tags of the pickups the window wakes and takes away (double coins are only shown).</summary>
    public static bool IsPickupTag(string tag) =>
        tag is Tags.Jetpack or Tags.Headstart or Tags.Sneakers or Tags.MysteryBox or Tags.Key or Tags.Magnet or Tags.Board;

    /// <summary>Puts a coin or pickup back as the track lays it: its look hidden and its behaviour off until it wakes.</summary>
    public static void PutToSleep(SceneObject item)
    {
        Transform t = item.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            t.GetChild(i).SceneObject.SetActive(false);
        item.GetComponent<CoinAttraction>()?.Sleep();
        if (item.GetComponent<Pickup>() is { } pickup)
            pickup.Enabled = false;
    }

    // The world moved back: the window stands where it stood, relative to the track.
    protected override void OnOriginShift(Vector3 offset) => windowZ -= offset.Z;

    protected override void LateUpdate()
    {
        if (Target is null || Track is null || Track.SceneObject.IsDestroyed)
            return;
        if (Session.Run.IsRunning)
            windowZ = Target.Position.Z;
        float back = windowZ - ReachBehind;
        ScanCoins(Track, back, windowZ + ReachAhead);
        ScanPickups(Track, back, windowZ + ReachAhead);
        if (waking && Target.Position.Z > HideObstaclesDepth)
        {
            HideObstaclesBehind(Track.AllPatternObjects, back);
            if (Session.TrainSpawner is { } trains)
                HideObstaclesBehind(trains.LaidTrains, back);
        }
    }

    // Wakes the coins coming in and takes back those left behind; the list keeps the rest, in order.
    private void ScanCoins(TrackBuilder track, float back, float front)
    {
        List<SceneObject> coins = track.LaidCoins;
        int kept = 0;
        for (int i = 0; i < coins.Count; i++)
        {
            SceneObject coin = coins[i];
            if (coin.IsDestroyed || !coin.ActiveSelf)
                continue;
            float z = coin.Transform.Position.Z;
            float r = BallRadius(coin);
            if (waking && z + r < back)
            {
                track.Retire(coin);
                continue;
            }
            if (waking && z - r <= front && z + r >= back)
                Wake(coin);
            coins[kept++] = coin;
        }
        coins.RemoveRange(kept, coins.Count - kept);
    }

    private void ScanPickups(TrackBuilder track, float back, float front)
    {
        List<SceneObject> pickups = track.LaidPickups;
        int kept = 0;
        for (int i = 0; i < pickups.Count; i++)
        {
            SceneObject item = pickups[i];
            if (item.IsDestroyed || !item.ActiveSelf)
                continue;
            float z = item.Transform.Position.Z;
            float r = BallRadius(item);
            bool pickup = IsPickupTag(item.Tag);
            if (IsLeftBehind(item, pickup, z + r))
            {
                track.Retire(item);
                continue;
            }
            if (z - r <= front && z + r >= back)
                Reveal(item, pickup);
            pickups[kept++] = item;
        }
        pickups.RemoveRange(kept, pickups.Count - kept);
    }

    // Pickups go once passed, waking or not; double coins only far behind; anything else stays.
    private bool IsLeftBehind(SceneObject item, bool pickup, float far)
    {
        if (pickup)
            return far < windowZ - ReachBehind;
        return item.Tag == Tags.DoubleCoins && far < windowZ - DoubleCoinsKeptBehind;
    }

    private void Reveal(SceneObject item, bool pickup)
    {
        if (!pickup && item.Tag != Tags.DoubleCoins)
            return;
        Transform t = item.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            t.GetChild(i).SceneObject.SetActive(true);
        if (pickup && waking && item.GetComponent<Pickup>() is { Enabled: false } behaviour)
            behaviour.Enabled = true;
    }

    private void Wake(SceneObject item)
    {
        if (item.Tag == Tags.HiddenCoinGroup)
        {
            ShowFirstChild(item);
            return;
        }
        if (item.Tag != Tags.Coin || IsAwake(item))
            return;
        if (item.GetComponent<CoinAttraction>() is { } pull)
            pull.Enabled = true;
        ShowFirstChild(item);
        Vector3 at = item.Transform.Position;
        if (at.X < -LaneSplit)
            MoveMarker(LeftLaneMarker, at);
        else if (at.X > LaneSplit)
            MoveMarker(RightLaneMarker, at);
        else if (at.X > -LaneSplit && at.X < LaneSplit)
            MoveMarker(CenterLaneMarker, at);
    }

    // A coin wakes once: its look shows from then on (one without a look has its magnet pull on instead).
    private static bool IsAwake(SceneObject coin) =>
        coin.Transform.ChildCount > 0 ? coin.GetChild(0).ActiveSelf : coin.GetComponent<CoinAttraction>() is not { Enabled: false };

    private static void MoveMarker(SceneObject? marker, Vector3 at)
    {
        if (marker is null)
            return;
        marker.SetActive(true);
        marker.Transform.Position = at;
    }

    private static void ShowFirstChild(SceneObject obj)
    {
        if (obj.Transform.ChildCount > 0)
            obj.GetChild(0).SetActive(true);
    }

    private static float BallRadius(SceneObject item) => item.GetComponent<SphereCollider>()?.Radius ?? 0f;

    private static bool IsObstacleTag(string tag) =>
        tag is Tags.Deadly or Tags.TrainSide or Tags.HarmlessTrain or Tags.Barrier or Tags.Bridge or Tags.TrainCar;

    // Hides each obstacle once any part of it that the runner meets is wholly behind the window.
    private static void HideObstaclesBehind(List<SceneObject> roots, float back)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            SceneObject root = roots[i];
            if (root.IsDestroyed || !root.ActiveSelf || root.Transform.Position.Z - PartsBehindRoot >= back)
                continue;
            if (root.Name is ObjectNames.KeptSegment or ObjectNames.StartStretch or ObjectNames.TutorialStretch)
                continue;
            if (HasPartBehind(root, back))
                root.SetActive(false);
        }
    }

    private static bool HasPartBehind(SceneObject obj, float back)
    {
        if (!obj.ActiveSelf)
            return false;
        if (IsObstacleTag(obj.Tag) && obj.GetComponent<BoxCollider>() is { Enabled: true } box && FarEnd(box) < back)
            return true;
        Transform t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (HasPartBehind(t.GetChild(i).SceneObject, back))
                return true;
        }
        return false;
    }

    // The largest world z the box reaches, turned and scaled as it stands.
    private static float FarEnd(BoxCollider box)
    {
        Matrix4x4 m = box.Transform.LocalToWorld;
        Vector3 half = box.Size * 0.5f;
        return Vector3.Transform(box.Center, m).Z + MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z;
    }
}
