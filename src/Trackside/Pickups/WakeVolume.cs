using System.Numerics;
using Platform;
using Trackside.Cameras;
using Trackside.Player;
using Trackside.Track;

namespace Trackside.Pickups;

/// <summary>
/// A volume travelling with the runner: coins and pickups wake as they come into it ahead of the
/// runner and go away once they have left it behind; obstacles left far behind are hidden.
/// </summary>
public sealed class WakeVolume : GameComponent
{
    private const float LaneSplit = 0.1f;
    private const float HideObstaclesDepth = 30f;

    public SceneObject? CenterLaneMarker, LeftLaneMarker, RightLaneMarker;

    protected override void Start() => Session.WakeVolume = this;

    /// <summary>Switches the volume off (game over) or on again, with the look-at camera seeing 100 ahead.</summary>
    public void SetWaking(bool on)
    {
        BoxCollider? box = GetComponent<BoxCollider>();
        if (box is not null)
            box.Enabled = on;
        if (on && Session.CameraRig?.ViewCamera is { } camera)
            camera.FarClip = 100f;
    }

    /// <summary>The tags of the pickups the volumes wake and remove (double coins are only revealed).</summary>
    public static bool IsPickupTag(string tag) =>
        tag is Tags.Jetpack or Tags.Headstart or Tags.Sneakers or Tags.MysteryBox or Tags.Key or Tags.Magnet or Tags.Board;

    private static bool IsObstacleTag(string tag) =>
        tag is Tags.Deadly or Tags.TrainSide or Tags.HarmlessTrain or Tags.Barrier or Tags.Bridge or Tags.TrainCar;

    protected override void OnTriggerEnter(Collider other)
    {
        SceneObject obj = other.SceneObject;
        string tag = other.Tag;
        if (tag == Tags.HiddenCoinGroup)
            ShowFirstChild(obj);
        else if (tag == Tags.Coin)
            WakeCoin(obj);
        else if (IsPickupTag(tag) && obj.GetComponent<Pickup>() is { } item)
            item.Enabled = true;
    }

    private void WakeCoin(SceneObject obj)
    {
        if (obj.GetComponent<CoinAttraction>() is { } check)
            check.Enabled = true;
        ShowFirstChild(obj);
        Vector3 at = obj.Transform.Position;
        if (at.X < -LaneSplit)
            MoveMarker(LeftLaneMarker, at);
        else if (at.X > LaneSplit)
            MoveMarker(RightLaneMarker, at);
        else if (at.X > -LaneSplit && at.X < LaneSplit)
            MoveMarker(CenterLaneMarker, at);
    }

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

    protected override void OnTriggerExit(Collider other)
    {
        string tag = other.Tag;
        if (tag == Tags.Coin || IsPickupTag(tag))
        {
            SceneObject.Destroy(other.SceneObject);
            return;
        }
        if (!IsObstacleTag(tag) || Session.Runner is not { } runner || runner.Transform.Position.Z <= HideObstaclesDepth)
            return;
        SceneObject root = RootOf(other.SceneObject);
        if (root.Name is not (ObjectNames.KeptSegment or ObjectNames.StartStretch or ObjectNames.TutorialStretch))
            root.SetActive(false);
    }

    private static SceneObject RootOf(SceneObject obj)
    {
        Transform t = obj.Transform;
        while (t.Parent is not null)
            t = t.Parent;
        return t.SceneObject;
    }
}
