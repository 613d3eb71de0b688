using Platform;

namespace Trackside;

/// <summary>A volume travelling with the runner: pickups ahead show their look, pickups left behind go away.</summary>
public sealed class GoddCPUshow : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!goodCPU.IsPickupTag(other.Tag) && other.Tag != "x2coin")
            return;
        Transform item = other.SceneObject.Transform;
        for (int i = 0; i < item.ChildCount; i++)
            item.GetChild(i).SceneObject.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (goodCPU.IsPickupTag(other.Tag))
            SceneObject.Destroy(other.SceneObject);
    }
}
