using Platform;

namespace Trackside.Pickups;

/// <summary>A volume travelling with the runner: pickups ahead show their look, pickups left behind go away.</summary>
public sealed class RevealVolume : GameComponent
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!WakeVolume.IsPickupTag(other.Tag) && other.Tag != Tags.DoubleCoins)
            return;
        Transform item = other.SceneObject.Transform;
        for (int i = 0; i < item.ChildCount; i++)
            item.GetChild(i).SceneObject.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (WakeVolume.IsPickupTag(other.Tag))
            SceneObject.Destroy(other.SceneObject);
    }
}
