using Platform;

namespace Trackside.Pickups;

/// <summary>A volume that hides the coin groups it meets.</summary>
public sealed class CoinGroupHider : GameComponent
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == Tags.HiddenCoinGroup)
            other.SceneObject.SetActive(false);
    }
}
