using Platform;

namespace Trackside;

/// <summary>A volume that hides the coin groups it meets.</summary>
public sealed class HidecoinEffct : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "hidecoin")
            other.SceneObject.SetActive(false);
    }
}
